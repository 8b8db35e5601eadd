/*
 * Tests the smaller platform services: links, haptics, vibration, two separate analytics logs,
 * platform detection and a runner controller. The services are static and keep records of what
 * they were asked to do, and the tests read those records instead of watching a device or a
 * browser. PlatformSettings.Current steers them, and Restart gives a new engine with empty records
 * and default settings.
 */
using System.Text.Json;

namespace Quorvex.Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class ServiceTests : EngineTest
{
    /// <summary>
    /// Accepted links are then only recorded in Links.Opened and no browser is started during the
    /// tests.
    /// </summary>
    public ServiceTests() => PlatformSettings.Current.OpenLinks = false;

    /// <summary>
    /// Accepted rows have an http or https scheme in any letter case, two forward slashes and a
    /// host. Whitespace, backslashes, a missing slash or host, and user information before the
    /// host, even when empty, are refused. An @ after the host's closing slash is part of the path
    /// and passes.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://Example.com/Path", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("http://x y", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("http://", false)]
    [InlineData("http://user@evil.example", false)]
    [InlineData("", false)]
    [InlineData("--help", false)]
    [InlineData("https:\\\\evil.example\\", false)]
    [InlineData("https://good.example\\@evil.example/", false)]
    [InlineData("https://evil.example\\.good.example/", false)]
    [InlineData("https://@evil.example/", false)]
    [InlineData("https://:@evil.example/", false)]
    [InlineData("http:evil.example", false)]
    [InlineData("https:/evil.example", false)]
    [InlineData("http://evil.example/@good.example", true)]
    [InlineData("http://127.0.0.1:8080/", true)]  // loopback passes: see Links.TryParse
    [InlineData("https://\u0435xample.com/", true)]  // a look-alike host passes too
    public void Links_OpenOnlyHttpAndHttpsAddresses(string url, bool accepted)
    {
        using var log = Log.Capture();

        Assert.Equal(accepted, Links.Open(url));

        // Each call leaves exactly one trace: a recorded link if accepted, or one warning if
        // refused.
        Assert.Equal(accepted ? 1 : 0, Links.Opened.Count);
        Assert.Equal(accepted ? 0 : 1, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Haptics_AreRecordedWhereSupported_AndFallBackToVibrationWhereAsked()
    {
        Haptics.Play(HapticType.Success);
        // None is ignored, which is why two entries and not three are expected below.
        Haptics.Play(HapticType.None);
        Haptics.PlayOrVibrate(HapticType.LightImpact);
        Assert.Equal([HapticType.Success, HapticType.LightImpact], Haptics.Played);
        Assert.Equal(0, Device.VibrationCount);

        // Without haptics Play does nothing, while PlayOrVibrate falls back to one vibration. The
        // list of played haptics therefore stays at two and the vibration count goes from 0 to 1.
        PlatformSettings.Current.HapticsSupported = false;
        Haptics.Play(HapticType.HeavyImpact);
        Haptics.PlayOrVibrate(HapticType.HeavyImpact);
        Haptics.Release();

        Assert.Equal(2, Haptics.Played.Count);
        Assert.Equal(1, Device.VibrationCount);
        Assert.Equal(1, Haptics.ReleaseCount);
    }

    [Fact]
    public void Recordings_StartEmpty_InEachEngine()
    {
        Haptics.Play(HapticType.Selection);
        Device.Vibrate();
        Restart();
        Assert.Empty(Haptics.Played);
        Assert.Equal(0, Device.VibrationCount);
        // The constructor had set this to false, so finding it true shows that Restart renews the
        // settings as well as the records.
        Assert.True(PlatformSettings.Current.OpenLinks);
    }

    [Fact]
    public void Analytics_KeepsEventsInMemory_AndAppendsJsonLines_ToTheDataFolder()
    {
        Analytics.CustomEvent("openedVideoAd");
        Analytics.CustomEvent("purchaseSkin", new Dictionary<string, object> { ["skinType"] = "Hat", ["skinName"] = "Crown" });
        Analytics.CustomEvent("currentLevel", new Dictionary<string, object> { ["currentLevel"] = 4 });

        Assert.Equal(["openedVideoAd", "purchaseSkin", "currentLevel"], Analytics.Events.Select(e => e.Name));
        Assert.Equal("Crown", Analytics.Events[1].Parameters["skinName"]);
        // Read with no flush or shutdown first, so each event must have reached the file by the
        // time CustomEvent returned.
        var lines = File.ReadAllLines(Path.Combine(DataDirectory, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        using var json = JsonDocument.Parse(lines[2]);
        Assert.Equal("currentLevel", json.RootElement.GetProperty("event").GetString());
        // GetInt32 throws on a JSON string, so this also checks that numbers are written as
        // numbers.
        Assert.Equal(4, json.RootElement.GetProperty("parameters").GetProperty("currentLevel").GetInt32());
    }

    [Fact]
    public void AppAnalytics_DropsEventsBeforeInitialisation_ThenTracksThem()
    {
        using var log = Log.Capture();
        // Sent before initialisation, this event is dropped with one warning and not held back; it
        // is missing from the final list.
        AppAnalytics.TrackEvent("early");
        Assert.False(AppAnalytics.IsInitialized);
        Assert.Single(log.Messages(LogLevel.Warning));

        bool done = false;
        AppAnalytics.Initialize(() =>
        {
            done = true;
            // Called from inside the callback, so the service must already count as initialised
            // when the callback runs.
            AppAnalytics.ActivateApp();
        });
        AppAnalytics.TrackEvent("Level Start", new Dictionary<string, object> { ["level"] = 2 });

        Assert.True(done);
        Assert.Equal(1, AppAnalytics.ActivationCount);
        // The activation is itself logged as an event. Its place ahead of "Level Start" shows that
        // the callback ran before the next tracking call.
        Assert.Equal([AppAnalytics.ActivationEvent, "Level Start"], AppAnalytics.Events.Select(e => e.Name));
        // The two analytics services keep separate lists, so nothing tracked here appears in the
        // other.
        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void PlatformInfo_ReportsTheDesktop_UnlessAskedToActAsAPhone()
    {
        Assert.False(PlatformInfo.IsMobile);
        // Takes effect at once, with no restart: the platform is looked up on each read.
        PlatformSettings.Current.ActAs = RuntimePlatform.IPhonePlayer;
        Assert.Equal(RuntimePlatform.IPhonePlayer, PlatformInfo.Current);
        Assert.True(PlatformInfo.IsMobile);
    }

    [Fact]
    public void ObstacleCourseController_IsKnockedBackWhileStunned_AndReturnsToItsCheckpoint()
    {
        var o = new SceneObject("runner");
        o.Transform.Position = new Vector3(1f, 0f, 2f);
        var runner = o.AddComponent<ObstacleCourseController>();
        runner.LastCheckpoint = new Vector3(0f, 0f, 10f);

        // The hit pushes the runner towards -Z and stuns it for half a second. After 15 frames the
        // stun still holds; after 45 it has passed and the runner has almost stopped.
        runner.TakeHit(new Vector3(0f, 0f, -6f), 0.5f);
        Tick(15);
        Assert.True(runner.IsStunned);
        var knocked = o.Transform.Position;
        // Starting from z = 2, the runner must have been pushed back between 0.5 and 2.5 units.
        Assert.InRange(knocked.Z, -0.5f, 1.5f);
        Tick(30);
        Assert.False(runner.IsStunned);
        Assert.True(runner.Velocity.Length() < 0.5f);

        runner.ReturnToLastCheckpoint();
        // The return is immediate and exact, with no frame run in between.
        Assert.Equal(new Vector3(0f, 0f, 10f), o.Transform.Position);
    }
}
