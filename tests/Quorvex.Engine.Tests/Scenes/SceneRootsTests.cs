/*
 * Checks the order of a scene's root list through changes that can disturb it: immediate destroys,
 * moves under a parent and back, a hundred deferred destroys in one tick, and a move to the kept
 * scene. One test runs them in sequence, so each expected list builds on the state the earlier
 * steps left.
 */
namespace Quorvex.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class SceneRootsTests : EngineTest
{
    private string[] RootNames() => [.. Engine.Scenes.ActiveScene.Roots.Select(r => r.Name)];

    [Fact]
    public void Roots_KeepTheirOrder_ThroughRemovalsReparentingAndMassDestroys()
    {
        var objects = "abcdef".Select(c => new SceneObject(c.ToString())).ToArray();
        SceneObject.DestroyImmediate(objects[1]);
        SceneObject.DestroyImmediate(objects[3]);
        objects[4].Transform.SetParent(objects[0].Transform);
        Assert.Equal(["a", "c", "f"], RootNames());

        // back at the root: a root again, once, at the end
        objects[4].Transform.SetParent(null);
        // A second trip under a parent and back would expose an entry left over from the first,
        // since "e" must be listed once.
        objects[4].Transform.SetParent(objects[2].Transform);
        objects[4].Transform.SetParent(null);
        var crowd = Enumerable.Range(0, 100).Select(i => new SceneObject($"crowd {i}")).ToArray();
        Assert.Equal(["a", "c", "f", "e", .. crowd.Select(o => o.Name)], RootNames());

        foreach (var o in crowd)
            SceneObject.Destroy(o);
        // Destroy is deferred, so the crowd leaves the list only through this tick.
        Tick();
        Assert.Equal(["a", "c", "f", "e"], RootNames());

        SceneObject.KeepAcrossLoads(objects[2]);
        Assert.Equal(["a", "f", "e"], RootNames());
        Assert.Equal(["c"], Engine.Scenes.KeptScene.Roots.Select(r => r.Name));
    }
}
