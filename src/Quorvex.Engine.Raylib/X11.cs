using System.Runtime.InteropServices;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The calls into the X library that the window's helpers make on connections of their own (the window library
/// keeps its connection to itself), and the process id a window carries, read back.
/// </summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";
    private const nuint Cardinal = 6; // XA_CARDINAL

    /// <summary>
    /// The process id on <paramref name="window"/> (its <c>_NET_WM_PID</c> property, the atom given), or -1 where
    /// it has none: the window library marks its windows so.
    /// </summary>
    public static long ProcessOf(nint display, nuint window, nuint processAtom)
    {
        byte* value = null;
        try
        {
            if (GetWindowProperty(display, window, processAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint count, out _, &value) != 0
                || value is null || format != 32 || count == 0)
                return -1;
            // a 32-bit property comes back as C longs
            return *(nint*)value;
        }
        finally
        {
            if (value is not null)
                _ = Free(value);
        }
    }

    /// <summary>A connection of its own to the display <c>DISPLAY</c> names; 0 off Linux, without one, or when it refuses.</summary>
    public static nint OpenDefaultDisplay()
        => OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? OpenDisplay(null) : 0;

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    [LibraryImport(Library, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    public static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(Library, EntryPoint = "XDefaultScreen")]
    public static partial int DefaultScreen(nint display);

    [LibraryImport(Library, EntryPoint = "XDefaultDepth")]
    public static partial int DefaultDepth(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XMatchVisualInfo")]
    public static partial int MatchVisualInfo(nint display, int screen, int depth, int visualClass, byte* info);

    [LibraryImport(Library, EntryPoint = "XQueryPointer")]
    public static partial int QueryPointer(nint display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int x, out int y, out uint buttons);

    [LibraryImport(Library, EntryPoint = "XQueryTree")]
    public static partial int QueryTree(nint display, nuint window, out nuint root, out nuint parent, nuint** children, out uint count);

    [LibraryImport(Library, EntryPoint = "XTranslateCoordinates")]
    public static partial int TranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XGetWindowProperty")]
    public static partial int GetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, byte** value);

    [LibraryImport(Library, EntryPoint = "XFree")]
    public static partial int Free(void* data);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    [LibraryImport(Library, EntryPoint = "XPending")]
    public static partial int Pending(nint display);

    [LibraryImport(Library, EntryPoint = "XNextEvent")]
    public static partial int NextEvent(nint display, byte* ev);

    [LibraryImport(Library, EntryPoint = "XGetEventData")]
    public static partial int GetEventData(nint display, void* cookie);

    [LibraryImport(Library, EntryPoint = "XFreeEventData")]
    public static partial void FreeEventData(nint display, void* cookie);
}
