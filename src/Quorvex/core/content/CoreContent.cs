namespace Quorvex.Content;

/// <summary>Registers the developer scenes of the game core with the app.</summary>
public static class CoreContent
{
    public static void RegisterAll()
    {
        CheckScene.Register();
        AdsScene.Register();
    }
}
