public sealed partial class Manager_Yolvo_Game
{
    /// <summary>Seconds a pop keeps the combo window open.</summary>
    public float comboTime;

    public int firstComboRequired;
    public int secondComboRequired;
    public int thirdComboRequired;

    public SceneObject? firstComboPrefabEffect;
    public SceneObject? secondComboPrefabEffect;
    public SceneObject? thirdComboPrefabEffect;

    /// <summary>Pops in the current combo.</summary>
    public int comboCount;

    /// <summary>A combo window is open.</summary>
    public bool comboStarted;

    // the open window's close, a due time rather than a routine, so a pop starts nothing
    private Countdown _comboClose;

    /// <summary>Counts a pop and opens the combo window again from now.</summary>
    public void StartCombo()
    {
        _comboClose.Stop();
        if (CanStartCountdowns())
        {
            comboStarted = true;
            _comboClose.Start(comboTime, ref _countdownOrder);
        }
        comboCount += 1;
    }

    private void EndCombo()
    {
        var effect = comboCount >= thirdComboRequired ? thirdComboPrefabEffect
            : comboCount >= secondComboRequired ? secondComboPrefabEffect
            : comboCount >= firstComboRequired ? firstComboPrefabEffect
            : null;
        if (effect is not null)
        {
            Behaviour_Yolvo_Effects.Combo(effect);
            Yolvo_Sounds.Play(Yolvo_Sounds.Combo);
        }
        comboStarted = false;
        comboCount = 0;
    }
}
