using System.Runtime.InteropServices;
using static Quorvex.Engine.Raylib.X11;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Mouse presses as the X server reports them, counted between two reads. The window library keeps only
/// each button's latest state, so a press and its release that both arrive between two frames (a quick
/// touchpad tap) leave no trace there; raw device events on a second connection still show the press.
/// Where X or its input extension is missing, nothing is counted and the window library's state is all.
/// </summary>
internal sealed unsafe partial class QuickClicks : IDisposable
{
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15; // XI_RawButtonPress
    private const int AllMasterDevices = 1; // XIAllMasterDevices
    private const int EventSize = 192; // sizeof(XEvent)

    // X button numbers of the first three engine buttons: left, right, middle (4 to 7 are wheel steps)
    private static readonly int[] XButtons = [1, 3, 2];

    private readonly nint _display;
    private readonly int _opcode;
    private readonly nuint _processAtom;
    private readonly int[] _presses = new int[3];

    private QuickClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _processAtom = InternAtom(display, "_NET_WM_PID", 1);
    }

    /// <summary>A watcher for this process's window, or null where raw events cannot be had.</summary>
    public static QuickClicks? TryOpen()
    {
        try
        {
            nint display = OpenDefaultDisplay();
            if (display == 0)
                return null;
            int major = 2, minor = 2;
            if (QueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || QueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, < 1))
            {
                _ = CloseDisplay(display);
                return null;
            }
            // raw events are delivered to every client that asks on the root window, beside the window library's own
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            _ = SelectEvents(display, DefaultRootWindow(display), &mask, 1);
            _ = Flush(display);
            return new QuickClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads what the server sent since the last call: afterwards <see cref="WasPressed"/> tells which buttons
    /// went down in that time while the pointer was over the window (raw events are the whole screen's).
    /// </summary>
    public void Poll()
    {
        Array.Clear(_presses);
        byte* ev = stackalloc byte[EventSize];
        bool any = false;
        while (Pending(_display) > 0)
        {
            _ = NextEvent(_display, ev);
            var cookie = (EventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || cookie->EventType != RawButtonPress)
                continue;
            if (GetEventData(_display, cookie) == 0)
                continue;
            int detail = ((RawEvent*)cookie->Data)->Detail;
            FreeEventData(_display, cookie);
            int index = Array.IndexOf(XButtons, detail);
            if (index >= 0)
            {
                _presses[index]++;
                any = true;
            }
        }
        if (any && !PointerIsOverWindow())
            Array.Clear(_presses);
    }

    /// <summary>Whether the engine's button went down in the time the last <see cref="Poll"/> read.</summary>
    public bool WasPressed(int button) => button < _presses.Length && _presses[button] > 0;

    /// <summary>
    /// Walks down from the root through the windows under the pointer (a window manager's frame first) to one
    /// of this process's: the window library marks its windows with the process id.
    /// </summary>
    private bool PointerIsOverWindow()
    {
        if (_processAtom == 0)
            return false;
        nuint at = DefaultRootWindow(_display);
        for (int depth = 0; depth < 4; depth++)
        {
            if (QueryPointer(_display, at, out _, out var child, out _, out _, out _, out _, out _) == 0 || child == 0)
                return false;
            if (ProcessOf(_display, child, _processAtom) == Environment.ProcessId)
                return true;
            at = child;
        }
        return false;
    }

    public void Dispose() => _ = CloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(Xi, EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi, EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(nint display, nuint window, EventMask* masks, int count);
}
