using Quorvex.Games;

namespace Quorvex.App;

/// <summary>What the app starts on: a build, the scene in it, and the game it belongs to (null for app scenes).</summary>
public sealed record StartChoice(SceneCatalog Catalog, int StartIndex, GameInfo? Game)
{
    /// <summary>The launcher, when nothing else is asked for.</summary>
    public static StartChoice Launcher => new(GameSwitcher.LauncherCatalog, 0, null);

    /// <summary>The scene names <c>--scene</c> takes without <c>--game</c>.</summary>
    public static IEnumerable<string> AppSceneNames => AppScenes.Names.Prepend(GameSwitcher.LauncherScene).Distinct(StringComparer.OrdinalIgnoreCase);

    /// <summary>Resolves <c>--game</c> and <c>--scene</c>; null with an error message for a choice that cannot start.</summary>
    public static StartChoice? Resolve(string? gameId, string? sceneName, out string? error)
    {
        error = null;
        if (gameId is not null)
            return ResolveGame(gameId, sceneName, out error);
        if (sceneName is null || string.Equals(sceneName, GameSwitcher.LauncherScene, StringComparison.OrdinalIgnoreCase))
            return Launcher;
        // the build takes the registered spelling, whatever case was typed
        var known = AppScenes.Names.FirstOrDefault(n => string.Equals(n, sceneName, StringComparison.OrdinalIgnoreCase));
        if (known is not null && AppScenes.CatalogFor(known) is { } catalog)
            return new StartChoice(catalog, 0, null);
        error = $"Unknown scene '{sceneName}'. Scenes of the app: {string.Join(", ", AppSceneNames)}; for a game's scene, give --game too.";
        return null;
    }

    /// <summary>The message for a <c>--game</c> that names no game, listing the ones there are.</summary>
    public static string UnknownGame(string gameId) => $"Unknown game '{gameId}'. Games: {string.Join(", ", GameCatalog.All.Select(g => g.Id))}.";

    private static StartChoice? ResolveGame(string gameId, string? sceneName, out string? error)
    {
        error = null;
        var game = GameCatalog.Find(gameId);
        if (game is null)
        {
            error = UnknownGame(gameId);
            return null;
        }
        if (game.BuildCatalog is not { } build)
        {
            var built = GameCatalog.All.Where(g => g.IsBuilt).Select(g => g.Id).ToList();
            error = $"{game.Name} is not built yet. Games ready to play: {(built.Count == 0 ? "none" : string.Join(", ", built))}.";
            return null;
        }
        var catalog = build();
        if (catalog.Count == 0)
        {
            error = $"{game.Name} has no scenes.";
            return null;
        }
        if (sceneName is null)
            return new StartChoice(catalog, 0, game);
        var index = catalog.IndexOf(sceneName);
        if (index < 0)
        {
            var match = catalog.Names.FirstOrDefault(n => string.Equals(n, sceneName, StringComparison.OrdinalIgnoreCase));
            index = match is null ? -1 : catalog.IndexOf(match);
        }
        if (index < 0)
        {
            error = $"{game.Name} has no scene '{sceneName}'. Its scenes: {string.Join(", ", catalog.Names)}.";
            return null;
        }
        return new StartChoice(catalog, index, game);
    }
}
