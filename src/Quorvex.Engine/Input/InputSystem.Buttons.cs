namespace Quorvex.Engine;

public sealed partial class InputSystem
{
    public bool GetKey(Key key) => _current.IsKeyHeld(key);

    public bool GetKeyDown(Key key) => _current.IsKeyHeld(key) && !_previous.IsKeyHeld(key);

    public bool GetKeyUp(Key key) => !_current.IsKeyHeld(key) && _previous.IsKeyHeld(key);

    public bool GetMouseButton(int button) => _current.IsMouseButtonHeld(button);

    public bool GetMouseButtonDown(int button) => _current.IsMouseButtonHeld(button) && !_previous.IsMouseButtonHeld(button);

    public bool GetMouseButtonUp(int button) => !_current.IsMouseButtonHeld(button) && _previous.IsMouseButtonHeld(button);

    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>How far the mouse moved since the last frame, in pixels.</summary>
    public Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;

    public Vector2 MouseScrollDelta => _current.Scroll;

    /// <summary>A key or a mouse button is held.</summary>
    public bool AnyKey => _current.AnyKeyHeld || _current.MouseButtons != 0;

    /// <summary>A key or a mouse button went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            if ((_current.MouseButtons & ~_previous.MouseButtons) != 0)
                return true;
            if (!_current.AnyKeyHeld)
                return false;
            for (int i = 0; i < InputSnapshot.KeyCount; i++)
            {
                if (GetKeyDown((Key)i))
                    return true;
            }
            return false;
        }
    }
}
