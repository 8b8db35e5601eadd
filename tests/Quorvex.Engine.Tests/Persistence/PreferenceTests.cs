/*
 * Checks the preferences as game code sees them: typed reads and writes, deletion, when a change
 * reaches the disk and what is still saved at quit. Values go in through the static Preferences,
 * and Restart then ends the engine and starts it again, so later reads show what the file held.
 * Tick runs whole frames with a flush at the end, and the store's WriteCount shows how many of
 * them really wrote. Two small behaviours set values from inside a frame and during shutdown.
 */
namespace Quorvex.Engine.Tests.Persistence;

/// <summary>
/// These tests start, stop and share one current engine, so they must run one at a time with the
/// other classes of the collection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PreferenceTests : EngineTest
{
    private sealed class Setter : Behaviour
    {
        /// <summary>
        /// Raised before use in Update, so it equals the number of frames run and the values differ
        /// from frame to frame.
        /// </summary>
        public int Value;

        protected internal override void Update()
        {
            // several changes in one frame still make one write at its end
            Preferences.SetInt("a", ++Value);
            Preferences.SetFloat("b", Value);
            Preferences.SetString("c", Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void ValuesOfEveryType_SurviveARestart()
    {
        Preferences.SetInt("coins", -42);
        Preferences.SetFloat("volume", 0.1f);
        Preferences.SetFloat("odd", float.NaN);
        Preferences.SetFloat("huge", float.PositiveInfinity);
        Preferences.SetString("name", "Zoë \"the\" ⚡\nsecond line");
        Preferences.SetString("empty", "");
        Preferences.SetBool("hasRated", true);
        Preferences.SetBool("firstTime", false);
        // The items hold a comma, quotes, brackets and nothing at all, so a plain join would not
        // survive: "a,b" would come back as two items.
        Preferences.SetStringList("Completed Tutorials", ["intro", "", "a,b", "[\"x\"]"]);
        Preferences.SetStringList("none", []);

        Restart();

        Assert.Equal(-42, Preferences.GetInt("coins"));
        Assert.Equal(0.1f, Preferences.GetFloat("volume"));
        // a stored number that is not finite reads as missing, so a balance never shows NaN or Infinity
        Assert.False(Preferences.HasKey("odd"));
        Assert.False(Preferences.HasKey("huge"));
        Assert.Equal("Zoë \"the\" ⚡\nsecond line", Preferences.GetString("name"));
        // An empty string is a stored value, not a missing one; the empty list below follows the
        // same rule.
        Assert.True(Preferences.HasKey("empty"));
        Assert.True(Preferences.GetBool("hasRated"));
        // The default is the opposite of the stored value, so a lost key would show up here.
        Assert.False(Preferences.GetBool("firstTime", defaultValue: true));
        Assert.Equal(["intro", "", "a,b", "[\"x\"]"], Preferences.GetStringList("Completed Tutorials"));
        Assert.True(Preferences.HasKey("none"));
        Assert.Empty(Preferences.GetStringList("none"));
    }

    [Fact]
    public void Reading_AKeyAsAnotherType_GivesTheDefault()
    {
        Preferences.SetInt("n", 3);
        Preferences.SetString("s", "3");

        // Nothing is converted between types: the int 3 is not read as 3.0, nor the text "3" as an
        // int. Each default differs from the stored value, so a silent conversion would be
        // noticed.
        Assert.Equal(7.5f, Preferences.GetFloat("n", 7.5f));
        Assert.Equal("d", Preferences.GetString("n", "d"));
        Assert.Equal(9, Preferences.GetInt("s", 9));
        Assert.True(Preferences.GetBool("missing", defaultValue: true));
        Assert.Empty(Preferences.GetStringList("missing"));
        Assert.True(Preferences.GetBool("n"), "a bool is an int: non-zero reads as true");
    }

    [Fact]
    public void Setting_AKeyWithAnotherType_ReplacesTheValue()
    {
        Preferences.SetInt("k", 3);
        Preferences.SetString("k", "text");
        // The restart shows that the old int is gone from the file too; if it stayed there beside
        // the text, GetInt would give 3 again.
        Restart();

        Assert.Equal(0, Preferences.GetInt("k"));
        Assert.Equal("text", Preferences.GetString("k"));
    }

    [Fact]
    public void StringList_ReadsAsEmpty_WhenTheTextIsNotAList()
    {
        using var log = Log.Capture();
        Preferences.SetString("list", "plain text");

        // Text that cannot be read as a list costs a warning and gives an empty list, not an
        // exception in game code.
        Assert.Empty(Preferences.GetStringList("list"));
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void HasKeyDeleteKeyAndDeleteAll_ForgetKeys_AcrossARestart()
    {
        Preferences.SetInt("a", 1);
        Preferences.SetFloat("b", 2f);
        Preferences.SetString("c", "3");
        Assert.True(Preferences.HasKey("a") && Preferences.HasKey("b") && Preferences.HasKey("c"));
        Assert.False(Preferences.HasKey("d"));

        Preferences.DeleteKey("b");
        // Deleting an unknown key is allowed and does nothing.
        Preferences.DeleteKey("never there");
        Restart();
        Assert.True(Preferences.HasKey("a"));
        Assert.False(Preferences.HasKey("b"));
        Assert.Equal(0f, Preferences.GetFloat("b"));

        // DeleteAll has to reach the file as well, or the restart would bring "a" and "c" back.
        Preferences.DeleteAll();
        Restart();
        Assert.False(Preferences.HasKey("a") || Preferences.HasKey("c"));
    }

    [Fact]
    public void Flush_WritesOncePerFrame_OnlyWhenValuesChanged()
    {
        var store = Engine.Preferences;
        // Three frames without a change must not even create the file.
        Tick(3);
        Assert.Equal(0, store.WriteCount);
        Assert.False(File.Exists(store.FilePath), "nothing changed, so nothing is written");

        var setter = new SceneObject("setter").AddComponent<Setter>();
        // Two frames with three changes each give two writes, not six.
        Tick(2);
        Assert.Equal(2, store.WriteCount);

        // Disabling the component stops its Update, so the changes from here on are those the test
        // makes itself.
        setter.Enabled = false;
        // The setter ran twice, so "a" already holds 2. Setting 2 again and deleting a missing key
        // both leave the store clean, and the three frames after them write nothing.
        Preferences.SetInt("a", setter.Value);    // the same value: no change
        Preferences.DeleteKey("missing");
        Tick(3);
        Assert.Equal(2, store.WriteCount);

        Preferences.SetInt("a", -1);
        Assert.Equal(2, store.WriteCount);        // not before the end of the frame
        Tick();
        Assert.Equal(3, store.WriteCount);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Save_WritesAtOnce_AndQuitSavesWhatTheLastFrameDidNot()
    {
        var store = Engine.Preferences;
        Preferences.SetInt("now", 1);
        // Save does not wait for the end of the frame: the count is 1 and the file is readable
        // with no Tick in between.
        Preferences.Save();
        Assert.Equal(1, store.WriteCount);
        Assert.Contains("\"now\": 1", File.ReadAllText(store.FilePath));

        Preferences.SetInt("at quit", 2);
        // No frame runs after the change, so the save made at quit is what carries this value
        // over.
        Restart();
        Assert.Equal(2, Preferences.GetInt("at quit"));
    }

    private sealed class SavesOnTheWayOut : Behaviour
    {
        /// <summary>
        /// Both hooks run while the engine shuts down, so the last save has to come after
        /// OnDestroy, or "destroyed" would be lost.
        /// </summary>
        protected internal override void OnApplicationQuit() => Preferences.SetInt("quit", 1);

        protected internal override void OnDestroy() => Preferences.SetInt("destroyed", 1);
    }

    [Fact]
    public void ValuesSetInOnApplicationQuitAndOnDestroy_AreSavedAtQuit()
    {
        new SceneObject("leaving").AddComponent<SavesOnTheWayOut>();
        // This frame's flush is over before either key is set, so it cannot be what saves them.
        Tick();
        Restart();

        Assert.Equal(1, Preferences.GetInt("quit"));
        Assert.Equal(1, Preferences.GetInt("destroyed"));
    }

    [Fact]
    public void TheFile_IsReadableJson_WithAVersionAndOneMapPerType()
    {
        Preferences.SetInt("coins", 5);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.SetString("name", "Ana");
        Preferences.SetBool("sound", true);
        Preferences.Save();

        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDirectory, "preferences.json")));
        var root = json.RootElement;
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(5, root.GetProperty("ints").GetProperty("coins").GetInt32());
        // A bool has no map of its own: true is stored as 1 among the ints.
        Assert.Equal(1, root.GetProperty("ints").GetProperty("sound").GetInt32());
        Assert.Equal(0.5f, root.GetProperty("floats").GetProperty("volume").GetSingle());
        Assert.Equal("Ana", root.GetProperty("strings").GetProperty("name").GetString());
    }

    [Fact]
    public void Start_RefusesARelativeDataFolder()
    {
        // Assert.Throws wants exactly this exception type, so a subclass would fail the test.
        var e = Assert.Throws<ArgumentException>(() => EngineHost.Start(new EngineSettings { DataDirectory = "relative/data" }));
        Assert.Contains("absolute", e.Message, StringComparison.Ordinal);
        // The refusal must come before any state changes: the engine that was already running
        // stays the current one.
        Assert.Same(Engine, EngineHost.Current);
    }
}
