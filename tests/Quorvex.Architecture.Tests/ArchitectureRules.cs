using System.Reflection;
using ArchUnitNET.Fluent;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Quorvex.Architecture.Tests;

/// <summary>The layering rules, written once and evaluated over the real assemblies and over the fixtures that break them.</summary>
public static class ArchitectureRules
{
    /// <summary>No type of <paramref name="layer"/> uses a type of <paramref name="forbidden"/>.</summary>
    public static IArchRule DoesNotDependOn(Assembly layer, Assembly forbidden, string because)
        => Types().That().ResideInAssembly(layer)
            .Should().NotDependOnAny(Types().That().ResideInAssembly(forbidden))
            .Because(because);

    /// <summary>A game's types are used only inside its own folder and by the game list.</summary>
    public static IArchRule GameStaysInItsFolder(GameFolders folders, string game)
        => Types().That().FollowCustomPredicate(
                t => !folders.IsInGame(t, game) && !folders.IsGameList(t),
                $"are outside {folders.GamesRoot}{game}/ and the game list")
            .Should().NotDependOnAny(Types().That().FollowCustomPredicate(
                t => folders.IsInGame(t, game),
                $"are types of the game in {folders.GamesRoot}{game}/"))
            .Because("a game never reaches into another game, and the rest of the code reaches a game only through the game list");

    /// <summary>A type in a namespace that names a game is written in that game's folder.</summary>
    public static IArchRule GameNamespaceStaysInItsFolder(GameFolders folders, string game)
        => Types().That().FollowCustomPredicate(
                t => GameFolders.NamespaceNames(t, game) && !folders.IsInGameFolder(t, game),
                $"are in a namespace naming the game {game} but outside {folders.GamesRoot}{game}/")
            .Should().NotExist()
            .Because("a game's code lives in its own folder, where the game rules look for it");

    /// <summary>The framework's shared folders use no game's types at all.</summary>
    public static IArchRule SharedFoldersUseNoGame(GameFolders folders)
        => Types().That().FollowCustomPredicate(
                folders.IsInSharedFolder,
                $"are in the shared folders {string.Join(", ", folders.SharedFolders)}")
            .Should().NotDependOnAny(Types().That().FollowCustomPredicate(
                folders.IsInAnyGame,
                $"are types of a game under {folders.GamesRoot}"))
            .Because("the shared pieces serve every game and must not know any one of them");
}
