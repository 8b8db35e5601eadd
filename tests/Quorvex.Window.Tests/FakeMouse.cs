using System.Runtime.InteropServices;
using static Quorvex.Engine.Raylib.X11;

namespace Quorvex.Window.Tests;

/// <summary>
/// Drives the real pointer of the X display the tests run on (the XTEST extension), so a child's window
/// gets input as it would from a person: here, clicks whose press and release reach the server together.
/// </summary>
internal sealed unsafe partial class FakeMouse : IDisposable
{
    private const string Xtst = "libXtst.so.6";

    private readonly nint _display;

    private FakeMouse(nint display) => _display = display;

    /// <summary>A mouse on the tests' own display, or null where there is none (or no XTEST).</summary>
    public static FakeMouse? TryOpen()
    {
        try
        {
            nint display = OpenDefaultDisplay();
            if (display == 0)
                return null;
            if (QueryExtension(display, "XTEST", out _, out _, out _) != 0)
                return new FakeMouse(display);
            _ = CloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Waits for a top-level window of process <paramref name="pid"/>; null if none appears in time.</summary>
    public nuint? WaitForWindowOf(int pid, TimeSpan timeout)
    {
        var atom = InternAtom(_display, "_NET_WM_PID", 0);
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var root = DefaultRootWindow(_display);
            // a window manager puts the window inside a frame: look one level down too
            if (Find(root, pid, atom, depth: 2) is { } window)
                return window;
            Thread.Sleep(50);
        }
        return null;
    }

    private nuint? Find(nuint parent, int pid, nuint atom, int depth)
    {
        nuint* children = null;
        if (QueryTree(_display, parent, out _, out _, &children, out uint count) == 0 || children is null)
            return null;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (ProcessOf(_display, children[i], atom) == pid)
                    return children[i];
            }
            for (int i = 0; depth > 1 && i < count; i++)
            {
                if (Find(children[i], pid, atom, depth - 1) is { } found)
                    return found;
            }
            return null;
        }
        finally
        {
            _ = Free(children);
        }
    }

    /// <summary>
    /// Moves to a point of <paramref name="window"/> (pixels from its top-left) and clicks there; press and
    /// release are sent in one go, as a quick tap does.
    /// </summary>
    public void QuickClick(nuint window, int windowX, int windowY)
    {
        // asked now: a new window may still be moved into place after it appears
        _ = TranslateCoordinates(_display, window, DefaultRootWindow(_display), windowX, windowY, out int x, out int y, out _);
        _ = FakeMotion(_display, -1, x, y, 0);
        _ = Flush(_display);
        Thread.Sleep(300);
        _ = FakeButton(_display, 1, 1, 0);
        _ = FakeButton(_display, 1, 0, 0);
        _ = Flush(_display);
    }

    public void Dispose() => _ = CloseDisplay(_display);

    [LibraryImport(Xtst, EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotion(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst, EntryPoint = "XTestFakeButtonEvent")]
    private static partial int FakeButton(nint display, uint button, int isPress, nuint delay);
}
