/// <summary>"Loading" with one to four points, cycling every <see cref="dotTime"/> seconds.</summary>
public sealed class View_LoadingText : Behaviour
{
    private static readonly string[] Texts = ["Loading.", "Loading..", "Loading...", "Loading...."];

    public float dotTime = 0.1f;
    public int dotCount;

    protected override void Start() => InvokeRepeating(nameof(UpdateDot), 0f, dotTime);

    /// <summary>Shows the next number of points.</summary>
    public void UpdateDot()
    {
        var text = GetComponent<Text>();
        if (text is not null)
            text.Value = Texts[Math.Clamp(dotCount, 0, 3)];
        dotCount = dotCount >= 3 ? 0 : dotCount + 1;
    }
}
