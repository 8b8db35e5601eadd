namespace Quorvex.Engine;

/// <summary>Named data assets, registered by content code at start and loaded by name as copies.</summary>
public static class Resources
{
    private static readonly Dictionary<string, DataAsset> Assets = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>Registers an authored asset under a name, replacing any asset of that name.</summary>
    public static void Register(string name, DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(asset);
        if (asset.Name.Length == 0)
            asset.Name = name;
        lock (Gate)
            Assets[name] = asset;
    }

    /// <summary>
    /// A copy of the named asset, so run-time changes leave the authored one as it was; null, with a
    /// warning, when no asset has that name or it is of another type.
    /// </summary>
    public static T? Load<T>(string name) where T : DataAsset
    {
        DataAsset? asset;
        lock (Gate)
            Assets.TryGetValue(name, out asset);
        switch (asset)
        {
            case null:
                Log.Warning($"No resource named \"{name}\".");
                return null;
            case T match:
                return (T)DataCopier.Copy(match);
            default:
                Log.Warning($"Resource \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}.");
                return null;
        }
    }

    public static bool Contains(string name)
    {
        lock (Gate)
            return Assets.ContainsKey(name);
    }

    public static void Clear()
    {
        lock (Gate)
            Assets.Clear();
    }
}
