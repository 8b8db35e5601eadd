namespace Quorvex.Content.Mukko;

/// <summary>The Mukko game's build: one scene that keeps its levels, its skin store and its offers inside it.</summary>
public static class MukkoContent
{
    public const string SceneName = "Mukko";

    public static SceneCatalog BuildCatalog()
    {
        Data_AdmobIds.RegisterPlaceholders();
        return new SceneCatalog().Add(SceneName, _ => MukkoScene.Build());
    }
}
