using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvex.Engine;

public sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";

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
    public string BackupPath => FilePath + ".bak";

    private string TemporaryPath => FilePath + ".tmp";

    /// <summary>Successful writes of the file since the store was made; for tests.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Reads the file; a bad one is moved aside and the backup read instead.</summary>
    internal void Load()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _changed = false;
        if (!File.Exists(FilePath))
            return;
        if (TryRead(FilePath) is { } live)
        {
            Apply(live);
            return;
        }
        if (!File.Exists(BackupPath))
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

    /// <summary>Writes the file now if values changed since the last write.</summary>
    public void Save()
    {
        if (_changed)
            Write();
    }

    /// <summary>The end-of-frame flush: at most one write per frame, only when values changed.</summary>
    internal void FlushIfChanged()
    {
        if (_changed)
            Write();
    }

    private PreferenceDocument? TryRead(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a file we cannot read is not ours to replace: keep it, and keep the values in memory only
            _writesBlocked = true;
            Log.Error($"Cannot read {path} ({e.Message}); preferences will not be saved this session.");
            return null;
        }
        string? problem;
        try
        {
            var document = JsonSerializer.Deserialize<PreferenceDocument>(bytes, JsonOptions);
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

    private static void MoveAside(string path, string? problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int i = 1; File.Exists(aside); i++)
            aside = $"{path}.corrupt-{stamp}-{i}";
        try
        {
            File.Move(path, aside);
            Log.Error($"Preferences file {path} is unreadable ({problem}); moved aside to {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} is unreadable ({problem}) and could not be moved aside: {e.Message}");
        }
    }

    private void Apply(PreferenceDocument document)
    {
        foreach (var (k, v) in document.Ints ?? [])
            _ints[k] = v;
        foreach (var (k, v) in document.Floats ?? [])
        {
            Forget(k);
            _floats[k] = v;
        }
        foreach (var (k, v) in document.Strings ?? [])
        {
            Forget(k);
            _strings[k] = v;
        }
    }

    private byte[] Serialise()
    {
        var document = new PreferenceDocument
        {
            Version = PreferenceDocument.CurrentVersion,
            Ints = new SortedDictionary<string, int>(_ints, StringComparer.Ordinal),
            Floats = new SortedDictionary<string, float>(_floats, StringComparer.Ordinal),
            Strings = new SortedDictionary<string, string>(_strings, StringComparer.Ordinal),
        };
        return JsonSerializer.SerializeToUtf8Bytes(document, JsonOptions);
    }
}
