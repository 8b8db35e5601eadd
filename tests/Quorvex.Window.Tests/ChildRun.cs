using System.Diagnostics;
using System.Reflection;

namespace Quorvex.Window.Tests;

/// <summary>What a child process did: exit code and output.</summary>
public sealed record ChildResult(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/// <summary>
/// Starts a built program (the app or the draw bench) with <c>dotnet</c> in its own process, on a virtual X
/// server of its own when there is no display, and waits for it with a timeout.
/// </summary>
public static class ChildRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string AppPath => Metadata("AppPath");

    public static string DrawBenchPath => Metadata("DrawBenchPath");

    public static ChildResult App(params string[] args) => Run(AppPath, args, null);

    public static ChildResult DrawBench(params string[] args) => Run(DrawBenchPath, args, null);

    public static ChildResult Run(string dll, IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment)
    {
        if (Display.HasDisplay)
            return Run(dll, args, environment, unset: []);
        using var server = XServer.Start("1280x1024x24");
        var withDisplay = new Dictionary<string, string>(environment ?? new Dictionary<string, string>()) { ["DISPLAY"] = server.Display };
        return Run(dll, args, withDisplay, unset: ["WAYLAND_DISPLAY"]);
    }

    /// <summary>
    /// Runs <paramref name="dll"/> with <c>dotnet</c>, with the <paramref name="environment"/> values set and the
    /// <paramref name="unset"/> variables taken out of its environment.
    /// </summary>
    public static ChildResult Run(string dll, IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment, IReadOnlyList<string> unset)
    {
        Assert.True(File.Exists(dll), $"{dll} is not built.");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        foreach (var (k, v) in environment ?? new Dictionary<string, string>())
            info.Environment[k] = v;
        foreach (var name in unset)
            info.Environment.Remove(name);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{Path.GetFileName(dll)} {string.Join(' ', args)} did not finish in {Timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new ChildResult(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>A fresh temporary folder for one run's screenshots and data.</summary>
    public static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "quorvex-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private static string Metadata(string key)
        => typeof(ChildRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value
           ?? throw new InvalidOperationException($"No {key} in the test assembly.");
}
