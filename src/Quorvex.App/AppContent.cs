using Quorvex.Games;

namespace Quorvex.App;

/// <summary>
/// Registers the app's developer scenes and its hooks into the framework. The games are not registered here: each
/// is an entry with its build in <see cref="GameCatalog"/>.
/// </summary>
public static class AppContent
{
    public static void RegisterAll()
    {
        Quorvex.Content.CoreContent.RegisterAll();
        AppScenes.Register(DemoScene.Name, DemoScene.Build);
        Quorvex.Blocks.Content.PlaygroundScene.Register();
        Quorvex.Characters.Content.CharactersScene.Register();
        Quorvex.Ai.Content.PatrolScene.Register();
        // cross-promotion entries open the app's own games in place
        Behaviour_InternalAD.openGame = id => GameCatalog.Find(id) is { } game && GameSwitcher.TryStartGame(game);
    }
}
