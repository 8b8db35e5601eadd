namespace Quorvex.Engine;

public sealed partial class PreferenceStore
{
    /// <summary>Writes a whole file, created new and exclusive, and flushes it to disk.</summary>
    internal delegate void NewFileWriter(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Writes the new temporary file; tests put a failing disk in its place.</summary>
    internal NewFileWriter WriteTemporaryFile { get; set; } = NativeFiles.WriteNew;

    /// <summary>
    /// The durable write: a temporary file flushed to disk, the previous file kept as the backup, an
    /// atomic rename over the live file, then the folder synced. The live file is never truncated in place.
    /// </summary>
    private void Write()
    {
        if (_writesBlocked)
            return;
        // one write at a time: a background write in flight finishes first, and one waiting is dropped (these values are newer)
        DropPendingWrite();
        lock (_fileGate)
        {
            if (WriteFile(Serialise()))
                _changed = false;
        }
    }

    /// <summary>The durable write of <paramref name="bytes"/>; false (after saying so) when the disk refused it.</summary>
    private bool WriteFile(ReadOnlySpan<byte> bytes)
    {
        try
        {
            // asked first: creating it when it is there already would still make a DirectoryInfo at every save
            if (NativeFiles.Inspect(DataDirectory, followLinks: true).Kind != FileKind.Directory)
                Directory.CreateDirectory(DataDirectory);
            WriteTemporary(bytes);
            if (NativeFiles.Inspect(FilePath, followLinks: false).Kind == FileKind.Regular)
                KeepBackup();
            // a folder in the live file's place would block every rename
            DataFiles.MoveAsideIfBlocking(FilePath);
            File.Move(TemporaryPath, FilePath, overwrite: true);
            NativeFiles.SyncDirectory(DataDirectory);
            WriteCount++;
            if (_failing)
                Log.Info($"Preferences saved again to {FilePath}.");
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a full or read-only disk: say so once per streak, keep the values in memory and retry next frame
            if (!_failing)
                Log.Error($"Cannot save preferences to {FilePath}: {e.Message}. Play goes on with the values in memory.");
            _failing = true;
            return false;
        }
    }

    private void WriteTemporary(ReadOnlySpan<byte> bytes)
    {
        // a stale temporary file of ours (a crash mid-write), a planted link or a stray folder makes way first
        DataFiles.ClearWay(TemporaryPath);
        try
        {
            WriteTemporaryFile(TemporaryPath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a full disk leaves a partial file: take it away rather than leave it for the next start to find
            try
            {
                File.Delete(TemporaryPath);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            throw;
        }
    }

    /// <summary>Points the backup at the current live file, replacing the old backup in one rename.</summary>
    private void KeepBackup()
    {
        var pending = PendingBackupPath;
        DataFiles.ClearWay(pending);
        // a hard link shares the live file's data, so nothing is copied; where links are not possible, copy
        if (!NativeFiles.TryHardLink(FilePath, pending))
        {
            File.Copy(FilePath, pending, overwrite: false);
            using var copy = new FileStream(pending, FileMode.Open, FileAccess.ReadWrite);
            copy.Flush(flushToDisk: true);
        }
        DataFiles.MoveAsideIfBlocking(BackupPath);
        File.Move(pending, BackupPath, overwrite: true);
    }
}
