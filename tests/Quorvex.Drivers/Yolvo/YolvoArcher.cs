namespace Quorvex.Drivers.Yolvo;

/// <summary>
/// A player's finger on the Yolvo field: while the bow holds an arrow it swipes sideways until the bow faces the
/// next aim of its list, then lifts the finger, which shoots. The swipe is steered by the bow's turn each frame,
/// so it lands on the aim whatever the frame's smoothed time.
/// </summary>
public sealed class YolvoArcher(ScriptedInput input, float[] aims)
{
    /// <summary>A bow yaw per level that takes every balloon with one arrow; the windows narrow as levels grow harder.</summary>
    public static readonly float[] WinningAims = [0f, 14f, -28f, -33f, 42f, -34f, -45f, 63f];

    private const float FingerY = 600f;
    private bool _pressed;
    private float _fingerX;
    private int _next;
    private bool _wasFlying;
    private int _hpAtShot;
    private int _balloonsBefore;

    public int Shots { get; private set; }

    public int Bounces { get; private set; }

    public int Popped { get; private set; }

    /// <summary>Queues this frame's touch: a press, a step of the swipe towards the aim, or the release.</summary>
    public void Aim()
    {
        var game = Manager_Yolvo_Game.instance!;
        var bow = game.bow!;
        Count(game);
        if (GameManager.instance!.gameState != GameState.Play || !bow.hasAmmo() || game.ArrowInFlight || _next >= aims.Length)
            return;
        if (!_pressed)
        {
            _fingerX = 270f;
            input.Press(new Vector2(_fingerX, FingerY)).NextFrame();
            _pressed = true;
            return;
        }
        float error = Wrap(aims[_next] - bow.Transform.EulerAngles.Y);
        if (MathF.Abs(error) < 0.3f)
        {
            input.Release().NextFrame();
            _pressed = false;
            _next++;
            Shots++;
            return;
        }
        // the bow turns by the finger's step × its turn rate × the frame time; the step kept above the dead zone
        float rate = game.bowSwipeControl!.affectedAxis.Y;
        float step = Math.Clamp(error / (rate / 60f), -8f, 8f);
        if (MathF.Abs(step) < 0.6f)
            step = MathF.CopySign(0.6f, step);
        _fingerX += step;
        input.MoveTo(new Vector2(_fingerX, FingerY)).NextFrame();
    }

    // bounces and pops seen between frames
    private void Count(Manager_Yolvo_Game game)
    {
        bool flying = game.ArrowInFlight;
        if (flying && !_wasFlying)
            _hpAtShot = game.arrow!.hp;
        else if (flying && game.arrow!.hp < _hpAtShot)
        {
            Bounces += _hpAtShot - game.arrow.hp;
            _hpAtShot = game.arrow.hp;
        }
        _wasFlying = flying;
        if (game.balloons.Count < _balloonsBefore)
            Popped += _balloonsBefore - game.balloons.Count;
        _balloonsBefore = game.balloons.Count;
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
