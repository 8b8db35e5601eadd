using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvex.Engine;

public sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";

    /// <summary>The largest file read: far above any real save, so a planted huge file is refused, not read.</summary>
    public const int MaxFileBytes = 4 << 20;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private bool _failing;
    private bool _writesBlocked;

    /// <summary>The copy of the last good file, kept beside it.</summary>
    public string BackupPath => _backupPath ??= FilePath + ".bak";

    private string TemporaryPath => _temporaryPath ??= FilePath + ".tmp";

    private string PendingBackupPath => _pendingBackupPath ??= BackupPath + ".tmp";

    private string? _backupPath;
    private string? _temporaryPath;
    private string? _pendingBackupPath;

    /// <summary>Successful writes of the file since the store was made; for tests.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Reads the file; a bad one is moved aside and the backup read instead. A refused folder is not read.</summary>
    internal void Load(DataFolderAccess access = DataFolderAccess.Usable)
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _changed = false;
        _writesBlocked = access == DataFolderAccess.Refused;
        // an unwritable folder was reported at start; its failing writes need not be reported again
        _failing = access == DataFolderAccess.ReadOnly;
        if (_writesBlocked || !Exists(FilePath))
            return;
        if (TryRead(FilePath) is { } live)
        {
            Apply(live);
            return;
        }
        if (!Exists(BackupPath))
        {
            Log.Error("No preferences backup to fall back on; starting with empty preferences.");
            return;
        }
        if (TryRead(BackupPath) is { } backup)
        {
            Apply(backup);
            // the live file was moved aside; write it again from the backup at the next flush
            _changed = true;
            Log.Warning($"Preferences restored from the backup {BackupPath}.");
            return;
        }
        Log.Error("The preferences backup is unreadable too; starting with empty preferences.");
    }

    // a dangling link counts as no file: the next write replaces the link
    private static bool Exists(string path) => NativeFiles.Inspect(path, followLinks: true).Kind != FileKind.Missing;

    /// <summary>Writes the file now if values changed since the last write, after any background write in flight.</summary>
    public void Save()
    {
        DropPendingWrite();
        TakeBackgroundFailure();
        if (_changed)
            Write();
    }

    /// <summary>
    /// The end-of-frame flush: at most one write per frame, only when values changed; handed to the writer thread
    /// when <see cref="WritesInBackground"/> is on.
    /// </summary>
    internal void FlushIfChanged()
    {
        TakeBackgroundFailure();
        if (!_changed)
            return;
        if (WritesInBackground && !_writesBlocked)
        {
            HandOff(Serialise());
            _changed = false;
        }
        else
        {
            Write();
        }
    }

    private PreferenceDocument? TryRead(string path)
    {
        byte[]? bytes;
        try
        {
            // a FIFO would be waited on and a device read without end: only a plain file of sane size is read
            var facts = NativeFiles.Inspect(path, followLinks: true);
            if (facts.Kind != FileKind.Regular)
            {
                MoveAside(path, $"a {DataFiles.Describe(facts.Kind)}, not a file");
                return null;
            }
            bytes = facts.Size > MaxFileBytes ? null : ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file we cannot read is not ours to replace: keep it, and keep the values in memory only
            _writesBlocked = true;
            Log.Error($"Cannot read {path} ({e.Message}); preferences will not be saved this session.");
            return null;
        }
        if (bytes is null)
        {
            MoveAside(path, $"larger than {MaxFileBytes >> 20} MiB");
            return null;
        }
        string? problem;
        try
        {
            // an editor may have saved it with a byte-order mark, which the JSON reader does not skip
            var text = bytes.AsSpan();
            if (text.StartsWith(Utf8Mark))
                text = text[Utf8Mark.Length..];
            var document = JsonSerializer.Deserialize<PreferenceDocument>(text, JsonOptions);
            problem = document is null ? "not an object"
                : document.Version != PreferenceDocument.CurrentVersion ? $"unknown version {document.Version}"
                : null;
            if (problem is null)
                return document;
        }
        catch (JsonException e)
        {
            problem = bytes.Length == 0 ? "empty file" : e.Message;
        }
        MoveAside(path, problem);
        return null;
    }

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>The whole file, or null when it holds more than the cap (it may have grown since it was measured).</summary>
    private static byte[]? ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > MaxFileBytes)
                return null;
        }
        return bytes.ToArray();
    }

    private static void MoveAside(string path, string? problem)
    {
        var aside = DataFiles.FreeName($"{path}.corrupt-{DataFiles.Stamp()}");
        try
        {
            if (NativeFiles.Inspect(path, followLinks: false).Kind == FileKind.Directory)
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            Log.Error($"Preferences file {path} is unreadable ({problem}); moved aside to {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} is unreadable ({problem}) and could not be moved aside: {e.Message}");
        }
    }

    /// <summary>Takes the file's values; a null, or a number that is not finite, reads as missing.</summary>
    private void Apply(PreferenceDocument document)
    {
        foreach (var (k, v) in document.Ints ?? [])
        {
            if (v is { } value)
                _ints[k] = value;
        }
        foreach (var (k, v) in document.Floats ?? [])
        {
            if (v is not { } value || !float.IsFinite(value))
                continue;
            Forget(k);
            _floats[k] = value;
        }
        foreach (var (k, v) in document.Strings ?? [])
        {
            if (v is null)
                continue;
            Forget(k);
            _strings[k] = v;
        }
    }

    // the write's buffers, kept between writes: saving a changed value each frame allocates no new document
    private readonly ArrayBufferWriter<byte> _serialised = new(1024);
    private readonly List<string> _sortedKeys = [];
    private Utf8JsonWriter? _json;

    /// <summary>
    /// The file's bytes, written as the serialiser writes a <see cref="PreferenceDocument"/>: a version, then
    /// each map in key order; a NaN or infinite float as its name in a string.
    /// </summary>
    private ReadOnlySpan<byte> Serialise()
    {
        _serialised.ResetWrittenCount();
        if (_json is null)
            _json = new Utf8JsonWriter(_serialised, new JsonWriterOptions { Indented = true });
        else
            _json.Reset(_serialised);
        var json = _json;
        json.WriteStartObject();
        json.WriteNumber("version", PreferenceDocument.CurrentVersion);
        json.WriteStartObject("ints");
        foreach (var key in SortedKeys(_ints.Keys))
            json.WriteNumber(key, _ints[key]);
        json.WriteEndObject();
        json.WriteStartObject("floats");
        foreach (var key in SortedKeys(_floats.Keys))
        {
            float value = _floats[key];
            if (float.IsFinite(value))
                json.WriteNumber(key, value);
            else
                json.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0f ? "Infinity" : "-Infinity");
        }
        json.WriteEndObject();
        json.WriteStartObject("strings");
        foreach (var key in SortedKeys(_strings.Keys))
            json.WriteString(key, _strings[key]);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        return _serialised.WrittenSpan;
    }

    private List<string> SortedKeys<T>(Dictionary<string, T>.KeyCollection keys)
    {
        _sortedKeys.Clear();
        foreach (var key in keys)
            _sortedKeys.Add(key);
        // a comparison made once: sorting with a comparer wraps its Compare in a new delegate on every call
        _sortedKeys.Sort(OrdinalOrder);
        return _sortedKeys;
    }

    private static readonly Comparison<string> OrdinalOrder = string.CompareOrdinal;
}
