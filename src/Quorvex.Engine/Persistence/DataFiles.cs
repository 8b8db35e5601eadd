namespace Quorvex.Engine;

/// <summary>Opening the engine's own files in the data folder without following a link planted there.</summary>
internal static class DataFiles
{
    /// <summary>Opens a file to append to, creating it; a link (or anything but a plain file) in its place is refused.</summary>
    public static FileStream OpenAppend(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        RefuseUnlessPlain(path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    /// <summary>Throws when something other than a plain file, or nothing, is at <paramref name="path"/>.</summary>
    public static void RefuseUnlessPlain(string path)
    {
        var kind = NativeFiles.Inspect(path, followLinks: false).Kind;
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{path} is a {Describe(kind)}, not a file of ours; it is left alone.");
    }

    /// <summary>
    /// Moves a folder, a device or a FIFO standing where a file of ours goes out of the way, so it never blocks
    /// saving for good; a plain file or a link is left for the caller to replace or remove.
    /// </summary>
    public static void MoveAsideIfBlocking(string path)
    {
        var kind = NativeFiles.Inspect(path, followLinks: false).Kind;
        if (kind is not (FileKind.Directory or FileKind.Special))
            return;
        var aside = FreeName($"{path}.stray-{Stamp()}");
        if (kind == FileKind.Directory)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        Log.Warning($"A {Describe(kind)} stood where {Path.GetFileName(path)} goes; moved aside to {aside}.");
    }

    /// <summary>Makes way for a new file of ours: whatever is at <paramref name="path"/> is moved aside or removed (a link itself, never what it points to).</summary>
    public static void ClearWay(string path)
    {
        // nothing there is the usual case: File.Delete would only go and look for the folder (a new string)
        if (NativeFiles.Inspect(path, followLinks: false).Kind == FileKind.Missing)
            return;
        MoveAsideIfBlocking(path);
        File.Delete(path);
    }

    /// <summary>A UTC time stamp for names of files moved aside.</summary>
    public static string Stamp()
        => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary><paramref name="name"/>, or it with -1, -2, ... added until nothing has that name.</summary>
    public static string FreeName(string name)
    {
        var free = name;
        for (int i = 1; NativeFiles.Inspect(free, followLinks: false).Kind != FileKind.Missing; i++)
            free = $"{name}-{i}";
        return free;
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "folder",
        FileKind.Link => "link",
        FileKind.Special => "device, FIFO or socket",
        _ => "file",
    };
}
