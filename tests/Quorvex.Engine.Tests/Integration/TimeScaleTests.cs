/*
 * Checks that a time scale of zero stops physics, particles, trails and animation while audio
 * keeps running in real time, and that motion picks up again afterwards. The scene runs for 20
 * frames first, so there is movement to freeze; the state is then recorded, compared after 60
 * frozen frames, and compared once more after the scale is restored.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class TimeScaleTests : EngineTest
{
    [Fact]
    public void TimeScaleZero_FreezesTheSimulation_ButNotTheSound()
    {
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 10f, 0f);
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<RigidBody>();
        // The half-second lifetime is shorter than the frozen second, so particles that kept
        // ageing would die and change the count.
        var sparks = new SceneObject("sparks").AddComponent<ParticleSystem>(p => { p.RateOverTime = 30f; p.StartLifetime = 0.5f; });
        // The trail's points also last half a second and would vanish if its clock ran on.
        var trail = ball.AddComponent<TrailRenderer>(t => { t.Time = 0.5f; t.MinVertexDistance = 0.001f; });
        var hero = new SceneObject("hero");
        var rig = Humanoid.Build(hero, Color.Blue, Color.Yellow);
        var animator = hero.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
        animator.SetFloat("walkSpeed", 1f);
        // Does not play on awake, so the half-second tone starts only after time has been stopped.
        var speaker = new SceneObject("speaker").AddComponent<AudioSource>(s => { s.Clip = ClipSynth.Tone(300f, 0.5f); s.PlayOnAwake = false; });
        Tick(20);

        Time.TimeScale = 0f;
        speaker.Play();
        var y = ball.Transform.Position.Y;
        var velocity = body.Velocity;
        var particles = sparks.ParticleCount;
        var first = sparks.Particles[0];
        var points = trail.PositionCount;
        var leg = rig.LeftLeg!.LocalRotation;
        Tick(60);

        // Compared without tolerance, since a frozen simulation may not drift at all.
        Assert.Equal(y, ball.Transform.Position.Y);
        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(particles, sparks.ParticleCount);
        Assert.Equal(first.Position, sparks.Particles[0].Position);
        Assert.Equal(points, trail.PositionCount);
        Assert.Equal(leg, rig.LeftLeg!.LocalRotation);
        Assert.False(speaker.IsPlaying); // a second of real time went by

        Time.TimeScale = 1f;
        Tick(3);
        Assert.True(ball.Transform.Position.Y < y);
        // Still falling, so the velocity goes further below the recorded one instead of starting
        // again from zero.
        Assert.True(body.Velocity.Y < velocity.Y);
        Assert.NotEqual(leg, rig.LeftLeg!.LocalRotation);
    }
}
