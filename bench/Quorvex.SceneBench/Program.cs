using System.Diagnostics;
using System.Globalization;
using Quorvex.App;
using Quorvex.Engine.Raylib;

// Times whole frames of the app's windowed scenes at quality presets with and without shadow maps.
//   dotnet run -c Release --project bench/Quorvex.SceneBench -- [--frames 300] [--warmup 60] [--only Demo,Settings] [--presets Low,Medium,High] [--msaa 0|4] [--no-draw] [--no-ui] [--ui-only] [--auto 20]
// Each target runs at each preset in turn in one window (540 x 960, vsync off, no frame cap), on a fresh data folder.
// "Settings" is the launcher with its settings panel open; a target "in play" first replays its README shot's input
// (untimed), then times the frames that follow it. --no-ui draws the world but not the screen layer over it;
// --ui-only draws the screen layer over a plain clear.
// --auto N then plays each target N seconds more as a player's run does, from the default preset with the app's
// automatic quality stepping, in real frame times, and gives the preset it ended on and the rate of its last third.
int frames = 300, warmup = 60;
float autoSeconds = 0f;
string? only = null;
string[] presets = ["Low", "Medium", "High"];
int antiAliasing = 4;
bool draw = true, ui = true, world = true;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--warmup": warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--only": only = args[++i]; break;
        case "--no-ui": ui = false; break;
        case "--ui-only": world = false; break;
        case "--presets": presets = args[++i].Split(','); break;
        case "--msaa": antiAliasing = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-draw": draw = false; break;
        case "--auto": autoSeconds = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

(string Name, string? Game, string? Scene, string? Replay)[] targets =
[
    ("Launcher", null, null, null),
    ("Settings", null, null, null),
    ("Demo", null, "Demo", null),
    ("Check", null, "Check", null),
    ("Playground", null, "Playground", null),
    ("Yolvo", "yolvo", null, null),
    ("Yolvo in play", "yolvo", null, "docs/screenshots/yolvo-shot.input"),
    ("Mukko in play", "mukko", null, "docs/screenshots/mukko-shot.input"),
];
bool Wanted(string name) => only is null || only.Split(',').Any(o => string.Equals(o, name, StringComparison.OrdinalIgnoreCase));

var data = Path.Combine(Path.GetTempPath(), "quorvex-scenebench-" + Environment.ProcessId);
var engine = EngineHost.Start(new EngineSettings { DataDirectory = data, Seed = 1 });
AppContent.RegisterAll();
using var window = new RaylibWindow(new WindowSettings { Title = "Quorvex scene bench", VSync = false, TargetFrameRate = 0, Audio = false, AntiAliasing = antiAliasing, DrawWorld = draw });
engine.Presentation = window;
window.DrawUi = ui;
window.DrawCameras = world;
DisplaySettings.TargetFrameRate = -1;
DisplaySettings.VSync = 0;

Console.WriteLine("| Scene | Preset | Shadow map | Mean ms | FPS | 99th pct ms | CPU ms per frame | Shadow casters | Shadow pass issue ms |");
Console.WriteLine("|---|---|---:|---:|---:|---:|---:|---:|---:|");
var process = Process.GetCurrentProcess();
foreach (var (name, game, scene, replay) in targets)
{
    if (!Wanted(name))
        continue;
    var choice = StartChoice.Resolve(game, scene, out var error) ?? throw new InvalidOperationException(error);
    GameSwitcher.Start(choice);
    Prepare(name, replay);
    foreach (var presetName in presets)
    {
        int level = QualityPresets.IndexOf(presetName);
        if (level < 0)
            throw new ArgumentException($"no preset '{presetName}'");
        QualityPresets.Level = level;
        var times = new double[frames];
        double shadowPass = 0;
        int casters = 0;
        var clock = new Stopwatch();
        TimeSpan cpuStart = TimeSpan.Zero;
        for (int i = 0; i < warmup + frames && !window.CloseRequested; i++)
        {
            if (i == warmup)
            {
                process.Refresh();
                cpuStart = process.TotalProcessorTime;
            }
            clock.Restart();
            engine.Step(1f / 60f);
            if (i < warmup)
                continue;
            times[i - warmup] = clock.Elapsed.TotalMilliseconds;
            shadowPass += window.LastShadowPassTime.TotalMilliseconds;
            casters = window.ShadowCasters;
        }
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuStart).TotalMilliseconds / frames;
        Array.Sort(times);
        double mean = times.Average();
        double p99 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.99) - 1)];
        var preset = QualityPresets.Current;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {preset.Name} | {(preset.Shadows ? preset.ShadowResolution.ToString(CultureInfo.InvariantCulture) : "off")} | {mean:0.0} | {1000.0 / mean:0} | {p99:0.0} | {cpu:0.0} | {casters} | {shadowPass / frames:0.00} |"));
    }
}
if (autoSeconds > 0f)
{
    Console.WriteLine();
    Console.WriteLine("| Scene | Auto: steps | Preset reached | FPS over the last third |");
    Console.WriteLine("|---|---:|---|---:|");
    foreach (var (name, game, scene, replay) in targets)
    {
        if (!Wanted(name))
            continue;
        QualityPresets.Level = AppSettings.DefaultQuality;
        var choice = StartChoice.Resolve(game, scene, out var error) ?? throw new InvalidOperationException(error);
        GameSwitcher.Start(choice);
        Prepare(name, replay);
        var quality = new AutoQuality();
        int steps = 0, lastLevel = QualityPresets.Level, tailFrames = 0;
        float elapsed = 0f, tail = 0f;
        while (elapsed < autoSeconds && !window.CloseRequested)
        {
            float dt = window.FrameTime();
            engine.Step(dt);
            quality.AfterFrame();
            elapsed += dt;
            if (QualityPresets.Level != lastLevel)
            {
                steps++;
                lastLevel = QualityPresets.Level;
            }
            if (elapsed > autoSeconds * 2f / 3f)
            {
                tail += dt;
                tailFrames++;
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {steps} | {QualityPresets.Current.Name} | {tailFrames / Math.Max(tail, 1e-3f):0} |"));
    }
}
engine.Quit();
try
{
    Directory.Delete(data, recursive: true);
}
catch (IOException)
{
}
return 0;

// brings a target to the screen it is timed on: the settings panel opened, or a replayed start of play
void Prepare(string name, string? replay)
{
    engine.Step(1f / 60f);
    if (name == "Settings")
        SceneObject.FindFirst<LauncherMenu>()?.Settings?.Open();
    if (replay is null)
        return;
    using var source = ReplaySource.FromFile(Path.Combine(RepositoryRoot(), replay));
    engine.Input.Source = source;
    while (source.NextDeltaTime is { } dt && !window.CloseRequested)
        engine.Step(dt);
    engine.Input.Source = window.Input;
}

static string RepositoryRoot()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Quorvex.sln")))
            return folder.FullName;
    }
    return Directory.GetCurrentDirectory();
}
