/*
 * Plays the built patrol scene through the engine with scripted keys and checks how its guards,
 * view cones and director behave together. The constructor installs the scripted input, starts the
 * log capture and loads the scene, so a test begins two ticks in. Tests then press keys or set the
 * hero's position directly, tick until a state shows, and read it from the guards and the
 * director. Dispose turns a warning or error logged along the way into a failure.
 */
using Quorvex.Ai.Content;
using PatrolState = Behaviour_NavMeshPatrol.PatrolState;

namespace Quorvex.Tests.Ai;

[Collection(EngineCollection.Name)]
public sealed class PatrolSceneTests : FrameworkTest
{
    private readonly ScriptedInput _input;
    private readonly LogCapture _log;
    private readonly Behaviour_PatrolDirector _director;

    public PatrolSceneTests()
    {
        _input = new ScriptedInput();
        EngineHost.Current.Input.Source = _input;
        // Capturing starts before the scene loads, so warnings from building it reach Dispose too.
        _log = Log.Capture();
        SceneLoader.LoadScene(PatrolScene.Name, PatrolScene.Build);
        _director = SceneObject.FindFirst<Behaviour_PatrolDirector>()!;
        Tick(2);
    }

    private Transform Hero => _director.hero!.Transform;

    private Behaviour_NavMeshPatrol Guard(int i) => _director.guards[i];

    public override void Dispose()
    {
        // The messages are copied before the capture is released, and the assertion comes last so
        // that a failure cannot skip the base clean-up.
        var problems = _log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        _log.Dispose();
        base.Dispose();
        Assert.Empty(problems);
    }

    /// <summary>Puts the hero a distance ahead of a guard, in the middle of its cone.</summary>
    private void PlaceBefore(Behaviour_NavMeshPatrol guard, float distance)
    {
        Hero.Position = guard.Transform.Position + guard.Transform.Forward * distance + new Vector3(0f, 0.02f, 0f);
        // Speed left from before the teleport would carry the hero out of the spot just chosen.
        _director.hero!.rb!.Velocity = Vector3.Zero;
    }

    [Fact]
    public void TheGuards_WalkTheirRoutes_WithTheirConesCutByTheWalls()
    {
        Hero.Position = new Vector3(14f, 0.02f, 8f); // out of everyone's way, behind the east room's crates
        var starts = _director.guards.Select(g => g.Transform.Position).ToArray();
        var states = new HashSet<PatrolState>();
        bool cut = false;
        for (int frame = 0; frame < 900; frame++)
        {
            Tick();
            foreach (var guard in _director.guards)
            {
                states.Add(guard.patrolState);
                var eye = guard._fov!;
                // A view point closer to the eye than the radius marks a ray that was stopped; the
                // 0.1 margin keeps rounding on full-length rays from counting.
                foreach (var p in eye.ViewPoints)
                    cut |= Vector3.Distance(p, eye.Transform.Position) < eye.viewRadius - 0.1f;
            }
        }
        Assert.Equal(3, _director.guards.Length);
        // This compares end points, not path lengths: a guard back within 2 units of its start at
        // frame 900 would fail.
        Assert.All(_director.guards.Select((g, i) => Vector3.Distance(g.Transform.Position, starts[i])), d => Assert.True(d > 2f, $"moved {d}"));
        Assert.Contains(PatrolState.Route, states);
        Assert.Contains(PatrolState.Idle, states);
        Assert.True(cut, "some cone met a wall");
        Assert.All(_director.guards, g => Assert.False(float.IsNaN(g.Transform.Position.X)));
    }

    [Fact]
    public void WalkingTheHeroUnderTheKeysIntoACone_StartsThatGuardsChase()
    {
        // as the README's shot: wait, walk east, then north into the west room's guard's way
        Tick(58);
        // With the constructor's two ticks the wait is 60 frames. Each key is released before the
        // next goes down, so the hero turns a corner instead of walking diagonally.
        foreach (var (key, frames) in new[] { (Key.D, 55), (Key.W, 55) })
        {
            _input.KeyDown(key);
            Tick(frames);
            _input.KeyUp(key);
        }
        var guard = Guard(0);
        // The guard walks at its own pace, so the loop waits for the chase; if 400 frames run out,
        // the first assertion below fails.
        for (int frame = 0; frame < 400 && guard.patrolState != PatrolState.Chase; frame++)
            Tick();
        Assert.Equal(PatrolState.Chase, guard.patrolState);
        Assert.Equal(Hero, guard.currentTarget);
        Assert.Equal(guard._fov!.chaseColor, guard._fov.viewMeshFilter!.Material.Color);
    }

    [Fact]
    public void AGuardThatSeesTheHero_Chases_InTheChaseColour_AndGivesUpWhenItHides()
    {
        Tick(60);
        // only the first guard takes part
        Guard(1).SceneObject.SetActive(false);
        Guard(2).SceneObject.SetActive(false);
        var guard = Guard(0);
        var cone = guard._fov!;
        PlaceBefore(guard, 4f);
        Tick(15);
        Assert.Equal(PatrolState.Chase, guard.patrolState);
        Assert.Equal(cone.chaseColor, cone.viewMeshFilter!.Material.Color);

        Hero.Position = new Vector3(12.5f, 0.02f, -7.5f); // far away in the other room, behind the walls
        // Searching before the next tick means the guard's next frame works from a cone that no
        // longer holds the hero.
        cone.FindVisibleTargets(); // as the next search would: a teleport is not a walk
        for (int frame = 0; frame < 900 && guard.patrolState == PatrolState.Chase; frame++)
            Tick();
        Assert.NotEqual(PatrolState.Chase, guard.patrolState);
        Assert.Null(guard.currentTarget);
        Assert.Equal(cone.calmColor, cone.viewMeshFilter.Material.Color);
        // A catch ends a chase as well, so a count of zero shows that this one ended by losing
        // sight.
        Assert.Equal(0, _director.CaughtCount);
    }

    [Fact]
    public void AChaserThatReachesTheHero_CatchesIt_BackToTheStart()
    {
        Tick(60);
        var guard = Guard(0);
        PlaceBefore(guard, 2.5f);
        for (int frame = 0; frame < 300 && _director.CaughtCount == 0; frame++)
            Tick();
        Assert.Equal(1, _director.CaughtCount);
        Assert.True(Vector3.Distance(PatrolScene.HeroStart, Hero.Position) < 0.5f);
        // The guards get one frame after the catch to drop their chase.
        Tick();
        Assert.All(_director.guards, g => Assert.NotEqual(PatrolState.Chase, g.patrolState));
    }

    [Fact]
    public void ANoise_MakesTheGuardsInHearingRangeGiveChase_EvenFromBehind()
    {
        Tick(60);
        var guard = Guard(0);
        // Five units behind the guard is outside its cone; the check before the key press proves
        // that sight alone starts nothing.
        Hero.Position = guard.Transform.Position - guard.Transform.Forward * 5f + new Vector3(0f, 0.02f, 0f);
        Tick();
        Assert.NotEqual(PatrolState.Chase, guard.patrolState);
        _input.TapKey(Key.N);
        Tick(3);
        Assert.Equal(PatrolState.Chase, guard.patrolState);
        Assert.Equal(Hero, guard.currentTarget);
    }
}
