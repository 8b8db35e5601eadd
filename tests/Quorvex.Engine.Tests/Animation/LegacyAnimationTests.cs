/*
 * Checks playback of LegacyAnimation clips: play, queue, speed, loop, stop and automatic start.
 * Move makes a clip that carries the child "Body" from zero to a given point, and Player puts
 * three of them on the parent, each along its own axis, so the child's position tells which clip
 * posed it. The clips last 0.5 s, or 30 ticks.
 */
namespace Quorvex.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class LegacyAnimationTests : EngineTest
{
    /// <summary>
    /// The curve's path is the child's name, so it must match the object made in Player.
    /// </summary>
    private static AnimationClip Move(string name, float length, Vector3 to, AnimationWrapMode wrap = AnimationWrapMode.Once)
        => new AnimationClip(name, wrap).SetCurve("Body", TransformProperty.LocalPosition, new AnimationKey(0f, Vector3.Zero), new AnimationKey(length, to));

    private static (LegacyAnimation Player, Transform Body) Player(bool playAutomatically = false)
    {
        var root = new SceneObject("Prop");
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        var player = root.AddComponent<LegacyAnimation>(a =>
        {
            a.PlayAutomatically = playAutomatically;
            a.Clip = Move("hop", 0.5f, new Vector3(0f, 1f, 0f));
            a.AddClip(Move("slide", 0.5f, new Vector3(2f, 0f, 0f)));
            a.AddClip(Move("spin", 0.5f, new Vector3(0f, 0f, 3f), AnimationWrapMode.Loop));
        });
        return (player, body.Transform);
    }

    [Fact]
    public void Play_SamplesTheClip_UntilItEnds()
    {
        var (player, body) = Player();
        Assert.False(player.IsPlaying());
        Assert.True(player.Play("hop"));
        Assert.True(player.IsPlaying("hop"));
        Tick(15);
        // Fifteen frames are half the clip, so Y is near 0.5; the wide range leaves the easing
        // between the keys open.
        Assert.InRange(body.LocalPosition.Y, 0.3f, 0.7f);
        Tick(20);
        Assert.False(player.IsPlaying());
        // The clip ended five frames ago and the body still holds its last key: ending does not
        // reset the pose, unlike Stop.
        Assert.Equal(1f, body.LocalPosition.Y, 4);
    }

    [Fact]
    public void PlayQueued_StartsAfterTheCurrentClip_OrAtOnceWhenIdle()
    {
        var (player, body) = Player();
        player.PlayQueued("slide");
        Assert.True(player.IsPlaying("slide"));
        player.PlayQueued("hop");
        // Twenty frames are 0.33 s, so the slide is still running; twenty more reach 0.67 s, and
        // the queued hop has taken over.
        Tick(20);
        Assert.True(player.IsPlaying("slide"));
        Tick(20);
        Assert.True(player.IsPlaying("hop"));
        // both clips drive the same position: the hop's pose has replaced the slide's
        Assert.Equal(0f, body.LocalPosition.X, 4);
        Assert.True(body.LocalPosition.Y > 0f);
    }

    [Fact]
    public void Speed_OfAStateAndOfThePlayer_Multiply()
    {
        var (player, _) = Player();
        player["hop"]!.Speed = 2f;
        player.Speed = 0.5f;
        player.Play("hop");
        Tick(15);
        // 0.25 s of frames × 2 × 0.5 gives 0.25 s of clip time.
        Assert.Equal(0.25f, player["hop"]!.Time, 3);
    }

    [Fact]
    public void LoopingClip_KeepsPlaying_AndStopResetsThePose()
    {
        var (player, body) = Player();
        player.Play("spin");
        Tick(100);
        Assert.True(player.IsPlaying("spin"));
        player.Stop();
        Assert.False(player.IsPlaying());
        // At 100 frames the loop is about a third of the way through its fourth cycle, with Z near
        // 1, so zero here comes from Stop and not from the loop's start.
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Fact]
    public void PlayAutomatically_PlaysTheDefaultClip_AndUnknownNamesWarn()
    {
        var (player, _) = Player(playAutomatically: true);
        Assert.True(player.IsPlaying("hop"));
        using var log = Log.Capture();
        Assert.False(player.Play("nope"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        // A failed Play leaves the running clip alone.
        Assert.True(player.IsPlaying("hop"));
    }
}
