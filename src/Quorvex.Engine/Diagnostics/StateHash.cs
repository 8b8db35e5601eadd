namespace Quorvex.Engine;

/// <summary>
/// A hash of the loaded scenes' state, for determinism checks: every object depth first (name, active flag,
/// local pose), each behaviour's enabled flag, and the state of components that are <see cref="IStateHashed"/>.
/// Cheap enough to take every frame.
/// </summary>
public static class StateHash
{
    /// <summary>The hash of the running engine's loaded scenes.</summary>
    public static ulong Compute() => Compute(EngineHost.Current.Scenes);

    public static ulong Compute(SceneManager scenes)
    {
        var hasher = new StateHasher();
        foreach (var scene in scenes.LoadedScenes)
        {
            hasher.Add(scene.Name);
            hasher.Add(scene.Roots.Count);
            foreach (var root in scene.Roots)
                AddObject(ref hasher, root);
        }
        return hasher.Value;
    }

    /// <summary>The hash of one object tree; templates too.</summary>
    public static ulong Of(SceneObject root)
    {
        var hasher = new StateHasher();
        AddObject(ref hasher, root);
        return hasher.Value;
    }

    private static void AddObject(ref StateHasher hasher, SceneObject o)
    {
        hasher.Add(o.Name);
        hasher.Add(o.ActiveSelf);
        var t = o.Transform;
        hasher.Add(t.LocalPosition);
        hasher.Add(t.LocalRotation);
        hasher.Add(t.LocalScale);
        var components = o.Components;
        hasher.Add(components.Count);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b)
                hasher.Add(b.Enabled);
            if (c is IStateHashed hashed)
                hashed.AddTo(ref hasher);
        }
        var children = t.ChildList;
        hasher.Add(children.Count);
        for (int i = 0; i < children.Count; i++)
            AddObject(ref hasher, children[i].SceneObject);
    }
}
