/*
 * Starts a separate writer process again and again on the same folder, kills it after a short
 * random delay and compares what it printed with what is on disk. The test runs several lanes in
 * parallel, each with its own folder and seed. In each round RunAndKill returns the highest number
 * printed and ReadCounter the number in the live file or its backup; the one on disk must not be
 * lower.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Xunit.Abstractions;

namespace Quorvex.Engine.Tests.Persistence;

/// <summary>
/// Kills a process that keeps saving a counter at random moments, and checks after every kill that
/// the value it reported as saved is still on disk.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output)
{
    private const int Lanes = 4;
    private const int RoundsPerLane = 75;

    /// <summary>
    /// The path comes from the test assembly's metadata; Single throws unless there is exactly one
    /// entry with this key.
    /// </summary>
    private static string WriterPath()
        => typeof(CrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsWriterPath").Value ?? throw new InvalidOperationException("no writer path");

    [Fact]
    public void KilledWhileSaving_NeverLosesAValueReportedAsSaved()
    {
        var writer = Path.GetFullPath(WriterPath());
        Assert.True(File.Exists(writer), $"the writer is built next to the tests: {writer}");
        var root = Path.Combine(Path.GetTempPath(), "quorvex-crash", Guid.NewGuid().ToString("N"));
        try
        {
            // independent folders in parallel keep the test short; each folder is reused round after round
            var results = new (int Rounds, int Last, int LiveBad)[Lanes];
            // Each lane writes only its own slot, so the array needs no lock. A fixed seed repeats
            // a lane's delays, but not the exact point where a kill lands.
            Parallel.For(0, Lanes, lane => results[lane] = RunLane(writer, Path.Combine(root, $"lane{lane}"), seed: 9000 + lane));

            foreach (var r in results)
                output.WriteLine($"{r.Rounds} rounds, counter reached {r.Last}, live file unreadable after {r.LiveBad} kills");
            Assert.All(results, r => Assert.Equal(RoundsPerLane, r.Rounds));
            Assert.All(results, r => Assert.True(r.Last > RoundsPerLane, $"the counter grew across rounds: {r.Last}"));
        }
        finally
        {
            // The cleanup runs after a failed check too, and an IOException from it must not
            // replace that failure.
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static (int Rounds, int Last, int LiveBad) RunLane(string writer, string folder, int seed)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        int reported = 0, liveBad = 0, rounds = 0;
        for (; rounds < RoundsPerLane; rounds++)
        {
            // The upper bound is exclusive, so the delay is 0 to 30 ms.
            var delay = random.Next(0, 31);
            // Keeps the highest value of all rounds so far, so losing one from an earlier round is
            // caught as well.
            reported = Math.Max(reported, RunAndKill(writer, folder, delay));
            var (live, backup) = (ReadCounter(Path.Combine(folder, "preferences.json")), ReadCounter(Path.Combine(folder, "preferences.json.bak")));
            if (live is null)
                liveBad++;
            // An unreadable live file is allowed and only counted, as long as the backup holds a
            // value that is recent enough.
            var kept = live ?? backup;
            Assert.True(kept is not null, $"round {rounds}: neither the live file nor its backup parses");
            // The disk may be ahead: a kill between the save and its printout can leave 41 on disk
            // with 40 reported.
            Assert.True(kept >= reported, $"round {rounds} (kill after {delay} ms): reported {reported} saved, found {kept}");
            Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        }
        return (rounds, reported, liveBad);
    }

    /// <summary>Runs the writer until its first saved value, waits, kills it; the last value it reported.</summary>
    private static int RunAndKill(string writer, string folder, int delayMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        // Waiting for the first line keeps the kill out of the process's start-up, however long
        // that takes. Null means the output closed without a line.
        var firstLine = process.StandardOutput.ReadLine();
        if (firstLine is null)
            Assert.Fail($"the writer printed nothing: {process.StandardError.ReadToEnd()}");
        if (delayMilliseconds > 0)
            Thread.Sleep(delayMilliseconds);
        process.Kill();
        // Lines printed before the kill are still in the pipe and count as reported, so they are
        // read to the end.
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // a line cut by the kill is a prefix of the number, so it never claims more than was saved
        return $"{firstLine}\n{rest}".Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => int.TryParse(l, out var v) ? v : 0)
            .Max();
    }

    private static int? ReadCounter(string path)
    {
        // A missing file, cut-off JSON, a missing key, a value of the wrong type and a version
        // other than 1 all give null, so the caller can fall back to the backup.
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.GetProperty("version").GetInt32() == 1
                ? json.RootElement.GetProperty("ints").GetProperty("counter").GetInt32()
                : null;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }
}
