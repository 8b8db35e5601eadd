namespace Quorvex.Engine;

/// <summary>A value at a time on a curve.</summary>
public readonly record struct AnimationKey(float Time, Vector3 Value);
