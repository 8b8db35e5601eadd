/*
 * Steps a drawn scene a set number of frames in an uncapped window and prints one line of timing
 * figures. The options choose the scene, the quality preset, an ad to show and an input replay,
 * all set up before the first step. The loop then runs untimed warm-up frames followed by the
 * measured ones. Counters kept by the window and by Taps are read into the final line before the
 * engine quits.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvex.DrawBench;
using Quorvex.Engine.Raylib;

// Times whole frames of a drawn scene in the window: mean and 99th percentile, drawing on or off.
//   dotnet run -c Release --project bench/Quorvex.DrawBench -- [--primitives 2000] [--frames 600] [--no-draw] [--screenshot FILE] [--replay FILE] [--ad banner|interstitial|interstitial-closable|rewarded]
//     [--quality PRESET] [--shadow-scene]   (--shadow-scene: a floating cube over a floor instead, and where its shadow falls)
int primitives = 2000, frames = 600, warmup = 60;
bool draw = true;
string? screenshot = null, replay = null, ad = null, quality = null;
bool shadowScene = false;
// An option with a value reads it through args[++i], which also moves past it so that the next
// turn does not take the value for an option.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--primitives": primitives = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--warmup": warmup = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-draw": draw = false; break;
        case "--screenshot": screenshot = args[++i]; break;
        case "--replay": replay = args[++i]; break;
        case "--ad": ad = args[++i]; break;
        case "--quality": quality = args[++i]; break;
        case "--shadow-scene": shadowScene = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

var engine = EngineHost.Start(new EngineSettings { DataDirectory = Path.Combine(Path.GetTempPath(), "quorvex-drawbench"), Seed = 1 });
// With vsync and the frame cap off, the stopwatch measures the work of a frame and not a wait for
// the display.
using var window = new RaylibWindow(new WindowSettings { Title = "Quorvex draw bench", VSync = false, TargetFrameRate = 0, Audio = true, DrawWorld = draw });
engine.Presentation = window;
if (quality is not null)
    QualityPresets.Level = QualityPresets.IndexOf(quality) is >= 0 and var level ? level : throw new ArgumentException($"no quality preset '{quality}'");
if (shadowScene)
    ShadowScene.Build();
else
    DrawScene.Build(primitives);
if (ad is not null)
    AdShowcase.Show(ad);
if (replay is not null)
    engine.Input.Source = ReplaySource.FromFile(replay);

var times = new double[frames];
double issue = 0, present = 0;
var clock = new Stopwatch();
for (int i = 0; i < warmup + frames && !window.CloseRequested; i++)
{
    clock.Restart();
    // The engine is told 1/60 s passed however long the frame really took, so a slow machine steps
    // the scene by the same amounts as a fast one.
    engine.Step(1f / 60f);
    // Warm-up frames are stepped but not recorded; with a warm-up of 60, frame 60 fills slot 0.
    if (i >= warmup)
    {
        times[i - warmup] = clock.Elapsed.TotalMilliseconds;
        issue += window.LastIssueTime.TotalMilliseconds;
        present += window.LastPresentTime.TotalMilliseconds;
    }
}
if (screenshot is not null)
    window.SaveScreenshot(screenshot);
if (shadowScene)
{
    // The probes project through the main camera that ShadowScene.Build made, so they are taken
    // while the scene is still up.
    var (shadow, beside) = ShadowScene.Probes();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shadow_at={shadow.X},{shadow.Y} beside={beside.X},{beside.Y} cube_at={ShadowScene.Cube().X},{ShadowScene.Cube().Y} quality={QualityPresets.Current.Name} shadow_casters={window.ShadowCasters}"));
}
Array.Sort(times);
double mean = times.Average();
// Nearest rank in the ascending times: 600 frames give rank 594, index 593, leaving six slower
// frames above it.
double p99 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.99) - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"drawing={(draw ? "on" : "off")} primitives={primitives} meshes={window.DrawnMeshes} frames={frames} mean_ms={mean:0.000} p99_ms={p99:0.000} issue_ms={issue / frames:0.000} present_ms={present / frames:0.000} clicks={Taps.Clicks} world_taps={Taps.WorldTaps} audio={window.HasAudio} font={window.HasSystemFont}"));
engine.Quit();
return 0;
