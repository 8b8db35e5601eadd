/// <summary>Cycles the colour of the text on its object through a list, channel by channel at a steady speed.</summary>
public sealed class Behaviour_TextColorRandomizer : Behaviour
{
    /// <summary>
    /// Most a channel may change per second: at 1, going from 0 to 1 takes one second and from 0 to
    /// 0.5 half a second.
    /// </summary>
    public float switchSpeed = 1f;

    public Color[] colorRange = [];

    public Color currentColor;

    public int currentColorID;

    private Text? _text;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        if (colorRange.Length == 0 || _text is null)
            return;
        currentColor = colorRange[0];
        _text.Color = currentColor;
    }

    protected override void Update()
    {
        if (colorRange.Length == 0 || !_text.IsAlive())
            return;
        // The modulo wraps the last entry to the first: with three colours, index 2 gives (2 + 1)
        // % 3 = 0.
        var next = colorRange[(currentColorID + 1) % colorRange.Length];
        float step = switchSpeed * Time.DeltaTime;
        currentColor = new Color(
            Maths.MoveTowards(currentColor.R, next.R, step),
            Maths.MoveTowards(currentColor.G, next.G, step),
            Maths.MoveTowards(currentColor.B, next.B, step),
            Maths.MoveTowards(currentColor.A, next.A, step));
        _text.Color = currentColor;
        // MoveTowards lands on its target without overshooting, so the colours do become equal;
        // the index advances only once the channel with the furthest to go arrives.
        if (currentColor == next)
            currentColorID = (currentColorID + 1) % colorRange.Length;
    }
}
