using Quorvex.Content.Wuzzomar;
using Quorvex.Drivers.Wuzzomar;

namespace Quorvex.Tests.Wuzzomar;

/// <summary>A fresh engine on the Wuzzomar build, with touch input written by the test and a scripted player.</summary>
public abstract class WuzzomarTest : GameTest
{
    protected WuzzomarTest() : base(touches: true)
    {
        Manager_Wuzzomar.instance = null;
        Time.TimeScale = 1f;
        Pilot = new WuzzomarPilot(Touch);
    }

    protected ScriptedInput Touch => Input;

    protected WuzzomarPilot Pilot { get; }

    protected override SceneCatalog? Catalog() => WuzzomarContent.BuildCatalog();

    protected static Manager_Wuzzomar Manager => Manager_Wuzzomar.instance ?? throw new InvalidOperationException("No Wuzzomar manager.");

    protected static GameManager Game => GameManager.instance ?? throw new InvalidOperationException("No game manager.");

    protected static Behaviour_WuzzoCharacter Vacuum => SceneObject.FindAll<Behaviour_WuzzoCharacter>().Single();

    protected static Behaviour_WuzzoLevelFlow Flow => SceneObject.FindAll<Behaviour_WuzzoLevelFlow>().Single();

    /// <summary>Loads a level scene and taps to start it.</summary>
    protected void StartLevel(int number)
    {
        SceneLoader.LoadScene(WuzzomarContent.LevelScene(number));
        Tick(2);
        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
    }

    /// <summary>Plays until the outcome shows (or the time runs out), steering when told to; whether it was won.</summary>
    protected bool? Play(bool steer, float seconds = 120f)
    {
        for (int i = 0; i < seconds * 60f && Game.gameState is not (GameState.Win or GameState.Lose); i++)
        {
            if (steer)
                Pilot.Steer();
            Tick();
        }
        Pilot.Release();
        Tick();
        return Game.gameState switch
        {
            GameState.Win => true,
            GameState.Lose => false,
            _ => null,
        };
    }
}
