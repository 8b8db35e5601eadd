namespace Quorvex.Engine;

public enum AnimationWrapMode
{
    /// <summary>Plays to the end and stops.</summary>
    Once,
    Loop,
    /// <summary>Back and forth.</summary>
    PingPong,
    /// <summary>Holds the last frame and keeps playing.</summary>
    ClampForever,
}
