/*
 * Checks the three blocks that remove objects: after collisions, after a time and past a distance.
 * Removal means destruction, or only deactivation where justDisable is set, so the tests look at
 * both IsDestroyed and the active state. Drop lets one ball fall on a target and runs enough steps
 * for it to land.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class RemovalTests : Blocks2Test
{
    /// <summary>
    /// Callers pass a different x each time, which keeps a new ball clear of those already lying on
    /// the target.
    /// </summary>
    private void Drop(string tag, float x)
    {
        Ball("Ball " + x, new Vector3(x, 1.2f, 0f), tag);
        Steps(25);
    }

    [Fact]
    public void CollisionDestroy_WithHp3AndTagEnemy_SurvivesOthers_AndGoesAtTheThirdEnemy()
    {
        // Only the balls at -6, -2 and 2 carry the tag, so hp goes 3, 2, 1, 0 and the last one
        // destroys the target.
        var target = Box("Target", Vector3.Zero, new Vector3(20f, 1f, 4f)).AddComponent<Behaviour_CollisionDestroy>(d => { d.hp = 3f; d.tag = "Enemy"; });
        Drop("Untagged", -8f);
        Drop("Enemy", -6f);
        Drop("Player", -4f);
        Drop("Enemy", -2f);
        Drop("Untagged", 0f);
        Assert.False(target.SceneObject.IsDestroyed);
        Drop("Enemy", 2f);
        Assert.True(target.SceneObject.IsDestroyed);
    }

    [Fact]
    public void CollisionDestroy_ByDefault_GoesAtTheFirstContactOfAnything()
    {
        // hp keeps its default here, and an untagged ball destroys the target although the tag
        // says Enemy.
        var target = Box("Target", Vector3.Zero, new Vector3(4f, 1f, 4f)).AddComponent<Behaviour_CollisionDestroy>(d => d.tag = "Enemy");
        Drop("Untagged", 0f);
        Assert.True(target.SceneObject.IsDestroyed);
    }

    [Fact]
    public void CollisionDestroy_JustDisable_DeactivatesAfterTheDelay()
    {
        var target = Box("Target", Vector3.Zero, new Vector3(4f, 1f, 4f)).AddComponent<Behaviour_CollisionDestroy>(d => { d.justDisable = true; d.delay = 1f; });
        Ball("Ball", new Vector3(0f, 1.02f, 0f));
        Steps(5);
        Assert.True(target.SceneObject.ActiveSelf);
        Steps(100);
        Assert.False(target.SceneObject.ActiveSelf);
        Assert.False(target.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyAfterTime_RemovesTheObjectAfterEachEnabling(bool justDisable)
    {
        var o = new SceneObject("Temporary");
        o.AddComponent<Behaviour_DestroyAfterTime>(d => { d.timeToDestroy = 1f; d.justDisable = justDisable; });
        Tick(50);
        Assert.True(o.ActiveSelf);
        Tick(20);
        // Both modes leave the object inactive; only without justDisable is it destroyed.
        Assert.Equal(justDisable, !o.IsDestroyed);
        Assert.False(o.ActiveInHierarchy);
        if (!justDisable)
            return;
        // Enabling it again starts a full new second: still active after 50 frames (0.83 s), gone
        // after 70 (1.17 s).
        o.SetActive(true);
        Tick(50);
        Assert.True(o.ActiveSelf);
        Tick(20);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void DestroyAfterDistance_GoesOnceZReachesTheTarget_WhateverXAndY()
    {
        var o = new SceneObject("Runner");
        o.AddComponent<Behaviour_DestroyAfterDistance>(d => d.targetPosition = new Vector3(0f, 0f, 50f));
        Tick();
        // X and Y are far off while Z is just 0.1 short, so only Z can decide.
        o.Transform.Position = new Vector3(500f, -300f, 49.9f);
        Tick(3);
        Assert.False(o.IsDestroyed);
        o.Transform.Position = new Vector3(-500f, 300f, 50f);
        Tick(2);
        Assert.True(o.IsDestroyed);
    }
}
