using System.Diagnostics;

namespace Quorvex.Engine.Tests.Persistence;

/// <summary>
/// Makes a folder unwritable for this process: by its mode for a normal user, by a read-only mount for root
/// (whom modes do not stop). Null where neither is possible.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly bool _mounted;

    private ReadOnlyFolder(string path, bool mounted)
    {
        _path = path;
        _mounted = mounted;
    }

    public static ReadOnlyFolder? TryMake(string path)
    {
        if (Environment.UserName != "root")
        {
            return Run("chmod", "500", path) ? new ReadOnlyFolder(path, mounted: false) : null;
        }
        return Run("mount", "-t", "tmpfs", "-o", "ro,size=64k", "tmpfs", path) ? new ReadOnlyFolder(path, mounted: true) : null;
    }

    public void Dispose()
    {
        if (_mounted)
            Run("umount", _path);
        else
            Run("chmod", "700", _path);
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in args)
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
