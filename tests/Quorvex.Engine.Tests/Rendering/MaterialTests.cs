/*
 * Checks material properties, generated textures, quality presets and the lists in
 * Engine.Rendering that renderers, lights and outlines join. Most tests change a component or
 * preset and read the result at once; destruction and blob shadows need a Tick before they show.
 * The quality level is shared static state, and the test of the default preset expects it to be at
 * its default when it starts.
 */
namespace Quorvex.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void BaseColorAndColor_AreTheSameProperty_AndMainTexAliasesTheMainTexture()
    {
        var m = new Material();
        m.SetColor("_BaseColor", Color.Red);
        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(Color.Red, m.GetColor("_Color"));
        m.SetTextureOffset("_MainTex", new Vector2(0.25f, 0.5f));
        Assert.Equal(new Vector2(0.25f, 0.5f), m.MainTextureOffset);
        Assert.Equal(new Vector2(0.25f, 0.5f), m.GetTextureOffset("_BaseMap"));
        Assert.True(m.HasProperty("_BaseColor"));
        Assert.False(m.HasProperty("_Rim"));
        m.SetColor("_Rim", Color.Blue);
        Assert.True(m.HasProperty("_Rim"));
        // The copy takes over the values set so far, red base colour included, and from then on is
        // separate: its green rim does not reach the source.
        var copy = new Material(m);
        copy.SetColor("_Rim", Color.Green);
        Assert.Equal(Color.Blue, m.GetColor("_Rim"));
        Assert.Equal(Color.Red, copy.Color);
    }

    [Fact]
    public void Material_IsCopiedOncePerRenderer_LeavingTheSharedOneAlone()
    {
        var shared = new Material(Color.White, "Paint");
        var a = Primitives.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = Primitives.CreateObject(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material gives this renderer a copy of its own and puts it in SharedMaterial as
        // well, so later reads return that same copy.
        a.Material.Color = Color.Red;
        Assert.Same(a.Material, a.Material);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        // This must be checked before b.Material is read below, because that read gives b its own
        // copy too.
        Assert.Same(shared, b.SharedMaterial);
        Assert.NotSame(a.Material, b.Material);
        Assert.Equal(Color.White, b.Material.Color);
    }

    [Fact]
    public void Renderers_AreListedOnlyWhileActive_AndGiveWorldBounds()
    {
        var o = Primitives.CreateObject(PrimitiveType.Cube);
        var renderer = o.GetComponent<MeshRenderer>()!;
        o.Transform.Position = new Vector3(10f, 0f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(1, Engine.Rendering.MeshRenderers.Count);
        // The unit cube is scaled to 2 along X and centred at 10, so it starts at 10 - 1 = 9; Y
        // and Z keep their half size of 0.5.
        Assert.Equal(new Vector3(9f, -0.5f, -0.5f), renderer.Bounds.Min);
        o.SetActive(false);
        Assert.Equal(0, Engine.Rendering.MeshRenderers.Count);
        // The object is switched on again so that it is listed when destroyed; otherwise the final
        // zero would prove nothing.
        o.SetActive(true);
        SceneObject.Destroy(o);
        Tick();
        Assert.Equal(0, Engine.Rendering.MeshRenderers.Count);
    }

    [Fact]
    public void Textures_AreMadeInCode()
    {
        var checker = Texture.Checker(Color.Black, Color.White, 8, 2);
        Assert.Equal(Color.Black, checker.GetPixel(0, 0));
        // Two cells across 8 pixels are 4 pixels each, so x = 4 is the first pixel of the second
        // cell.
        Assert.Equal(Color.White, checker.GetPixel(4, 0));
        var dot = Texture.SoftDot(Color.White, 16);
        Assert.True(dot.GetPixel(8, 8).A > 0.8f);
        // The corner lies outside the round dot, so its alpha is exactly zero.
        Assert.Equal(0f, dot.GetPixel(0, 0).A);
        var gradient = Texture.Gradient(Color.Black, Color.White);
        Assert.True(gradient.GetPixel(0, 63).R > gradient.GetPixel(0, 0).R);
    }

    [Fact]
    public void QualityLevel_IsClamped_AndNamed()
    {
        Assert.Equal(["Very Low", "Low", "Medium", "High", "Very High", "Ultra"], QualityPresets.Names);
        QualityPresets.Level = 99;
        Assert.Equal("Ultra", QualityPresets.Current.Name);
        QualityPresets.Level = -3;
        // -3 is clamped to level 0, Very Low, which has no shadows, just as 99 became the last
        // preset.
        Assert.False(QualityPresets.Current.Shadows);
        Assert.Equal(2, QualityPresets.IndexOf("medium"));
    }

    [Fact]
    public void TheFirstStepDownFromTheDefault_TurnsShadowsOff_AndNothingElse()
    {
        var all = QualityPresets.All;
        var start = all[QualityPresets.DefaultLevel];
        // The default level has to be at least 1 for this index to exist.
        var below = all[QualityPresets.DefaultLevel - 1];
        Assert.Equal(QualityPresets.DefaultLevel, QualityPresets.Level);
        Assert.True(start.Shadows);
        Assert.False(below.Shadows);
        Assert.Equal((start.AntiAliasing, start.RenderScale), (below.AntiAliasing, below.RenderScale));
        Assert.False(all[0].Shadows);
    }

    /// <summary>
    /// A blob stands in for a real shadow, so it is shown if either the preset has shadows off or
    /// the light casts none. The three rows are preset off, both on, and light off.
    /// </summary>
    [Theory]
    [InlineData("Very Low", true, true)]
    [InlineData("Medium", true, false)]
    [InlineData("Medium", false, true)]
    public void BlobShadows_ShowOnlyWhereNoShadowMapIsDrawn(string preset, bool lightCasts, bool blobShown)
    {
        new SceneObject("Sun").AddComponent<Light>(l => l.CastShadows = lightCasts);
        var blob = Primitives.CreateObject(PrimitiveType.Cylinder, "Blob");
        blob.AddComponent<BlobShadow>();
        QualityPresets.Level = QualityPresets.IndexOf(preset);
        Tick();
        Assert.Equal(blobShown, blob.GetComponent<MeshRenderer>()!.Enabled);
        // the preset can change in play; the blob follows it
        QualityPresets.Level = blobShown ? QualityPresets.DefaultLevel : 0;
        Tick();
        // Traced by row: Very Low goes to the default and the blob hides; Medium with a casting
        // light goes to level 0 and the blob appears; with a light that casts nothing the blob
        // stays shown at either level.
        Assert.Equal(!blobShown || !lightCasts, blob.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void Lights_AndOutlines_AreListed_AndTheBrightestSunIsFound()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>(l => l.Intensity = 1.2f);
        new SceneObject("Lamp").AddComponent<Light>(l => { l.Type = LightType.Point; l.Intensity = 5f; });
        var prop = Primitives.CreateObject(PrimitiveType.Sphere);
        var outline = prop.AddComponent<Outline>(o => o.OutlineWidth = 5f);
        Assert.Equal(2, Engine.Rendering.Lights.Count);
        // The lamp is brighter at 5 against 1.2, but it is a point light and so is passed over.
        Assert.Same(sun, Light.MainDirectional);
        Assert.Same(outline, Engine.Rendering.Outlines[0]);
        Assert.Single(outline.Renderers);
        outline.Enabled = false;
        Assert.False(outline.IsActiveAndEnabled);
        // A disabled outline stays in the list, so code that walks the list has to look at
        // IsActiveAndEnabled.
        Assert.Equal(1, Engine.Rendering.Outlines.Count);
    }
}
