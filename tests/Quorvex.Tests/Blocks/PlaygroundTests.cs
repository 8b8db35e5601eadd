/*
 * Opens the playground scene through the test's own catalog and checks that it registers, runs
 * without logged errors or warnings, and reacts to steering. Tests that steer install the scripted
 * input before calling Open, then queue keys and tick frames to play them.
 */
using Quorvex.Blocks.Content;
using Quorvex.Games;

namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class PlaygroundTests : Blocks2Test
{
    protected override SceneCatalog? Catalog() => new SceneCatalog().Add(PlaygroundScene.Name, PlaygroundScene.Build);

    /// <summary>
    /// Looked up by name on every use, so it needs the scene to be open.
    /// </summary>
    private static SceneObject PlayerObject => SceneObject.Find("Player")!;

    private void Open()
    {
        SceneLoader.LoadScene(PlaygroundScene.Name);
        Tick();
    }

    [Fact]
    public void Register_AddsThePlaygroundToTheAppScenes()
    {
        PlaygroundScene.Register();
        Assert.Contains(PlaygroundScene.Name, AppScenes.Names);
    }

    [Fact]
    public void ThePlayground_Runs300Frames_WithNoErrorLogged()
    {
        Open();
        Tick(300);
        Assert.Empty(Errors);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void WalkingUpThePath_CollectsCoins_AndTheCameraFollows()
    {
        var input = new ScriptedInput();
        Engine.Input.Source = input;
        Open();
        var camera = Camera.Main!;
        float startZ = camera.Transform.Position.Z;
        // The key is never released, so the player walks for all 120 frames.
        input.KeyDown(Key.Up).NextFrame();
        Tick(120);
        Assert.True(PlayerObject.Transform.Position.Z > 8f, $"player at {PlayerObject.Transform.Position}");
        Assert.True(GameManager.instance!.coins >= 3f);
        Assert.True(camera.Transform.Position.Z > startZ + 6f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SteeringAcrossEveryZone_RunsWithNoErrorLogged()
    {
        var input = new ScriptedInput();
        Engine.Input.Source = input;
        Open();
        // weave left and right while walking forward, switch to the panning view and drag once
        input.KeyDown(Key.W).NextFrame();
        for (int i = 0; i < 6; i++)
        {
            // Each turn takes about 80 frames, so six take about 480. With the view switches and
            // the 20-step drag, the script still fits into the 600 frames run below.
            input.KeyDown(i % 2 == 0 ? Key.A : Key.D).Wait(40).KeyUp(i % 2 == 0 ? Key.A : Key.D).Wait(40);
        }
        input.TapKey(Key.C).Drag(new Vector2(270f, 480f), new Vector2(150f, 600f), 20).Release().NextFrame().TapKey(Key.C);
        Tick(600);
        Assert.Empty(Errors);
        Assert.True(PlayerObject.Transform.Position.Z > 20f, $"player at {PlayerObject.Transform.Position}");
    }
}
