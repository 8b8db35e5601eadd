namespace Quorvex.Games;

/// <summary>The eight games of the collection, in launcher order.</summary>
public static class GameCatalog
{
    private static readonly Dictionary<string, Func<SceneCatalog>> Builders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Games register their scene lists here as they are built.</summary>
    public static void Register(string id, Func<SceneCatalog> buildCatalog) => Builders[id] = buildCatalog;

    public static IReadOnlyList<GameInfo> All =>
    [
        Info("mukko", "Mukko", "Steer a cluster of cells down the track and infect the loose ones.", "#7BD389"),
        Info("terrik", "Terrik", "Grow your territory and cut your rivals out of the map.", "#F2A541") with { BuildCatalog = Quorvex.Content.Terrik.TerrikContent.BuildCatalog },
        Info("quillomax", "Quillomax", "Sneak past the guards disguised as the furniture.", "#6C8EAD"),
        Info("pako", "Pako", "Hide among the props, or hunt down every hider.", "#E36588"),
        Info("broxalo", "Broxalo", "Tap the room to unmask the alien, then shoot it down.", "#9A7AA0"),
        Info("zepporal", "Zepporal", "Roll a magnetic ball and build the tower at the end.", "#4CB5AE"),
        Info("wuzzomar", "Wuzzomar", "Vacuum the streets, grow bigger, avoid the bad bits.", "#F25F5C"),
        Info("yolvo", "Yolvo", "Swipe to aim the bow, bounce arrows, pop every balloon.", "#FFD166") with { BuildCatalog = Quorvex.Content.Yolvo.YolvoContent.BuildCatalog },
    ];

    public static GameInfo? Find(string id) => All.FirstOrDefault(g => string.Equals(g.Id, id, StringComparison.OrdinalIgnoreCase));

    private static GameInfo Info(string id, string name, string description, string accent)
        => new(id, name, description, Color.FromHex(accent), Builders.GetValueOrDefault(id));
}
