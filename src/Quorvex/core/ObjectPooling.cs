namespace Quorvex;

/// <summary>
/// A fixed number of copies of one template, handed out in turn once all exist, so that objects fired often
/// are reused instead of created. A copy still in use is handed out again when its turn comes.
/// </summary>
public sealed class ObjectPooling
{
    public SceneObject targetObj;
    public int instanceLimit;
    public int lastRequested;
    public List<SceneObject> instancedObjs = [];

    /// <summary>A pool of at most <paramref name="instanceLimit"/> copies of <paramref name="targetObj"/>; a limit below 1 keeps one copy.</summary>
    public ObjectPooling(SceneObject targetObj, int instanceLimit)
    {
        ArgumentNullException.ThrowIfNull(targetObj);
        this.targetObj = targetObj;
        this.instanceLimit = instanceLimit;
    }

    /// <summary>A pooled object, inactive: the caller places and activates it.</summary>
    public SceneObject ObjRequest()
    {
        SceneObject selected;
        if (instancedObjs.Count < Math.Max(instanceLimit, 1))
        {
            selected = SceneObject.Instantiate(targetObj);
            instancedObjs.Add(selected);
        }
        else
        {
            if (lastRequested < 0 || lastRequested >= instancedObjs.Count)
                lastRequested = 0;
            int slot = lastRequested;
            lastRequested = (lastRequested + 1) % instancedObjs.Count;
            selected = instancedObjs[slot];
            // a copy its user destroyed is replaced in its slot rather than handed out dead
            if (!selected.IsAlive())
            {
                selected = SceneObject.Instantiate(targetObj);
                instancedObjs[slot] = selected;
            }
        }
        selected.SetActive(false);
        return selected;
    }
}
