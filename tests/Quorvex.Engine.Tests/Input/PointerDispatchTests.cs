/*
 * Checks which behaviours get OnPointerDown when a finger presses on a collider. The constructor
 * sets up touch input and a main camera at z = -10, so a press at Centre aims at the world origin.
 * Target builds a unit box with several behaviours, a press is scripted, and the Count of each
 * Pressed shows how often it was called. Presses off the box, by a second finger or over UI must
 * leave the counts at zero, and a throwing receiver must not stop the rest.
 */
namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class PointerDispatchTests : EngineTest
{
    private sealed class Pressed : Behaviour
    {
        public int Count;

        protected internal override void OnPointerDown() => Count++;
    }

    /// <summary>
    /// Has no OnPointerDown of its own, so the dispatch also meets a behaviour that ignores
    /// presses.
    /// </summary>
    private sealed class Bystander : Behaviour
    {
        protected internal override void Update() { }
    }

    private readonly ScriptedInput _touch = new(touches: true);
    private static readonly Vector2 Centre = new(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f);

    public PointerDispatchTests()
    {
        Engine.Input.Source = _touch;
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
    }

    /// <summary>
    /// Returns two receivers on one object, in the order they were added; the second can start
    /// disabled to show that it is skipped.
    /// </summary>
    private static (Pressed First, Pressed Second) Target(Vector3 position, bool enabledSecond = true)
    {
        var o = new SceneObject("target");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        o.AddComponent<Bystander>();
        var first = o.AddComponent<Pressed>();
        var second = o.AddComponent<Pressed>(p => p.Enabled = enabledSecond);
        return (first, second);
    }

    [Fact]
    public void PressOnACollider_CallsItsLiveBehaviours_OnceWhenTheFingerGoesDown()
    {
        var (first, disabled) = Target(Vector3.Zero, enabledSecond: false);
        Tick();

        _touch.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(3f, 0f)).NextFrame().Release();
        // Four ticks run through press, move, release and an idle frame, so a call repeated while
        // the finger is held would push the count above 1.
        Tick(4);

        Assert.Equal(1, first.Count);
        Assert.Equal(0, disabled.Count);
    }

    [Fact]
    public void PressBesideTheCollider_OrBySecondFinger_CallsNothing()
    {
        var (first, _) = Target(new Vector3(3f, 0f, 0f));
        var (centre, _) = Target(Vector3.Zero);
        Tick();

        // The first finger lands near the corner, off both boxes. The second lands right on the
        // box at the origin while the first is still down, so only its being second keeps the
        // count at 0.
        _touch.Press(new Vector2(20f, 20f)).NextFrame().Press(Centre, finger: 1);
        Tick(3);

        Assert.Equal(0, first.Count);
        Assert.Equal(0, centre.Count);
    }

    [Fact]
    public void PressOverUi_IsLeftToTheUi()
    {
        var (first, _) = Target(Vector3.Zero);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var cover = new SceneObject("cover");
        cover.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // The image fills the whole canvas, so the press at Centre meets UI in front of a box it
        // would otherwise hit.
        cover.AddComponent<RectTransform>().StretchToParent();
        cover.AddComponent<Image>();
        Tick();

        _touch.Tap(Centre);
        Tick(3);

        Assert.Equal(0, first.Count);
    }

    [Fact]
    public void AThrowInOneReceiver_IsLogged_AndTheOthersStillRun()
    {
        var o = new SceneObject("target");
        o.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        // Added before Pressed, so the exception comes before the receiver that must still run.
        o.AddComponent<Throwing>();
        var after = o.AddComponent<Pressed>();
        Tick();
        using var logs = Log.Capture();

        _touch.Press(Centre);
        Tick();

        Assert.Equal(1, after.Count);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnPointerDown() => throw new InvalidOperationException("boom");
    }
}
