/*
 * Puts the data folder into a bad state, restarts the engine on it and checks that play goes on
 * and that values are saved wherever the folder allows it. Tests usually store a value first,
 * plant the odd thing, then look at three places: the preferences in memory, the files on disk and
 * the captured log. The capture starts before Restart, because that is when much of the folder is
 * examined. Tests that need Unix links, modes or tools return early elsewhere and so pass there
 * without checking anything.
 */
using System.Diagnostics;
using System.Text;

namespace Quorvex.Engine.Tests.Persistence;

/// <summary>A data folder an ordinary but hostile world has been at: planted links, odd files, loose permissions.</summary>
[Collection(EngineCollection.Name)]
public sealed class HostileFolderTests : EngineTest
{
    private string LivePath => Path.Combine(DataDirectory, "preferences.json");

    private string InFolder(string name) => Path.Combine(DataDirectory, name);

    /// <summary>
    /// Finds what was moved aside under the name, a dot, the kind and a dash. Folders are searched
    /// too, since the thing in the way may have been one.
    /// </summary>
    private string[] Aside(string name, string kind) => Directory.GetFiles(DataDirectory, $"{name}.{kind}-*")
        .Concat(Directory.GetDirectories(DataDirectory, $"{name}.{kind}-*")).ToArray();

    private static bool OnUnix => !OperatingSystem.IsWindows();

