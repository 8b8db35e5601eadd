/*
 * Checks that LegacyAnimation calls the methods named by a clip's events at the right frame, in
 * time order and once per pass. Player puts the animation and a Listener on one object, and the
 * Listener records each call with its frame number. A tick is 1/60 s unless a test passes its own
 * step.
 */
namespace Quorvex.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimationEventTests : EngineTest
{
    /// <summary>
    /// Events find these methods by name, so renaming one breaks the strings given to AddEvent.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<(string Call, int Frame)> Calls = [];

        public void Launch() => Calls.Add(("Launch", Time.FrameCount));

        public void Done() => Calls.Add(("Done", Time.FrameCount));

        public void Switch()
        {
            Calls.Add(("Switch", Time.FrameCount));
            GetComponent<LegacyAnimation>()!.Play("other");
        }
    }

    private static (LegacyAnimation Player, Listener Listener) Player(AnimationClip clip)
    {
        var o = new SceneObject("Gun");
        var listener = o.AddComponent<Listener>();
        var player = o.AddComponent<LegacyAnimation>(a =>
        {
            a.PlayAutomatically = false;
            a.Clip = clip;
            a.AddClip(new AnimationClip("other") { Length = 1f });
        });
        return (player, listener);
    }

    [Fact]
    public void Events_FireOnceEach_WhenTheClipPassesTheirTime_IncludingTheStartAndTheEnd()
    {
        // Added out of time order on purpose: the calls must follow the events' times, not the
        // order of adding.
        var clip = new AnimationClip("shot") { Length = 0.5f }.AddEvent(0.24f, "Launch").AddEvent(0f, "Launch").AddEvent(0.5f, "Done");
        var (player, listener) = Player(clip);
        player.Play();
        int start = Time.FrameCount;
        Tick(40);
        Assert.Equal(["Launch", "Launch", "Done"], listener.Calls.Select(c => c.Call));
        // frame 1 passes 0, frame 15 passes 0.24, the clip ends at frame 30
        Assert.Equal([start + 1, start + 15, start + 30], listener.Calls.Select(c => c.Frame));
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void ALoopingClip_FiresItsEventsEveryCycle_AndABigStepFiresEveryPassedEvent()
    {
        var clip = new AnimationClip("idle", AnimationWrapMode.Loop) { Length = 0.125f }.AddEvent(0.05f, "Launch");
        var (player, listener) = Player(clip);
        player.Play();
        // One second is eight cycles of 0.125 s; the eighth event falls at 0.925 s and the ninth
        // only at 1.05 s.
        Tick(60);
        Assert.Equal(8, listener.Calls.Count);
        // one long frame passes three cycles' events: at 1.05, 1.175 and 1.3 s
        Tick(1, deltaTime: 0.32f);
        Assert.Equal(11, listener.Calls.Count);
    }

    [Fact]
    public void AReceiverThatStartsAnotherClip_StopsTheRestOfThisClipsEvents_AndAnUnansweredEventWarnsOnce()
    {
        // Switch and Launch share the time 0.1, so Launch is dropped only if the switch takes
        // effect between two events of the same step.
        var clip = new AnimationClip("shot") { Length = 0.5f }.AddEvent(0.1f, "Switch").AddEvent(0.1f, "Launch").AddEvent(0.2f, "Missing");
        var (player, listener) = Player(clip);
        using var logs = Log.Capture();
        player.Play();
        Tick(20);
        Assert.Equal(["Switch"], listener.Calls.Select(c => c.Call));
        Assert.True(player.IsPlaying("other"));
        // Twenty frames are 0.33 s, past Missing's 0.2 s, yet nothing is logged because its clip
        // was replaced at 0.1 s.
        Assert.Empty(logs.Entries);

        var quiet = new AnimationClip("quiet") { Length = 0.5f }.AddEvent(0.1f, "Missing");
        player.AddClip(quiet);
        player.Play("quiet");
        Tick(40);
        // The second run passes the unanswered event again, and the count below must still be one.
        player.Play("quiet");
        Tick(40);
        Assert.Single(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Missing'"));
    }
}
