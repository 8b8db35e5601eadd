/*
 * Checks that physics components copied by SceneObject.Instantiate get bodies, colliders, joints
 * and motion of their own. Most tests build an original, step the world so that it is simulated,
 * copy it, then destroy the original before stepping on, so a copy still leaning on the original's
 * state would fail. Body and collider counts of the shared Engine.Physics world show what has
 * joined or left it. Steps must run before the counts are read, as the tests look at the world
 * after a step.
 */
using Quorvex.Engine.Tests.Physics;

namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class PhysicsCopyTests : EngineTest
{
    /// <summary>A falling body with a child collider and a child trigger, tied to the world by a joint-free rig.</summary>
    private static SceneObject Crate(SceneObject? under = null)
    {
        // Under a parent the crate becomes part of that object's tree, which lets a template hold
        // it without it going live.
        var root = under is null ? new SceneObject("crate") : new SceneObject("crate", under.Transform);
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        root.AddComponent<RigidBody>();
        root.AddComponent<CallbackRecorder>();
        var shell = new SceneObject("shell", root.Transform);
        shell.AddComponent<BoxCollider>();
        var sensor = new SceneObject("sensor", root.Transform);
        // The trigger reaches 1.5 units from the crate's centre, so it touches the ground before
        // and while the shell rests on it.
        sensor.AddComponent<SphereCollider>(s => { s.Radius = 1.5f; s.IsTrigger = true; });
        return root;
    }

    [Fact]
    public void CopyOfABodyWithChildColliders_SimulatesOnItsOwn_AfterTheOriginalIsDestroyed()
    {
        PhysicsScene.Ground();
        var original = Crate();
        PhysicsScene.Steps(2);
        var world = Engine.Physics;
        Assert.Equal(1, world.BodyCount);

        var copy = SceneObject.Instantiate(original, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        SceneObject.Destroy(original);
        PhysicsScene.Steps(2);
        // One body was there before and one is there now: the copy's has come in and the destroyed
        // original's has gone.
        Assert.Equal(1, world.BodyCount);
        Assert.Equal(3, world.ColliderCount); // ground, shell, sensor

        PhysicsScene.Steps(100);
        // The crate starts at height 3 and must come to rest on its shell near 0.5; a copy without
        // its child collider would fall through.
        Assert.InRange(copy.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Equal(5f, copy.Transform.Position.X, 2);
        // The recorder sits on the root, so contacts of the child shell and overlaps of the child
        // sensor must both be reported to the body's object.
        var calls = copy.GetComponent<CallbackRecorder>()!.Calls;
        Assert.Contains("ContactEnter:ground", calls);
        Assert.Contains("TriggerEnter:ground", calls);
    }

    [Fact]
    public void CopiesOfATemplate_JoinTheWorldOnlyOnceLive()
    {
        var template = Template.Create("pool");
        Crate(template);
        PhysicsScene.Steps(1);
        // A template's parts stay out of the world even after a step, although the crate under it
        // has a body and two colliders.
        Assert.Equal(0, Engine.Physics.BodyCount);
        Assert.Equal(0, Engine.Physics.ColliderCount);

        var a = SceneObject.Instantiate(template, new Vector3(-3f, 0f, 0f), Quaternion.Identity);
        var b = SceneObject.Instantiate(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        PhysicsScene.Steps(2);
        Assert.Equal(2, Engine.Physics.BodyCount);
        // Two copies with a shell and a sensor each make 4; this test adds no ground.
        Assert.Equal(4, Engine.Physics.ColliderCount);
        // The crate child starts at height 3, so any lower position shows that its body is being
        // simulated.
        Assert.True(a.Transform.Find("crate")!.Position.Y < 3f);

        SceneObject.Destroy(a);
        PhysicsScene.Steps(2);
        Assert.Equal(1, Engine.Physics.BodyCount);
        Assert.Equal(2, Engine.Physics.ColliderCount);
        Assert.True(b.Transform.Find("crate")!.Position.Y < 3f);
    }

    [Fact]
    public void CopyOfAJointedBody_HangsFromItsOwnJoint()
    {
        var original = new SceneObject("pendulum");
        original.Transform.Position = new Vector3(0f, 5f, 0f);
        original.AddComponent<SphereCollider>();
        original.AddComponent<RigidBody>();
        // No other body is named here, and the joint holds the sphere at its starting height of 5.
        original.AddComponent<FixedJoint>();
        PhysicsScene.Steps(5);
        Assert.Equal(5f, original.Transform.Position.Y, 1);

        var copy = SceneObject.Instantiate(original, new Vector3(3f, 5f, 0f), Quaternion.Identity);
        SceneObject.Destroy(original);
        // Without a joint of its own the copy would drop from 5 during these steps.
        PhysicsScene.Steps(50);
        Assert.Equal(5f, copy.Transform.Position.Y, 1);
        Assert.Equal(3f, copy.Transform.Position.X, 1);
    }

    [Fact]
    public void CopyOfACharacterMover_MovesItsOwnCapsule()
    {
        PhysicsScene.Ground();
        var original = new SceneObject("hero");
        original.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var mover = original.AddComponent<CharacterMover>();
        PhysicsScene.Steps(1);
        // Moving down from 1.5 brings the original towards the floor, and the copy then starts
        // from the height it reached.
        mover.Move(new Vector3(0f, -1f, 0f));
        var copy = SceneObject.Instantiate(mover, mover.Transform.Position + new Vector3(4f, 0f, 0f), Quaternion.Identity);
        SceneObject.Destroy(original);
        PhysicsScene.Steps(2);

        // The small downward part presses the capsule against the floor, so that IsGrounded can be
        // true after the move.
        copy.Move(new Vector3(1f, -0.1f, 0f));
        // The original stood at X 0, the copy was placed 4 further along and moved by 1, which
        // gives 5.
        Assert.Equal(5f, copy.Transform.Position.X, 2);
        Assert.True(copy.IsGrounded);
        // The two are the ground and the copy's capsule; a third would be the destroyed
        // original's.
        Assert.Equal(2, Engine.Physics.ColliderCount);
        // The query looks where the copy stands after Move, so a capsule left at the spawn point
        // would be missed.
        Assert.Contains(copy, Quorvex.Engine.Physics.OverlapSphere(copy.Transform.Position, 0.1f));
    }

    [Fact]
    public void CharacterMover_SpawnedWithItsFeetOnTheFloor_Walks()
    {
        PhysicsScene.Ground();
        var hero = new SceneObject("hero");
        // Raising the centre by 1 puts the object's origin at the feet, so at height 0 the capsule
        // begins right at the floor.
        hero.AddComponent<CharacterMover>(m => m.Center = new Vector3(0f, 1f, 0f));
        PhysicsScene.Steps(1);

        hero.GetComponent<CharacterMover>()!.Move(new Vector3(1f, -0.1f, 0f));
        Assert.Equal(1f, hero.Transform.Position.X, 2);
        // The floor must neither block the walk nor let the capsule sink, and at most 0.05 of lift
        // is accepted.
        Assert.InRange(hero.Transform.Position.Y, 0f, 0.05f);
        Assert.True(hero.GetComponent<CharacterMover>()!.IsGrounded);
    }

    [Fact]
    public void CopyOfALiveBody_StartsWithTheOriginalsMotionNow_NotAStaleOne()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.5f, 0f), gravity: false);
        ball.Drag = 5f;
        ball.Velocity = new Vector3(10f, 0f, 0f);
        // Drag wears the speed of 10 down to almost nothing, so a copy that took the velocity set
        // earlier would be easy to tell from one that takes the present one.
        PhysicsScene.Steps(200);
        Assert.True(ball.Velocity.Length() < 0.1f);

        // forces pushed this frame belong to the original's next step
        ball.AddForce(new Vector3(0f, 0f, 500f));
        var copy = SceneObject.Instantiate(ball, new Vector3(0f, 0.5f, 5f), Quaternion.Identity);
        Assert.True(copy.Velocity.Length() < 0.1f);
        PhysicsScene.Steps(2);
        // Had the pending force been copied too, this step would have sent the copy along Z as it
        // does the ball.
        Assert.True(copy.Velocity.Length() < 0.1f, $"copy moves at {copy.Velocity}");
        Assert.True(ball.Velocity.Z > 1f);
    }

    [Fact]
    public void CopyOfATemplateBody_KeepsItsAuthoredVelocity()
    {
        var template = Template.Create("bullet");
        template.AddComponent<SphereCollider>();
        template.AddComponent<RigidBody>(r => { r.UseGravity = false; r.Velocity = new Vector3(0f, 0f, 20f); });
        // The template has never been stepped, so the velocity has to come from the value set on
        // the component. Gravity is off and 20 must survive two steps.
        var copy = SceneObject.Instantiate(template).GetComponent<RigidBody>()!;
        PhysicsScene.Steps(2);
        Assert.Equal(20f, copy.Velocity.Z, 2);
    }
}
