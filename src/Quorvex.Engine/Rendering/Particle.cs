namespace Quorvex.Engine;

/// <summary>One live particle; positions are in world space or in the system's local space, by its simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float StartLifetime;
    public float RemainingLifetime;
    public float Rotation;

    /// <summary>0 when born, 1 when about to die.</summary>
    public readonly float Age => StartLifetime <= 0f ? 1f : 1f - RemainingLifetime / StartLifetime;
}
