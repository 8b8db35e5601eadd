using Quorvex.Content.Quillomax;
using Quorvex.Drivers.Quillomax;
using Mode = Behaviour_QuilPlayer.TransformationMode;

namespace Quorvex.Tests.Quillomax;

/// <summary>
/// A fresh engine on the Quillomax build, with keys and clicks written by the test, and a scripted spy that walks to
/// points with the arrow keys, standing still whenever a guard could see or hear him move.
/// </summary>
public abstract class QuillomaxTest : GameTest
{
    private readonly SpyKeys _keys;

    protected QuillomaxTest() => _keys = new SpyKeys(Input);

    protected override SceneCatalog? Catalog() => QuillomaxContent.BuildCatalog();

    protected static Manager_Quillomax Manager => Manager_Quillomax.instance ?? throw new InvalidOperationException("No level.");

    protected static Behaviour_QuilPlayer Spy => Manager.player ?? throw new InvalidOperationException("No spy.");

    protected static GameState State => GameManager.instance!.gameState;

    protected static Behaviour_QuilEnemy[] Guards => SceneObject.FindAll<Behaviour_QuilEnemy>();

    /// <summary>The active body's floor position.</summary>
    protected static Vector3 SpyAt => SpyKeys.SpyAt;

    /// <summary>Loads a level scene, and presses Play on its start screen.</summary>
    protected void StartLevel(int number)
    {
        SceneLoader.LoadScene(QuillomaxContent.LevelScene(number));
        Tick(2);
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play" && b.IsActiveAndEnabled));
        Tick();
    }

    /// <summary>A small green room for the rules: the spy at (0, -4), a green crate east of him and a pink chair west.</summary>
    protected static QuillomaxLevel Room(Behaviour_QuilPlayer.TransformationMode mode = Behaviour_QuilPlayer.TransformationMode.Instant) =>
        new("Test", "", mode, new Vector2(0f, -4f), new Vector2(0f, 5.5f))
        {
            Rooms = [new Room(Manager_Quillomax.RoomColors.Green4, -6f, -6f, 6f, 6f)],
            Props = [new PropSpot(QuillomaxProps.Kind.Crate, 2f, -4f), new PropSpot(QuillomaxProps.Kind.Chair, -2f, -4f, Manager_Quillomax.RoomColors.Pink2)],
        };

    /// <summary>Builds a level outside the build, lets it start and starts play.</summary>
    protected void Open(QuillomaxLevel level, bool play = true)
    {
        SceneLoader.LoadScene("Quillomax Test", _ => QuillomaxScene.Build(level, 1));
        Tick(2);
        if (play)
            GameManager.instance!.PlayGame();
        Tick();
    }

    protected static SceneObject Prop(string name) => SceneObject.FindAll<Behaviour_QuilObjectColor>().First(c => c.Name == name && c.CompareTag("Obstacle") && c.Transform.Parent is null).SceneObject;

    /// <summary>Runs game seconds at 60 frames a second.</summary>
    protected void Seconds(float seconds) => Tick((int)MathF.Round(seconds * 60f));

    /// <summary>Holds the keys that walk towards a floor point (none: stand still), for the next frame.</summary>
    protected void Steer(Vector3? towards) => _keys.Hold(towards);

    /// <summary>Walks to each point in turn (standing still while it is not safe to move), until the level ends or the time runs out.</summary>
    protected bool WalkThrough(IEnumerable<Vector3> points, bool careful = true, float seconds = 40f)
    {
        int frames = (int)(seconds * 60f);
        foreach (var point in points)
        {
            while (frames-- > 0 && State == GameState.Play && Flat(point - SpyAt).Length() > 0.35f)
            {
                Steer(!careful || Safe() ? point : null);
                Tick();
            }
        }
        Steer(null);
        Tick();
        return frames > 0;
    }

    /// <summary>Stands still for a while.</summary>
    protected void Wait(float seconds)
    {
        Steer(null);
        for (int i = 0; i < seconds * 60f && State == GameState.Play; i++)
            Tick();
    }

    /// <summary>No guard near enough to hear a step, and none facing the spy within its reach.</summary>
    protected static bool Safe() => SpyKeys.Safe();

    protected static Vector3 Flat(Vector3 v) => SpyKeys.Flat(v);

    protected static Vector3 At(float x, float z) => new(x, 0f, z);

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/>.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds = 10f)
    {
        Steer(null);
        return TickUntil(condition, seconds);
    }
}
