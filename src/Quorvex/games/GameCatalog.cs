namespace Quorvex.Games;

/// <summary>
/// The games of the collection, in launcher order. A game is added by one entry with its build: a line of
/// <see cref="Shipped"/> for a game the app ships, or <see cref="Add"/> for one that is not (a test's toy game).
/// Everything else (the launcher's cards, <c>--game</c>, the soak, <c>--monkey</c>) reads this list.
/// </summary>
public static class GameCatalog
{
    private static readonly List<GameInfo> Shipped =
    [
        new("mukko", "Mukko", "Steer a cluster of cells down the track and infect the loose ones.", Color.FromHex("#7BD389"), Quorvex.Content.Mukko.MukkoContent.BuildCatalog),
        new("terrik", "Terrik", "Grow your territory and cut your rivals out of the map.", Color.FromHex("#F2A541"), Quorvex.Content.Terrik.TerrikContent.BuildCatalog),
        new("quillomax", "Quillomax", "Sneak past the guards disguised as the furniture.", Color.FromHex("#6C8EAD"), Quorvex.Content.Quillomax.QuillomaxContent.BuildCatalog),
        new("pako", "Pako", "Hide among the props, or hunt down every hider.", Color.FromHex("#E36588"), Quorvex.Content.Pako.PakoContent.BuildCatalog),
        new("broxalo", "Broxalo", "Tap the room to unmask the alien, then shoot it down.", Color.FromHex("#9A7AA0"), Quorvex.Content.Broxalo.BroxaloContent.BuildCatalog),
        new("zepporal", "Zepporal", "Roll a magnetic ball and build the tower at the end.", Color.FromHex("#4CB5AE"), Quorvex.Content.Zepporal.ZepporalContent.BuildCatalog),
        new("wuzzomar", "Wuzzomar", "Vacuum the streets, grow bigger, avoid the bad bits.", Color.FromHex("#F25F5C"), Quorvex.Content.Wuzzomar.WuzzomarContent.BuildCatalog),
        new("yolvo", "Yolvo", "Swipe to aim the bow, bounce arrows, pop every balloon.", Color.FromHex("#FFD166"), Quorvex.Content.Yolvo.YolvoContent.BuildCatalog),
    ];

    private static readonly List<GameInfo> Games = [.. Shipped];

    /// <summary>Every game, built or not, in launcher order.</summary>
    public static IReadOnlyList<GameInfo> All => Games;

    /// <summary>The games that can be played, in launcher order.</summary>
    public static IEnumerable<GameInfo> Built => Games.Where(g => g.IsBuilt);

    /// <summary>
    /// Adds a game after the shipped ones. An empty id, or one the catalog already holds (in any case), throws:
    /// two entries under one id would share a save-key prefix and a <c>--game</c> name.
    /// </summary>
    public static GameInfo Add(GameInfo game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (string.IsNullOrWhiteSpace(game.Id))
            throw new ArgumentException("A game needs an id.", nameof(game));
        if (Find(game.Id) is { } held)
            throw new ArgumentException($"The catalog already holds a game with the id '{held.Id}' ({held.Name}).", nameof(game));
        Games.Add(game);
        return game;
    }

    /// <summary>Takes out a game <see cref="Add"/> put in; a shipped game or an unknown id throws.</summary>
    public static void Remove(string id)
    {
        var game = Find(id) ?? throw new ArgumentException($"Unknown game '{id}'.", nameof(id));
        if (Shipped.Contains(game))
            throw new ArgumentException($"{game.Name} ships with the app; only added games can be removed.", nameof(id));
        Games.Remove(game);
    }

    public static GameInfo? Find(string id) => Games.Find(g => string.Equals(g.Id, id, StringComparison.OrdinalIgnoreCase));
}
