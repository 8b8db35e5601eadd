using Quorvex;

/// <summary>The gem balance of the scene's <see cref="GameManager"/>, refreshed ten times a second.</summary>
public sealed class View_GemText : Behaviour
{
    public GameManager? gm;

    private float _shownGems = float.NaN;
    private string? _shownText;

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
        // the text is made again only when the balance changes (or something else wrote the readout)
        float gems = gm.gems;
        if (gems.Equals(_shownGems) && text.Value == _shownText)
            return;
        _shownGems = gems;
        text.Value = _shownText = Useful.GetFormatedScore(gems, Useful.FormatedType.SpaceSeparated);
    }
}
