/*
 * Tests small feedback components: legacy animation control and speed, haptics on contact, a local
 * sound and a body held still until it is hit. A set-up delegate fills a component's fields, and a
 * direct call, an enabling or a collision then triggers it. Tests with collisions advance through
 * Steps, the others through Tick. Outcomes are read from the neighbouring engine component or from
 * recorders such as Haptics.Played and Errors.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class AnimationAndFeedbackTests : Blocks2Test
{
    /// <summary>
    /// The keys at 0 and 1 make the clip one second long, which the 70 ticks in the first test
    /// outlast.
    /// </summary>
    private static AnimationClip Clip(string name) => new AnimationClip(name).SetCurve("", TransformProperty.LocalPosition, new AnimationKey(0f, Vector3.Zero), new AnimationKey(1f, Vector3.One));

    private static (LegacyAnimation Animation, Behaviour_LegacyAnimationController Controller) Animated()
    {
        var o = new SceneObject("Animated");
        // Idle is the default clip, so the calls without a name mean idle, and wave is reached by
        // name only. Automatic play is off so that nothing runs before a test asks.
        var animation = o.AddComponent<LegacyAnimation>(a => { a.Clip = Clip("idle"); a.AddClip(Clip("wave")); a.PlayAutomatically = false; });
        return (animation, o.AddComponent<Behaviour_LegacyAnimationController>());
    }

    [Fact]
    public void Play_And_PlayFromName_WaitForWhatPlays_ForcePlayDoesNot()
    {
        var (animation, controller) = Animated();
        Tick();
        controller.PlayFromName("wave");
        Assert.True(animation.IsPlaying("wave"));
        controller.Play();
        Assert.True(animation.IsPlaying("wave"));
        controller.ForcePlay();
        Assert.True(animation.IsPlaying("idle"));
        controller.PlayFromName("wave");
        Assert.True(animation.IsPlaying("idle"));
        // The request for wave made while idle ran is kept, not dropped: once idle ends, wave
        // starts without a further call.
        Tick(70);
        Assert.True(animation.IsPlaying("wave"));
        controller.ForcePlayFromName("idle");
        Assert.True(animation.IsPlaying("idle"));
    }

    [Fact]
    public void PlayingANullClipName_IsLogged_AndLeavesWhatPlays()
    {
        var (animation, controller) = Animated();
        Tick();
        controller.ForcePlay();
        // Capturing starts after the set-up, so the two errors counted can come only from the two
        // null calls; idle is already running to show that neither call stops it.
        using var log = Log.Capture();

        controller.PlayFromName(null);
        controller.ForcePlayFromName(null);

        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        Assert.True(animation.IsPlaying("idle"));
    }

    [Fact]
    public void CustomAnimationSpeed_SetsTheDefaultClipsSpeed_AtStartAndOnEnabling()
    {
        var (animation, _) = Animated();
        var speed = animation.SceneObject.AddComponent<Behaviour_CustomAnimationSpeed>(s => s._customSpeed = 2.5f);
        Tick();
        Assert.Equal(2.5f, animation.DefaultState!.Speed);
        // The value changes before the switch off and on, so that the enabling has something new
        // to apply.
        speed.customSpeed = 0.5f;
        speed.Enabled = false;
        speed.Enabled = true;
        Assert.Equal(0.5f, animation.DefaultState.Speed);
    }

    private void DropOn(SceneObject ground, string tag, float x)
    {
        // The drop starts 1.2 above the ground's centre, which is 0.7 above the top of a box one
        // unit high; 25 steps let the ball land before the next one is made.
        Ball("Ball " + x, new Vector3(x, ground.Transform.Position.Y + 1.2f, 0f), tag);
        Steps(25);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void HapticCollision_VibratesOnMatchingContacts_OnceWithTriggerOnce(bool once, int expected)
    {
        var ground = Box("Ground", Vector3.Zero, new Vector3(10f, 1f, 4f));
        ground.AddComponent<Behaviour_HapticColiision>(h => { h.triggerOnce = once; h._tag = "Player"; h.hapticType = HapticType.HeavyImpact; });
        // The drops are 3 units apart so that no ball lands on another. Two of the three carry the
        // tag, hence 2 pulses, or 1 when only the first may trigger.
        DropOn(ground, "Player", -3f);
        DropOn(ground, "Untagged", 0f);
        DropOn(ground, "Player", 3f);
        Assert.Equal(expected, Haptics.Played.Count(h => h == HapticType.HeavyImpact));
    }

    [Fact]
    public void LocalSoundTrigger_PlaysTheNamedSoundOnItsSource()
    {
        new SceneObject("Audio").AddComponent<Manager_Audio>(m => m.audios = [new Audio { _name = "Pop", clip = ClipSynth.ForName("Pop") }]);
        var speaker = new SceneObject("Speaker");
        var source = speaker.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        var trigger = speaker.AddComponent<Behaviour_LocalSoundTrigger>(t => { t._localAudioSource = source; t._globalSoundName = "Pop"; });
        Tick();
        trigger.PlayLocalSound();
        Assert.True(source.IsPlaying);
        // The manager supplies the clip by name, but its own source has to stay silent.
        Assert.False(Manager_Audio.instance!.Source.IsPlaying);
    }

    [Fact]
    public void LocalSoundTrigger_WithoutASource_ReportsItAsTheAudioManagerDoes()
    {
        new SceneObject("Audio").AddComponent<Manager_Audio>();
        var trigger = new SceneObject("Speaker").AddComponent<Behaviour_LocalSoundTrigger>(t => t._globalSoundName = "Pop");
        Tick();
        trigger.PlayLocalSound();
        // The text is compared word for word, so rewording the component's message breaks this
        // test.
        Assert.Contains("Local Audio Source não especificado/encontrado.", Errors);
    }

    [Fact]
    public void WaitCollision_HoldsTheBody_UntilATaggedHit_ThenFreesItWithAKick()
    {
        var crate = Ball("Crate", new Vector3(0f, 5f, 0f));
        crate.Constraints = RigidBodyConstraints.FreezeAll;
        crate.SceneObject.AddComponent<Behaviour_WaitCollision2EnableRGBD>(w => { w._tag = "Player"; w.onEnableEjectForce = new Vector3(0f, 0f, 2000f); });
        var stone = Ball("Stone", new Vector3(-3f, 5f, 0f), gravity: false);
        // At 10 units a second the stone covers the 3 units within 0.3 s, or 15 steps of 0.02 s,
        // so 30 steps include the hit. It has no matching tag and must leave the crate frozen.
        stone.Velocity = new Vector3(10f, 0f, 0f);
        Steps(30);
        Assert.Equal(RigidBodyConstraints.FreezeAll, crate.Constraints);
        Assert.Equal(5f, crate.Transform.Position.Y, 3);

        var player = Ball("Player", new Vector3(0f, 5f, -3f), "Player", gravity: false);
        player.Velocity = new Vector3(0f, 0f, 10f);
        Steps(30);
        Assert.Equal(RigidBodyConstraints.None, crate.Constraints);
        // The kick points along z, so the lower height comes from gravity, which acts again once
        // the constraints are gone.
        Assert.True(crate.Transform.Position.Y < 4.9f);
    }
}
