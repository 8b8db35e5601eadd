namespace Quorvex.Bench.Templates;

/// <summary>A small data component holding a reference to an object and one to a list of others.</summary>
public sealed class BenchLink : Component
{
    public SceneObject? Target;
    public List<Transform> Neighbours = [];
    public float Weight;
}
