namespace Quorvex.Engine;

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    PhysicsStep,
    EndOfFrame,
    Until,
    While,
    Routine,
}
