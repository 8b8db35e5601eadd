namespace Quorvex.Games;

/// <summary>A game of the collection as the launcher shows it, and how to build its scenes.</summary>
/// <param name="Id">The short name used on the command line and as the game's save-key prefix.</param>
/// <param name="Name">The title on the launcher card.</param>
/// <param name="Description">One line under the title.</param>
/// <param name="Accent">The card's colour.</param>
/// <param name="BuildCatalog">Builds the game's scene list (its own "build"); null while the game is not built yet.</param>
public sealed record GameInfo(string Id, string Name, string Description, Color Accent, Func<SceneCatalog>? BuildCatalog)
{
    public bool IsBuilt => BuildCatalog is not null;
}
