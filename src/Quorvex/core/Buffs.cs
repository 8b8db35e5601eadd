namespace Quorvex;

/// <summary>Timed bonuses a <see cref="BuffSystem"/> holds.</summary>
public enum Buffs
{
    SpeedUP = 0,
    SizeUP = 1,
    GodMode = 2,
}
