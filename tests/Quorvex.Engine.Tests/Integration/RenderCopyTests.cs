/*
 * Checks that copies of trails, particle systems, cameras, lights, renderers and animated figures
 * run on state of their own. The Engine.Rendering lists are the shared state watched here: a live,
 * active component should be listed once, and drop out when its object is destroyed. Copies are
 * placed far from their originals, or the originals are destroyed, so that anything still shared
 * shows up as a wrong position or count.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class RenderCopyTests : EngineTest
{
    [Fact]
    public void CopyOfAMovingTrail_StartsItsOwnTrail_AtItsOwnPlace()
    {
        var rocket = new SceneObject("rocket");
        var trail = rocket.AddComponent<TrailRenderer>(t => t.MinVertexDistance = 0.01f);
        for (int i = 0; i < 10; i++)
        {
            rocket.Transform.Position = new Vector3(i, 0f, 0f);
            Tick();
        }
        // Each frame moves the rocket a whole unit, far over the 0.01 minimum, so points build up
        // along X.
        Assert.True(trail.PositionCount > 5);

        var copy = SceneObject.Instantiate(trail, new Vector3(0f, 50f, 0f), Quaternion.Identity);
        Tick();
        // A copy that inherited the points would have more than five, starting at height 0.
        Assert.Equal(1, copy.PositionCount);
        Assert.Equal(new Vector3(0f, 50f, 0f), copy.GetPosition(0));
        Assert.True(Engine.Rendering.Trails.Contains(copy));
    }

    [Fact]
    public void CopyOfAPlayingParticleSystem_PlaysOnItsOwn_AndOutlivesTheOriginal()
    {
        var fountain = new SceneObject("fountain").AddComponent<ParticleSystem>(p =>
        {
            p.SimulationSpace = SimulationSpace.World;
            p.RateOverTime = 60f;
            p.StartLifetime = 1f;
        });
        Tick(30);
        // At 60 a second, half a second gives about 30 particles, none yet past its one-second
        // life.
        Assert.True(fountain.ParticleCount > 10);

        var copy = SceneObject.Instantiate(fountain, new Vector3(0f, 50f, 0f), Quaternion.Identity);
        // Checked before any frame runs, so the original's particles must not have come along with
        // the copy.
        Assert.Equal(0, copy.ParticleCount);
        SceneObject.Destroy(fountain.SceneObject);
        Tick(30);
        Assert.True(copy.IsPlaying);
        // Half a second at 60 a second again gives about 30; the range allows for some slack in
        // when emission starts.
        Assert.InRange(copy.ParticleCount, 10, 40);
        // The original emitted near height 0 and the copy near 50, so 40 separates particles born
        // at the one from those born at the other.
        foreach (var p in copy.Particles)
            Assert.True(copy.WorldPosition(p).Y > 40f);
        Assert.Single(Engine.Rendering.ParticleSystems.AsSpan().ToArray());
    }

    [Fact]
    public void CopiesOfACameraRig_AndLights_AreListedOnceEach_AndLeaveWithTheirObjects()
    {
        var template = Template.Create("rig");
        template.AddComponent<Camera>();
        template.AddComponent<Light>();
        template.AddComponent<LineRenderer>();
        template.AddComponent<MeshRenderer>(m => m.SharedMaterial = new Material());
        // The virtual camera sits on a child, so the copies must list components from the whole
        // tree and not just from the root.
        new SceneObject("vcam", template.Transform).AddComponent<VirtualCamera>();
        Tick();
        // The frame has run and still no camera is listed, since a template is not live.
        Assert.Empty(Engine.Rendering.Cameras);

        var a = SceneObject.Instantiate(template);
        var b = SceneObject.Instantiate(template);
        Tick();
        Assert.Equal(2, Engine.Rendering.Cameras.Count);
        Assert.Equal(2, Engine.Rendering.Lights.Count);
        Assert.Equal(2, Engine.Rendering.Lines.Count);
        Assert.Equal(2, Engine.Rendering.MeshRenderers.Count);
        Assert.Equal(2, Engine.Rendering.VirtualCameras.Count);

        // a copy's own material is its own; the shared one stays shared
        var ma = a.GetComponent<MeshRenderer>()!;
        var mb = b.GetComponent<MeshRenderer>()!;
        Assert.Same(ma.SharedMaterial, mb.SharedMaterial);
        ma.Material.Color = Color.Red;
        Assert.NotEqual(Color.Red, mb.SharedMaterial!.Color);
        // Asking for Material on both renderers must give two instances, although both still came
        // from one shared material.
        Assert.NotSame(ma.Material, mb.Material);

        SceneObject.Destroy(a);
        Tick();
        Assert.Single(Engine.Rendering.Cameras);
        // Being the same object as b's camera matters here: a count of one would also pass if the
        // wrong camera had been removed.
        Assert.Same(b.GetComponent<Camera>(), Engine.Rendering.Cameras[0]);
        Assert.Equal(1, Engine.Rendering.Lights.Count);
        Assert.Single(Engine.Rendering.VirtualCameras);
        Assert.True(b.GetComponent<Camera>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void CopyOfAnAnimatedFigure_PosesItsOwnRig()
    {
        var hero = new SceneObject("hero");
        Humanoid.Build(hero, Color.Blue, Color.Yellow);
        var animator = hero.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
        animator.SetFloat("walkSpeed", 1f);
        Tick(10);

        var copy = SceneObject.Instantiate(animator, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        // The copy's speed is changed so that the later read of 1 from the original shows that the
        // two do not share parameters.
        copy.SetFloat("walkSpeed", 0f);
        SceneObject.Destroy(hero);
        Assert.NotSame(animator.Rig, copy.Rig);
        Assert.Equal(1f, animator.GetFloat("walkSpeed"));
        // Taken from the copy's rig after the hero is destroyed, so a rig still pointing at the
        // hero's limbs would not move here.
        var leg = copy.Rig!.LeftLeg!;
        var before = leg.LocalRotation;
        Tick(60);
        Assert.True(copy.Rig!.Transform.IsChildOf(copy.Transform));
        // A changed leg rotation after 60 frames shows that the copy's animator is posing its own
        // limbs.
        Assert.NotEqual(before, leg.LocalRotation);
    }

    [Fact]
    public void CopyOfAListedRenderer_UnderAnInactiveParent_IsNeitherListedNorActive()
    {
        var lamp = new SceneObject("lamp");
        var renderer = lamp.AddComponent<MeshRenderer>();
        var light = lamp.AddComponent<Light>();
        var camera = lamp.AddComponent<Camera>();
        var shelf = new SceneObject("shelf");
        shelf.SetActive(false);
        Assert.True(renderer.IsActiveAndEnabled);

        // The lamp is active and listed when copied, so this state must not carry over to a copy
        // whose parent is inactive.
        var copy = SceneObject.Instantiate(lamp, shelf.Transform);
        Assert.False(copy.GetComponent<MeshRenderer>()!.IsActiveAndEnabled);
        Assert.False(copy.GetComponent<Light>()!.IsActiveAndEnabled);
        Assert.False(copy.GetComponent<Camera>()!.IsActiveAndEnabled);
        // The one renderer listed is the lamp's own.
        Assert.Equal(1, Engine.Rendering.MeshRenderers.Count);
        Assert.Single(Engine.Rendering.Cameras);

        // No frame runs after this: activating the parent must enable the copy and list its
        // components at once.
        shelf.SetActive(true);
        Assert.True(copy.GetComponent<MeshRenderer>()!.IsActiveAndEnabled);
        Assert.Equal(2, Engine.Rendering.MeshRenderers.Count);
        Assert.Equal(2, Engine.Rendering.Lights.Count);
        Assert.Equal(2, Engine.Rendering.Cameras.Count);
        Assert.True(light.IsActiveAndEnabled);
    }
}
