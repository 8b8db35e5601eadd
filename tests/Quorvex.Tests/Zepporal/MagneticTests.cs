/*
 * Tests how Behaviour_Magnetic pushes rigid bodies and lets them go: one force for all without
 * bands, a force chosen by distance with them, and bodies found under a parent target. Magnet
 * builds the bodies and the magnet, runs one frame, then switches the component off, so in the
 * tests that use Push the velocity read back comes from one call made by hand. Those tests hand
 * Push a copy of targetsRbs, because MagneticBehaviour removes released bodies from that list.
 */
namespace Quorvex.Tests.Zepporal;

[Collection(EngineCollection.Name)]
public sealed class MagneticTests : FrameworkTest
{
    private static RigidBody Body(float x)
    {
        var o = new SceneObject($"Body {x}");
        o.Transform.Position = new Vector3(x, 0f, 0f);
        o.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        return o.AddComponent<RigidBody>(rb => rb.UseGravity = false);
    }

    /// <summary>A magnet at the origin over bodies at the given distances along x; it acts only when the test says.</summary>
    private Behaviour_Magnetic Magnet(Action<Behaviour_Magnetic> setUp, params float[] distances)
    {
        var bodies = distances.Select(Body).ToList();
        var magnet = new SceneObject("Magnet").AddComponent<Behaviour_Magnetic>(m =>
        {
            m.targets = [.. bodies.Select(b => b.Transform)];
            setUp(m);
        });
        Tick();
        // Left on, the magnet could act again during the frames that Push runs and blur the result
        // of the single call.
        magnet.Enabled = false;
        return magnet;
    }

    /// <summary>One push by hand, then one physics step: the velocity each body gained, along x.</summary>
    private float[] Push(Behaviour_Magnetic magnet, List<RigidBody> bodies)
    {
        // Clears the speed left by the set-up frame or an earlier Push, so the result holds this
        // push alone.
        foreach (var b in bodies)
            b.Velocity = Vector3.Zero;
        magnet.MagneticBehaviour();
        Tick(2);
        // The order follows the list passed in, released bodies included, so index 3 stays the
        // fourth distance even after a release.
        return [.. bodies.Select(b => b.Velocity.X)];
    }

    [Fact]
    public void WithoutBands_NearAndFarBodiesArePulledEquallyHard()
    {
        var magnet = Magnet(m => m.force = -10f, 1f, 10f);
        var bodies = magnet.targetsRbs.ToList();
        var gained = Push(magnet, bodies);
        Assert.True(gained[0] < 0f, "pulled towards the centre");
        Assert.Equal(gained[0], gained[1], 4);
    }

    [Fact]
    public void Bands_ChooseTheFactorByDistance_AndABodyNoBandReaches_IsReleasedWithTheRestOfTheStep()
    {
        var magnet = Magnet(m =>
        {
            m.isCustomForces = true;
            // The first band whose reach covers the distance wins: 2 gets -20, 5 gets -5, and 9
            // lies beyond both. The body at 4 would get -5, but it stands after the one at 9 on
            // purpose.
            m.customForces = [new CustomForce(3f, -20f), new CustomForce(8f, -5f)];
        }, 2f, 5f, 9f, 4f);
        var bodies = magnet.targetsRbs.ToList();
        var gained = Push(magnet, bodies);
        // A ratio of -20 to -5 is 4 whatever the mass or the step length.
        Assert.Equal(4f, gained[0] / gained[1], 3);
        // the body at 9 units is released, and the one after it gets nothing this step
        Assert.Equal(0f, gained[3]);
        Assert.DoesNotContain(bodies[2], magnet.targetsRbs);
        Assert.DoesNotContain(bodies[2].Transform, magnet.targets);
        Assert.Equal(3, magnet.targetsRbs.Count);

        // With the body at 9 gone, nothing cuts the pass short, so the body at 4 now gets its
        // pull.
        gained = Push(magnet, bodies);
        Assert.True(gained[3] < 0f);
    }

    [Fact]
    public void ABandWithoutForce_ReleasesTheBodiesInsideIt()
    {
        var magnet = Magnet(m =>
        {
            m.isCustomForces = true;
            m.customForces = [new CustomForce(3f, 0f), new CustomForce(8f, -5f)];
        }, 2f, 5f);
        Push(magnet, magnet.targetsRbs.ToList());
        Assert.Single(magnet.targetsRbs);
        // One decimal is enough to tell 5 from 2 and leaves room for the small distance the body
        // has moved.
        Assert.Equal(5f, magnet.targetsRbs[0].Position.X, 1);
    }

    [Fact]
    public void BandsAndTheEllipse_PushOnce()
    {
        var plain = Magnet(m =>
        {
            m.isCustomForces = true;
            m.customForces = [new CustomForce(10f, -8f)];
        }, 3f);
        float once = Push(plain, plain.targetsRbs.ToList())[0];
        // Without a reset, the first body at x = 3 would share its place with the second run's
        // body.
        SceneLoader.ResetAll();
        var elliptic = Magnet(m =>
        {
            m.isCustomForces = true;
            m.customForces = [new CustomForce(10f, -8f)];
            m.isElliptic = true;
            m.ellipse = Vector2.Zero;
        }, 3f);
        Assert.Equal(once, Push(elliptic, elliptic.targetsRbs.ToList())[0], 4);
    }

    [Fact]
    public void ChildBodies_AreFilteredByName_AndReleasingOneDropsItsTarget()
    {
        var parent = new SceneObject("Person");
        var bone = Body(2f);
        bone.SceneObject.Name = "Bone";
        bone.Transform.SetParent(parent.Transform);
        var other = Body(2f);
        other.SceneObject.Name = "Other";
        other.Transform.SetParent(parent.Transform);
        var magnet = new SceneObject("Magnet").AddComponent<Behaviour_Magnetic>(m =>
        {
            m.affectChildsOnly = true;
            m.childFilter = "Bone";
            m.targets = [parent.Transform];
            m.isCustomForces = true;
            // The bone is 2 units away and the band reaches 1, so the push releases it;
            // transformOfRb leads from the bone back to the parent, which is the entry to drop
            // from targets.
            m.customForces = [new CustomForce(1f, -5f)];
        });
        Tick();
        Assert.Equal([bone], magnet.targetsRbs);
        Assert.Same(parent.Transform, magnet.transformOfRb[bone]);
        magnet.MagneticBehaviour();
        Assert.Empty(magnet.targetsRbs);
        Assert.Empty(magnet.targets);
    }
}
