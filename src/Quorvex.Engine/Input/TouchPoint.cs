namespace Quorvex.Engine;

/// <summary>One touch as a source reports it: its id, its position in screen pixels, and whether the system cancelled it.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, bool Canceled = false);
