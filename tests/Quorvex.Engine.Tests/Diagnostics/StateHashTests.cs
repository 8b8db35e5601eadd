/*
 * Checks that the simulation repeats exactly and that its hash notices changes. Run builds eight
 * wandering objects, scripts the input and hashes the state after each frame. One test compares
 * the last hash with a recorded value, another compares two whole runs across a restart, and the
 * last changes one piece of state at a time.
 */
namespace Quorvex.Engine.Tests.Diagnostics;

[Collection(EngineCollection.Name)]
public sealed class StateHashTests : EngineTest
{
    // recorded from a run of the scenario below (seed, frame time and input stream fixed); a change means the simulation no longer repeats
    private const ulong Golden = 0xcb9633f66bd8685eUL;
    private const int Frames = 120;

    private sealed class Wanderer : Behaviour, IStateHashed
    {
        public int Turns;

        protected internal override void Update()
        {
            // The random draws feed the recorded hash, so adding, removing or reordering one here
            // changes it, as does the branch below that draws an angle only sometimes.
            Transform.Position += Rng.InsideUnitSphere * (3f * Time.DeltaTime);
            // input steers too, so the recorded hash also pins the input pipeline
            Transform.Position += new Vector3(Quorvex.Engine.Input.GetAxis("Horizontal"), 0f, 0f) * Time.DeltaTime;
            if (Fingers.List.Count > 0)
                Transform.Position += new Vector3(Fingers.List[0].ScaledDelta * 0.01f, 0f);
            if (Rng.Value < 0.1f)
            {
                Transform.Rotate(Vector3.UnitY, Rng.Range(-90f, 90f));
                Turns++;
            }
        }

        /// <summary>
        /// Puts Turns into the hash; the last test relies on this when it sets Turns to 1.
        /// </summary>
        public void AddTo(ref StateHasher hasher) => hasher.Add(Turns);
    }

    private List<ulong> Run()
    {
        for (int i = 0; i < 8; i++)
        {
            var o = new SceneObject($"wanderer {i}");
            o.Transform.Position = new Vector3(i, 0, 0);
            o.AddComponent<Wanderer>();
            // Wanderers 0, 3 and 6 get a child, so parented transforms are part of the hashed
            // scene.
            if (i % 3 == 0)
                new SceneObject("tail", o.Transform).Transform.LocalPosition = Vector3.UnitZ;
        }
        var input = new ScriptedInput();
        Engine.Input.Source = input;
        input.KeyDown(Key.D).Wait(40).KeyUp(Key.D)
            .Drag(new Vector2(100, 100), new Vector2(300, 500), 30).Release();
        var hashes = new List<ulong>(Frames);
        for (int frame = 0; frame < Frames; frame++)
        {
            // Stepping one frame per hash makes the index of the first mismatch the frame where
            // two runs part.
            Tick(1, 1f / 60f);
            hashes.Add(StateHash.Compute());
        }
        return hashes;
    }

    [Fact]
    public void FixedSeedAndFrameTime_GiveTheRecordedHash()
    {
        var hashes = Run();
        Assert.Equal(Golden.ToString("x16"), hashes[^1].ToString("x16"));
    }

    [Fact]
    public void TwoRuns_GiveTheSameHashEveryFrame()
    {
        var first = Run();
        // Gives the second run an empty scene and the same seed; otherwise it would start among
        // the first run's objects.
        Restart();
        var second = Run();

        Assert.Equal(first, second);
        // A hash that stayed constant would pass the comparison above, so all 120 must differ.
        Assert.Equal(Frames, first.Distinct().Count());
    }

    [Fact]
    public void Hash_SeesNamesFlagsPosesAndHashedFields()
    {
        var o = new SceneObject("a");
        var w = o.AddComponent<Wanderer>();
        // Add returns false for a value already seen, so each change must give a hash unlike all
        // earlier ones. Changes pile up: from SetActive(false) on, the object is hashed while
        // inactive.
        var seen = new HashSet<ulong> { StateHash.Compute() };
        var changes = new Action[]
        {
            () => o.Name = "b",
            () => o.SetActive(false),
            () => o.Transform.LocalPosition = new Vector3(0, 0, 1e-6f),
            () => o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.01f),
            () => w.Enabled = false,
            () => w.Turns = 1,
        };
        foreach (var change in changes)
        {
            change();
            Assert.True(seen.Add(StateHash.Compute()));
        }
        Assert.Equal(StateHash.Compute(), StateHash.Compute());
    }
}
