using static Quorvex.Engine.Raylib.X11;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Asks the X server, before the native window library does, whether a window can open: a display to
/// connect to, OpenGL on it (GLX) and a true-colour visual. The window library crashes the process instead
/// of failing when any of these is missing. Dispose the probe once the window is open: an X server resets
/// when its last client leaves, and one that is resetting refuses the window library's connection.
/// </summary>
internal sealed class DisplayProbe : IDisposable
{
    private nint _display;

    private DisplayProbe(nint display) => _display = display;

    /// <summary>Why no window can open (null when it can), and the probe's connection, held until disposed.</summary>
    public static DisplayProbe Open(out string? problem)
    {
        nint display = 0;
        problem = Problem(ref display);
        return new DisplayProbe(display);
    }

    public void Dispose()
    {
        if (_display != 0)
            _ = CloseDisplay(_display);
        _display = 0;
    }

    private const int TrueColor = 4;
    private static readonly int[] ColourDepths = [24, 32, 16];

    private static string? Problem(ref nint display)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return AskX(ref display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 library is not installed";
        }
    }

    private static unsafe string? AskX(ref nint display)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display (DISPLAY is not set)";
        display = OpenDisplay(null);
        if (display == 0)
            return $"cannot connect to the display {name}";
        if (QueryExtension(display, "GLX", out _, out _, out _) == 0)
            return $"the display {name} has no OpenGL (GLX)";
        byte* visual = stackalloc byte[256];
        int screen = DefaultScreen(display);
        foreach (var depth in ColourDepths)
        {
            if (MatchVisualInfo(display, screen, depth, TrueColor, visual) != 0)
                return null;
        }
        return $"the display {name} has no true-colour visual for OpenGL (its screen is {DefaultDepth(display, screen)}-bit)";
    }

}
