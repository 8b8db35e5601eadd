/*
 * Checks particle systems, trails and lines through the engine's own frame loop: each test builds
 * a scene object, sets its component up, steps frames with Tick and reads counts and positions
 * back. The expected numbers rest on a tick of about 1/60 s, as 60 particles a second give about
 * 30 after 30 ticks. Effects only age and emit as ticks pass, so the order of set-up, Tick and
 * assertion matters. Burst supplies the system for the tests that need a fixed number of
 * particles.
 */
namespace Quorvex.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class EffectTests : EngineTest
{
    /// <summary>
    /// With RateOverTime at zero the single burst at time 0 is the only automatic source, so
    /// ParticleCount equals count until lifetimes run out. The system is already playing when it is
    /// returned, but the burst comes out in the next Tick, which leaves room to move the object
    /// first.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime, bool loop = false)
    {
        var o = new SceneObject("Sparks");
        return o.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = loop;
            p.Duration = 1f;
            p.RateOverTime = 0f;
            p.StartLifetime = lifetime;
            p.Bursts.Add(new ParticleBurst(0f, count));
        });
    }

    [Fact]
    public void Burst_RisesThenFallsToZero_AndTheSystemStops()
    {
        var p = Burst(30, 0.5f);
        Assert.True(p.IsPlaying);
        Tick();
        Assert.Equal(30, p.ParticleCount);
        // After 21 ticks about 0.35 s have passed, short of the 0.5 s lifetime; after 41 ticks,
        // about 0.68 s, all 30 are dead. The system plays on until its 1 s Duration has passed
        // too, hence the last 30 ticks.
        Tick(20);
        Assert.Equal(30, p.ParticleCount);
        Tick(20);
        Assert.Equal(0, p.ParticleCount);
        Tick(30);
        Assert.False(p.IsPlaying);
        Assert.False(p.IsAlive);
    }

    [Fact]
    public void Rate_EmitsOverTime_AndStopLetsTheLivingFinish()
    {
        var o = new SceneObject("Smoke");
        var p = o.AddComponent<ParticleSystem>(s =>
        {
            s.RateOverTime = 60f;
            s.StartLifetime = 0.5f;
            s.GravityModifier = 1f;
            s.StartColor = Color.White;
            s.EndColor = Color.Black.WithAlpha(0f);
        });
        Tick(30);
        // 60 a second for half a second is 30, and the lifetime is also half a second, so the
        // range allows for one being born or dying at the edge.
        Assert.InRange(p.ParticleCount, 28, 31);
        foreach (var particle in p.Particles)
        {
            Assert.True(particle.RemainingLifetime > 0f && particle.RemainingLifetime <= 0.5f);
            // Age runs from 0 to 1 over the lifetime, and alpha fades from 1 to 0 with it: at Age
            // 0.25 alpha is 0.75.
            Assert.Equal(1f - particle.Age, particle.Color.A, 3);
        }
        p.Stop();
        Assert.False(p.IsPlaying);
        Tick();
        Assert.True(p.ParticleCount > 0);
        Tick(40);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void StopActionDestroy_RemovesTheObject_OnceTheLastParticleDies()
    {
        var p = Burst(5, 0.2f);
        p.StopAction = ParticleStopAction.Destroy;
        // The particles die after 0.2 s, but at 0.5 s the object must still be there because the 1
        // s Duration is not over. The next 40 ticks go past it.
        Tick(30);
        Assert.True(p.SceneObject.IsAlive());
        Tick(40);
        Assert.False(p.SceneObject.IsAlive());
    }

    [Fact]
    public void StopActionDisable_SwitchesTheObjectOff_WithoutDisturbingOtherSystems()
    {
        var first = Burst(3, 0.1f);
        first.StopAction = ParticleStopAction.Disable;
        var second = Burst(3, 0.1f);
        second.StopAction = ParticleStopAction.Disable;
        // The first two end in the same tick, so two objects switch off within one frame while
        // this looping one has to carry on.
        var steady = Burst(3, 5f, loop: true);
        using var log = Log.Capture();
        Tick(90);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.True(steady.IsPlaying);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ABurstDestroyedMidFlight_GivesItsBufferBack_WithoutTouchingTheLivingOnes()
    {
        // the destroyed system's buffer goes to the next one that plays: the survivor's particles stay its own
        var gone = Burst(40, 5f);
        var kept = Burst(40, 5f);
        // The move has to come before the first Tick, when the burst is born; in world space the
        // particles then stay near x = 100 whatever the object does.
        kept.Transform.Position = new Vector3(100f, 0f, 0f);
        kept.SimulationSpace = SimulationSpace.World;
        Tick();
        var before = kept.Particles.ToArray();
        SceneObject.Destroy(gone.SceneObject);
        Tick();
        Assert.Equal(0, gone.ParticleCount);
        var next = Burst(40, 5f);
        next.Transform.Position = new Vector3(-100f, 0f, 0f);
        next.SimulationSpace = SimulationSpace.World;
        Tick();
        Assert.Equal(40, next.ParticleCount);
        Assert.Equal(40, kept.ParticleCount);
        // The two bursts start at x = 100 and x = -100, so a limit of 50 leaves room for spread
        // and still shows any particle that landed in the wrong buffer.
        Assert.All(kept.Particles.ToArray(), p => Assert.True(p.Position.X > 50f, "a survivor's particle stays where it was born"));
        Assert.All(next.Particles.ToArray(), p => Assert.True(p.Position.X < -50f, "the new burst's particles are its own"));
        Assert.Equal(before.Length, kept.ParticleCount);
    }

    [Fact]
    public void Emit_AddsParticlesWithoutPlaying_AndClearEmptiesThem()
    {
        var p = Burst(0, 1f);
        p.PlayOnAwake = false;
        // Burst returns a playing system, so it is stopped here to show that Emit works on one at
        // rest.
        p.Stop();
        p.Emit(12);
        Assert.Equal(12, p.ParticleCount);
        Tick();
        Assert.Equal(12, p.ParticleCount);
        p.Clear();
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void Trail_KeepsOnlyPointsYoungerThanItsTime()
    {
        var o = new SceneObject("Comet");
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.MinVertexDistance = 0.01f;
        // Each step of 0.1 is longer than MinVertexDistance, so every tick leaves a point; 0.25 s
        // at 60 ticks a second keeps about 15 of them.
        for (int i = 0; i < 60; i++)
        {
            o.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
            Tick();
        }
        Assert.InRange(trail.PositionCount, 14, 17);
        // Points run from oldest to newest, so the last one is where the object is now.
        Assert.Equal(o.Transform.Position, trail.Points[^1].Position);
        Assert.All(trail.Points, p => Assert.True(Time.TimeSinceStart - p.Time <= 0.25f));
        trail.Emitting = false;
        // 20 ticks are about 0.33 s, longer than Time, so the remaining points age out with none
        // added.
        Tick(20);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Trail_AddsNoPoint_WhileStill()
    {
        var trail = new SceneObject("Still").AddComponent<TrailRenderer>();
        Tick(10);
        Assert.Equal(1, trail.PositionCount);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Line_ResizesAndConvertsLocalPoints()
    {
        var o = new SceneObject("Line");
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        var line = o.AddComponent<LineRenderer>();
        // The count is set first so that index 2 exists.
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(5f, 0f, 0f));
        Assert.Equal(new Vector3(5f, 0f, 0f), line.GetWorldPosition(2));
        line.UseWorldSpace = false;
        // The same stored point now counts as local, so the object's height of 1 is added to it.
        Assert.Equal(new Vector3(5f, 1f, 0f), line.GetWorldPosition(2));
        line.PositionCount = 1;
        Assert.Single(line.Positions);
        Assert.Equal(1, Engine.Rendering.Lines.Count);
    }
}
