namespace Quorvex.Tests;

/// <summary>An engine test for framework pieces that run on the scene's game manager.</summary>
public abstract class FrameworkTest : EngineTest
{
    protected FrameworkTest()
    {
        // the last test's manager went with its engine, but the static still points at it
        GameManager.instance = null;
    }

    /// <summary>A game manager in the current scene, awake; it starts on the next frame.</summary>
    protected static GameManager NewGameManager() => new SceneObject("GameManager").AddComponent<GameManager>();
}
