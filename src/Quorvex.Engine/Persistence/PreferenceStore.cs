using System.Text.Json;

namespace Quorvex.Engine;

/// <summary>
/// The persistent key-value store of one user, kept in one file in the data folder. A key holds one
/// value of one type (int, float or text); reading it as another type gives the default.
/// </summary>
public sealed partial class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _changed;

    public PreferenceStore(string dataDirectory)
    {
        DataDirectory = dataDirectory;
        FilePath = Path.Combine(dataDirectory, FileName);
    }

    public string DataDirectory { get; }

    /// <summary>The live file: <c>preferences.json</c> in the data folder.</summary>
    public string FilePath { get; }

    /// <summary>True when values changed since the last successful write (a write still on the writer thread counts as not done).</summary>
    public bool HasUnsavedChanges => _changed || _retry || BackgroundWriteOutstanding;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>A boolean is kept as the int 0 or 1; any other int reads as true.</summary>
    public bool GetBool(string key, bool defaultValue = false) => _ints.TryGetValue(key, out var v) ? v != 0 : defaultValue;

    /// <summary>A list of text is kept as a JSON array of strings in a text value; empty when absent or unreadable.</summary>
    public List<string> GetStringList(string key)
    {
        if (!_strings.TryGetValue(key, out var text))
            return [];
        try
        {
            var list = JsonSerializer.Deserialize<List<string?>>(text);
            if (list is not null && list.TrueForAll(s => s is not null))
                return list.ConvertAll(s => s ?? "");
        }
        catch (JsonException)
        {
        }
        Log.Warning($"Preference \"{key}\" is not a list of text; read as empty.");
        return [];
    }

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        Forget(key);
        _ints[key] = value;
        _changed = true;
    }

    public void SetFloat(string key, float value)
    {
        // compared by bits so a stored NaN does not count as a change every frame
        if (_floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return;
        Forget(key);
        _floats[key] = value;
        _changed = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        Forget(key);
        _strings[key] = value;
        _changed = true;
    }

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetStringList(string key, IEnumerable<string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        SetString(key, JsonSerializer.Serialize(values.ToList()));
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Forget(key))
            _changed = true;
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0)
            return;
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _changed = true;
    }

    private bool Forget(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }
}
