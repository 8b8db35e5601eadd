/*
 * Checks that preferences written in the last callbacks of an object's life still reach
 * preferences.json, both when the engine quits and when a scene load destroys the object. Saver
 * writes a value from each of its callbacks under its own key prefix, and the tests then look in
 * the file or read the values back after a restart.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class QuitPreferenceTests : EngineTest
{
    private sealed class Saver : Behaviour
    {
        public string Key = "";

        protected internal override void OnApplicationQuit() => Preferences.SetInt(Key + ".quit", 1);

        protected internal override void OnDisable() => Preferences.SetInt(Key + ".disable", 1);

        protected internal override void OnDestroy()
        {
            // Gives 2 only if OnApplicationQuit has already stored 1, so the value also proves the
            // order of the callbacks.
            Preferences.SetInt(Key + ".destroy", Preferences.GetInt(Key + ".quit") + 1);
            // Records which audio backend is in place during destruction, so the test can tell
            // that it had not been swapped out by then.
            Preferences.SetString(Key + ".audio", AudioListener.Backend.GetType().Name);
        }
    }

    [Fact]
    public void ValuesWrittenAtQuit_ReachTheFile_FromSceneAndKeptObjects()
    {
        new SceneObject("scene").AddComponent<Saver>(s => s.Key = "scene");
        var kept = new SceneObject("kept");
        kept.AddComponent<Saver>(s => s.Key = "kept");
        SceneObject.KeepAcrossLoads(kept);
        var copy = SceneObject.Instantiate(kept);
        // Needs its own prefix, or the copy and the original would write the same entries and hide
        // a missing callback.
        copy.GetComponent<Saver>()!.Key = "copy";
        Tick();

        Engine.Quit();
        // Read before Restart, so the text is what quitting alone has written.
        var text = File.ReadAllText(Path.Combine(DataDirectory, "preferences.json"));
        Restart();
        foreach (var key in new[] { "scene", "kept", "copy" })
        {
            Assert.Equal(1, Preferences.GetInt(key + ".quit"));
            Assert.Equal(1, Preferences.GetInt(key + ".disable"));
            Assert.Equal(2, Preferences.GetInt(key + ".destroy"));
            Assert.Equal(nameof(SilentAudioBackend), Preferences.GetString(key + ".audio"));
        }
        Assert.Contains("kept.destroy", text);
    }

    [Fact]
    public void ValuesWrittenWhileALoadUnloadsTheScene_ReachTheFileThatFrame()
    {
        new SceneObject("scene").AddComponent<Saver>(s => s.Key = "old");
        Tick();
        SceneLoader.LoadScene("Next", _ => new SceneObject("next"));
        // One frame has to be enough for the value from OnDestroy to reach the disk.
        Tick();
        var text = File.ReadAllText(Path.Combine(DataDirectory, "preferences.json"));
        Assert.Contains("old.destroy", text);
    }
}
