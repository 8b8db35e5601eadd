using System.Diagnostics;

namespace Quorvex.Window.Tests;

/// <summary>
/// A virtual X server of one test's own. The server picks a free display number itself (<c>-displayfd</c>), so
/// runs started at once on one machine never race for a number as <c>xvfb-run -a</c> does, and there is no
/// authority file or temporary folder to clean up afterwards. Disposing stops the server and waits for it.
/// </summary>
public sealed class XServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private XServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The display to give a client, as <c>DISPLAY</c> takes it (":3").</summary>
    public string Display { get; }

    /// <summary>Starts a server with one screen of this size and depth ("640x480x8").</summary>
    public static XServer Start(string screen)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // the display number is written to standard output once the server accepts connections; no reset when the
        // last client leaves, since a resetting server refuses the next connection
        foreach (var word in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" })
            info.ArgumentList.Add(word);
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out int number))
        {
            Stop(process);
            throw new InvalidOperationException($"Xvfb gave no display number in {StartTimeout.TotalSeconds} s.");
        }
        return new XServer(process, ":" + number);
    }

    public void Dispose() => Stop(_process);

    private static void Stop(Process process)
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
