using Quorvex.Content.Pako;

namespace Quorvex.Tests.Pako;

/// <summary>A fresh engine on the Pako match, with touches written by the test and a scripted player for each side.</summary>
public abstract class PakoTest : GameTest
{
    /// <summary>Where the scripted player's finger goes down; the stick is measured from here.</summary>
    private static readonly Vector2 StickCentre = new(270f, 600f);

    private bool _pressed;

    protected PakoTest() : base(touches: true)
    {
        Manager_Pako.instance = null;
        Rng.Reset(5);
    }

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
        Lift();
        Tick();
    }

    /// <summary>Holds the stick towards a world direction on the floor (the camera looks along +z).</summary>
    protected void Steer(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-6f)
            return;
        flat = Vector2.Normalize(flat) * 60f;
        if (!_pressed)
        {
            Input.Press(StickCentre).NextFrame();
            _pressed = true;
            return;
        }
        Input.MoveTo(StickCentre + flat).NextFrame();
    }

    /// <summary>Lifts the finger (a player hunter dashes on it).</summary>
    protected void Lift()
    {
        if (!_pressed)
            return;
        Input.Release().NextFrame();
        _pressed = false;
    }

    /// <summary>A skilled hunter: runs at the nearest hider and lifts to dash once it is close ahead.</summary>
    protected void Hunt()
    {
        var me = PlayerHunter;
        if (me.character!.State == VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState.Action)
            return;
        var prey = Pako.hidersInScene.Where(h => h.IsAlive() && !h.Caught)
            .OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).FirstOrDefault();
        if (prey is null)
            return;
        var to = prey.Transform.Position - me.Transform.Position;
        to.Y = 0f;
        float facing = Vector3.Dot(Vector3.Normalize(to), me.Transform.Forward);
        if (_pressed && to.Length() < 3.2f && facing > 0.95f)
        {
            Lift();
            return;
        }
        // round the furniture along the mesh's path
        if (NavMesh.CalculatePath(me.Transform.Position, prey.Transform.Position, _path) && _path.Corners.Count > 2)
            to = _path.Corners[1] - me.Transform.Position;
        to.Y = 0f;
        Steer(to);
    }

    private readonly NavPath _path = new();

    /// <summary>A reckless hider: walks straight at the nearest hunter.</summary>
    protected void Blunder()
    {
        if (PlayerHider is not { } me)
        {
            Lift();
            return;
        }
        var hunter = Pako.huntersInScene.OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).First();
        var to = hunter.Transform.Position - me.Transform.Position;
        if (NavMesh.CalculatePath(me.Transform.Position, hunter.Transform.Position, _path) && _path.Corners.Count > 2)
            to = _path.Corners[1] - me.Transform.Position;
        Steer(to with { Y = 0f });
    }

    /// <summary>A careful hider: keeps still, and steps away from a hunter that comes close.</summary>
    protected void Evade()
    {
        if (PlayerHider is not { } me)
        {
            Lift();
            return;
        }
        var hunter = Pako.huntersInScene.Where(h => h.IsAlive()).OrderBy(h => Vector3.Distance(h.Transform.Position, me.Transform.Position)).First();
        var away = me.Transform.Position - hunter.Transform.Position;
        away.Y = 0f;
        if (away.Length() < 4f)
            Steer(away);
        else
            Lift();
    }
}
