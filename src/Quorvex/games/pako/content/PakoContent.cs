namespace Quorvex.Content.Pako;

/// <summary>The Pako game's build: one match scene, opening on its side menu.</summary>
public static class PakoContent
{
    public const string MatchScene = "Pako";

    public static SceneCatalog BuildCatalog() => new SceneCatalog().Add(MatchScene, _ => PakoScene.Build());
}
