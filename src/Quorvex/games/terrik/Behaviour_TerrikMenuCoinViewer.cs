/*
 * Polls the wallet each frame and rewrites the label only when the amount, or the label's own
 * text, differs from what was last written.
 */
using Quorvex;

/// <summary>The menu's coin readout: the wallet's coins, space-separated, written again when they change.</summary>
public sealed class Behaviour_TerrikMenuCoinViewer : Behaviour
{
    private Text? _text;
    /// <summary>
    /// NaN equals no real amount, so the first Update writes even 0 coins.
    /// </summary>
    private float _shownCoins = float.NaN;
    private string? _shownText;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (_text is null || !GameManager.instance.IsAlive())
            return;
        float coins = GameManager.instance.coins;
        if (coins.Equals(_shownCoins) && _text.Value == _shownText)
            return;
        _shownCoins = coins;
        _text.Value = _shownText = Useful.GetFormatedScore(coins, Useful.FormatedType.SpaceSeparated);
    }
}
