using Quorvex.Content.Mukko;

namespace Quorvex.Tests.Mukko;

/// <summary>A fresh engine on the Mukko build, with touch input written by the test and a scripted player.</summary>
public abstract class MukkoTest : GameTest
{
    private bool _pressed;
    private float _fingerX;

    protected MukkoTest() : base(touches: true, adsClock: true)
    {
        Manager_Mukko.instance = null;
        Manager_Mukko_UI.instance = null;
        Manager_Mukko_PowerUp.instance = null;
        Manager_Store.instance = null;
        Manager_AdMob.instance = null;
        PlatformSettings.Current.OpenLinks = false;
    }

    protected override SceneCatalog? Catalog() => MukkoContent.BuildCatalog();

    protected static Manager_Mukko Game => Manager_Mukko.instance ?? throw new InvalidOperationException("No Mukko manager.");

    protected static Manager_Mukko_UI Ui => Manager_Mukko_UI.instance ?? throw new InvalidOperationException("No Mukko interface.");

    protected static Behaviour_Mukko_Player Player => SceneObject.Find("Player")!.GetComponent<Behaviour_Mukko_Player>()!;

    protected static Behaviour_Mukko_Screens Screens => SceneObject.FindAll<Behaviour_Mukko_Screens>().Single();

    protected static GameState State => GameManager.instance!.gameState;

    protected static Behaviour_Mukko_Collectable Core => Player.Core!.GetComponent<Behaviour_Mukko_Collectable>()!;

    /// <summary>The loose cells still on the track, nearest the start first.</summary>
    protected static IEnumerable<Behaviour_Mukko_Collectable> LooseCells()
        => SceneObject.FindAll<Behaviour_Mukko_Collectable>().Where(c => !c.onPlayer && c.canAttach && !c.swallowed).OrderBy(c => c.Transform.Position.Z);

    /// <summary>Loads the scene with the saved level and presses Play.</summary>
    protected void StartLevel(int? level = null)
    {
        TickUntil(() => AdsService.Overlay is null, 5f);
        if (level is { } l)
            Preferences.SetInt(Manager_Mukko.CURRENT_LEVEL_KEY, l);
        SceneLoader.LoadScene(MukkoContent.SceneName);
        Tick(2);
        Screens.Play();
        Tick();
    }

    /// <summary>Ends the run at the end line with the score needed, so the check wins, and lets the interstitial close.</summary>
    protected void Win()
    {
        GameManager.instance!.score = Game.scoreToLevelUp;
        GameManager.instance.gameState = GameState.Wait;
        Game.CheckWin();
        // the interstitial shown with the end screen closes by itself without a window
        TickUntil(() => AdsService.Overlay is null, 5f);
        Tick();
    }

    /// <summary>Runs frames until the level is decided (or the time runs out), steering when told to; whether it was won.</summary>
    protected bool? Play(bool steer, float seconds = 45f)
    {
        for (int i = 0; i < seconds * 60f && State is not (GameState.Win or GameState.Lose); i++)
        {
            if (steer)
                Steer();
            Frame();
        }
        ReleaseFinger();
        Tick();
        return State switch { GameState.Win => true, GameState.Lose => false, _ => null };
    }

    /// <summary>
    /// A careful player: with few cells it heads for the loose cells ahead, with enough it heads for the next
    /// hole, and it keeps off walls and spikes.
    /// </summary>
    private void Steer()
    {
        var at = Player.Transform.Position;
        float target = Goal(at);
        float velocity = Math.Clamp((target - at.X) * 6f, -8f, 8f);
        // x moves by the finger's delta × horizontal speed × frame time
        float delta = velocity / Player._horizontalSpeed;
        if (!_pressed || _fingerX + delta is < 20f or > 520f)
        {
            ReleaseFinger();
            _fingerX = 270f;
            Input.Press(new Vector2(_fingerX, 600f)).NextFrame();
            _pressed = true;
            return;
        }
        _fingerX += delta;
        Input.MoveTo(new Vector2(_fingerX, 600f)).NextFrame();
    }

    private static float Goal(Vector3 at)
    {
        int cluster = Player.infectionSize;
        float best = float.MaxValue, target = at.X;
        foreach (var hole in SceneObject.FindAll<Behaviour_Mukko_Hole>())
        {
            var p = hole.Transform.Position;
            if (cluster < 3 || p.Z < at.Z - 0.5f || p.Z > at.Z + 10f)
                continue;
            if (p.Z - at.Z < best)
            {
                best = p.Z - at.Z;
                target = p.X;
            }
        }
        if (best == float.MaxValue)
        {
            foreach (var cell in SceneObject.FindAll<Behaviour_Mukko_Collectable>())
            {
                var p = cell.Transform.Position;
                if (cell.onPlayer || !cell.canAttach || p.Z < at.Z - 0.3f || p.Z > at.Z + 8f)
                    continue;
                float cost = p.Z - at.Z + MathF.Abs(p.X - at.X);
                if (cost < best)
                {
                    best = cost;
                    target = p.X;
                }
            }
        }
        foreach (var r in SceneObject.FindAll<MeshRenderer>())
        {
            if (r.Name is not ("Wall" or "Spikes"))
                continue;
            var p = r.Transform.Position;
            if (p.Z < at.Z - 0.6f || p.Z > at.Z + 2.5f || MathF.Abs(target - p.X) > 1.4f)
                continue;
            // pick the nearest open lane
            float left = p.X - 2f, right = p.X + 2f;
            target = MathF.Abs(left - at.X) < MathF.Abs(right - at.X) && left > -2.5f || right > 2.5f ? left : right;
        }
        return Math.Clamp(target, -2.2f, 2.2f);
    }

    private void ReleaseFinger()
    {
        if (!_pressed)
            return;
        Input.Release().NextFrame();
        _pressed = false;
    }
}
