/*
 * Runs the architecture rules against deliberately rule-breaking fixture types compiled into this
 * test assembly. One lazily built model and one folder map serve the tests, which pass a rule to
 * FailureOf and search the exception text for type names. Expected names show that a rule catches
 * its offenders, and absent names show that it spares the rest.
 */
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using ArchitectureModel = ArchUnitNET.Domain.Architecture;

namespace Quorvex.Architecture.Tests;

/// <summary>The rules over fixtures that break them: each failure names the offending type and only it.</summary>
public class RuleFailureTests
{
    private static readonly System.Reflection.Assembly Fixtures = typeof(RuleFailureTests).Assembly;

    private static readonly Lazy<ArchitectureModel> Model = new(
        () => new ArchLoader().LoadAssemblies(Fixtures, ProjectAssemblies.RaylibAssembly).Build());

    /// <summary>
    /// Paths are relative to the project folder, so Fixtures/games/beta/BetaThief.cs yields the
    /// game "beta" even though BetaThief has no namespace.
    /// </summary>
    private static readonly Lazy<GameFolders> Folders = new(() => new GameFolders(Fixtures, "Fixtures/games/", ["Fixtures/core/"]));

    [Fact]
    public void TheGames_AreFoundByFolder()
        => Assert.Equal(["alpha", "beta"], Folders.Value.Games);

    [Fact]
    public void ALayerRule_NamesTheTypeThatUsesTheForbiddenAssembly()
    {
        var rule = ArchitectureRules.DoesNotDependOn(Fixtures, ProjectAssemblies.RaylibAssembly, "the fixture sits below the window");

        var message = FailureOf(() => rule.Check(Model.Value));

        Assert.Contains("Quorvex.Architecture.Tests.Fixtures.RaylibLeak", message);
        Assert.Contains("Raylib_cs.Color", message);
        Assert.DoesNotContain("CoreLeak", message);
    }

    /// <summary>
    /// BetaThief reaches alpha through a field, BetaRoutine through an iterator and BetaCallback
    /// through a lambda, so dependencies inside compiler-generated types must count against the
    /// type that declares them.
    /// </summary>
    [Fact]
    public void TheGameRule_NamesEveryTypeOutsideTheGameThatUsesIt_AndSparesTheGameList()
    {
        var message = FailureOf(() => ArchitectureRules.GameStaysInItsFolder(Folders.Value, "alpha").Check(Model.Value));

        Assert.Contains("BetaThief", message);
        Assert.Contains("Quorvex.Architecture.Tests.Fixtures.Beta.BetaRoutine", message);
        Assert.Contains("Quorvex.Architecture.Tests.Fixtures.Beta.BetaCallback", message);
        Assert.Contains("Quorvex.Architecture.Tests.Fixtures.Core.CoreLeak", message);
        // The trailing word narrows the match, so the bare name AlphaLevel elsewhere in the
        // message does not fail the test.
        Assert.DoesNotContain("AlphaLevel does", message);
        Assert.DoesNotContain("FixtureGameList", message);
    }

    /// <summary>
    /// Check throws on a violation, so returning normally is the assertion.
    /// </summary>
    [Fact]
    public void TheGameRule_Passes_ForAGameNobodyReachesInto()
        => ArchitectureRules.GameStaysInItsFolder(Folders.Value, "beta").Check(Model.Value);

    [Fact]
    public void TheGameNamespaceRule_NamesAGameTypeWrittenOutsideItsFolder()
    {
        var message = FailureOf(() => ArchitectureRules.GameNamespaceStaysInItsFolder(Folders.Value, "alpha").Check(Model.Value));

        Assert.Contains("Quorvex.Architecture.Tests.Fixtures.Alpha.AlphaStray", message);
        // AlphaBalloon shares the namespace but is written in games/alpha/, so it complies.
        Assert.DoesNotContain("AlphaBalloon", message);
    }

    [Fact]
    public void TheSharedFolderRule_NamesTheSharedTypeThatUsesAGame()
    {
        var message = FailureOf(() => ArchitectureRules.SharedFoldersUseNoGame(Folders.Value).Check(Model.Value));

        Assert.Contains("Quorvex.Architecture.Tests.Fixtures.Core.CoreLeak", message);
        Assert.DoesNotContain("BetaThief", message);
    }

    /// <summary>
    /// Assert.Throws needs this exact exception type, so a rule that passes, or breaks in another
    /// way, fails the test.
    /// </summary>
    private static string FailureOf(Action check) => Assert.Throws<FailedArchRuleException>(check).Message;
}
