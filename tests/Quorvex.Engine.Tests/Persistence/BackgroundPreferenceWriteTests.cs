/*
 * Runs the preference store with its writes on a background thread and replaces the step that
 * writes the temporary file with one that blocks or fails on demand. Tick ends a frame and hands
 * changed values to the writer, while WaitForBackgroundWrites lets a test wait for the outcome.
 * Restart has to finish pending writes before it loads again.
 */
namespace Quorvex.Engine.Tests.Persistence;

[Collection(EngineCollection.Name)]
public sealed class BackgroundPreferenceWriteTests : EngineTest
{
    /// <summary>
    /// Looked up on each use, so code after Restart gets the engine's current store.
    /// </summary>
    private PreferenceStore Store => Engine.Preferences;

    private string LivePath => Store.FilePath;

    [Fact]
    public void AFrame_DoesNotWaitForTheDisk_AndQuitStillSavesTheLastValues()
    {
        Store.WritesInBackground = true;
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        Store.WriteTemporaryFile = (path, bytes) =>
        {
            // Runs on the writer thread: entered tells the test that the write has begun, and
            // release holds it there.
            entered.Set();
            release.Wait();
            NativeFiles.WriteNew(path, bytes);
        };

        Preferences.SetInt("coins", 1);
        Tick();
        // the frame has ended while its write is held at the disk
        Assert.True(entered.Wait(TimeSpan.FromSeconds(10)), "the writer thread never started the write");
        Assert.True(Store.HasUnsavedChanges);
        Assert.False(File.Exists(LivePath));

        Preferences.SetInt("coins", 2);
        Tick();                                   // queued behind the held write
        Preferences.SetInt("coins", 3);           // set after the last frame's flush
        // the disk lets the held write through while the quit below is already waiting for it
        var unblock = new Thread(() =>
        {
            // The pause gives the quit time to start waiting. The test's own thread is blocked in
            // Restart by then and could not set the event.
            Thread.Sleep(100);
            release.Set();
        });
        unblock.Start();

        Restart();
        unblock.Join();

        Assert.Equal(3, Preferences.GetInt("coins"));
        Assert.False(File.Exists(LivePath + ".tmp"));
        Assert.Contains("\"coins\": 3", File.ReadAllText(LivePath));
    }

    [Fact]
    public void AFailingBackgroundWrite_IsLoggedOnce_AndTriedAgainUntilTheDiskTakesIt()
    {
        Preferences.SetInt("counter", 1);
        // Puts 1 on disk while writes still succeed; it is the value the failing writes must leave
        // intact.
        Preferences.Save();
        Store.WritesInBackground = true;
        var disk = new FullDisk();
        Store.WriteTemporaryFile = disk.Write;
        using var log = Log.Capture();

        for (int i = 2; i < 6; i++)
        {
            Preferences.SetInt("counter", i);
            Tick();
            Store.WaitForBackgroundWrites();
        }
        // Nothing was set before this frame, so its write is purely a retry. With the four from
        // the loop it makes the five failures counted below.
        Tick();
        Store.WaitForBackgroundWrites();

        Assert.Single(log.Messages(LogLevel.Error));
        Assert.True(Store.HasUnsavedChanges);
        Assert.Contains("\"counter\": 1", File.ReadAllText(LivePath));
        Assert.Equal(5, disk.Failures);
        Assert.False(File.Exists(LivePath + ".tmp"));

        disk.Full = false;
        Tick();
        Store.WaitForBackgroundWrites();

        Assert.False(Store.HasUnsavedChanges);
        Assert.Contains("\"counter\": 5", File.ReadAllText(LivePath));
        // The values 2 to 4 never became the live file, so the backup holds the one before 5,
        // which is 1.
        Assert.Contains("\"counter\": 1", File.ReadAllText(LivePath + ".bak"));
        Assert.Single(log.Messages(LogLevel.Info), m => m.Contains("saved again", StringComparison.Ordinal));
    }
}
