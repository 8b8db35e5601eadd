/*
 * Tests the ball and its pieces during play: stacked speed buffs, god mode, the tilt limit, the
 * colour rules by which pieces are claimed, stick or die, and the spikes and pads on the track.
 * The constructor sets a blue ball on a long floor, ready to move along z; tests that need a
 * running game call PlayGame first, and the piece tests leave it out and place things by hand.
 * Piece makes a loose box of a given colour, Volume puts a trigger in the ball's path, and Seconds
 * runs frames so that timers and detection can act.
 */
namespace Quorvex.Tests.Zepporal;

[Collection(EngineCollection.Name)]
public sealed class ZeppoPiecesTests : FrameworkTest
{
    private static readonly Color Blue = new(0.2f, 0.5f, 1f);
    private static readonly Color Red = new(1f, 0.1f, 0.4f);

    private readonly GameManager _game;
    private readonly Behaviour_ZeppoBall _ball;

    public ZeppoPiecesTests()
    {
        // The static instance would otherwise still hold the manager of an earlier test.
        Manager_Zepporal.instance = null;
        var ground = new SceneObject("Ground");
        // A box one unit high centred at -0.5 has its top at y = 0, so the ball of radius 0.5 at y
        // = 0.5 just touches it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 1f, 200f));
        _game = NewGameManager();
        new SceneObject("Zepporal").AddComponent<Manager_Zepporal>();
        var o = new SceneObject("Ball") { Tag = "Player" };
        o.Transform.Position = new Vector3(0f, 0.5f, 0f);
        o.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(Blue));
        o.AddComponent<RigidBody>(rb => rb.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY);
        o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        o.AddComponent<Behaviour_AutoMove>(m =>
        {
            m.moveType = Behaviour_AutoMove.MoveType.RigidbodyVelocity;
            m.moveDirection = Vector3.UnitZ;
        });
        o.AddComponent<Behaviour_GenericLife>(l => l.hp = 1f);
        o.AddComponent<Behaviour_Magnetic>(m => m.force = -1200f);
        _ball = o.AddComponent<Behaviour_ZeppoBall>(b => b.myColor = Blue);
        Tick();
    }

    private static Behaviour_ZeppoCollectable Piece(Color color, Vector3 at)
    {
        var o = new SceneObject("Piece") { Tag = "Collectable" };
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(0.5f);
        o.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(color));
        o.AddComponent<BoxCollider>();
        o.AddComponent<RigidBody>(rb => rb.Mass = 0.25f);
        return o.AddComponent<Behaviour_ZeppoCollectable>();
    }

    private void Seconds(float seconds) => Engine.RunSeconds(seconds, 1f / 60f);

    [Fact]
    public void SpeedBuffs_Stack_AndRunOutOneByOne()
    {
        _game.PlayGame();
        (float At, float Speed)[] expected = [(0.5f, 600f), (1.5f, 800f), (2.5f, 600f), (3.5f, 400f)];
        // Each buff adds 200 to a base of 400 for two seconds. The first runs from 0 to 2 s and
        // the second from 1 to 3 s, which gives 600, 800, 600 and 400 at the four checks.
        _ball.SetSpeedBuffed(2f);
        float time = 0f;
        foreach (var (at, speed) in expected)
        {
            // Splits the wait that crosses the first second: from 0.5 s it runs to 1 s, starts the
            // second buff, then runs on to 1.5 s. Time is 1 or more afterwards, so this happens
            // once.
            if (time < 1f && at > 1f)
            {
                Seconds(1f - time);
                _ball.SetSpeedBuffed(2f);
                time = 1f;
            }
            Seconds(at - time);
            time = at;
            Assert.Equal(speed, _ball.autoMove!.moveSpeed);
        }
    }

    [Fact]
    public void GodMode_HoldsOffEveryHit_UntilItEnds_ThenTheBallDies_AndStopsWhereItIs()
    {
        _game.PlayGame();
        _ball.SetGodMode(1f);
        // The ball has one hit point, so a single hit getting through would kill it.
        for (int i = 0; i < 5; i++)
            _ball.TakeDamage(1f);
        Seconds(0.5f);
        Assert.True(_ball.isAlive);
        // This makes 1.1 s in all, just past the one second of god mode.
        Seconds(0.6f);
        _ball.TakeDamage(1f);
        Assert.False(_ball.isAlive);
        Assert.True(_ball.rb!.IsKinematic);
        var at = _ball.Transform.Position;
        Seconds(1f);
        Assert.Equal(at, _ball.Transform.Position);
    }

    /// <summary>
    /// Angles wrap at 360, so 300 is a tilt of -60 and comes back as 341, which is -19, just as 25
    /// comes back as 19. The tilts of 10 and of 345, which is -15, are within the limit and stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(25f, 19f)]
    [InlineData(300f, 341f)]
    [InlineData(10f, 10f)]
    [InlineData(345f, 345f)]
    public void FixRotation_KeepsTheTiltWithinTheLimit(float angle, float expected)
    {
        _ball.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);
        _ball.FixRotation();
        Assert.Equal(expected, _ball.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void APieceOfAnotherColourInReach_IsClaimedButNotPulled_AndDiesOnceTheBallIsTwelveUnitsAhead()
    {
        var red = Piece(Red, new Vector3(1.5f, 0.25f, 0f));
        Seconds(0.3f);
        // The claim shows in mbball, while the magnet's targets stay empty because the colours
        // differ.
        Assert.Same(_ball, red.mbball);
        Assert.Empty(_ball.Magnetic.targets);

        // The piece stays near z = 0, so the ball is now about 13 units ahead, just over the
        // twelve that kill it.
        _ball.Transform.Position = new Vector3(0f, 0.5f, 13f);
        Seconds(0.3f);
        Assert.False(red.isAlive);
        Assert.Equal(red.deathColor, red.Color);
        // Death and removal are separate steps: the piece first takes its death colour, and its
        // object is gone only after a further wait.
        Seconds(2f);
        Assert.True(red.SceneObject.IsDestroyed);
    }

    [Fact]
    public void APieceOfTheBallsColour_Sticks_PassesThePullToItsColour_AndDiesOnAnother()
    {
        // Only the first piece is within the ball's reach; the other two stand 6 units off on
        // either side, so they can join or kill only through the collisions called by hand below.
        var first = Piece(Blue, new Vector3(1.5f, 0.25f, 0f));
        var second = Piece(Blue, new Vector3(6f, 0.25f, 0f));
        var red = Piece(Red, new Vector3(-6f, 0.25f, 0f));
        Seconds(0.3f);
        Assert.Equal([first.Transform], _ball.Magnetic.targets);

        first.CollectableCollision(second.SceneObject);
        Assert.Equal(2, _ball.Magnetic.targetsRbs.Count);
        // two stuck pieces touching change nothing
        second.CollectableCollision(first.SceneObject);
        Assert.Equal(2, _ball.Magnetic.targetsRbs.Count);

        first.CollectableCollision(red.SceneObject);
        Assert.False(first.isAlive);
        Assert.True(red.isAlive);
        // The dead piece leaves the magnet, but the one that joined through it stays.
        Assert.Equal([second.Transform], _ball.Magnetic.targets);
        // the dead piece is no longer there to meet
        red.CollectableCollision(first.SceneObject);
        Assert.True(red.isAlive);
    }

    [Fact]
    public void RollingThroughSpikesAndPads_CostsLifeAndGivesTheBuffs()
    {
        // Three points let the ball survive the spikes, which cost one, and roll on to the pads.
        _ball.genericLife!.hp = 3f;
        Volume<Behaviour_ZeppoEnemy>(4f);
        Volume<Behaviour_ZeppoBuff>(8f).buffType = Buffs.SpeedUP;
        // This pad keeps its default buffType, which gives god mode; five seconds keep it running
        // until the last check.
        Volume<Behaviour_ZeppoBuff>(16f).buffTime = 5f;
        _game.PlayGame();
        Seconds(1.2f);
        Assert.Equal(2f, _ball.genericLife.hp);
        Assert.Contains(Buffs.SpeedUP, _ball.myBuffSystem.myBuffs);
        Seconds(1.5f);
        Assert.True(_ball.IsGodMode);
    }

    private static T Volume<T>(float z) where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.Transform.Position = new Vector3(0f, 0.5f, z);
        o.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Four units wide and centred on x = 0 at the ball's height, the volume lies across
            // its straight path, and as a trigger it does not stop the ball.
            c.Size = new Vector3(4f, 2f, 1f);
        });
        return o.AddComponent<T>();
    }
}
