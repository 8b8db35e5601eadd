/// <summary>Turns the fever and DNA power-ups into timed buffs on the player; the routines belong to this component.</summary>
public sealed class Manager_Mukko_PowerUp : SceneInstance<Manager_Mukko_PowerUp>
{
    public const float FeverTime = 60f;
    public const float FeverSpeed = 1.5f;
    public const string FeverFx = "Fever FX";
    public const float DnaCoins = 5f;

    public Behaviour_Mukko_Player? target;

    protected override void Awake()
    {
        base.Awake();
        // Looked up by name once, at Awake. If no "Player" object with the component is found,
        // target stays null and the buff calls below start nothing.
        target = SceneObject.Find("Player")?.GetComponent<Behaviour_Mukko_Player>();
    }

    public void EnableGodMode(float duration, bool cumulative)
    {
        // The routine is started on this component rather than on the player, which is what lets
        // StopBuffs end it when LoadScenario begins a new attempt.
        if (target is not null)
            StartRoutine(target.GodMode(duration, cumulative));
    }

    public void AddSpeedBuff(float duration, float amount, bool cumulative)
    {
        if (target is not null)
            StartRoutine(target.SpeedBuff(amount, duration, cumulative));
    }

    public void EnableFX(float duration, string fxName)
    {
        if (target is not null)
            StartRoutine(target.BuffVisualEffect(duration, fxName));
    }

    public void EnableFever()
    {
        EnableGodMode(FeverTime, true);
        AddSpeedBuff(FeverTime, FeverSpeed, true);
        EnableFX(FeverTime, FeverFx);
        Mukko_Sounds.Music(Mukko_Sounds.FeverMusic, true);
        Manager_Analytics.SendEngineEvent(Manager_Analytics.Fever);
    }

    public void CollectDna()
    {
        // The coins change in memory here; a later SaveCoins call, such as the one in
        // LoadScenario, stores them.
        if (GameManager.instance.IsAlive())
            GameManager.instance.coins += DnaCoins;
        AddSpeedBuff(3f, 1.5f, false);
    }

    /// <summary>Ends every buff routine, as a new attempt starts.</summary>
    public void StopBuffs() => StopAllRoutines();
}
