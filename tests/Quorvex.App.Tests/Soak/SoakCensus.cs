/*
 * Counts what the running engine holds at one moment, so that a soak can compare moments and keep
 * a running peak. Take reads the current engine's scenes, physics, UI and loop, while Max merges
 * two censuses field by field, so a peak may join counts from different frames. Being a record
 * struct, it compares by value, which lets a test assert that two censuses are equal.
 */
namespace Quorvex.App.Tests;

/// <summary>What the engine holds at one moment: objects, physics, UI, render and update registrations.</summary>
public readonly record struct SoakCensus(int Objects, int Kept, int Bodies, int Colliders, int Canvases, int Renderers, int Updating)
{
    public static SoakCensus Take()
    {
        var engine = EngineHost.Current;
        var r = engine.Rendering;
        int renderers = r.MeshRenderers.Count + r.Lines.Count + r.Trails.Count + r.ParticleSystems.Count + r.Lights.Count
            + r.Outlines.Count + r.Cameras.Count + r.VirtualCameras.Count;
        return new SoakCensus(
            engine.Scenes.LoadedScenes.Sum(CountObjects),
            CountObjects(engine.Scenes.KeptScene),
            engine.Physics.BodyCount,
            engine.Physics.ColliderCount,
            UiSystem.Current.Canvases.Count,
            renderers,
            engine.Loop.UpdatingCount);
    }

    public static int CountObjects(Scene scene) => scene.Roots.Sum(root => CountTree(root.Transform));

    private static int CountTree(Transform t)
    {
        // Starts at one for the object itself, so a root with two childless children counts 3.
        int count = 1;
        foreach (var child in t.Children)
            count += CountTree(child);
        return count;
    }

    /// <summary>The larger of each count.</summary>
    public SoakCensus Max(SoakCensus o) => new(
        Math.Max(Objects, o.Objects), Math.Max(Kept, o.Kept), Math.Max(Bodies, o.Bodies), Math.Max(Colliders, o.Colliders),
        Math.Max(Canvases, o.Canvases), Math.Max(Renderers, o.Renderers), Math.Max(Updating, o.Updating));
}
