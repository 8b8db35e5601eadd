namespace Quorvex.Engine;

public sealed partial class PreferenceStore
{
    /// <summary>
    /// The durable write: a temporary file flushed to disk, the previous file kept as the backup, an
    /// atomic rename over the live file, then the folder synced. The live file is never truncated in place.
    /// </summary>
    private void Write()
    {
        if (_writesBlocked)
            return;
        try
        {
            Directory.CreateDirectory(DataDirectory);
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialise());
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath))
                KeepBackup();
            File.Move(TemporaryPath, FilePath, overwrite: true);
            NativeFiles.SyncDirectory(DataDirectory);
            _changed = false;
            WriteCount++;
            if (_failing)
                Log.Info($"Preferences saved again to {FilePath}.");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a full or read-only disk: say so once per streak, keep the values in memory and retry next frame
            if (!_failing)
                Log.Error($"Cannot save preferences to {FilePath}: {e.Message}. Play goes on with the values in memory.");
            _failing = true;
        }
    }

    /// <summary>Points the backup at the current live file, replacing the old backup in one rename.</summary>
    private void KeepBackup()
    {
        var pending = BackupPath + ".tmp";
        File.Delete(pending);
        // a hard link shares the live file's data, so nothing is copied; where links are not possible, copy
        if (!NativeFiles.TryHardLink(FilePath, pending))
        {
            File.Copy(FilePath, pending, overwrite: true);
            using var copy = new FileStream(pending, FileMode.Open, FileAccess.ReadWrite);
            copy.Flush(flushToDisk: true);
        }
        File.Move(pending, BackupPath, overwrite: true);
    }
}
