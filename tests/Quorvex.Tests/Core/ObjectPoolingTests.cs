/*
 * Checks that ObjectPooling creates copies of a template up to a limit and then hands the same
 * copies out again in order. A copy is returned inactive even if its previous user still has it
 * active. A slot whose copy was destroyed gets a new one.
 */
namespace Quorvex.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class ObjectPoolingTests : FrameworkTest
{
    private static SceneObject Bullet() => Template.Create("Bullet");

    [Fact]
    public void ObjRequest_FillsThePool_ThenHandsCopiesOutInTurn()
    {
        var pool = new ObjectPooling(Bullet(), 3);
        // With a limit of 3, requests 1 to 3 create copies, and requests 4 to 7 return slots 0, 1,
        // 2 and 0.
        var handed = Enumerable.Range(0, 7).Select(_ => pool.ObjRequest()).ToList();

        Assert.Equal(3, pool.instancedObjs.Count);
        Assert.Equal(pool.instancedObjs, handed.Take(3));
        Assert.Equal([pool.instancedObjs[0], pool.instancedObjs[1], pool.instancedObjs[2], pool.instancedObjs[0]], handed.Skip(3));
        Assert.Equal(3, pool.instancedObjs.Distinct().Count());
        Assert.All(handed, o => Assert.False(o.IsTemplate));
    }

    [Fact]
    public void ObjRequest_ReturnsTheCopyInactive_EvenWhileItIsInUse()
    {
        var pool = new ObjectPooling(Bullet(), 1);
        var first = pool.ObjRequest();
        Assert.False(first.ActiveSelf);
        first.SetActive(true);

        var second = pool.ObjRequest();

        Assert.Same(first, second);
        Assert.False(second.ActiveSelf);
        Assert.Same(first, pool.ObjRequest());
    }

    [Fact]
    public void ObjRequest_ReplacesACopyThatWasDestroyed()
    {
        var pool = new ObjectPooling(Bullet(), 2);
        var first = pool.ObjRequest();
        pool.ObjRequest();
        // Both slots are full, so the next turn falls on slot 0. The replacement goes into that
        // same slot and the count stays at 2.
        SceneObject.Destroy(first);
        Tick();

        var again = pool.ObjRequest();

        Assert.NotSame(first, again);
        Assert.True(again.IsAlive());
        Assert.Same(again, pool.instancedObjs[0]);
        Assert.Equal(2, pool.instancedObjs.Count);
    }

    [Fact]
    public void ObjRequest_KeepsOneCopy_WhenTheLimitIsBelowOne()
    {
        // A limit of 0 behaves like 1: the second request gets the first copy back.
        var pool = new ObjectPooling(Bullet(), 0);
        var first = pool.ObjRequest();
        Assert.Same(first, pool.ObjRequest());
        Assert.Single(pool.instancedObjs);
    }
}
