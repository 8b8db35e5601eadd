using System.Runtime.InteropServices;

namespace Quorvex.Engine;

/// <summary>The few POSIX calls .NET does not expose: syncing a folder and making a hard link.</summary>
internal static partial class NativeFiles
{
    private const int ReadOnly = 0; // O_RDONLY: enough to open a folder for fsync

    /// <summary>Makes a rename inside the folder durable; does nothing where folders cannot be synced.</summary>
    public static void SyncDirectory(string path)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            int fd = Open(path, ReadOnly);
            if (fd < 0)
                return;
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Links <paramref name="target"/> under a second name; false where that is not possible.</summary>
    public static bool TryHardLink(string existing, string target)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false;
        try
        {
            return Link(existing, target) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Link(string existing, string target);
}
