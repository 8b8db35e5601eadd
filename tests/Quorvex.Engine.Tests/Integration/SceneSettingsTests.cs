namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class SceneSettingsTests : EngineTest
{
    protected override SceneCatalog Catalog() => new SceneCatalog()
        .Add("Foggy", _ =>
        {
            RenderSettings.Fog = true;
            RenderSettings.FogEnd = 40f;
            RenderSettings.Ambient = Color.Red;
        })
        .Add("Clear", _ => new SceneObject("sun").AddComponent<Light>());

    [Fact]
    public void LightingSetByAScene_EndsWithIt_AndComesBackWithItsReload()
    {
        var defaults = (RenderSettings.Ambient, RenderSettings.Fog, RenderSettings.FogEnd);
        SceneLoader.LoadScene("Foggy");
        Tick();
        Assert.True(RenderSettings.Fog);
        Assert.Equal(Color.Red, RenderSettings.Ambient);

        SceneLoader.LoadScene("Clear");
        Tick();
        Assert.Equal(defaults, (RenderSettings.Ambient, RenderSettings.Fog, RenderSettings.FogEnd));

        SceneLoader.LoadScene("Foggy");
        Tick();
        Assert.Equal(40f, RenderSettings.FogEnd);
        SceneLoader.ResetAll();
        Assert.False(RenderSettings.Fog);
    }
}
