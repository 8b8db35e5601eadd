using System.Runtime.InteropServices;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Asks the X server, before the native window library does, whether a window can open: a display to
/// connect to, OpenGL on it (GLX) and a true-colour visual. The window library crashes the process instead
/// of failing when any of these is missing.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const int TrueColor = 4;
    private static readonly int[] ColourDepths = [24, 32, 16];

    /// <summary>Why no window can open, or null when it can (or where there is nothing to ask).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return AskX();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 library is not installed";
        }
    }

    private static unsafe string? AskX()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display (DISPLAY is not set)";
        nint display = OpenDisplay(null);
        if (display == 0)
            return $"cannot connect to the display {name}";
        try
        {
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
        finally
        {
            _ = CloseDisplay(display);
        }
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport(X11, EntryPoint = "XDefaultDepth")]
    private static partial int DefaultDepth(nint display, int screen);

    [LibraryImport(X11, EntryPoint = "XMatchVisualInfo")]
    private static unsafe partial int MatchVisualInfo(nint display, int screen, int depth, int visualClass, byte* info);
}
