/*
 * Checks that render settings belong to the scene that made them: they return to the defaults when
 * another scene loads or everything is reset, and are applied again on reload. The second test
 * covers how sky, ground, horizon and fog colours are worked out from ambient light and the
 * camera's background.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class SceneSettingsTests : EngineTest
{
    protected override SceneCatalog Catalog() => new SceneCatalog()
        .Add("Clear", _ =>
        {
            RenderSettings.Fog = false;
            RenderSettings.FogEnd = 40f;
            RenderSettings.Ambient = Color.Red;
            RenderSettings.SkyColor = Color.Blue;
        })
        .Add("Plain", _ => new SceneObject("sun").AddComponent<Light>());

    [Fact]
    public void LightingSetByAScene_EndsWithIt_AndComesBackWithItsReload()
    {
        // Taken before any load. AmbientSkyColor is included although the scene sets only Ambient,
        // because its value follows from Ambient.
        var defaults = (RenderSettings.Ambient, RenderSettings.AmbientSkyColor, RenderSettings.Fog, RenderSettings.FogEnd, RenderSettings.SkyColor);
        SceneLoader.LoadScene("Clear");
        Tick();
        Assert.False(RenderSettings.Fog);
        Assert.Equal(Color.Red, RenderSettings.Ambient);

        SceneLoader.LoadScene("Plain");
        Tick();
        Assert.Equal(defaults, (RenderSettings.Ambient, RenderSettings.AmbientSkyColor, RenderSettings.Fog, RenderSettings.FogEnd, RenderSettings.SkyColor));

        SceneLoader.LoadScene("Clear");
        Tick();
        Assert.Equal(40f, RenderSettings.FogEnd);
        SceneLoader.ResetAll();
        // Fog was switched off by the scene, and the reset must restore it without a frame in
        // between.
        Assert.True(RenderSettings.Fog);
    }

    [Fact]
    public void FlatAmbient_LightsTopsMoreThanUndersides_AndFogFollowsTheSky()
    {
        RenderSettings.Ambient = new Color(0.5f, 0.5f, 0.5f);
        // A flat 0.5 grey is split around its value: brighter from above, darker from below.
        Assert.True(RenderSettings.AmbientSkyColor.G > 0.5f && RenderSettings.AmbientGroundColor.G < 0.5f);

        var background = new Color(0.2f, 0.4f, 0.8f);
        // With no sky colour set, the background comes back unchanged.
        Assert.Equal(background, RenderSettings.SkyColorFor(background));
        var horizon = RenderSettings.HorizonColorFor(background);
        Assert.True(horizon.R > background.R && horizon.B > background.B, $"horizon {horizon} is not paler than the sky");
        Assert.Equal(horizon, RenderSettings.FogColorFor(background));
        // Until now the fog matched the horizon; a colour set outright takes over from it.
        RenderSettings.FogColor = Color.Gray;
        Assert.Equal(Color.Gray, RenderSettings.FogColorFor(background));
    }
}
