/*
 * Checks behaviours that change how objects look or follow others: billboards, scrolling
 * materials, colour changes, outlines, a detached shadow and particle size. Each test sets up a
 * small scene, advances it by ticks or physics steps and compares the result with a value worked
 * out from the settings. Where a behaviour depends on time, 60 ticks count as one second. Tests of
 * missing colours also look at the warnings collected by the base class or at the unchanged text.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class VisualTests : Blocks2Test
{
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void Billboard_StaysParallelToTheMainCamerasViewPlane()
    {
        var camera = MainCamera(new Vector3(0f, 5f, -10f));
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, 0.2f);
        var sign = Primitives.CreateObject(PrimitiveType.Quad, "Sign");
        // Placed off the camera's axis, so a sign turned towards the camera's position would fail;
        // matching the view plane means copying the camera's directions. The camera's roll makes
        // the Up check count.
        sign.Transform.Position = new Vector3(3f, 1f, 2f);
        sign.AddComponent<Behaviour_Billboard>();
        Tick();
        Near(camera.Transform.Forward, sign.Transform.Forward);
        Near(camera.Transform.Up, sign.Transform.Up);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-1f, 0f, 0f);
        Tick();
        Near(camera.Transform.Forward, sign.Transform.Forward);
    }

    [Fact]
    public void MaterialOffsetMove_ScrollsTheRenderersOwnMaterial()
    {
        var belt = Primitives.CreateObject(PrimitiveType.Cube, "Belt");
        var renderer = belt.GetComponent<MeshRenderer>()!;
        // Fetched before the behaviour runs, so the last assertion can show that other users of
        // the shared material see no scrolling.
        var shared = renderer.SharedMaterial!;
        belt.AddComponent<Behaviour_MaterialOffsetMove>(m => { m.speed = 0.5f; m.directions = new Vector2(1f, -2f); });
        // After one second the offset is speed × direction: 0.5 × 1 = 0.5 and 0.5 × -2 = -1.
        Tick(60);
        var offset = renderer.Material.GetTextureOffset("_MainTex");
        Assert.Equal(0.5f, offset.X, 3);
        Assert.Equal(-1f, offset.Y, 3);
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));
    }

    private static readonly Color[] Palette = [Color.Red, Color.Green, Color.Blue];

    [Fact]
    public void DynamicMaterialColor_SetsTheColourProperty_AndRandomisingWithTrueNeverRepeats()
    {
        var material = new Material(Color.White);
        var colors = new SceneObject("Painter").AddComponent<Behaviour_DynamicMaterialColor>(c => { c.targetMaterial = material; c.colorList = Palette; });
        colors.SetColorFromList(2);
        Assert.Equal(Color.Blue, material.GetColor("_BaseColor"));
        // A picker that allowed repeats would get through 30 draws from three colours with a
        // chance of (2/3)^30, about 5 in a million.
        for (int i = 0; i < 30; i++)
        {
            var before = material.Color;
            colors.RandomizeColorFromList(true);
            Assert.NotEqual(before, material.Color);
            Assert.Contains(material.Color, Palette);
        }
    }

    [Fact]
    public void DynamicMaterialColor_WithOnlyTheCurrentColour_OrNoColours_DoesNotHang()
    {
        var material = new Material(Color.Red);
        // Both entries equal the current colour, so drawing again until the colour differs would
        // never end.
        var colors = new SceneObject("Painter").AddComponent<Behaviour_DynamicMaterialColor>(c => { c.targetMaterial = material; c.colorList = [Color.Red, Color.Red]; });
        colors.RandomizeColorFromList(true);
        Assert.Equal(Color.Red, material.Color);
        colors.colorList = [];
        colors.RandomizeColorFromList(false);
        Assert.Single(Warnings);
    }

    [Fact]
    public void TextColorRandomizer_CyclesThroughTheListInOrder()
    {
        var text = new SceneObject("Title").AddComponent<Text>();
        // At switchSpeed 1 a fade from one colour to the next takes a second, so black to white
        // shows 1/60 after one tick and 0.5 after 30.
        var cycle = text.SceneObject.AddComponent<Behaviour_TextColorRandomizer>(c => { c.colorRange = [Color.Black, Color.White]; c.switchSpeed = 1f; });
        Tick();
        Assert.Equal(1f / 60f, text.Color.R, 4);
        Tick(29);
        Assert.Equal(0.5f, text.Color.G, 3);
        // One tick more than the fade needs, so that it has surely arrived at white and moved the
        // index to 1.
        Tick(31);
        Assert.Equal(Color.White, text.Color);
        Assert.Equal(1, cycle.currentColorID);
        Tick(30);
        // Half a second into the next fade the list has wrapped round to black, which puts blue
        // near 0.5.
        Assert.True(text.Color.B < 0.55f);
    }

    [Fact]
    public void TextColorRandomizer_WithNoColours_LeavesTheTextAlone()
    {
        var text = new SceneObject("Title").AddComponent<Text>();
        var before = text.Color;
        text.SceneObject.AddComponent<Behaviour_TextColorRandomizer>();
        Tick(5);
        Assert.Equal(before, text.Color);
    }

    [Fact]
    public void OutlineFamily_SwitchesAll_AndALaterDelayedDisableReplacesThePendingOne()
    {
        var outlines = Enumerable.Range(0, 3).Select(i => Primitives.CreateObject(PrimitiveType.Cube, "Box " + i).AddComponent<Outline>(o => o.Enabled = false)).ToList();
        var family = new SceneObject("Family").AddComponent<Behaviour_OutlineFamily>(f => f.outlines = outlines);
        Tick();
        family.EnableAll();
        Assert.All(outlines, o => Assert.True(o.Enabled));
        family.DisableAllDelayed(1f);
        Tick(30);
        // Asked for at tick 30, so it falls due at tick 90. The first request would have switched
        // the outlines off at tick 60; at tick 70 they are still on, and by tick 95 they are off.
        family.DisableAllDelayed(1f);
        Tick(40);
        Assert.All(outlines, o => Assert.True(o.Enabled));
        Tick(25);
        Assert.All(outlines, o => Assert.False(o.Enabled));
    }

    [Fact]
    public void PlaneShadow_LeavesItsParent_FollowsOnTheChosenAxes_AndGoesWithIt()
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        var shadow = new SceneObject("Shadow", ball.Transform);
        shadow.Transform.Position = new Vector3(0f, 0.01f, 0f);
        shadow.AddComponent<Behaviour_PlaneShadow>(s => { s.followX = true; s.followZ = true; });
        // Detaching happens in the first step, so this must run before the ball moves; a shadow
        // that was still a child would be carried along in height too.
        Steps(1);
        Assert.Null(shadow.Transform.Parent);
        // Moves on three axes while following is on for X and Z, so the shadow's own height of
        // 0.01 must survive.
        ball.Transform.Position = new Vector3(4f, 9f, -2f);
        Steps(1);
        Near(new Vector3(4f, 0.01f, -2f), shadow.Transform.Position);
        // Being switched off is enough for the shadow to be destroyed; the ball itself need not
        // be.
        ball.SetActive(false);
        Steps(2);
        Assert.True(shadow.IsDestroyed);
    }

    [Fact]
    public void ParticleScaler_ScalesStartSizeWithTheReferencesLocalX()
    {
        var reference = new SceneObject("Ball");
        var sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>(p => p.StartSizeMultiplier = 0.5f);
        new SceneObject("Scaler").AddComponent<Behaviour_ParticleScaler>(s => { s.referenceTransform = reference.Transform; s.particles = [sparks]; });
        Tick();
        // X differs from Y and Z to show which one counts: 0.5 × 3 = 1.5.
        reference.Transform.LocalScale = new Vector3(3f, 1f, 1f);
        Tick();
        Assert.Equal(1.5f, sparks.StartSizeMultiplier);
    }
}
