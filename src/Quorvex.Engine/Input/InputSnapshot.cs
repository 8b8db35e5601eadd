/*
 * Holds what is down in one frame: keys, mouse buttons, pointer, wheel and touches. InputSystem
 * keeps two of these and swaps them on each poll, clearing the one that becomes current before the
 * source fills it, so presses and releases come from comparing the pair. Keys, buttons and touches
 * are written through methods that check their arguments and keep the held-key count and the touch
 * ids consistent.
 */
using System.Collections.ObjectModel;

namespace Quorvex.Engine;

/// <summary>The held state of every input device in one frame; reused from frame to frame.</summary>
public sealed class InputSnapshot
{
    public const int MouseButtonCount = 8;

    /// <summary>
    /// Key values index the array directly, so they have to run from 0 without gaps.
    /// </summary>
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly List<TouchPoint> _touches = [];
    private int _heldKeyCount;

    /// <summary>
    /// The wrapper is a live view, made once: it follows each later Clear and AddTouch.
    /// </summary>
    public InputSnapshot() => Touches = _touches.AsReadOnly();

    /// <summary>The mouse pointer in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Held mouse buttons, one bit each: 0 left, 1 right, 2 middle.</summary>
    public int MouseButtons { get; private set; }

    /// <summary>Wheel movement during this frame; positive y scrolls up.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Touches on the screen, in the order the source lists them.</summary>
    public ReadOnlyCollection<TouchPoint> Touches { get; }

    public bool AnyKeyHeld => _heldKeyCount > 0;

    public bool IsKeyHeld(Key key) => _keys[KeyIndex(key)];

    public void SetKey(Key key, bool held = true)
    {
        ref var slot = ref _keys[KeyIndex(key)];
        // Skipping a repeated state keeps the count exact: setting Space as held twice counts one
        // key.
        if (slot == held)
            return;
        slot = held;
        _heldKeyCount += held ? 1 : -1;
    }

    public bool IsMouseButtonHeld(int button) => (MouseButtons & ButtonBit(button)) != 0;

    public void SetMouseButton(int button, bool held = true)
        => MouseButtons = held ? MouseButtons | ButtonBit(button) : MouseButtons & ~ButtonBit(button);

    public void AddTouch(int id, Vector2 position, bool canceled = false)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Id == id)
                throw new ArgumentException($"Touch {id} is already in this snapshot.", nameof(id));
        }
        _touches.Add(new TouchPoint(id, position, canceled));
    }

    public void Clear()
    {
        if (_heldKeyCount > 0)
            Array.Clear(_keys);
        _heldKeyCount = 0;
        MousePosition = Vector2.Zero;
        MouseButtons = 0;
        Scroll = Vector2.Zero;
        _touches.Clear();
    }

    /// <summary>
    /// Copies contents, not references, so ReplaySource can clear its own snapshot right
    /// afterwards.
    /// </summary>
    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other._keys, _keys, KeyCount);
        _heldKeyCount = other._heldKeyCount;
        MousePosition = other.MousePosition;
        MouseButtons = other.MouseButtons;
        Scroll = other.Scroll;
        _touches.Clear();
        _touches.AddRange(other._touches);
    }

    private static int KeyIndex(Key key)
    {
        var index = (int)key;
        // A negative index becomes a huge unsigned number, so one comparison rejects both ends.
        if ((uint)index >= (uint)KeyCount)
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.");
        return index;
    }

    private static int ButtonBit(int button)
    {
        // Shift counts wrap at 32, so without the range check button 32 would read as button 0.
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(button, MouseButtonCount);
        return 1 << button;
    }
}
