/*
 * Checks that a hint object deactivates itself a set time after GameManager.PlayGame. Tests build
 * the component through Hint, then advance frames by hand with Tick, so a delay is an exact sum of
 * frame times. Without a GameManager the hint logs an error and stays visible.
 */
namespace Quorvex.Tests.Core.Hud;

[Collection(EngineCollection.Name)]
public sealed class DisableOnPlayTests : FrameworkTest
{
    private static Behaviour_DisableOnPlay Hint(float time)
        => new SceneObject("Tap to play").AddComponent<Behaviour_DisableOnPlay>(d => d.timeToDisable = time);

    [Fact]
    public void Hint_HidesItself_TheSetTimeAfterPlayBegins()
    {
        var gm = NewGameManager();
        var hint = Hint(0.5f);
        // One full second passes before play, twice the 0.5 s delay, so a countdown begun at
        // creation would fail here.
        Tick(4, 0.25f);
        Assert.True(hint.SceneObject.ActiveSelf);

        gm.PlayGame();
        Tick(1, 0.25f);
        Assert.True(hint.SceneObject.ActiveSelf);
        // The second frame brings the time since play to exactly 0.5 s, which already counts as
        // elapsed.
        Tick(1, 0.25f);
        Assert.False(hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hint_WithNoDelay_HidesOnThePlayFrame()
    {
        var gm = NewGameManager();
        var hint = Hint(0f);
        Tick();
        gm.PlayGame();
        Tick();
        Assert.False(hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hint_WithoutGameManager_LogsAnError_AndStaysVisible()
    {
        using var log = Log.Capture();
        var hint = Hint(0f);
        Tick(3);
        Assert.True(log.Contains(LogLevel.Error, "No GameManager found"));
        Assert.True(hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DestroyedHint_IsNotReachedByALaterPlay()
    {
        using var log = Log.Capture();
        var gm = NewGameManager();
        var hint = Hint(0f);
        Tick();
        SceneObject.Destroy(hint.SceneObject);
        Tick();
        gm.PlayGame();
        Tick();
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
