/*
 * Checks how transforms combine along a parent chain, how rotations convert to and from angles in
 * degrees, and how components and children are looked up through the hierarchy. The pose tests
 * build fresh scene objects, set local or world values and compare the derived ones through Near,
 * which allows for float rounding. The lookup tests use a root, mid and leaf chain, with Marker as
 * the component to find.
 */
namespace Quorvex.Engine.Tests.Objects;

[Collection(EngineCollection.Name)]
public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// The bound is a distance, not a per-component limit. Angle tests pass a looser 0.05, as their
    /// vectors hold degrees.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_FollowsParentPositionRotationAndScale()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Angles.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        // The local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0), then moved by the parent's (10, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        // The child's own position maps to its local origin, so only the added (0, 0, 1) is left.
        Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.Position + Vector3.Zero) + new Vector3(0, 0, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetPositionAndRotation_GivesTheTwoSettersPose_InOneChange(bool parented)
    {
        Transform Make(string name)
        {
            var t = new SceneObject(name).Transform;
            if (parented)
            {
                var parent = new SceneObject(name + " parent").Transform;
                parent.Position = new Vector3(3, -1, 2);
                parent.Rotation = Angles.FromEuler(10, 70, -20);
                parent.LocalScale = new Vector3(2, 1, 0.5f);
                t.SetParent(parent);
            }
            return t;
        }
        var position = new Vector3(1, 2, 3);
        var rotation = Angles.FromEuler(30, -40, 15);
        var apart = Make("apart");
        apart.Position = position;
        apart.Rotation = rotation;
        var together = Make("together");
        // Read after Make, so that the combined call alone is counted.
        int version = together.Version;
        together.SetPositionAndRotation(position, rotation);

        Assert.Equal(version + 1, together.Version);
        // Compared exactly, not through Near: the combined call has to reach the very same floats
        // as position and then rotation, also under a turned and unevenly scaled parent.
        Assert.Equal(apart.LocalPosition, together.LocalPosition);
        Assert.Equal(apart.LocalRotation, together.LocalRotation);
        Near(position, together.Position);
    }

    [Fact]
    public void SetParent_KeepsWorldPose_ByDefault()
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(5, 1, 0);
        parent.Rotation = Angles.FromEuler(0, 45, 0);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.Position);
        Assert.Contains(child, parent.Children);
        // Once it has a parent, the object must no longer be listed among the scene's roots.
        Assert.DoesNotContain(child.SceneObject, Engine.Scenes.ActiveScene.Roots);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 10)]
    [InlineData(350, 10, 270)]
    public void EulerAngles_RoundTrip_InZeroTo360(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var e = t.EulerAngles;
        Assert.InRange(e.X, 0f, 360f);
        // The comparison does not wrap, so a 0 that came back as 359.99 would fail. The rows keep
        // pitch within 90 degrees of level (350 is -10), because a pitch of 100 has a second form
        // with pitch 80 and would not come back as it was set.
        Near(new Vector3(x, y, z), e, 0.05f);
    }

    [Fact]
    public void NegativeAngles_AreReportedInZeroTo360()
    {
        var t = new SceneObject("t").Transform;
        t.Rotate(new Vector3(0, -90, 0));
        Near(new Vector3(0, 270, 0), t.EulerAngles, 0.05f);
    }

    [Fact]
    public void LookAt_TurnsForwardToTarget_AndRotateSelfVersusWorld()
    {
        var t = new SceneObject("t").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);

        var a = new SceneObject("a").Transform;
        a.Rotation = Angles.FromEuler(90, 0, 0); // forward points down
        // Turning about its own up axis swings the downward forward to the horizontal. The world's
        // up axis lies along b's forward, so b does not move, and the two end about 1.41 apart.
        a.Rotate(Vector3.UnitY, 90, Space.Self);
        var b = new SceneObject("b").Transform;
        b.Rotation = Angles.FromEuler(90, 0, 0);
        b.Rotate(Vector3.UnitY, 90, Space.World);
        Near(-Vector3.UnitY, b.Forward);
        Assert.True(Vector3.Distance(a.Forward, b.Forward) > 0.5f);
    }

    [Fact]
    public void Translate_InSelfSpace_FollowsRotation()
    {
        var t = new SceneObject("t").Transform;
        t.Rotation = Angles.FromEuler(0, 90, 0);
        // Without a space argument the move is in the object's own axes: the yaw turns +Z into +X,
        // giving (1, 0, 0). The world move below then adds (0, 0, 1) unturned.
        t.Translate(Vector3.UnitZ);
        Near(Vector3.UnitX, t.Position);
        t.Translate(Vector3.UnitZ, Space.World);
        Near(new Vector3(1, 0, 1), t.Position);
    }

    [Fact]
    public void Components_AreFoundOnSelfChildrenAndParents()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        var leaf = new SceneObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        var marker = leaf.AddComponent<Marker>();
        var top = root.AddComponent<Marker>();
        // The search starts at the object itself, so root's own marker wins over the leaf's. Mid
        // has none and has to look down or up.
        Assert.Same(top, root.GetComponentInChildren<Marker>());
        Assert.Same(marker, mid.GetComponentInChildren<Marker>());
        Assert.Same(top, mid.GetComponentInParent<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>().Length);
        // Three stale entries against two real ones: a call that appended, or only overwrote the
        // front, would leave one behind.
        var reused = new List<Marker> { marker, marker, marker };
        root.GetComponentsInChildren(reused);
        Assert.Equal(root.GetComponentsInChildren<Marker>(), reused);
        leaf.SetActive(false);
        Assert.Null(mid.GetComponentInChildren<Marker>());
        Assert.Same(marker, mid.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
    }

    /// <summary>
    /// Each part of the path names a direct child of the one before. So "leaf" is not found from
    /// root, and the empty part in "mid/" or "/mid" matches nothing.
    /// </summary>
    [Theory]
    [InlineData("mid", "mid")]
    [InlineData("mid/leaf", "leaf")]
    [InlineData("leaf", null)]
    [InlineData("mid/none", null)]
    [InlineData("mid/", null)]
    [InlineData("/mid", null)]
    [InlineData("mid/leaf/deeper", null)]
    public void Find_FollowsAPathOfChildNames(string path, string? expected)
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        new SceneObject("leaf").Transform.SetParent(mid.Transform);
        mid.Transform.SetParent(root.Transform);
        Assert.Equal(expected, root.Transform.Find(path)?.Name);
    }

    private sealed class Marker : Behaviour
    {
    }
}
