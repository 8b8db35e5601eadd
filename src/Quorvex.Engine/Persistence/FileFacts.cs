namespace Quorvex.Engine;

/// <summary>What a path names, as far as the data folder's rules care.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A FIFO, a device or a socket: never read or written as a data file.</summary>
    Special,
}

/// <summary>A path's kind, size, owner and permission bits; <see cref="Owner"/> is null where it cannot be read.</summary>
internal readonly record struct FileFacts(FileKind Kind, long Size, uint? Owner, UnixFileMode Mode)
{
    public static readonly FileFacts Missing = new(FileKind.Missing, 0, null, 0);
}
