namespace Quorvex.Engine;

/// <summary>
/// A walkable surface for the navigation mesh: a rectangle of <see cref="Size"/> (X by Z) centred on the
/// object, turned and scaled with its transform, at the object's height.
/// </summary>
public sealed class NavMeshFloor : Component
{
    /// <summary>Width (X) and depth (Z) of the rectangle before the transform's scale.</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);

    /// <summary>The rectangle's corners in world space, counter-clockwise seen from above.</summary>
    internal void GetCorners(Span<Vector3> corners)
    {
        float x = Size.X * 0.5f;
        float z = Size.Y * 0.5f;
        corners[0] = Transform.TransformPoint(new Vector3(-x, 0f, -z));
        corners[1] = Transform.TransformPoint(new Vector3(x, 0f, -z));
        corners[2] = Transform.TransformPoint(new Vector3(x, 0f, z));
        corners[3] = Transform.TransformPoint(new Vector3(-x, 0f, z));
    }

    /// <summary>The height the surface is walked at.</summary>
    internal float Height => Transform.Position.Y;
}
