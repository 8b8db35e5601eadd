namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class PhysicsStepTests : EngineTest
{
    // recorded from the pile below on one thread; a change means physics no longer repeats from run to run
    private const ulong GoldenPile = 0x8c0b13c628feb8f8UL;

    /// <summary>Spheres in layers of a square grid, each layer a little offset from the one below.</summary>
    private static List<RigidBody> DropPile(int side, int layers, float radius = 0.5f)
    {
        var bodies = new List<RigidBody>();
        for (int y = 0; y < layers; y++)
        {
            for (int x = 0; x < side; x++)
            {
                for (int z = 0; z < side; z++)
                {
                    var p = new Vector3((x - side / 2) * 1.5f + y * 0.1f, 1f + y * 1.2f, (z - side / 2) * 1.5f + y * 0.1f);
                    bodies.Add(PhysicsScene.Ball($"ball {bodies.Count}", p, radius));
                }
            }
        }
        return bodies;
    }

    private EngineHost StartWith(int threads, bool repeatable)
    {
        Engine.Quit();
        return EngineHost.Start(new EngineSettings { DataDirectory = DataDirectory, Seed = 1234, PhysicsThreads = threads, RepeatablePhysics = repeatable });
    }

    [Fact]
    public void DroppedPile_StaysAboveTheGround_AndFastBallsStopOnIt()
    {
        // a thin ground, wide enough that nothing rolls off it, a settling pile and small balls thrown down hard
        PhysicsScene.Ground(size: 200f);
        var bodies = DropPile(side: 8, layers: 5);
        for (int i = 0; i < 8; i++)
        {
            var dart = PhysicsScene.Ball($"dart {i}", new Vector3(-20f + i * 5f, 8f, 20f), radius: 0.1f);
            dart.Velocity = new Vector3(0f, -60f - 40f * i, 0f);
            bodies.Add(dart);
        }
        for (int step = 0; step < 600; step++)
        {
            PhysicsScene.Steps(1);
            // a centre below the ground's top face has gone through it, or is on its way
            foreach (var b in bodies)
                Assert.True(b.Position.Y > 0f, $"{b.SceneObject.Name} sank to y = {b.Position.Y} at step {step}");
        }
    }

    [Fact]
    public void ThreadedStep_GivesTheOneThreadPoses_WhenRepeatable()
    {
        // besides the pile: a body under another body's object, a plain object under a ball, and a kinematic
        // ball pushed through the pile, which the threaded write-back leaves to the calling thread or carries along
        List<(Vector3, Quaternion)> Run(int threads)
        {
            StartWith(threads, repeatable: true);
            PhysicsScene.Ground(size: 200f);
            var bodies = DropPile(side: 8, layers: 5);
            Assert.True(bodies.Count >= PhysicsWorld.MinBodiesForThreads);
            var bone = PhysicsScene.Ball("bone", new Vector3(0f, 9f, 0f), radius: 0.3f);
            bone.Transform.SetParent(bodies[^1].Transform);
            var marker = new SceneObject("marker");
            marker.Transform.SetParent(bodies[0].Transform);
            marker.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var pusher = PhysicsScene.Ball("pusher", new Vector3(-8f, 0.5f, 0f), gravity: false);
            pusher.IsKinematic = true;
            var poses = new List<(Vector3, Quaternion)>();
            for (int step = 0; step < 120; step++)
            {
                pusher.MovePosition(new Vector3(-8f + step * 0.13f, 0.5f, 0f));
                PhysicsScene.Steps(1);
            }
            poses.AddRange(bodies.Concat([bone, pusher]).Select(b => (b.Transform.Position, b.Transform.Rotation)));
            poses.Add((marker.Transform.Position, marker.Transform.Rotation));
            return poses;
        }
        Assert.Equal(Run(threads: 1), Run(threads: 4));
    }

    [Theory]
    [InlineData("layers ignored")]
    [InlineData("ground made a trigger")]
    public void RollingBall_FallsThroughTheGround_OnceThePairStopsColliding(string change)
    {
        // a world without triggers or ignored layer pairs lets every pair through: the first of either, made while
        // the ball rolls on the ground, must still part them
        var ground = PhysicsScene.Ground();
        ground.SceneObject.Layer = 10;
        var ball = PhysicsScene.Ball("ball", new Vector3(-6f, 0.5f, 0f));
        ball.SceneObject.Layer = 9;
        ball.Velocity = new Vector3(4f, 0f, 0f);
        PhysicsScene.Steps(30);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);

        if (change == "layers ignored")
            Quorvex.Engine.Physics.IgnoreLayerCollision(9, 10);
        else
            ground.IsTrigger = true;
        PhysicsScene.Steps(60);
        Assert.True(ball.Position.Y < -1f, $"the ball stayed at y = {ball.Position.Y}");
    }

    [Fact]
    public void Pile_GivesTheRecordedHash()
    {
        PhysicsScene.Ground(size: 200f);
        DropPile(side: 4, layers: 4);
        PhysicsScene.Steps(150);
        Assert.Equal(GoldenPile.ToString("x16"), StateHash.Compute().ToString("x16"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ThreadCount_BelowOne_IsRefused(int threads)
        => Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Physics.ThreadCount = threads);
}
