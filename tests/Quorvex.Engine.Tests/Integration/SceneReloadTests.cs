/*
 * Checks that unloading a scene clears what it put into the engine's shared systems, and that
 * loading it again plays out the same way. The Arena scene has a part for each system under test:
 * physics, navigation, UI, audio, cameras and particles. Its ball falls into a trigger zone, whose
 * callbacks go into the static Journal. AssertArenaRunning and AssertNothingLeft read the systems'
 * counts before and after the scene goes. LoadScene called between frames takes effect before it
 * returns, so objects can be looked up straight away.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class SceneReloadTests : EngineTest
{
    /// <summary>
    /// Static so that entries outlast the zones that wrote them; cleared for every test and again
    /// for each run of the reload test.
    /// </summary>
    private static readonly List<string> Journal = [];

    /// <summary>Logs trigger callbacks, and any that reach it after it was destroyed.</summary>
    private sealed class Zone : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => Note("enter", other);

        protected internal override void OnTriggerExit(Collider other) => Note("exit", other);

        /// <summary>
        /// A callback that arrives after destruction is marked DEAD, which the tests then search
        /// for.
        /// </summary>
        private void Note(string what, Collider other)
            => Journal.Add((IsDestroyed || SceneObject.IsDestroyed ? "DEAD " : "") + $"{Name}.{what}:{other.Name}");
    }

    protected override SceneCatalog Catalog() => new SceneCatalog()
        .Add("Arena", _ =>
        {
            var ground = new SceneObject("ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(20f, 1f, 20f));
            ground.AddComponent<NavMeshFloor>(f => f.Size = new Vector2(20f, 20f));

            var zone = new SceneObject("zone");
            zone.Transform.Position = new Vector3(0f, 0.5f, 0f);
            // Spans heights 0 to 1, right on top of the ground, whose upper face is at -0.5 + 0.5
            // = 0.
            zone.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4f, 1f, 4f); });
            zone.AddComponent<Zone>();

            var ball = new SceneObject("ball");
            ball.Transform.Position = new Vector3(0f, 3f, 0f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<RigidBody>();

            new SceneObject("hud").AddComponent<Canvas>();
            new SceneObject("speaker").AddComponent<AudioSource>(s => { s.Clip = ClipSynth.Tone(220f, 5f); s.Loop = true; });
            new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            new SceneObject("sparks").AddComponent<ParticleSystem>();
            var walker = new SceneObject("walker");
            walker.Transform.Position = new Vector3(-5f, 0f, -5f);
            walker.AddComponent<NavAgent>();
            // Built last, when the floor is already in the scene.
            NavMesh.Build();
        })
        .Add("Empty", _ => new SceneObject("nothing"));

    public SceneReloadTests() => Journal.Clear();

    private void AssertArenaRunning()
    {
        Assert.Equal(1, Engine.Physics.BodyCount);
        // These are the ground, the zone and the ball; only the ball has a body.
        Assert.Equal(3, Engine.Physics.ColliderCount);
        Assert.Single(UiSystem.Current.Canvases);
        // The speaker has no explicit Play call, so its voice must come from the source starting
        // by itself.
        Assert.Single(((SilentAudioBackend)AudioListener.Backend).Voices);
        Assert.Single(Engine.Rendering.Cameras);
        Assert.Equal(1, Engine.Rendering.ParticleSystems.Count);
    }

    private void AssertNothingLeft()
    {
        Assert.Equal(0, Engine.Physics.BodyCount);
        Assert.Equal(0, Engine.Physics.ColliderCount);
        Assert.Empty(UiSystem.Current.Canvases);
        Assert.Empty(((SilentAudioBackend)AudioListener.Backend).Voices);
        Assert.Empty(Engine.Rendering.Cameras);
        Assert.Equal(0, Engine.Rendering.ParticleSystems.Count);
        Assert.Null(NavMesh.Current);
        // Asks through the public query as well, as a leftover mesh would still answer at the
        // origin.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 1f));
        Assert.DoesNotContain(Journal, line => line.StartsWith("DEAD", StringComparison.Ordinal));
    }

    [Fact]
    public void ReloadingAScene_LeavesNothingOfTheOldOne_AndPlaysTheSameAgain()
    {
        var runs = new List<string>();
        for (int run = 0; run < 2; run++)
        {
            // Cleared before the load, so anything logged while the first Arena is torn down lands
            // in the second run and breaks the comparison.
            Journal.Clear();
            SceneLoader.LoadScene("Arena");
            var agent = SceneObject.Find("walker")!.GetComponent<NavAgent>()!;
            // frames of one fixed step each, so both runs step physics alike whatever the accumulator held
            Tick(2, Time.FixedDeltaTime);
            Assert.True(agent.SetDestination(new Vector3(5f, 0f, 5f)));
            Tick(60, Time.FixedDeltaTime);
            AssertArenaRunning();
            // The walker starts at X -5, so passing -4 shows that it is really on its way.
            Assert.True(agent.Transform.Position.X > -4f);
            // Joins the callbacks in order with both end positions to four decimals, so one string
            // comparison covers events and motion.
            runs.Add(string.Join(",", Journal) + $" ball at {SceneObject.Find("ball")!.Transform.Position:F4} agent at {agent.Transform.Position:F4}");
        }
        Assert.Equal(runs[0], runs[1]);
        Assert.Contains("zone.enter:ball", runs[0]);

        // the ball sits in the zone while the scene goes
        SceneLoader.LoadScene("Empty");
        // Extra frames give late callbacks and delayed clean-up a chance to show before the check.
        Tick(3);
        AssertNothingLeft();
    }

    [Fact]
    public void ResetAll_LeavesNothingOfTheScene()
    {
        SceneLoader.LoadScene("Arena");
        Tick(60);
        AssertArenaRunning();

        SceneLoader.ResetAll();
        Tick(3);
        AssertNothingLeft();
    }

    [Fact]
    public void LoadFromInsideATriggerCallback_IsAppliedAtTheFrameEnd_AndTheReloadRunsClean()
    {
        SceneLoader.LoadScene("Arena");
        var zone = SceneObject.Find("zone")!;
        // Added by the test and not by the catalog, so the reloaded Arena has a zone without it
        // and does not reload again.
        zone.AddComponent<ReloadOnEnter>();
        Tick(60);
        // Stays at 1 because the ball entered once and the load replaced the scene before a second
        // entry.
        Assert.Equal(1, ReloadOnEnter.Count);
        Assert.True(zone.IsDestroyed);
        // Gives the new Arena time to drop its own ball into the zone, where a stale callback
        // would be logged.
        Tick(60);
        AssertArenaRunning();
        Assert.DoesNotContain(Journal, line => line.StartsWith("DEAD", StringComparison.Ordinal));
    }

    private sealed class ReloadOnEnter : Behaviour
    {
        /// <summary>
        /// Static because the load destroys the component before the test reads the count.
        /// </summary>
        public static int Count;

        /// <summary>
        /// Starts the count afresh whenever the test adds the component.
        /// </summary>
        public ReloadOnEnter() => Count = 0;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Count++;
            SceneLoader.LoadScene("Arena");
        }
    }
}
