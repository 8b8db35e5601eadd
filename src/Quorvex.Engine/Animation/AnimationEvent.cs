namespace Quorvex.Engine;

/// <summary>
/// A named call at a time of a clip: when a <see cref="LegacyAnimation"/> playing the clip passes the time, every
/// enabled behaviour on the player's object that has a parameterless method of that name is called.
/// </summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);
