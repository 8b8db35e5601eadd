/*
 * Checks the character's state machine by itself: which event lists run on entering a state and
 * while it lasts, in what order, and what the animator is told. The characters have no controller
 * component, so input can't change the state behind a test's back. Recorders write their names
 * into one shared log, and a test usually ticks once to get the start-up entry over with, clears
 * the log, then calls the state methods directly and compares the sequence.
 */
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class CharacterStateTests : EngineTest
{
    /// <summary>
    /// The test framework builds a new instance per test, so each begins with an empty log.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>A character with a recorder in every list; its own ragdoll switch stays first in WhileAny.</summary>
    private Behaviour_HyperCharacter Recorded()
    {
        var c = CharacterScene.Character(new Vector3(0f, 0f, 0f), controller: false);
        // Hooks are appended, so anything a list already held runs before its recorder. A plus
        // marks entering, a tilde marks lasting.
        void Hook(List<AuthoredEvent> list, string name) => list.Add(CharacterScene.Recorder(_log, name));
        Hook(c.OnAnyEnter, "any+"); Hook(c.WhileAny, "any~");
        Hook(c.OnIdleEnter, "idle+"); Hook(c.WhileIdle, "idle~");
        Hook(c.OnRunEnter, "run+"); Hook(c.WhileRun, "run~");
        Hook(c.OnAirEnter, "air+"); Hook(c.WhileOnAir, "air~");
        Hook(c.OnDeadEnter, "dead+"); Hook(c.WhileDead, "dead~");
        Hook(c.OnActionEnter, "action+"); Hook(c.WhileAdction, "action~");
        Hook(c.OnRagdollEnter, "ragdoll+"); Hook(c.WhileRagdoll, "ragdoll~");
        return c;
    }

    /// <summary>
    /// Walk has no recorder of its own, so null stands for a state where only the any list is
    /// heard.
    /// </summary>
    [Theory]
    [InlineData(State.Idle, "idle")]
    [InlineData(State.Walk, null)]
    [InlineData(State.Run, "run")]
    [InlineData(State.OnAir, "air")]
    [InlineData(State.Dead, "dead")]
    [InlineData(State.Action, "action")]
    [InlineData(State.Ragdoll, "ragdoll")]
    public void EachState_RunsTheAnyList_ThenItsOwnList_OnEnterAndWhileItLasts(State state, string? list)
    {
        var c = Recorded();
        Tick();
        _log.Clear();
        c.ChangeState(state, 1, 1f);
        c.InvokeWhileEvent();
        string[] expected = list is null ? ["any+", "any~"] : ["any+", list + "+", "any~", list + "~"];
        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Start_EntersTheAuthoredState_Once_AndEveryFrameRunsTheWhileLists()
    {
        var c = CharacterScene.Character(Vector3.Zero, controller: false);
        // Set before the first tick, so start-up enters this state. Three ticks then give one
        // enter and three while entries.
        c.state = State.Dead;
        c.OnDeadEnter.Add(CharacterScene.Recorder(_log, "dead+"));
        c.WhileDead.Add(CharacterScene.Recorder(_log, "dead~"));
        Tick(3);
        Assert.Equal(["dead+", "dead~", "dead~", "dead~"], _log);
    }

    [Fact]
    public void TheStateList_IsTheOneTheAnyListLeft()
    {
        var c = Recorded();
        Tick();
        var turn = new AuthoredEvent();
        turn.AddListener(() => c.State = State.Dead);
        // Index 1 is behind the built-in ragdoll switch and ahead of the recorder. The state's own
        // list is picked after the any list has run, so "dead~" follows, and no "dead+" because a
        // plain write raises no event.
        c.WhileAny.Insert(1, turn);
        _log.Clear();
        c.InvokeWhileEvent();
        Assert.Equal(["any~", "dead~"], _log);
    }

    [Fact]
    public void WritingTheState_RaisesNothing_WhileChangeStateTakesTheActionArgumentsOnlyForActions()
    {
        var c = Recorded();
        Tick();
        _log.Clear();
        c.State = State.Run;
        Assert.Empty(_log);

        c.ChangeState(State.Action, 3, 2f);
        // The 7 and 5 must be ignored: the id and speed of the last real action stay at 3 and 2.
        c.ChangeState(State.Run, 7, 5f);
        Assert.Equal(3, c.ActionId);
        Assert.Equal(2f, c.anims!.animActionSpeedMultiplier);
    }

    [Theory]
    [InlineData(State.Idle, 0f, 1f, true, false)]
    [InlineData(State.Walk, 0.6f, 1.5f, true, false)]
    [InlineData(State.Run, 0.6f, 1.5f, true, false)]
    [InlineData(State.OnAir, 0f, 1f, false, false)]
    [InlineData(State.Dead, 0f, 1f, true, false)]
    [InlineData(State.Action, 0f, 1f, true, true)]
    [InlineData(State.Ragdoll, 0f, 1f, true, false)]
    public void TheAnimator_MirrorsTheState(State state, float walkSpeed, float playback, bool grounded, bool action)
    {
        var c = CharacterScene.Character(Vector3.Zero, controller: false);
        // Values unlike the 0 and 1 of the standing states, so each row shows whether the walk
        // settings were used.
        c.anims!.walkSpeed = 0.6f;
        c.anims.walkSpeedMultiplier = 1.5f;
        Tick();
        // Entering an action first leaves id 4 and speed 0.5 behind. The plain write then switches
        // the state without touching them, so the last two checks hold for every row.
        c.ChangeState(State.Action, 4, 0.5f);
        c.State = state;
        c.anims.UpdateAnimator();
        var animator = c.anims.animator!;
        Assert.Equal(walkSpeed, animator.GetFloat("walkSpeed"));
        Assert.Equal(playback, animator.Speed);
        Assert.Equal(grounded, animator.GetBool("grounded"));
        Assert.Equal(action, animator.GetBool("action"));
        Assert.Equal(4, animator.GetInteger("actionId"));
        Assert.Equal(0.5f, animator.GetFloat("actionSpeed"));
    }
}
