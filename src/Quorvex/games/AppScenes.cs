namespace Quorvex.Games;

/// <summary>
/// Scenes of the app itself, outside the games: the developer section of the launcher and `--scene` reach them.
/// Each builder makes a whole scene; the app runs it with a one-scene catalog of its own.
/// </summary>
public static class AppScenes
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers a developer scene under its name; a later registration replaces an earlier one.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal);

    public static Action<Scene>? Find(string name) => Builders.GetValueOrDefault(name);

    /// <summary>A catalog holding just the named scene, for running it on its own.</summary>
    public static SceneCatalog? CatalogFor(string name)
        => Find(name) is { } build ? new SceneCatalog().Add(name, build) : null;
}
