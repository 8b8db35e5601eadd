namespace Quorvex.App;

/// <summary>
/// Gives every scene of a player's run a graphics manager that steps the quality preset down when the frame rate
/// falls under <see cref="TargetFps"/> and back up, no higher than the preset the player chose, when there is
/// room. A stepped preset is carried into the next scene and never saved. Runs that must repeat or that a script
/// drives (a seed, a recording, a replay, a screenshot, a set number of frames or seconds, headless, the monkey)
/// get no manager, so their frames depend on nothing but their input.
/// </summary>
public sealed class AutoQuality
{
    public const float TargetFps = 50f;

    public const string ObjectName = "Graphics quality";

    private int _level = -1;

    /// <summary>Whether a run with these options steps its quality by the frame rate.</summary>
    public static bool AllowedFor(AppOptions options)
        => !options.Headless && !options.Monkey && options.Seed is null && options.Record is null && options.Replay is null
            && options.Screenshot is null && options.Frames is null && options.Seconds is null;

    /// <summary>After each frame: a scene without a live graphics manager gets one, at the level the last one reached.</summary>
    public void AfterFrame()
    {
        if (Manager_Graphics.instance.IsAlive())
        {
            _level = QualityPresets.Level;
            return;
        }
        int chosen = AppSettings.Load().Quality;
        var manager = new SceneObject(ObjectName).AddComponent<Manager_Graphics>(g => g.dynamicQuality = true);
        Configure(manager, chosen, _level < 0 ? chosen : _level);
    }

    /// <summary>The player picked <paramref name="chosen"/> in the settings: the manager moves to it and steps under it.</summary>
    public static void PlayerChose(int chosen)
    {
        if (Manager_Graphics.instance is { dynamicQuality: true } manager && manager.IsAlive())
            Configure(manager, chosen, chosen);
    }

    private static void Configure(Manager_Graphics manager, int chosen, int start)
    {
        var all = QualityPresets.All;
        chosen = Math.Clamp(chosen, 0, all.Count - 1);
        manager.pipelines = [.. all.Take(chosen + 1)];
        manager.quality = Math.Clamp(start, 0, chosen);
        manager.dynamicFpsTarget = TargetFps;
        manager.Stepper.Restart();
        QualityPresets.Level = manager.quality;
    }
}
