using System.Runtime.InteropServices;

namespace Quorvex.Engine;

/// <summary>
/// The few POSIX calls .NET does not expose: syncing a folder, making a hard link, and reading a path's
/// type and owner without following it.
/// </summary>
internal static partial class NativeFiles
{
    private const int ReadOnly = 0; // O_RDONLY: enough to open a folder for fsync
    private const int CurrentFolder = -100; // AT_FDCWD
    private const int NoFollow = 0x100; // AT_SYMLINK_NOFOLLOW
    private const uint BasicStats = 0x7ff; // STATX_BASIC_STATS
    private const int StatxSize = 256;
    private const int WriteAndSearch = 2 | 1; // W_OK | X_OK
    private const int TypeMask = 0xF000; // S_IFMT
    private const int NoSuchFile = 2; // ENOENT
    private const int NotAFolder = 20; // ENOTDIR
    private const int NotPermitted = 1; // EPERM
    private const int Interrupted = 4; // EINTR
    private const int AccessDenied = 13; // EACCES
    private const int WriteOnly = 0x1; // O_WRONLY
    private const int Create = 0x40; // O_CREAT
    private const int Exclusive = 0x80; // O_EXCL: fails on anything already there, a link too
    private const int CloseOnExec = 0x80000; // O_CLOEXEC
    private const uint NewFileMode = 0x1B6; // 0666 less the umask, as FileStream creates files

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

    /// <summary>
    /// Creates <paramref name="path"/> new and exclusive (never opened through a link or over a file someone left
    /// there), writes <paramref name="bytes"/> whole and flushes them to disk. On Linux through the system calls
    /// themselves, so a write makes no stream or handle object; elsewhere through a <see cref="FileStream"/>.
    /// </summary>
    public static unsafe void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (!CallsWriteFiles)
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return;
        }
        int fd = OpenNew(path, WriteOnly | Create | Exclusive | CloseOnExec, NewFileMode);
        if (fd < 0)
            throw WriteFailure(path, Marshal.GetLastPInvokeError());
        try
        {
            fixed (byte* start = bytes)
            {
                for (int done = 0; done < bytes.Length;)
                {
                    nint written = WriteCall(fd, start + done, (nuint)(bytes.Length - done));
                    if (written < 0)
                    {
                        int errno = Marshal.GetLastPInvokeError();
                        if (errno == Interrupted)
                            continue;
                        throw WriteFailure(path, errno);
                    }
                    done += (int)written;
                }
            }
            if (FSync(fd) != 0)
                throw WriteFailure(path, Marshal.GetLastPInvokeError());
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // the open flags' values are the same on x64 and arm64 Linux, and differ on other systems
    private static bool CallsWriteFiles => OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    private static Exception WriteFailure(string path, int errno)
    {
        var message = $"Cannot write {path}: {Marshal.GetPInvokeErrorMessage(errno)}";
        return errno is NotPermitted or AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message);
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

    /// <summary>
    /// The kind, size, owner and mode of <paramref name="path"/>; with <paramref name="followLinks"/> off a
    /// link is reported as a link. Uses <c>statx</c> on Linux (one layout on every architecture); elsewhere
    /// what .NET can tell, without the owner.
    /// </summary>
    public static FileFacts Inspect(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return Statx(path, followLinks);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }
        return InspectManaged(path, followLinks);
    }

    /// <summary>The user the process acts as, or null where there is no such notion.</summary>
    public static uint? EffectiveUser()
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            return GetEffectiveUser();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether this process may create files in <paramref name="folder"/>; true where it cannot be asked.</summary>
    public static bool CanWriteIn(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;
        try
        {
            // access() also says EROFS for a read-only mount, which file modes do not show
            return Access(folder, WriteAndSearch) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static unsafe FileFacts Statx(string path, bool followLinks)
    {
        byte* buffer = stackalloc byte[StatxSize];
        if (StatxCall(CurrentFolder, path, followLinks ? 0 : NoFollow, BasicStats, buffer) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotAFolder)
                return FileFacts.Missing;
            throw new IOException($"Cannot inspect {path} (errno {errno}).");
        }
        // the fields are in the machine's own byte order
        var span = new ReadOnlySpan<byte>(buffer, StatxSize);
        uint owner = MemoryMarshal.Read<uint>(span[20..]);
        int mode = MemoryMarshal.Read<ushort>(span[28..]);
        long size = (long)MemoryMarshal.Read<ulong>(span[40..]);
        var kind = (mode & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            _ => FileKind.Special,
        };
        return new FileFacts(kind, size, owner, (UnixFileMode)(mode & 0xFFF));
    }

    private static FileFacts InspectManaged(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null)
            return new FileFacts(FileKind.Link, 0, null, 0);
        if (Directory.Exists(path))
            return new FileFacts(FileKind.Directory, 0, null, OperatingSystem.IsWindows() ? 0 : File.GetUnixFileMode(path));
        if (!info.Exists)
            return FileFacts.Missing;
        return new FileFacts(FileKind.Regular, info.Length, null, OperatingSystem.IsWindows() ? 0 : info.UnixFileMode);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenNew(string path, int flags, uint mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint WriteCall(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Link(string existing, string target);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int StatxCall(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Access(string path, int mode);
}
