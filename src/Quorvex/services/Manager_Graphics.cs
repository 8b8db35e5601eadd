/// <summary>
/// Keeps the engine on one of its rendering-quality presets and, when asked, steps the preset down or up
/// by the measured frame rate. One per scene: the last created is <see cref="instance"/>.
/// </summary>
/// <remarks>
/// The automatic stepping reads real frame times (a pause does not stop it) through a <see cref="QualityStepper"/>:
/// windows of <see cref="refresh"/> seconds judged by their median frame, two slow windows in a row for a step
/// down, a run of windows with headroom for a step back up, and a longer run after every step up that did not hold.
/// Each step writes one line to the log. It changes what is drawn, never the game's state, and the app turns it
/// on only where the run need not repeat.
/// </remarks>
public sealed class Manager_Graphics : SceneInstance<Manager_Graphics>
{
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

    private readonly QualityStepper _stepper = new();
    private QualityPreset? _unknownReported;
    private int? _badQualityReported;

    /// <summary>The stepper behind <see cref="dynamicQuality"/>, for its figures.</summary>
    public QualityStepper Stepper => _stepper;

    protected override void Update()
    {
        // an authored index past the presets would throw every frame: the engine keeps the preset it has
        if ((uint)quality >= (uint)pipelines.Length)
        {
            if (_badQualityReported != quality)
            {
                _badQualityReported = quality;
                Log.Warning($"Quality {quality} is not one of the {pipelines.Length} presets of {SceneObject.Name}; the current one stays.", this);
            }
            return;
        }
        UpdatePipeline();
        if (!dynamicQuality)
            return;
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

    private void DynamicQuality()
    {
        _stepper.Target = dynamicFpsTarget;
        _stepper.Window = refresh;
        _stepper.Ceiling = FrameRateCeiling();
        int step = _stepper.Add(Time.UnscaledDeltaTime, quality > 0, quality < pipelines.Length - 1);
        timer = _stepper.TimeLeft;
        avgFps = _stepper.Rate;
        if (step == 0)
            return;
        var from = pipelines[quality].Name;
        quality += step;
        var to = pipelines[quality].Name;
        var target = _stepper.EffectiveTarget;
        Log.Info(step < 0
            ? $"Graphics quality lowered from {from} to {to}: {avgFps:0} fps is under the target of {target:0}."
            : $"Graphics quality raised from {from} to {to}: {avgFps:0} fps leaves room above the target of {target:0}.", this);
        UpdatePipeline();
    }

    /// <summary>The rate the display lets frames reach: the frame-rate cap, or the monitor's rate under vertical sync.</summary>
    private static float FrameRateCeiling()
    {
        float ceiling = DisplaySettings.TargetFrameRate > 0 ? DisplaySettings.TargetFrameRate : 0f;
        if (DisplaySettings.VSync > 0 && Screen.RefreshRate > 0)
        {
            float synced = Screen.RefreshRate / (float)DisplaySettings.VSync;
            ceiling = ceiling > 0f ? MathF.Min(ceiling, synced) : synced;
        }
        return ceiling;
    }
}
