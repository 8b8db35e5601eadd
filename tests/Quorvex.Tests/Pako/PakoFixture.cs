using Quorvex.Content.Pako;
using Quorvex.Drivers.Pako;

namespace Quorvex.Tests.Pako;

/// <summary>A fresh engine on the Pako match, with touches written by the test and a scripted player for either side.</summary>
public abstract class PakoTest : GameTest
{
    protected PakoTest() : base(touches: true)
    {
        Manager_Pako.instance = null;
        Rng.Reset(5);
        Pilot = new PakoPilot(Input);
    }

    /// <summary>The scripted player's finger on the joystick.</summary>
    protected PakoPilot Pilot { get; }

    protected void TickSeconds(float seconds) => Engine.RunSeconds(seconds, 1f / 60f);

    protected static Manager_Pako Pako => Manager_Pako.instance ?? throw new InvalidOperationException("No match.");

    protected static GameState State => GameManager.instance!.gameState;

    protected static Button MenuButton(string name) => SceneObject.FindAll<Button>().Single(b => b.Name == name && b.SceneObject.ActiveInHierarchy);

    /// <summary>Opens the match from its catalog entry and lets the props register.</summary>
    protected void OpenMatch()
    {
        Play("pako");
        TickSeconds(1.2f);
    }

    /// <summary>Chooses a side on the menu and presses Play.</summary>
    protected void StartAs(Manager_Pako.PlayMode side)
    {
        OpenMatch();
        Click(MenuButton(side == Manager_Pako.PlayMode.Hunter ? "Hunter" : "Hider"));
        Click(MenuButton("Play"));
        Tick(2);
    }

    protected static Behaviour_PakoHunter PlayerHunter => Pako.huntersInScene.Single(h => h.owner == Behaviour_PakoHunter.Owner.Human);

    protected static PakoBehaviour_Hider? PlayerHider => Pako.hidersInScene.SingleOrDefault(h => h.owner == PakoBehaviour_Hider.Owner.Human);

    protected static SceneObject? ShownScreen()
        => new[] { Pako._hunterWinScreen, Pako._hiderWinScreen, Pako._hiderDieScreen }.SingleOrDefault(s => s!.ActiveSelf);

    /// <summary>Runs the match until it ends or <paramref name="seconds"/> pass, the player acting each frame when told to.</summary>
    protected void RunMatch(Action? player, float seconds = 35f)
    {
        for (int i = 0; i < seconds * 60f && !Pako.Ended; i++)
        {
            player?.Invoke();
            Tick();
        }
        Pilot.Lift();
        Tick();
    }
}