    private static void Run(string program, params string[] args)
    {
        // Arguments go to the program one by one without a shell, so a path with spaces needs no
        // quoting. A non-zero exit code fails the test, so no test goes on with a half-made setup.
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>A file outside the data folder that a planted link points at; it must never change.</summary>
    private string Victim()
    {
        // The quorvex-tests folder must exist already, as WriteAllText does not create it.
        var victim = Path.Combine(Path.GetTempPath(), "quorvex-tests", "victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(victim, "precious");
        return victim;
    }

    [Theory]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.json.bak.tmp")]
    [InlineData("quorvex.log")]
    [InlineData("analytics.jsonl")]
    public void APlantedLink_IsNeverWrittenThrough(string name)
    {
        if (!OnUnix)
            return;
        Preferences.SetInt("counter", 1);
        Tick();
        var victim = Victim();
        File.CreateSymbolicLink(InFolder(name), victim);
        // Restarting after the link is planted lets files that are opened at the start meet it
        // too. The three calls below then give the preferences, the log and the analytics
        // something to write.
        Restart();

        Preferences.SetInt("counter", 2);
        Log.Info("a line for the log");
        Analytics.CustomEvent("an event");
        Tick();
        // Quits and loads again, so the 2 read below has to come from disk and not from memory.
        Restart();

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(2, Preferences.GetInt("counter"));
        File.Delete(victim);
    }

    /// <summary>
    /// The sticky bit decides between 777 and 1777: with it, other users cannot rename or delete
    /// files they do not own. Write access for the group alone, as in 775, is accepted.
    /// </summary>
    [Theory]
    [InlineData("shared without the sticky bit", "777", false)]
    [InlineData("writable by its group (a private group per user)", "775", true)]
    [InlineData("shared with the sticky bit", "1777", true)]
    [InlineData("another user's", "chown", false)]
    public void AFolderOthersCanPlantFilesIn_IsRefused_AndPlayGoesOnWithoutSaving(string what, string change, bool usable)
    {
        if (!OnUnix)
            return;
        if (change == "chown")
        {
            if (Environment.UserName != "root")
                return; // only root can give a folder away
            Run("chown", "65534", DataDirectory);
        }
        else
        {
            Run("chmod", change, DataDirectory);
        }
        using var log = Log.Capture();
        Restart();
        Preferences.SetInt("counter", 5);
        Log.Info("a line for the log");
        Tick();

        Assert.Equal(usable ? DataFolderAccess.Usable : DataFolderAccess.Refused, Engine.DataAccess);
        // The value must be readable in both cases; a refused folder costs only the saving.
        Assert.Equal(5, Preferences.GetInt("counter"));
        Assert.Equal(usable, File.Exists(LivePath));
        Assert.Equal(usable, File.Exists(InFolder("quorvex.log")));
        // Preferences and log both wanted the refused folder, yet just one error may name it.
        Assert.Equal(usable ? 0 : 1, log.Messages(LogLevel.Error).Count(m => m.Contains(DataDirectory, StringComparison.Ordinal)));
        // In a refused folder the value has to stay marked as unsaved; usable rows skip this
        // check.
        Assert.True(usable || Engine.Preferences.HasUnsavedChanges, what);
        Run("chmod", "755", DataDirectory);
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to the zero device")]
    [InlineData("a huge file")]
    [InlineData("a folder")]
    public void ALiveFileThatIsNotAPlainSaneFile_IsMovedAside_NeverReadOrWaitedOn(string what)
    {
        if (!OnUnix)
            return;
        Preferences.SetInt("counter", 7);
        Preferences.Save();
        // The backup is made by hand, so once the live file is deleted the 7 can be found only
        // there.
        File.Copy(LivePath, LivePath + ".bak");
        File.Delete(LivePath);
        switch (what)
        {
            case "a FIFO":
                Run("mkfifo", LivePath);
                break;
            case "a link to the zero device":
                File.CreateSymbolicLink(LivePath, "/dev/zero");
                break;
            // 3L << 30 is 3,221,225,472 bytes, above the int limit of 2,147,483,647. Without the L
            // the shift would overflow to a negative length.
            case "a huge file":
                // sparse, so it takes no disk; too long for one array, so reading it whole would fail
                using (var huge = File.Create(LivePath))
                    huge.SetLength(3L << 30);
                break;
            default:
                Directory.CreateDirectory(LivePath);
                break;
        }
        using var log = Log.Capture();

        // without the checks the start waits on the FIFO or reads the device without end
        var start = new Thread(Restart) { IsBackground = true };
        // A start that hangs would block the test for good, so it gets its own thread and a timed
        // Join. As a background thread it does not keep the process alive if it stays stuck.
        start.Start();
        Assert.True(start.Join(TimeSpan.FromSeconds(20)), $"the start hung on {what}");

        Assert.Equal(7, Preferences.GetInt("counter"));
        Assert.Single(Aside("preferences.json", "corrupt"));
        Assert.Single(log.Messages(LogLevel.Error));
        Tick();
        // Nothing was set since the start, so the live file is rewritten from the value recovered
        // out of the backup.
        Assert.Contains("\"counter\": 7", File.ReadAllText(LivePath));
    }

    public static TheoryData<string, string, Action<PreferenceStore>> OddButReadableFiles() => new()
    {
        {
            "a byte-order mark", "\uFEFF{ \"version\": 1, \"ints\": { \"counter\": 7 } }",
            p => Assert.Equal(7, p.GetInt("counter"))
        },
        {
            "null texts and lists", "{ \"version\": 1, \"ints\": { \"counter\": 7, \"gone\": null }, \"strings\": { \"name\": null, \"Completed Tutorials\": null } }",
            p =>
            {
                // Nulls cost only their own entries: the number has no key, the text reads as ""
                // and the list as empty, while the 7 beside them is kept.
                Assert.Equal(7, p.GetInt("counter"));
                Assert.Equal("", p.GetString("name"));
                Assert.False(p.HasKey("gone"));
                Assert.Empty(p.GetStringList("Completed Tutorials"));
            }
        },
        {
            "numbers that are not finite", "{ \"version\": 1, \"floats\": { \"coins\": \"Infinity\", \"gems\": \"NaN\", \"low\": \"-Infinity\", \"volume\": 0.5 } }",
            p =>
            {
                // Numbers that are not finite are not passed on: coins reads 0, gems and low have
                // no key, and the 0.5 in the same file stays.
                Assert.Equal(0f, p.GetFloat("coins"));
                Assert.False(p.HasKey("gems") || p.HasKey("low"));
                Assert.Equal(0.5f, p.GetFloat("volume"));
            }
        },
    };

    [Theory]
    [MemberData(nameof(OddButReadableFiles))]
    public void AnEditedFile_ReadsAsTheValidFileItIs(string what, string text, Action<PreferenceStore> check)
    {
        // Quitting first keeps the engine's own last save from overwriting the text written below.
        Engine.Quit();
        File.WriteAllText(LivePath, text, new UTF8Encoding(false));
        using var log = Log.Capture();
        Restart();

        check(Engine.Preferences);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(Aside("preferences.json", "corrupt"));
        // Reading such a file must not count as a change that needs saving.
        Assert.False(Engine.Preferences.HasUnsavedChanges, what);
    }

    [Theory]
    [InlineData("preferences.json.tmp", "folder")]
    [InlineData("preferences.json.bak", "folder")]
    [InlineData("preferences.json.bak.tmp", "folder")]
    [InlineData("preferences.json.tmp", "dangling link")]
    [InlineData("preferences.json.bak", "dangling link")]
    public void AStrayThingWhereOurFilesGo_DoesNotStopSaving(string name, string what)
    {
        if (!OnUnix)
            return;
        Preferences.SetInt("counter", 1);
        Tick();
        // The folder gets a child, so a plain non-recursive delete cannot clear it away. The link
        // points into a folder that does not exist.
        if (what == "folder")
            Directory.CreateDirectory(Path.Combine(InFolder(name), "inside"));
        else
            File.CreateSymbolicLink(InFolder(name), Path.Combine(DataDirectory, "nowhere", "file"));
        using var log = Log.Capture();

        // Two writes are needed to use all the names: each one turns the previous live value into
        // the backup, so the end state is 3 in the live file and 2 in the backup.
        for (int i = 2; i <= 3; i++)
        {
            Preferences.SetInt("counter", i);
            Tick();
            Assert.False(Engine.Preferences.HasUnsavedChanges, $"write {i} with a {what} at {name}");
        }

        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Contains("\"counter\": 3", File.ReadAllText(LivePath));
        Assert.Contains("\"counter\": 2", File.ReadAllText(LivePath + ".bak"));
        // Had a write followed the link and made its target, this folder would now exist.
        Assert.False(Directory.Exists(Path.Combine(DataDirectory, "nowhere")));
        if (what == "folder")
            Assert.True(Directory.Exists(Path.Combine(Assert.Single(Aside(name, "stray")), "inside")), "the folder is kept, moved aside");
    }

    [Fact]
    public void AFolderThatCannotBeWritten_IsSaidAtStart_InOneLine()
    {
        if (!OnUnix)
            return;
        using var folder = ReadOnlyFolder.TryMake(DataDirectory);
        if (folder is null)
            return; // root without a read-only mount to try it on
        using var log = Log.Capture();
        Restart();

        Assert.Equal(DataFolderAccess.ReadOnly, Engine.DataAccess);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("cannot be written", StringComparison.Ordinal));
        Preferences.SetInt("counter", 2);
        // Three frames pass with a value that cannot be saved, and none of them may add an error
        // to the one warning from the start.
        Tick(3);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Equal(2, Preferences.GetInt("counter"));
        // Quits while the folder is still read-only, because its using lets go of it only when the
        // method ends.
        Engine.Quit();
    }
}
