using Quorvex.Games;

namespace Quorvex.App;

/// <summary>
/// Moves the app between the launcher, the games and the developer scenes. Each is its own build: switching
/// replaces the engine's catalog, so nothing of one survives into the next.
/// </summary>
public static class GameSwitcher
{
    public const string LauncherScene = "Launcher";

    /// <summary>The launcher's one-scene build.</summary>
    public static SceneCatalog LauncherCatalog { get; } = new SceneCatalog().Add(LauncherScene, LauncherScreen.Build);

    public static bool InLauncher => EngineHost.Current.Scenes.Catalog == LauncherCatalog;

    /// <summary>The game whose build is loaded, or null in the launcher and the developer scenes.</summary>
    public static GameInfo? CurrentGame { get; private set; }

    public static void ToLauncher() => Switch(LauncherCatalog, 0, null);

    /// <summary>Starts a game's build at its first scene; a game not built yet is refused and nothing changes.</summary>
    public static bool TryStartGame(GameInfo game)
    {
        if (game.BuildCatalog is not { } build)
        {
            Log.Info($"{game.Name} is coming soon.");
            return false;
        }
        Switch(build(), 0, game);
        return true;
    }

    /// <summary>Starts a developer scene (the check scene, the playground, the demo) as a build of its own.</summary>
    public static bool TryStartAppScene(string name)
    {
        if (AppScenes.CatalogFor(name) is not { } catalog)
        {
            Log.Error($"No app scene named '{name}'.");
            return false;
        }
        Switch(catalog, 0, null);
        return true;
    }

    /// <summary>Starts a resolved choice from the command line.</summary>
    public static void Start(StartChoice choice) => Switch(choice.Catalog, choice.StartIndex, choice.Game);

    private static void Switch(SceneCatalog catalog, int startIndex, GameInfo? game)
    {
        // a game left paused must not leave the next one frozen or silent
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        CurrentGame = game;
        SceneLoader.SwitchCatalog(catalog, startIndex);
    }
}
