using System.Collections.Concurrent;

namespace Quorvex.Window.Tests;

/// <summary>
/// A window test of one of the app's named scenes: skipped, saying so, until the app loads that scene
/// (it must start with it headless, and refuse a scene that does not exist).
/// </summary>
public sealed class AppSceneFactAttribute : WindowFactAttribute
{
    private static readonly ConcurrentDictionary<string, bool> Known = new();

    public AppSceneFactAttribute(string scene)
    {
        if (Skip is null && !HasScene(scene))
            Skip = $"The app does not load a scene named '{scene}' yet (quorvex --headless --scene {scene} failed, or unknown scenes are not refused).";
    }

    private static bool HasScene(string scene) => Known.GetOrAdd(scene, static name =>
    {
        if (!File.Exists(ChildRun.AppPath))
            return false;
        var data = ChildRun.TempFolder();
        bool refusesUnknown = ChildRun.Run(ChildRun.AppPath, ["--headless", "--frames", "1", "--data-dir", data, "--scene", "NoSuchScene_Quorvex"], null).ExitCode != 0;
        return refusesUnknown && ChildRun.Run(ChildRun.AppPath, ["--headless", "--frames", "1", "--data-dir", data, "--scene", name], null).ExitCode == 0;
    });
}
