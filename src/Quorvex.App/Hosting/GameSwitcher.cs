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

    /// <summary>The developer scene whose build is loaded, or null.</summary>
    public static string? CurrentAppScene { get; private set; }

    /// <summary>
    /// The game id or developer scene name the player last came back from, so the launcher opens with its
    /// highlight where the player left; null before any came back.
    /// </summary>
    public static string? CameBackFrom { get; private set; }

    /// <summary>Forgets the game or scene loaded and the one left, as a fresh app starts (a new engine in one process).</summary>
    public static void Forget()
    {
        CurrentGame = null;
        CurrentAppScene = null;
        CameBackFrom = null;
    }

    public static void ToLauncher()
    {
        if ((CurrentGame?.Id ?? CurrentAppScene) is { } left)
            CameBackFrom = left;
        Switch(LauncherCatalog, 0, null);
    }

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
        CurrentAppScene = name;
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
        CurrentAppScene = null;
        SceneLoader.SwitchCatalog(catalog, startIndex);
    }
}
