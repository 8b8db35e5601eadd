namespace Quorvex.Engine;

/// <summary>Vertex and triangle data a mesh collider can be built from.</summary>
public interface IMeshSource
{
    IReadOnlyList<Vector3> Vertices { get; }

    /// <summary>Vertex indices, three per triangle.</summary>
    IReadOnlyList<int> Triangles { get; }
}
