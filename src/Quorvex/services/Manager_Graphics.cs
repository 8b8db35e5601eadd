/// <summary>
/// Keeps the engine on one of its rendering-quality presets and, when asked, steps the preset down or up
/// by the measured frame rate. One per scene: the last created is <see cref="instance"/>.
/// </summary>
public sealed class Manager_Graphics : Behaviour
{
    public static Manager_Graphics? instance;

    public bool dynamicQuality;

    /// <summary>Frames per second to hold; below it the quality drops, above 1.25 times it the quality rises.</summary>
    public float dynamicFpsTarget = 30f;

    /// <summary>Seconds left until the next frame-rate sample.</summary>
    public float timer;

    /// <summary>Seconds between frame-rate samples.</summary>
    public float refresh = 1f;

    /// <summary>The latest sampled frame rate, in whole frames per second.</summary>
    public float avgFps;

    /// <summary>Index into <see cref="pipelines"/>.</summary>
    public int quality;

    /// <summary>The presets to choose from, lowest first.</summary>
    public QualityPreset[] pipelines = [.. QualityPresets.All];

    private QualityPreset? _unknownReported;

    private bool _sampled;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        UpdatePipeline();
        if (!dynamicQuality)
            return;
        CalculateFps();
        DynamicQuality();
    }

    public void IncreaseQuality()
    {
        if (quality < pipelines.Length - 1)
            quality++;
    }

    public void DecreaseQuality()
    {
        if (quality > 0)
            quality--;
    }

    private void UpdatePipeline()
    {
        var wanted = pipelines[quality];
        if (QualityPresets.Current == wanted)
            return;
        int level = IndexInEngine(wanted);
        if (level >= 0)
        {
            QualityPresets.Level = level;
        }
        else if (_unknownReported != wanted)
        {
            _unknownReported = wanted;
            Log.Warning($"Quality preset '{wanted.Name}' is not one of the engine's presets; the current one stays.", this);
        }
    }

    private static int IndexInEngine(QualityPreset preset)
    {
        var all = QualityPresets.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] == preset)
                return i;
        }
        return -1;
    }

    private void CalculateFps()
    {
        float frame = Time.SmoothDeltaTime;
        // with time stopped (a pause sets the time scale to 0) there is no frame rate to measure
        if (frame <= 0f)
            return;
        if (timer <= 0f)
            timer = refresh;
        else
            timer -= frame;
        if (timer <= 0f)
        {
            avgFps = MathF.Truncate(1f / frame);
            _sampled = true;
        }
    }

    private void DynamicQuality()
    {
        // before the first sample there is no rate to judge: the 0 it starts with would sink the quality
        if (!_sampled)
            return;
        if (avgFps < dynamicFpsTarget)
            DecreaseQuality();
        else if (avgFps > dynamicFpsTarget * 1.25f)
            IncreaseQuality();
    }
}
