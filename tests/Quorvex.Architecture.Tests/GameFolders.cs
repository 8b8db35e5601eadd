using ArchUnitNET.Domain;
using Assembly = System.Reflection.Assembly;

namespace Quorvex.Architecture.Tests;

/// <summary>
/// Which types of an assembly belong to which game: a game is a folder under the games root
/// (`games/yolvo/`), so a game added later is found with no edit here; its types are those written
/// there, and any in a namespace that names it. The game list is the code written directly in the
/// games root, where games are registered.
/// </summary>
public sealed class GameFolders
{
    private readonly SourceFolders sources;
    private readonly string assemblyName;
    private readonly string[] sharedFolders;

    public GameFolders(Assembly assembly, string gamesRoot, IEnumerable<string> sharedFolders)
    {
        sources = SourceFolders.Read(assembly);
        assemblyName = assembly.GetName().Name!;
        GamesRoot = gamesRoot;
        this.sharedFolders = [.. sharedFolders];
        Games = [.. sources.TypeNames.SelectMany(sources.FilesOf).Select(GameOf).OfType<string>().Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>The folder holding one folder per game, relative to the project, ending in '/'.</summary>
    public string GamesRoot { get; }

    /// <summary>The games found, by folder name.</summary>
    public IReadOnlyList<string> Games { get; }

    public IReadOnlyList<string> SharedFolders => sharedFolders;

    /// <summary>Written in the game's folder, or in a namespace that names the game (`Quorvex.Content.Yolvo`).</summary>
    public bool IsInGame(IType type, string game) => IsInGameFolder(type, game) || NamespaceNames(type, game);

    public bool IsInAnyGame(IType type) => Games.Any(g => IsInGame(type, g));

    public bool IsInGameFolder(IType type, string game) => FilesOf(type).Any(f => GameOf(f) == game);

    public static bool NamespaceNames(IType type, string game)
        => type.Namespace.FullName.Split('.').Any(part => string.Equals(part, game, StringComparison.OrdinalIgnoreCase));

    /// <summary>Written wholly in the games root itself: the game list and its companions.</summary>
    public bool IsGameList(IType type)
    {
        var files = FilesOf(type);
        return files.Count > 0 && files.All(f => f.StartsWith(GamesRoot, StringComparison.Ordinal) && !f[GamesRoot.Length..].Contains('/'));
    }

    public bool IsInSharedFolder(IType type) => FilesOf(type).Any(f => sharedFolders.Any(s => f.StartsWith(s, StringComparison.Ordinal)));

    /// <summary>The type's source files, when it comes from this assembly; none otherwise.</summary>
    public IReadOnlyList<string> FilesOf(IType type)
        => type.Assembly.Name.Split(',')[0] == assemblyName ? sources.FilesOf(type.FullName) : [];

    private string? GameOf(string file)
    {
        if (!file.StartsWith(GamesRoot, StringComparison.Ordinal))
            return null;
        var slash = file.IndexOf('/', GamesRoot.Length);
        return slash < 0 ? null : file[GamesRoot.Length..slash];
    }
}
