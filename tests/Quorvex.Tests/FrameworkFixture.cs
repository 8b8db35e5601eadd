namespace Quorvex.Tests;

/// <summary>
/// An engine test for framework pieces that run on the scene's game manager. The engine's start has cleared every
/// manager's <c>instance</c>, so nothing of the last test's scenes is reachable.
/// </summary>
public abstract class FrameworkTest : EngineTest
{
    /// <summary>A game manager in the current scene, awake; it starts on the next frame.</summary>
    protected static GameManager NewGameManager() => new SceneObject("GameManager").AddComponent<GameManager>();
}
