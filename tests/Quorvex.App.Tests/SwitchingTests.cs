/*
 * Checks what a switch between a game, a developer scene and the launcher clears away: kept
 * objects, the previous build's scenes, a stopped clock and paused audio.
 */
using Quorvex.App;
using Quorvex.Games;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class SwitchingTests : AppTest
{
    [Fact]
    public void SwitchingGames_LeavesNoKeptObjectOfThePreviousGame()
    {
        Assert.True(GameSwitcher.TryStartGame(GameCatalog.Find(BuiltGame)!));
        Frames();
        var save = SceneObject.Find("GameSave");
        Assert.NotNull(save);
        // The save has to be in the kept scene first, or its absence after the switch would prove
        // nothing about kept objects.
        Assert.Same(Engine.Scenes.KeptScene, save.Scene);
        Assert.Equal(["Title", "Level"], Engine.Scenes.Catalog.Names);

        Press(Key.Escape);
        Assert.True(GameSwitcher.InLauncher);
        Assert.False(save.IsAlive());
        Assert.Empty(Engine.Scenes.KeptScene.Roots);
        Assert.Equal(1, SceneLoader.SceneCountInBuild);

        Assert.True(GameSwitcher.TryStartAppScene(DemoScene.Name));
        Frames();
        Assert.Null(SceneObject.Find("GameSave"));
        Assert.Null(SceneObject.Find("title"));
        Assert.Equal([DemoScene.Name], Engine.Scenes.Catalog.Names);
        Assert.Equal(0, SceneLoader.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Switching_LiftsAPauseTheLastGameLeft()
    {
        GameSwitcher.TryStartGame(GameCatalog.Find(BuiltGame)!);
        // Both settings are global, so they would carry over into the launcher. No frame runs
        // after the switch: ToLauncher itself must have reset them.
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        GameSwitcher.ToLauncher();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }
}
