namespace Quorvex;

/// <summary>The manager kept across loads: the first one made stays for the run, a later copy removes itself.</summary>
public static class KeptInstance
{
    /// <summary>
    /// Makes <paramref name="manager"/> the <paramref name="instance"/>, its object taken to the root and kept across
    /// loads; false, with its object destroyed, when another kept copy is still alive.
    /// </summary>
    public static bool Claim<T>(T manager, ref T? instance)
        where T : Behaviour
    {
        if (instance.IsAlive() && instance != manager)
        {
            SceneObject.Destroy(manager.SceneObject);
            return false;
        }
        instance = manager;
        // only a root is kept across loads: a manager nested in a scene's tree would keep that whole tree
        manager.Transform.SetParent(null);
        SceneObject.KeepAcrossLoads(manager.SceneObject);
        return true;
    }
}
