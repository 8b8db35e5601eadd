/*
 * Holds the assemblies to the layering and game folder rules that ArchitectureRules defines. The
 * theories feed it pairs of layers or the names of the games, and each rule is checked against the
 * shared Model of the loaded code. Two facts work without a rule: one pins how known types are
 * classified, the other reads assembly references directly.
 */
using ArchUnitNET.Fluent;
using ArchUnitNET.xUnit;
using static Quorvex.Architecture.Tests.ProjectAssemblies;

namespace Quorvex.Architecture.Tests;

public class ArchitectureTests
{
    /// <summary>
    /// Each pair is a layer and something it must not use. The names are keys for Named, so a new
    /// one needs an arm there. The engine is not forbidden to anyone, since the other layers build
    /// on it.
    /// </summary>
    public static TheoryData<string, string> Layers => new()
    {
        { "the engine", "Raylib-cs" },
        { "the engine", "the window backend" },
        { "the engine", "the framework" },
        { "the engine", "the app" },
        { "the framework", "Raylib-cs" },
        { "the framework", "the window backend" },
        { "the framework", "the app" },
        { "the window backend", "the framework" },
        { "the window backend", "the app" },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void ALayer_DoesNotDependOnWhatSitsBesideOrAboveIt(string layer, string forbidden)
        => ArchitectureRules.DoesNotDependOn(
                Named(layer), Named(forbidden),
                $"{layer} must not use {forbidden}: Raylib-cs is named by the window backend alone, the window knows nothing of the engine's users, and only the app puts the pieces together")
            .Check(Model);

    [Fact]
    public void ThePublicEngineTypes_LiveInOneNamespace()
        => ArchRuleDefinition.Types().That().ResideInAssembly(EngineAssembly).And().ArePublic()
            .Should().ResideInNamespace("Quorvex.Engine")
            .Because("folders group the engine by concept, while every user reaches it through one using")
            .Check(Model);

    /// <summary>
    /// One case for each game that Folders finds, so a new game is covered without an edit here.
    /// </summary>
    public static TheoryData<string> GameNames => [.. Folders.Games];

    [Theory]
    [MemberData(nameof(GameNames))]
    public void AGame_IsUsedOnlyInItsFolderAndByTheGameList(string game)
        => ArchitectureRules.GameStaysInItsFolder(Folders, game).Check(Model);

    [Theory]
    [MemberData(nameof(GameNames))]
    public void AGamesNamespace_IsWrittenInItsFolder(string game)
        => ArchitectureRules.GameNamespaceStaysInItsFolder(Folders, game).Check(Model);

    [Fact]
    public void TheSharedFolders_UseNoGame()
        => ArchitectureRules.SharedFoldersUseNoGame(Folders).Check(Model);

    /// <summary>
    /// The game rules rest on this classification: if IsInGame recognised no type, they would have
    /// nothing to forbid and could not catch a leak.
    /// </summary>
    [Fact]
    public void Games_AreFoundByFolder_WhateverTheirNamespace()
    {
        Assert.Contains("yolvo", Folders.Games);
        // Looking a type up by full name throws when it is missing, so renaming one of the types
        // below fails this test.
        var types = Model.Types.ToDictionary(t => t.FullName);
        Assert.True(Folders.IsInGame(types["Behaviour_Yolvo_Arrow"], "yolvo"), "a behaviour in the global namespace");
        Assert.True(Folders.IsInGame(types["Quorvex.Content.Yolvo.YolvoContent"], "yolvo"), "a content builder");
        Assert.True(Folders.IsGameList(types["Quorvex.Games.GameCatalog"]));
        Assert.True(Folders.IsInSharedFolder(types["GameManager"]));
        Assert.False(Folders.IsInAnyGame(types["GameManager"]));
    }

    [Fact]
    public void NoShippedAssembly_UsesTheScriptedPlayersOfTheTestsAndBenchmarks()
    {
        // Looks at direct references in the compiled assemblies. The C# compiler records only the
        // assemblies whose types are used, so a project reference without any use does not show
        // here.
        var users = new[] { EngineAssembly, BackendAssembly, FrameworkAssembly, AppAssembly }
            .Where(a => a.GetReferencedAssemblies().Any(r => r.Name == "Quorvex.Drivers"))
            .Select(a => a.GetName().Name);
        Assert.Empty(users);
    }

    /// <summary>
    /// An unknown name throws, so a misspelt layer fails its case instead of passing unchecked.
    /// </summary>
    private static System.Reflection.Assembly Named(string layer) => layer switch
    {
        "the engine" => EngineAssembly,
        "the window backend" => BackendAssembly,
        "the framework" => FrameworkAssembly,
        "the app" => AppAssembly,
        "Raylib-cs" => RaylibAssembly,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, null),
    };
}
