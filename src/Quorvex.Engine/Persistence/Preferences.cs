/*
 * Forwards every call to the current engine's store and keeps no values itself, so a set is
 * visible to the next get at once, ahead of any disk write.
 */
namespace Quorvex.Engine;

/// <summary>The running engine's preferences store, for game code.</summary>
public static class Preferences
{
    /// <summary>
    /// Looked up on each call, not cached, so calls follow EngineHost.Current if it changes.
    /// </summary>
    private static PreferenceStore Store => EngineHost.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>
    /// Replaces a value of another type: after SetInt("a", 1), SetFloat("a", 2f) makes GetInt("a")
    /// return 0.
    /// </summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    /// <summary>
    /// Parsed anew on each call, so edits to the returned list are kept only through SetStringList.
    /// </summary>
    public static List<string> GetStringList(string key) => Store.GetStringList(key);

    public static void SetStringList(string key, IEnumerable<string> values) => Store.SetStringList(key, values);

    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>
    /// An absent key marks no change, so it causes no write.
    /// </summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the file now if values changed; the engine also does so at the end of each frame.</summary>
    public static void Save() => Store.Save();
}
