namespace Quorvex.Engine;

/// <summary>A touch of this frame, in screen pixels (origin bottom-left, y up).</summary>
/// <param name="FingerId">The id the source gave the touch; the mouse as a touch is <see cref="Finger.MouseIndex"/>.</param>
/// <param name="DeltaPosition">Movement since the last frame; zero in the frame it began.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
