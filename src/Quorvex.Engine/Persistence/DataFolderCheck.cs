namespace Quorvex.Engine;

/// <summary>
/// Decides at start whether the data folder may be used. A folder another user owns, or one every user may
/// write to without the sticky bit, lets them plant files and links where ours go, so it is refused. A
/// group-writable folder passes: with the usual private group per user that group is the user alone.
/// </summary>
internal static class DataFolderCheck
{
    private const UnixFileMode OthersWrite = UnixFileMode.OtherWrite;

    /// <summary>Creates the folder if it is missing, then judges it; the reason is null when it is usable.</summary>
    public static (DataFolderAccess Access, string? Reason) Inspect(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (DataFolderAccess.ReadOnly, $"it cannot be created: {e.Message}");
        }
        FileFacts facts;
        try
        {
            facts = NativeFiles.Inspect(folder, followLinks: true);
        }
        catch (IOException e)
        {
            return (DataFolderAccess.ReadOnly, e.Message);
        }
        if (facts.Kind != FileKind.Directory)
            return (DataFolderAccess.Refused, "is not a folder");
        if (facts.Owner is { } owner && NativeFiles.EffectiveUser() is { } me && owner != me)
            return (DataFolderAccess.Refused, $"belongs to another user (uid {owner})");
        if ((facts.Mode & OthersWrite) != 0 && (facts.Mode & UnixFileMode.StickyBit) == 0)
            return (DataFolderAccess.Refused, "can be written by other users");
        if (!NativeFiles.CanWriteIn(folder))
            return (DataFolderAccess.ReadOnly, "it is read-only");
        return (DataFolderAccess.Usable, null);
    }

    /// <summary>The one line said at start about a folder that is not usable.</summary>
    public static void Report(string folder, DataFolderAccess access, string? reason)
    {
        if (access == DataFolderAccess.Refused)
            Log.Error($"The data folder {folder} {reason}, so it is not used: play goes on without saving.");
        else if (access == DataFolderAccess.ReadOnly)
            Log.Warning($"The data folder {folder} cannot be written ({reason}): play goes on, but nothing will be saved.");
    }
}
