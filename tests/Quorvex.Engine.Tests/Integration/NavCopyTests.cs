/*
 * Checks that copied navigation components work apart from their originals: copied obstacles cut
 * their own holes in the built mesh, and a copied agent walks on after its original is destroyed.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class NavCopyTests : EngineTest
{
    [Fact]
    public void CopiesOfAnObstacleAndAnAgent_CarveAndWalkOnTheirOwn()
    {
        new SceneObject("floor").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(30f, 30f));
        var block = Template.Create("block");
        block.AddComponent<NavMeshObstacle>(o => { o.Size = new Vector3(2f, 2f, 2f); o.Carve = true; });
        SceneObject.Instantiate(block, new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        SceneObject.Instantiate(block, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        NavMesh.Build(0.5f);
        // The query may still find mesh at the edge of a hole; it fails the test if that point is
        // within 0.1 of the obstacle's centre.
        Assert.False(NavMesh.SamplePosition(new Vector3(5f, 0f, 0f), out var hit, 0.5f) && hit.Distance < 0.1f);
        Assert.False(NavMesh.SamplePosition(new Vector3(-5f, 0f, 0f), out hit, 0.5f) && hit.Distance < 0.1f);

        var walker = new SceneObject("walker").AddComponent<NavAgent>(a => a.Speed = 4f);
        walker.Transform.Position = new Vector3(0f, 0f, -10f);
        Tick();
        walker.SetDestination(new Vector3(0f, 0f, 10f));
        Tick(10);
        var copy = SceneObject.Instantiate(walker, new Vector3(10f, 0f, -10f), Quaternion.Identity);
        copy.SetDestination(new Vector3(10f, 0f, 10f));
        SceneObject.Destroy(walker.SceneObject);
        // The path is 20 units at speed 4, about five seconds, so 600 frames leave room to arrive.
        Tick(600);
        Assert.Equal(10f, copy.Transform.Position.X, 1);
        Assert.Equal(10f, copy.Transform.Position.Z, 1);
    }
}
