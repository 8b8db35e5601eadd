namespace Quorvex;

/// <summary>Handicaps an owner may record in <see cref="BuffSystem.myDebuffs"/>.</summary>
public enum Debuffs
{
    SpeedDown = 0,
    SizeDown = 1,
}
