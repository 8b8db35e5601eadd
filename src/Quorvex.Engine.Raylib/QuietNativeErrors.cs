using System.Runtime.InteropServices;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// Sends the process's standard error to /dev/null while native code runs that would fill it with lines of
/// its own (the sound libraries report every device they fail to open); put back on dispose.
/// </summary>
internal readonly partial struct QuietNativeErrors : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1; // O_WRONLY

    private readonly int _saved;

    private QuietNativeErrors(int saved) => _saved = saved;

    /// <summary>Silences standard error; a no-op where descriptors cannot be moved.</summary>
    public static QuietNativeErrors Begin()
    {
        if (OperatingSystem.IsWindows())
            return new QuietNativeErrors(-1);
        try
        {
            Console.Error.Flush();
            int saved = Dup(StandardError);
            int sink = Open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || Dup2(sink, StandardError) < 0)
            {
                if (sink >= 0)
                    _ = Close(sink);
                if (saved >= 0)
                    _ = Close(saved);
                return new QuietNativeErrors(-1);
            }
            _ = Close(sink);
            return new QuietNativeErrors(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new QuietNativeErrors(-1);
        }
    }

    public void Dispose()
    {
        if (_saved < 0)
            return;
        _ = Dup2(_saved, StandardError);
        _ = Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
