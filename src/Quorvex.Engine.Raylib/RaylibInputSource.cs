using Raylib_cs;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The window's keyboard, mouse and touches as an <see cref="IInputSource"/>. Positions are flipped to
/// the engine's screen space (origin bottom-left, y up). Raylib reports the pressed mouse as a touch on
/// desktops; that echo is left out so the mouse is not counted twice.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side, MouseButton.Extra, MouseButton.Forward, MouseButton.Back];

    private readonly QuickClicks? _quickClicks;

    /// <summary>Reads the window's input; create it once the window is open.</summary>
    public RaylibInputSource() => _quickClicks = QuickClicks.TryOpen();

    public void Dispose() => _quickClicks?.Dispose();

    public void Read(InputSnapshot snapshot)
    {
        var codes = KeyMap.Codes;
        for (int i = 0; i < codes.Length; i++)
        {
            if (RL.IsKeyDown(codes[i]))
                snapshot.SetKey((Key)i);
        }
        var mouse = RL.GetMousePosition();
        float height = RL.GetScreenHeight();
        snapshot.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        // a press released before this frame still holds the button for this one frame: one click, one tap
        _quickClicks?.Poll();
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (RL.IsMouseButtonDown(Buttons[b]) || _quickClicks?.WasPressed(b) == true)
                snapshot.SetMouseButton(b);
        }
        snapshot.Scroll = RL.GetMouseWheelMoveV();
        ReadTouches(snapshot, mouse, height);
    }

    private static void ReadTouches(InputSnapshot snapshot, Vector2 mouse, float height)
    {
        int count = RL.GetTouchPointCount();
        if (count == 1 && RL.IsMouseButtonDown(MouseButton.Left) && Vector2.DistanceSquared(RL.GetTouchPosition(0), mouse) < 1f)
            return;
        for (int i = 0; i < count; i++)
        {
            int id = RL.GetTouchPointId(i);
            var p = RL.GetTouchPosition(i);
            var touches = snapshot.Touches;
            bool duplicate = false;
            for (int k = 0; k < touches.Count; k++)
                duplicate |= touches[k].Id == id;
            if (!duplicate)
                snapshot.AddTouch(id, new Vector2(p.X, height - p.Y));
        }
    }
}
