/*
 * Checks that SetActive takes an object out of the engine's systems and puts it back with its
 * state intact. The first test gives one object physics, rendering, audio and UI parts and
 * compares each system's counts before, during and after. The second does the same for a walking
 * agent and its destination.
 */
using Quorvex.Engine.Tests.Physics;

namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class ActivationTests : EngineTest
{
    [Fact]
    public void DeactivatingAndReactivatingAnObject_TakesEveryPartOutAndBringsItBack()
    {
        PhysicsScene.Ground();
        var root = new SceneObject("unit");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        root.AddComponent<RigidBody>();
        new SceneObject("hull", root.Transform).AddComponent<BoxCollider>();
        root.AddComponent<MeshRenderer>(m => m.Mesh = Primitives.Get(PrimitiveType.Cube));
        root.AddComponent<AudioSource>(s => { s.Clip = ClipSynth.Tone(300f, 5f); s.Loop = true; });
        var canvas = new SceneObject("hud", root.Transform).AddComponent<Canvas>();
        var backend = (SilentAudioBackend)AudioListener.Backend;
        PhysicsScene.Steps(2);
        Assert.Equal(1, Engine.Physics.BodyCount);
        // The ground is one collider and the hull on the child object is the other. Only the unit
        // has a body, and after deactivation the ground's collider is the one left.
        Assert.Equal(2, Engine.Physics.ColliderCount);
        Assert.Single(backend.Voices);
        Assert.Contains(canvas, UiSystem.Current.Canvases);

        root.SetActive(false);
        PhysicsScene.Steps(2);
        Assert.Equal(0, Engine.Physics.BodyCount);
        Assert.Equal(1, Engine.Physics.ColliderCount);
        Assert.Equal(0, Engine.Rendering.MeshRenderers.Count);
        Assert.Empty(backend.Voices);
        Assert.Empty(UiSystem.Current.Canvases);
        // The full name is needed because Physics alone would mean the test namespace. The sphere
        // sits where the hull was, so an empty result shows that queries no longer find it.
        Assert.Empty(Quorvex.Engine.Physics.OverlapSphere(new Vector3(0f, 2f, 0f), 0.2f));

        root.SetActive(true);
        PhysicsScene.Steps(2);
        Assert.Equal(1, Engine.Physics.BodyCount);
        Assert.Equal(2, Engine.Physics.ColliderCount);
        Assert.Equal(1, Engine.Rendering.MeshRenderers.Count);
        Assert.Single(backend.Voices);
        Assert.Single(UiSystem.Current.Canvases);
        // Enough steps for the unit to fall from about y = 2 and settle with its centre half a
        // cube above the ground.
        PhysicsScene.Steps(100);
        // the body came back as a dynamic body carrying its child collider
        Assert.InRange(root.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void DeactivatedNavAgent_ResumesItsWalk_WhenReactivated()
    {
        new SceneObject("floor").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(20f, 20f));
        NavMesh.Build();
        var agent = new SceneObject("walker").AddComponent<NavAgent>();
        Tick();
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        // Twenty ticks are a third of a second, which stops the agent partway.
        Tick(20);
        var stoppedAt = agent.Transform.Position;
        agent.SceneObject.SetActive(false);
        Tick(20);
        Assert.Equal(stoppedAt, agent.Transform.Position);

        agent.SceneObject.SetActive(true);
        // No new destination is set, so reaching x = 5 shows that the old one outlived the
        // inactive time.
        Tick(300);
        Assert.Equal(5f, agent.Transform.Position.X, 2);
    }
}
