/*
 * Plays scripted finger drags against a physics crate and checks how Behaviour_ObjectDragger
 * picks, moves and releases it in its Kinematic, Force and Joint modes. The constructor sets up
 * the camera and the input script that the tests share; each test then builds a crate at the
 * origin and a dragger, queues a drag and ticks frames to play it. Input has to be queued before
 * the ticks that consume it, and mid-drag state is read before a release is queued.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class ObjectDraggerTests : EngineTest
{
    /// <summary>
    /// Drags start here because the ray through this point hits a crate at the world origin; a
    /// start elsewhere could miss it and pick nothing.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly ScriptedInput _input;

    public ObjectDraggerTests()
    {
        BlocksScene.MainCamera();
        _input = BlocksScene.Fingers();
    }

    /// <summary>
    /// Gravity is off so that the drag alone moves the crate, which the checks for zero Y rely on.
    /// The box is 2 units deep, so its front face is 1 unit nearer the camera than its centre:
    /// depth 9 against depth 10.
    /// </summary>
    private static RigidBody Crate(string tag = SceneObject.Untagged)
    {
        var o = new SceneObject("crate") { Tag = tag };
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 2f));
        return o.AddComponent<RigidBody>(r => r.UseGravity = false);
    }

    private static Behaviour_ObjectDragger Dragger(Behaviour_ObjectDragger.DragMode mode)
        => new SceneObject("dragger").AddComponent<Behaviour_ObjectDragger>(d =>
        {
            d.dragMode = mode;
            d.dragXTo = Vector3.UnitX;
            d.dragYTo = Vector3.UnitY;
        });

    [Fact]
    public void KinematicDrag_MovesTheBodyWithTheFinger_AndLetsItFallOnRelease()
    {
        var crate = Crate();
        var dragger = Dragger(Behaviour_ObjectDragger.DragMode.Kinematic);
        _input.Drag(Centre, Centre + new Vector2(54f, 0f), 6);
        Tick(4);
        Assert.Same(crate.SceneObject, dragger.draggingObject);
        Assert.True(crate.IsKinematic);
        Tick(6);
        // 54 px at a depth of 9 (the crate's front face) is about 0.58 world units
        Assert.InRange(crate.Transform.Position.X, 0.45f, 0.7f);
        Assert.Equal(0f, crate.Transform.Position.Y, 0.01f);
        _input.Release().NextFrame();
        Tick(2);
        Assert.Null(dragger.draggingObject);
        Assert.False(crate.IsKinematic);
    }

    [Fact]
    public void AnObjectWithAnotherTag_IsNotPicked()
    {
        var crate = Crate("Enemy");
        var dragger = Dragger(Behaviour_ObjectDragger.DragMode.Kinematic);
        _input.Drag(Centre, Centre + new Vector2(54f, 0f), 6);
        Tick(8);
        Assert.Null(dragger.draggingObject);
        Assert.Equal(Vector3.Zero, crate.Transform.Position);
    }

    [Fact]
    public void ForceDrag_PushesTheBodyTheFingersWay()
    {
        var crate = Crate();
        var dragger = Dragger(Behaviour_ObjectDragger.DragMode.Force);
        _input.Drag(Centre, Centre + new Vector2(0f, 60f), 6);
        Tick(8);
        Assert.Same(crate.SceneObject, dragger.draggingObject);
        Assert.True(crate.Velocity.Y > 0.1f);
        Assert.Equal(0f, crate.Velocity.X, 0.01f);
    }

    [Fact]
    public void JointDrag_HoldsTheBodyToAnAnchorThatFollowsTheFinger_AndDestroysItOnRelease()
    {
        var crate = Crate();
        var dragger = Dragger(Behaviour_ObjectDragger.DragMode.Joint);
        _input.Drag(Centre, Centre + new Vector2(54f, 0f), 6);
        Tick(2);
        // The joint sits on an anchor object with its own kinematic body, so the finger moves the
        // anchor and physics pulls the crate after it.
        var joint = Assert.IsType<PointJoint>(dragger._joint);
        Assert.Same(crate, joint.ConnectedBody);
        Assert.True(joint.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(0f, joint.Transform.Position.Z, 0.01f);
        Tick(6);
        // the finger's point at the crate's depth (10): 54 px is about 0.65 units
        Assert.Equal(0.65f, joint.Transform.Position.X, 0.05f);
        Assert.True(crate.Transform.Position.X > 0.1f);
        _input.Release().NextFrame();
        Tick(2);
        Assert.Null(dragger._joint);
        Assert.False(joint.IsAlive());
    }

    [Fact]
    public void DisablingMidDrag_LetsTheBodyGo()
    {
        var crate = Crate();
        var dragger = Dragger(Behaviour_ObjectDragger.DragMode.Kinematic);
        _input.Drag(Centre, Centre + new Vector2(54f, 0f), 6);
        Tick(4);
        // No tick follows, so disabling has to release the body at once.
        dragger.Enabled = false;
        Assert.Null(dragger.draggingObject);
        Assert.False(crate.IsKinematic);
    }

    [Fact]
    public void ADraggedObjectDestroyedMidDrag_EndsTheDrag_AndTheNextOneCanBePicked()
    {
        var crate = Crate();
        var dragger = Dragger(Behaviour_ObjectDragger.DragMode.Joint);
        // No release is queued, so the finger stays down after the ten steps. That is why the
        // second crate can be picked later without a new touch.
        _input.Drag(Centre, Centre + new Vector2(54f, 0f), 10);
        Tick(3);
        // Kept in a local because the dragger drops its own reference when the drag ends.
        var joint = dragger._joint;
        SceneObject.Destroy(crate.SceneObject);
        Tick(2);
        Assert.Null(dragger.draggingObject);
        Assert.False(joint.IsAlive());
        var next = Crate();
        Tick(2);
        Assert.Same(next.SceneObject, dragger.draggingObject);
    }
}
