using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Start-up, paired: a bare .NET program against the app's one headless frame, and a bare Raylib-cs window against
// the app's first windowed frame, each pair run back to back, many times, in one run. Build both first:
//   dotnet build -c Release src/Quorvex.App && dotnet build -c Release bench/Quorvex.StartBench
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet bench/Quorvex.StartBench/bin/Release/net10.0/Quorvex.StartBench.dll [--runs 20] [--app PATH] [--before PATH]
// --bare and --bare-window are the two baselines themselves.
if (args.Length > 0 && args[0] == "--bare")
{
    Console.WriteLine("bare");
    return 0;
}
if (args.Length > 0 && args[0] == "--bare-window")
{
    // the app's window: same size and flags, one frame cleared and shown
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
    Raylib.InitWindow(540, 960, "bare");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.EndDrawing();
    Raylib.CloseWindow();
    return 0;
}

int runs = 20;
string? app = null, before = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runs": runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--app": app = args[++i]; break;
        case "--before": before = args[++i]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
var self = typeof(Program).Assembly.Location;
app ??= FindApp(Path.GetDirectoryName(self)!);
if (app is null || !File.Exists(app))
{
    Console.Error.WriteLine("No built app: run 'dotnet build -c Release src/Quorvex.App' first, or give --app PATH.");
    return 2;
}
var data = Path.Combine(Path.GetTempPath(), "quorvex-startbench-" + Environment.ProcessId);
Directory.CreateDirectory(data);
string[] appArgs = ["--data-dir", data, "--frames", "1"];
// each row's ratio is against the bare program of its group; --before adds an older build of the app to each
var cases = new List<(string Name, string Dll, string[] Args, int Baseline)>
{
    ("bare .NET program", self, ["--bare"], 0),
    ("app, one headless frame", app, [.. appArgs, "--headless"], 0),
};
if (before is not null)
    cases.Add(("app before, one headless frame", before, [.. appArgs, "--headless"], 0));
int window = cases.Count;
cases.Add(("bare Raylib-cs window", self, ["--bare-window"], window));
cases.Add(("app, first windowed frame", app, appArgs, window));
if (before is not null)
    cases.Add(("app before, first windowed frame", before, appArgs, window));
var times = cases.Select(_ => new List<double>()).ToArray();
// one warm-up round fills the disk cache; then the four run back to back, round after round
for (int round = -1; round < runs; round++)
{
    for (int c = 0; c < cases.Count; c++)
    {
        var ms = Time(cases[c].Dll, cases[c].Args);
        if (round >= 0)
            times[c].Add(ms);
    }
}
Directory.Delete(data, recursive: true);

Console.WriteLine($"{runs} paired rounds, whole process from start to exit (ms):");
Console.WriteLine("| Case | Median | Min | Ratio (median) | Ratio (min) |");
Console.WriteLine("|---|---:|---:|---:|---:|");
for (int c = 0; c < cases.Count; c++)
{
    int baseline = cases[c].Baseline;
    var median = Median(times[c]);
    var min = times[c].Min();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {cases[c].Name} | {median:0} | {min:0} | {median / Median(times[baseline]):0.00} | {min / times[baseline].Min():0.00} |"));
}
return 0;

static double Time(string dll, string[] arguments)
{
    var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    info.ArgumentList.Add(dll);
    foreach (var a in arguments)
        info.ArgumentList.Add(a);
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(info)!;
    var output = process.StandardOutput.ReadToEndAsync();
    var error = process.StandardError.ReadToEndAsync();
    process.WaitForExit();
    var ms = clock.Elapsed.TotalMilliseconds;
    if (process.ExitCode != 0)
        throw new InvalidOperationException($"{dll} {string.Join(' ', arguments)} exited with {process.ExitCode}: {error.Result}{output.Result}");
    return ms;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

static string? FindApp(string from)
{
    for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quorvex.sln")))
            return Path.Combine(dir.FullName, "src", "Quorvex.App", "bin", "Release", "net10.0", "Quorvex.App.dll");
    }
    return null;
}
