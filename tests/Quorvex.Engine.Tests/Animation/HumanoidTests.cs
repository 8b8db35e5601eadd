/*
 * Checks the figure that Humanoid.Build makes: its size, the mesh on each bone, the side its eyes
 * are on, and its colours. The tests read the renderers and bones through the returned HumanoidRig
 * and compare them with Humanoid.Parts, with the object's forward direction or with material
 * colours. No frame is ticked, so the figure is examined in the pose it was built in.
 */
namespace Quorvex.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class HumanoidTests : EngineTest
{
    private static Bounds WorldBounds(HumanoidRig rig)
    {
        var renderers = rig.Renderers;
        // Starts from a real mesh, because a box begun at the origin would let a floating figure
        // pass the ground check. The rig must have at least one renderer.
        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers)
            bounds.Encapsulate(renderer.Bounds);
        return bounds;
    }

    [Fact]
    public void Figure_StandsOnItsOrigin_AboutTwoUnitsTall_WithEveryPartOnItsBone()
    {
        var rig = Humanoid.Build(new SceneObject("Hero"), Color.Blue, Color.Yellow);
        var bounds = WorldBounds(rig);
        Assert.InRange(bounds.Min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.Max.Y, 1.8f, 2f);
        // the volumes a ragdoll would take its colliders from are the ones drawn: one mesh per bone, centred on its
        // part, as wide and tall as the part (a hand or a foot may stick out of it)
        Assert.Equal(Humanoid.Parts.Count, rig.Renderers.Length);
        foreach (var part in Humanoid.Parts)
        {
            var bone = rig.Bone(part.Bone);
            Assert.NotNull(bone);
            var shape = bone.Find(part.Bone + "Shape");
            Assert.NotNull(shape);
            Assert.Equal(part.Center, shape.LocalPosition);
            var drawn = shape.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            // Points just inside the part's radius and half its height must lie in the mesh's box,
            // so the mesh is at least as big as the part; the next check limits how much wider it
            // may be.
            Assert.True(drawn.Contains(new Vector3(part.Radius * 0.99f, 0f, 0f)) && drawn.Contains(new Vector3(0f, part.Height * 0.49f, 0f)), $"{part.Bone}: {drawn}");
            Assert.InRange(drawn.Extents.X, part.Radius * 0.99f, part.Radius * 1.2f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void Eyes_AreOnTheSideItFaces(float yaw)
    {
        var hero = new SceneObject("Hero");
        hero.Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
        var rig = Humanoid.Build(hero, Color.Blue, Color.Yellow);
        var head = rig.Head!.Find("HeadShape")!;
        var mesh = head.GetComponent<MeshRenderer>()!.Mesh!;
        // the eyes are the head mesh's dark vertices
        var eyes = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Colors![i].R < 0.5f).Select(i => mesh.Vertices[i]).ToList();
        Assert.NotEmpty(eyes);
        // The average of the eye vertices is taken in mesh space, then moved to world space, so
        // the direction from the head's centre includes the hero's yaw.
        var middle = eyes.Aggregate(Vector3.Zero, (sum, v) => sum + v) / eyes.Count;
        var towards = Vector3.Normalize(Vector3.Transform(middle, head.LocalToWorld) - head.Position);
        // A dot product above 0.8 allows about 37 degrees off the forward direction, enough for
        // eyes set above or below the head's centre.
        Assert.True(Vector3.Dot(towards, hero.Transform.Forward) > 0.8f, $"the eyes look along {towards}");
        // The average would also pass with one eye in the middle, so both sides are checked.
        Assert.True(eyes.Any(v => v.X < 0f) && eyes.Any(v => v.X > 0f), "two eyes, one each side");
    }

    [Fact]
    public void Recolor_GivesOneFigureItsOwnColours_AndLeavesItsCopyAlone()
    {
        var hero = new SceneObject("Hero");
        var rig = Humanoid.Build(hero, Color.White);
        // Cloned after the build, so a recolour that wrote into materials shared by both figures
        // would show up on the first one.
        var copy = SceneObject.Instantiate(hero).GetComponentInChildren<HumanoidRig>()!;

        copy.Recolor(Color.Red);

        Color ColourOf(HumanoidRig r, string material) => r.Renderers.First(x => x.SharedMaterial!.Name == material).SharedMaterial!.Color;
        Assert.Equal(Color.Red, ColourOf(copy, Humanoid.BodyMaterialName));
        // Only a body colour was given; the accent follows from it as a darker shade, 0.55 of its
        // red.
        Assert.Equal(new Color(0.55f, 0f, 0f), ColourOf(copy, Humanoid.AccentMaterialName));
        Assert.Equal(Color.White, ColourOf(rig, Humanoid.BodyMaterialName));
    }
}
