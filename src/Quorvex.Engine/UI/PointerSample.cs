namespace Quorvex.Engine;

/// <summary>The pointer in one frame: screen position (origin bottom-left) and its button edges.</summary>
public readonly record struct PointerSample(Vector2 Position, bool Down, bool Held, bool Up);
