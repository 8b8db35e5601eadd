namespace Quorvex.Engine;

/// <summary>A shape that collides, or a trigger volume that reports overlaps.</summary>
public abstract partial class Collider : Component
{
    public bool IsTrigger { get; set; }
}
