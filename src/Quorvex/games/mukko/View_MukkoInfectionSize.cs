using System.Globalization;

/// <summary>The number of cells stuck to the core, refreshed ten times a second on its own text widget.</summary>
public sealed class View_MukkoInfectionSize : Behaviour
{
    public Behaviour_Mukko_Player? _player;

    private Text? _text;
    private int _shown = -1;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        InvokeRepeating(nameof(Refresh), 0.1f, 0.1f);
    }

    public void Refresh()
    {
        if (_player is null || !_text.IsAlive())
            return;
        int stuck = Math.Max(0, _player.infectionSize - 1);
        if (stuck == _shown)
            return;
        _shown = stuck;
        _text.Value = stuck.ToString(CultureInfo.InvariantCulture);
    }
}
