using Quorvex;

/// <summary>The gem balance of the scene's <see cref="GameManager"/>, refreshed ten times a second.</summary>
public sealed class View_GemText : Behaviour
{
    public GameManager? gm;

    protected override void Start()
    {
        Invoke(nameof(UpdateGM), 0.1f);
        InvokeRepeating(nameof(UpdateGemText), 0.2f, 0.1f);
    }

    /// <summary>Takes the scene's game manager.</summary>
    public void UpdateGM() => gm = GameManager.instance;

    /// <summary>Shows the balance; shows nothing new while there is no game manager.</summary>
    public void UpdateGemText()
    {
        var text = GetComponent<Text>();
        if (text is null || !gm.IsAlive())
            return;
        text.Value = Useful.GetFormatedScore(gm.gems, Useful.FormatedType.SpaceSeparated);
    }
}
