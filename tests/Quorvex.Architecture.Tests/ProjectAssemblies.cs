using System.Reflection;
using ArchUnitNET.Loader;
using ArchitectureModel = ArchUnitNET.Domain.Architecture;

namespace Quorvex.Architecture.Tests;

/// <summary>The shipped assemblies (tests and benchmarks aside), loaded once for every rule.</summary>
public static class ProjectAssemblies
{
    public static readonly Assembly EngineAssembly = typeof(Quorvex.Engine.EngineHost).Assembly;
    public static readonly Assembly BackendAssembly = typeof(Quorvex.Engine.Raylib.RaylibWindow).Assembly;
    public static readonly Assembly FrameworkAssembly = typeof(Quorvex.Games.GameCatalog).Assembly;
    public static readonly Assembly AppAssembly = typeof(Quorvex.App.AppContent).Assembly;

    // by name, so that this assembly's own code never names a Raylib type
    public static readonly Assembly RaylibAssembly = Assembly.Load("Raylib-cs");

    /// <summary>The framework's folders that every game shares.</summary>
    public static readonly string[] SharedFolders = ["core/", "services/", "characters/", "ai/", "blocks/", "store/"];

    private static readonly Lazy<ArchitectureModel> Loaded = new(
        () => new ArchLoader().LoadAssemblies(EngineAssembly, BackendAssembly, FrameworkAssembly, AppAssembly, RaylibAssembly).Build());

    private static readonly Lazy<GameFolders> LoadedFolders = new(() => new GameFolders(FrameworkAssembly, "games/", SharedFolders));

    public static ArchitectureModel Model => Loaded.Value;

    public static GameFolders Folders => LoadedFolders.Value;
}
