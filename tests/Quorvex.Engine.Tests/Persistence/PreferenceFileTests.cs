/*
 * Checks how the preference store treats its files on disk: the text it writes, the backup it
 * keeps, damaged files, failing writes and the choice of data folder. A typical test saves a good
 * file through the static Preferences, damages the live or backup file by hand, then calls Restart
 * to run the load again or Tick to run the flush at the end of a frame. Log.Capture has to be
 * opened before that step, because the tests count the messages it causes. The last test stands
 * apart and calls DataFolder.Resolve directly.
 */
using System.Text;

namespace Quorvex.Engine.Tests.Persistence;

/// <summary>
/// Preferences is static and reaches one running engine, so tests that use it must not overlap;
/// xunit runs the classes of one collection one after another.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PreferenceFileTests : EngineTest
{
    private string LivePath => Path.Combine(DataDirectory, "preferences.json");

    private string BackupPath => LivePath + ".bak";

    /// <summary>
    /// A rejected file keeps its name with ".corrupt-" and a suffix added. The pattern for the live
    /// file does not match "preferences.json.bak.corrupt-...", so the two kinds are counted apart.
    /// </summary>
    private string[] CorruptFiles(string of) => Directory.GetFiles(DataDirectory, Path.GetFileName(of) + ".corrupt-*");

    /// <summary>A good file holding counter = value, written by the engine.</summary>
    private byte[] GoodFile(int value)
    {
        // Save writes at once, so the bytes can be read back without a Tick. A further call with
        // another value also turns the previous live file into the backup.
        Preferences.SetInt("counter", value);
        Preferences.Save();
        return File.ReadAllBytes(LivePath);
    }

    [Fact]
    public void TheFile_IsWhatTheSerialiserWrites_InKeyOrder()
    {
        // the file is written from reused buffers, not through the serialiser: the text must stay the same
        Preferences.SetInt("zeta", 3);
        Preferences.SetInt("Alpha", -1);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetFloat("low", float.NegativeInfinity);
        Preferences.SetString("name", "Zoë \"the\" ⚡\n<b>");
        Preferences.Save();
        // Without AllowNamedFloatingPointLiterals the serialiser throws on NaN and infinities. The
        // camel case policy renames properties such as Version to "version" but leaves dictionary
        // keys alone, so "Alpha" keeps its capital.
        var options = new System.Text.Json.JsonSerializerOptions
        {
            PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.CamelCase,
            WriteIndented = true,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };
        var expected = new PreferenceDocument
        {
            Version = PreferenceDocument.CurrentVersion,
            Ints = new(StringComparer.Ordinal) { ["zeta"] = 3, ["Alpha"] = -1 },
            Floats = new(StringComparer.Ordinal) { ["volume"] = 0.1f, ["odd"] = float.NaN, ["low"] = float.NegativeInfinity },
            Strings = new(StringComparer.Ordinal) { ["name"] = "Zoë \"the\" ⚡\n<b>" },
        };

        // The whole text is compared, so indentation, escaping, number format and key order all
        // count.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(expected, options), File.ReadAllText(LivePath));
    }

    /// <summary>
    /// The rows fail at different stages: some are not complete JSON, "null" parses but holds no
    /// document, "seven" is no int, and version 99 is well formed but not accepted.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles() => new()
    {
        { "corrupt", Encoding.UTF8.GetBytes("{ \"version\": 1, \"ints\": { \"counter\": oops") },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"version\": 1,\n  \"ints\": {\n    \"counter\": 7") },
        { "not an object", Encoding.UTF8.GetBytes("null") },
        { "a wrong type", Encoding.UTF8.GetBytes("{ \"version\": 1, \"ints\": { \"counter\": \"seven\" } }") },
        { "an unknown version", Encoding.UTF8.GetBytes("{ \"version\": 99 }") },
        { "binary garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadLiveFile_IsMovedAside_AndTheBackupLoaded(string name, byte[] bad)
    {
        // GoodFile runs first and leaves a good live file, whose bytes become the backup; the next
        // line then spoils the live file alone.
        File.WriteAllBytes(BackupPath, GoodFile(7));
        File.WriteAllBytes(LivePath, bad);
        using var log = Log.Capture();

        Restart();

        Assert.Equal(7, Preferences.GetInt("counter"));
        var aside = Assert.Single(CorruptFiles(LivePath));
        // The rejected bytes are kept exactly as they were, so a player's data can still be
        // recovered by hand.
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(aside, StringComparison.Ordinal));
        // The row's name is the failure message, which tells which kind of bad file broke the
        // test.
        Assert.True(log.Messages(LogLevel.Warning).Any(), name);

        // the live file comes back from the backup at the next flush
        Tick();
        Restart();
        Assert.Equal(7, Preferences.GetInt("counter"));
        // Still one file set aside: the second load found nothing more to reject.
        Assert.Single(CorruptFiles(LivePath));
    }

    [Fact]
    public void ABadBackupToo_GivesAnEmptyStore_WithBothFilesKept()
    {
        GoodFile(3);
        // An unfinished object and a file of zero bytes both count as damaged, so neither file can
        // supply the counter.
        File.WriteAllText(LivePath, "{");
        File.WriteAllText(BackupPath, "");
        using var log = Log.Capture();

        Restart();

        Assert.False(Preferences.HasKey("counter"));
        Assert.Single(CorruptFiles(LivePath));
        Assert.Single(CorruptFiles(BackupPath));
        // Two bad files give three errors, where one bad file without a backup gives two in the
        // next test.
        Assert.Equal(3, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void ABadLiveFile_WithNoBackup_GivesAnEmptyStore_AndIsKept()
    {
        // A single save leaves no backup, so there is nothing to fall back on once the live file
        // is cut short.
        GoodFile(3);
        File.WriteAllText(LivePath, "{ \"vers");
        using var log = Log.Capture();

        Restart();
        // The store must stay usable after a failed load: this value is flushed to a new live
        // file, and the file set aside must survive that write unchanged.
        Preferences.SetInt("new", 1);
        Tick();

        Assert.False(Preferences.HasKey("counter"));
        Assert.Equal("{ \"vers", File.ReadAllText(Assert.Single(CorruptFiles(LivePath))));
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
    }

    [Fact]
    public void AMissingFile_GivesAnEmptyStore_WithoutErrors()
    {
        using var log = Log.Capture();
        // Nothing has been set, so the load finds no file. That is the normal first run and must
        // not be logged as an error.
        Restart();

        Assert.False(Preferences.HasKey("counter"));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void EachWrite_KeepsThePreviousFileAsTheBackup()
    {
        GoodFile(1);
        // The first write has no earlier file to keep. After the third, the live file holds 3, the
        // backup 2, and the value 1 is gone.
        Assert.False(File.Exists(BackupPath));
        GoodFile(2);
        GoodFile(3);

        Assert.Contains("\"counter\": 3", File.ReadAllText(LivePath));
        Assert.Contains("\"counter\": 2", File.ReadAllText(BackupPath));
        Assert.False(File.Exists(LivePath + ".tmp"));
    }

    [Fact]
    public void AFailingWrite_IsLoggedOncePerStreak_AndPlayGoesOn()
    {
        GoodFile(1);
        var disk = new FullDisk();
        // Swapping this delegate makes the write of the temporary file fail while the live file
        // stays out of reach, which is why it still holds 1 below.
        Engine.Preferences.WriteTemporaryFile = disk.Write;
        using var log = Log.Capture();

        // The values 2 to 9 make eight frames with a change, so eight failed writes but a single
        // logged error.
        for (int i = 2; i < 10; i++)
        {
            Preferences.SetInt("counter", i);
            Tick();
        }

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal(9, Preferences.GetInt("counter"));
        // The store stays marked as unsaved after a failure, so the next flush tries again without
        // a new change: the Tick after the disk is freed writes 9.
        Assert.True(Engine.Preferences.HasUnsavedChanges);
        Assert.Contains("\"counter\": 1", File.ReadAllText(LivePath));
        // each failed write took its partial temporary file away
        Assert.Equal(8, disk.Failures);
        Assert.False(File.Exists(LivePath + ".tmp"));

        disk.Full = false;
        Tick();
        Assert.False(Engine.Preferences.HasUnsavedChanges);
        Assert.Contains("\"counter\": 9", File.ReadAllText(LivePath));
        Assert.Single(log.Messages(LogLevel.Info), m => m.Contains("saved again", StringComparison.Ordinal));
    }

    [NotRootFact]
    public void AReadOnlyFolder_IsLoggedOnce_AndPlayGoesOn()
    {
        if (OperatingSystem.IsWindows())
            return;
        GoodFile(1);
        using var log = Log.Capture();
        // Read and execute still allow the live file to be opened, but no temporary file can be
        // created in the folder, so all four flushes fail.
        File.SetUnixFileMode(DataDirectory, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            for (int i = 2; i < 6; i++)
            {
                Preferences.SetInt("counter", i);
                Tick();
            }
            Assert.Equal(5, Preferences.GetInt("counter"));
            Assert.Single(log.Messages(LogLevel.Error));
            Assert.Contains("\"counter\": 1", File.ReadAllText(LivePath));
        }
        finally
        {
            // The folder must become writable again even when an assertion fails, or its files
            // could not be removed afterwards.
            File.SetUnixFileMode(DataDirectory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins; a missing, relative or empty one falls back to .local/share
    /// under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/home", null, "/data/home/.local/share/quorvex")]
    [InlineData("/data/home", "/xdg", "/xdg/quorvex")]
    [InlineData("/data/home", "relative/xdg", "/data/home/.local/share/quorvex")]
    [InlineData("/data/home", "", "/data/home/.local/share/quorvex")]
    public void DataFolder_FollowsTheXdgRules(string home, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows())
            return;
        // The variables come in through a function, so the test does not have to change the
        // environment of the whole process.
        var folder = DataFolder.Resolve(null, name => name switch
        {
            "HOME" => home,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        });
        Assert.Equal(expected, folder);
        // A folder given explicitly is returned as it is, whatever the variables say.
        Assert.Equal("/given", DataFolder.Resolve("/given", _ => "/ignored"));
    }
}
