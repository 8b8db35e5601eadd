using Quorvex;

/// <summary>The menu's coin readout: the wallet's coins, space-separated, every frame.</summary>
public sealed class Behaviour_TerrikMenuCoinViewer : Behaviour
{
    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        if (_text is not null && GameManager.instance.IsAlive())
            _text.Value = Useful.GetFormatedScore(GameManager.instance.coins, Useful.FormatedType.SpaceSeparated);
    }
}
