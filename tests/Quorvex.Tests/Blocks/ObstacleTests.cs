/*
 * Checks the blocks that act on a player who touches them: KillZone, Bounce, ForceUp and
 * ForceForward. Each test places a block and a player so that they overlap or collide, runs some
 * steps and reads the resulting position or velocity. Plain balls stand in where a block must
 * ignore anything but the player.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class ObstacleTests : Blocks2Test
{
    [Fact]
    public void KillZone_SendsThePlayerBackToItsLastCheckpoint_AndIgnoresOthers()
    {
        var player = Player(new Vector3(0f, 1f, 0f));
        Tick();
        player.LastCheckpoint = new Vector3(0f, 1f, -5f);
        Box("Pit", new Vector3(0f, 1f, 5f), new Vector3(8f, 2f, 2f), trigger: true).AddComponent<KillZone>();
        // The zone is 8 wide around x = 0 and so reaches x = 4, which puts the stone inside it.
        // Without gravity it must stay exactly where it was.
        var stone = Ball("Stone", new Vector3(3f, 1f, 5f), gravity: false);
        player.Transform.Position = new Vector3(0f, 1f, 5f);
        Steps(2);
        Assert.Equal(new Vector3(0f, 1f, -5f), player.Transform.Position);
        Assert.Equal(new Vector3(3f, 1f, 5f), stone.Transform.Position);
    }

    [Fact]
    public void Bounce_KnocksThePlayerAwayFromItself_AndStunsIt()
    {
        var bumper = Box("Bumper", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f)).AddComponent<Bounce>(b => b.force = 12f);
        var player = Player(new Vector3(0f, 1f, 0f));
        player.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, 5f);
        Steps(30);
        // The hit direction points along +z, from the player into the bumper, while the knock-back
        // runs along -z.
        Assert.True(bumper.hitDir.Z > 0.9f);
        Assert.True(player.Transform.Position.Z < 0.5f);
        // the knock-back has been dying away since the hit
        Assert.True(player.Velocity.Z < 0f && player.Velocity.Z > -12f);
    }

    [Fact]
    public void Bounce_IgnoresObjectsThatAreNotThePlayer()
    {
        var bumper = Box("Bumper", new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 1f)).AddComponent<Bounce>();
        var ball = Ball("Ball", new Vector3(0f, 1f, 0f), gravity: false);
        ball.Velocity = new Vector3(0f, 0f, 5f);
        Steps(30);
        Assert.Equal(Vector3.Zero, bumper.hitDir);
    }

    [Fact]
    public void ForceUp_ThrowsThePlayerAlongItsUpDirection()
    {
        var pad = Box("Pad", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true);
        pad.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        pad.AddComponent<ForceUp>(f => f.force = 5f);
        var player = Player(Vector3.Zero);
        var body = player.GetComponent<RigidBody>()!;
        Steps(2);
        // an impulse of 5 on a body of mass 1 along the pad's up, which now points along +z
        Assert.Equal(5f, body.Velocity.Z, 2);
        Assert.Equal(0f, body.Velocity.Y, 2);
    }

    [Fact]
    public void ForceForward_PushesForward_ThenSetsTheSpeedOnTheChosenAxes()
    {
        Box("Booster", Vector3.Zero, new Vector3(2f, 1f, 2f), trigger: true)
            .AddComponent<ForceForward>(f => { f.addForce = 3f; f.speedBoost = 100f; f.moveDirection = new Vector3(1f, 0f, 0f); });
        var player = Player(Vector3.Zero);
        var body = player.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(0f, 1f, 0f);
        Steps(2);
        // Three sources, one per axis: X is set to the boost times the fixed step because
        // moveDirection is 1 only there, Y keeps the 1 it started with, and Z holds the push of 3.
        Assert.Equal(100f * Time.FixedDeltaTime, body.Velocity.X, 2);
        Assert.Equal(1f, body.Velocity.Y, 2);
        Assert.Equal(3f, body.Velocity.Z, 2);
    }
}
