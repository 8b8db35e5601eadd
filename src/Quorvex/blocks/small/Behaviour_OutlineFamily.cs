/// <summary>Switches a group of outline highlights on and off together, at once or after a delay.</summary>
public sealed class Behaviour_OutlineFamily : Behaviour
{
    public List<Outline> outlines = [];

    /// <summary>The pending delayed disable, if any.</summary>
    public Routine? DelayedDisable;

    public void EnableAll() => SetAll(true);

    public void DisableAll() => SetAll(false);

    /// <summary>Disables every outline after <paramref name="time"/> seconds, replacing a pending delayed disable.</summary>
    public void DisableAllDelayed(float time)
    {
        if (DelayedDisable is not null)
            StopRoutine(DelayedDisable);
        DelayedDisable = StartRoutine(DisableAfter(time));
    }

    private IEnumerator DisableAfter(float time)
    {
        yield return Wait.Seconds(time);
        DisableAll();
    }

    private void SetAll(bool enabled)
    {
        foreach (var outline in outlines)
        {
            if (outline.IsAlive())
                outline.Enabled = enabled;
        }
    }
}
