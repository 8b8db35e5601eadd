namespace Quorvex.Engine;

/// <summary>A named animator input and its starting value (bools and triggers as 0 or 1).</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
