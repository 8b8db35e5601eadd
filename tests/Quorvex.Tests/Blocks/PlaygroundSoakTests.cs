using Quorvex.Blocks.Content;

namespace Quorvex.Tests.Blocks;

/// <summary>
/// The playground under a long run of seeded random play: steering, view switches and mouse drags. Nothing may
/// log an error, the player must stay a finite point, and what the blocks create must go away again.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PlaygroundSoakTests : Blocks2Test
{
    private const int Frames = 4000;

    private static readonly Key[] Steering = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D];

    protected override SceneCatalog? Catalog() => new SceneCatalog().Add(PlaygroundScene.Name, PlaygroundScene.Build);

    /// <summary>Queues about <paramref name="frames"/> frames of random play.</summary>
    private static void Script(ScriptedInput input, Random random, int frames)
    {
        while (input.PendingFrames < frames)
        {
            int roll = random.Next(100);
            if (roll < 50)
            {
                // mostly up the course, which runs along +z
                var keys = Steering.OrderBy(_ => random.Next()).Take(random.Next(1, 3)).ToList();
                if (random.Next(100) < 60)
                    keys = [random.Next(2) == 0 ? Key.Up : Key.W, .. keys.Where(k => k is not (Key.Down or Key.S))];
                foreach (var key in keys)
                    input.KeyDown(key);
                input.NextFrame().Wait(random.Next(10, 90));
                foreach (var key in keys)
                    input.KeyUp(key);
                input.NextFrame();
            }
            else if (roll < 62)
            {
                input.TapKey(Key.C);
            }
            else if (roll < 90)
            {
                var held = roll < 75 ? Steering[random.Next(Steering.Length)] : (Key?)null;
                if (held is { } key)
                    input.KeyDown(key);
                var from = new Vector2(random.Next(0, 540), random.Next(0, 960));
                var to = new Vector2(random.Next(0, 540), random.Next(0, 960));
                input.Drag(from, to, random.Next(1, 40)).Release().NextFrame();
                if (held is { } up)
                    input.KeyUp(up).NextFrame();
            }
            else
            {
                input.Wait(random.Next(1, 40));
            }
        }
    }

    /// <summary>Where a zone of the course starts: the player is dropped at one now and then, as a respawn would.</summary>
    private static readonly float[] Zones = [0f, 12f, 20f, 27f, 41f, 45f, 54f, 60f, 67f, 78f];

    private int ObjectCount()
        => Engine.Scenes.LoadedScenes.Sum(scene => scene.Roots.Sum(root => root.GetComponentsInChildren<Transform>(includeInactive: true).Length));

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    [InlineData(83)]
    public void ThePlayground_UnderThousandsOfFramesOfRandomPlay_LogsNoError_AndStaysBounded(int seed)
    {
        var input = new ScriptedInput();
        Engine.Input.Source = input;
        SceneLoader.LoadScene(PlaygroundScene.Name);
        Tick(60);
        int objects = ObjectCount();
        int bodies = Engine.Physics.BodyCount;
        int colliders = Engine.Physics.ColliderCount;
        int updating = Engine.Loop.UpdatingCount;

        var random = new Random(seed);
        Script(input, random, Frames);
        for (int frame = 0; frame < Frames; frame += 50)
        {
            var player = SceneObject.Find("Player");
            Assert.NotNull(player);
            if (frame % 400 == 0)
            {
                var body = player.GetComponent<RigidBody>()!;
                body.Position = new Vector3(random.Next(-3, 4), 0.5f, Zones[random.Next(Zones.Length)]);
                body.Velocity = Vector3.Zero;
            }
            Tick(50);
            var p = player.Transform.Position;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"player at {p} by frame {frame}");
            // spawned balls (6 s), confetti (1.5 s) and a drag anchor are the only things made at run time
            Assert.InRange(ObjectCount(), objects - 20, objects + 40);
            Assert.InRange(Engine.Physics.BodyCount, bodies - 5, bodies + 30);
            Assert.InRange(Engine.Physics.ColliderCount, colliders - 20, colliders + 30);
            Assert.InRange(Engine.Loop.UpdatingCount, updating - 20, updating + 60);
        }
        Assert.Empty(Errors);
        Assert.Empty(Warnings);
    }
}
