namespace Quorvex;

/// <summary>
/// An owner's timed bonuses. Their timers run on the scene's <see cref="GameManager"/> and end with it.
/// </summary>
public sealed class BuffSystem
{
    public GameManager? gameManager;
    public List<Buffs> myBuffs = [];
    public List<Debuffs> myDebuffs = [];

    /// <summary>The active buffs, the live list: a cumulative buff appears once per running timer.</summary>
    public List<Buffs> MyBuffs => myBuffs;

    /// <summary>
    /// Adds <paramref name="buff"/> for <paramref name="duration"/> seconds of game time, or for good when the
    /// duration is NaN. A cumulative buff is added again; otherwise it is added only while it is not active, and
    /// the running timer is not extended.
    /// </summary>
    public void AddBuff(Buffs buff, float duration, bool cumulative)
    {
        gameManager = GameManager.instance;
        if (cumulative || !myBuffs.Contains(buff))
            myBuffs.Add(buff);
        if (!gameManager.IsAlive())
        {
            Log.Error("GameManager instance not found.");
            return;
        }
        if (float.IsNaN(duration))
            return;
        gameManager.StartRoutine(RemoveAfter(buff, duration));
    }

    private IEnumerator RemoveAfter(Buffs buff, float duration)
    {
        yield return Wait.Seconds(duration);
        myBuffs.Remove(buff);
    }
}
