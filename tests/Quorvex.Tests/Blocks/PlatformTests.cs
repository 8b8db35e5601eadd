/*
 * Checks that Behaviour_Platform makes a touching object a child of targetParent only if it has
 * the required tag, and detaches it once contact ends.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class PlatformTests : EngineTest
{
    private Behaviour_Platform Platform()
    {
        var o = new SceneObject("platform");
        // Puts the top face at y = 0, so the ball dropped from 1.5 lands within the 60 steps.
        o.Transform.Position = new Vector3(0f, -0.5f, 0f);
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(6f, 1f, 6f));
        var carrier = new SceneObject("carrier").Transform;
        return o.AddComponent<Behaviour_Platform>(p => { p.targetParent = carrier; p.requiredTag = "Player"; });
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", false)]
    public void AnObjectOfTheTag_RidesUnderTheTargetWhileTouching_AndIsDetachedAfter(string tag, bool rides)
    {
        var platform = Platform();
        var ball = BlocksScene.Ball(tag, position: new Vector3(0f, 1.5f, 0f), gravity: true);
        BlocksScene.Steps(60);
        Assert.Equal(rides ? platform.targetParent : null, ball.Transform.Parent);
        // Thrown upwards to break the contact.
        ball.Velocity = new Vector3(0f, 10f, 0f);
        BlocksScene.Steps(20);
        Assert.Null(ball.Transform.Parent);
    }
}
