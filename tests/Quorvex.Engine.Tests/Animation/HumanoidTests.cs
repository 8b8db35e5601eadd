namespace Quorvex.Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class HumanoidTests : EngineTest
{
    private static Bounds WorldBounds(HumanoidRig rig)
    {
        var renderers = rig.Renderers;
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
        // the volumes a ragdoll would take its colliders from are the ones drawn, each under its named bone
        foreach (var part in Humanoid.Parts)
        {
            var bone = rig.Bone(part.Bone);
            Assert.NotNull(bone);
            var shape = bone.Find(part.Bone + "Shape");
            Assert.NotNull(shape);
            Assert.Equal(part.Center, shape.LocalPosition);
            var extents = shape.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Extents;
            Assert.Equal(part.Radius, extents.X, 3);
            Assert.Equal(part.Height / 2f, extents.Y, 3);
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
        var head = rig.Head!.Find("HeadShape")!.Position;
        foreach (var eye in new[] { "LeftEye", "RightEye" })
        {
            var towards = Vector3.Normalize(rig.Head.Find(eye)!.Position - head);
            Assert.True(Vector3.Dot(towards, hero.Transform.Forward) > 0.8f, $"{eye} looks along {towards}");
        }
    }

    [Fact]
    public void Recolor_GivesOneFigureItsOwnColours_AndLeavesItsCopyAlone()
    {
        var hero = new SceneObject("Hero");
        var rig = Humanoid.Build(hero, Color.White);
        var copy = SceneObject.Instantiate(hero).GetComponentInChildren<HumanoidRig>()!;

        copy.Recolor(Color.Red);

        Color ColourOf(HumanoidRig r, string material) => r.Renderers.First(x => x.SharedMaterial!.Name == material).SharedMaterial!.Color;
        Assert.Equal(Color.Red, ColourOf(copy, Humanoid.BodyMaterialName));
        Assert.Equal(new Color(0.55f, 0f, 0f), ColourOf(copy, Humanoid.AccentMaterialName));
        Assert.Equal(Color.White, ColourOf(rig, Humanoid.BodyMaterialName));
        // the eyes keep their colour whatever the body's
        Assert.Equal(ColourOf(rig, Humanoid.EyeMaterialName), ColourOf(copy, Humanoid.EyeMaterialName));
    }
}
