/*
 * Checks transforms where the maths breaks down: a parent scaled to zero, whose scale has no
 * inverse, and a pitch at or near 90 degrees, where yaw and roll turn about the same axis. The
 * tests ask for finite numbers or an equal rotation, not for exact components.
 */
namespace Quorvex.Engine.Tests.Objects;

[Collection(EngineCollection.Name)]
public sealed class TransformEdgeTests : EngineTest
{
    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    [Fact]
    public void UnderAZeroScaleParent_SettingPositionOrReparenting_GivesNoNaN()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.LocalScale = Vector3.Zero;
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(4, 5, 6);
        // By default the world position is kept, so the local one has to be worked out against a
        // scale of zero.
        child.SetParent(parent);
        Assert.True(IsFinite(child.LocalPosition), $"{child.LocalPosition}");
        child.Position = new Vector3(1, 1, 1);
        Assert.True(IsFinite(child.LocalPosition), $"{child.LocalPosition}");

        // as the parent grows back, the child sits where its local offset puts it
        parent.LocalScale = Vector3.One;
        Assert.True(IsFinite(child.Position));
    }

    [Theory]
    [InlineData(89.9f, 30f, 40f)]
    [InlineData(-89.95f, 200f, 100f)]
    [InlineData(89.99f, 10f, 300f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 30f, 40f)]
    [InlineData(45f, 120f, 200f)]
    public void EulerAngles_NearGimbalLock_GiveBackTheSameRotation(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.Rotation = Angles.FromEuler(x, y, z);
        var euler = t.EulerAngles;
        // At the pole many angle triples describe one rotation, so the rotations are compared;
        // (90, 30, 40) may come back as other numbers and still pass.
        var error = Angles.Between(t.Rotation, Angles.FromEuler(euler));
        Assert.True(error < 0.01f, $"{euler} is {error}° off");
    }
}
