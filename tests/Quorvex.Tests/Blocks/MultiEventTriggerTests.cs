/*
 * Tests a trigger holding a list of entries, of which only the current one reacts, with the list
 * moving on when an entry fires. Entries are built with labelled probe events, so the recorded
 * calls show which entry fired and in what order. After firing, the trigger is blocked for a short
 * time, so visits are given enough steps for that to pass. The last tests step the index directly,
 * without physics, and cover an empty list and a bad start index.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class MultiEventTriggerTests : EngineTest
{
    // made after the base constructor has started this test's engine
    private readonly EventProbe _probe;

    public MultiEventTriggerTests() => _probe = BlocksScene.Probe();

    /// <summary>
    /// An event that is not asked for stays as the entry made it, without authored calls, and the
    /// trigger passes over it.
    /// </summary>
    private MultiEvent Entry(string name, bool enter = true, bool exit = false, string tag = "")
    {
        var entry = new MultiEvent { _eventName = name, tag = tag };
        if (enter)
            entry.onTriggerEnter = _probe.Event(name + " enter");
        if (exit)
            entry.onTriggerExit = _probe.Event(name + " exit");
        return entry;
    }

    private Behaviour_MultiEventTrigger Trigger(params MultiEvent[] entries)
        => BlocksScene.TriggerBox<Behaviour_MultiEventTrigger>(t => t.events.AddRange(entries));

    [Fact]
    public void LoopingTrigger_FiresEachEntryInTurn_AndWrapsToTheFirst()
    {
        Trigger(Entry("a"), Entry("b"), Entry("c"));
        var ball = BlocksScene.Ball();
        // The 15 steps between entries, 0.3 s, let the protection run out. The fourth visit wraps
        // from c back to a.
        for (int i = 0; i < 4; i++)
            BlocksScene.Visit(ball, Vector3.Zero, stepsInside: 5, stepsOutside: 10);
        Assert.Equal(["a enter", "b enter", "c enter", "a enter"], _probe.Calls);
    }

    [Fact]
    public void Protection_BlocksTheNextEntrysExit_RightAfterAnEnter()
    {
        var trigger = Trigger(Entry("a"), Entry("b", exit: true));
        var ball = BlocksScene.Ball();
        // out again after 3 steps (0.06 s): b's exit is held off
        BlocksScene.Visit(ball, Vector3.Zero, stepsInside: 3, stepsOutside: 15);
        Assert.Equal(["a enter"], _probe.Calls);
        Assert.True(trigger._canTrigger);
        // b has an enter of its own; the next visit fires it, and its exit waits out the protection
        BlocksScene.Visit(ball, Vector3.Zero, stepsInside: 15);
        // Firing b moves the list round to a, which has no exit calls, so leaving records nothing
        // more.
        Assert.Equal(["a enter", "b enter"], _probe.Calls);
    }

    [Fact]
    public void AnEntryWithoutEnterCalls_DoesNotAdvanceOnEnter()
    {
        var trigger = Trigger(Entry("a", enter: false, exit: true), Entry("b"));
        // The enter finds nothing to call and leaves the index at 0, so the exit still belongs to
        // a and only then moves the index to 1.
        BlocksScene.Visit(BlocksScene.Ball(), Vector3.Zero, stepsInside: 20, stepsOutside: 20);
        Assert.Equal(["a exit"], _probe.Calls);
        Assert.Equal(1, trigger._currentEventIndex);
    }

    [Fact]
    public void EntryFilters_ApplyAsTheyDoOnTheSimpleTrigger()
    {
        Trigger(Entry("a", tag: "Player"), Entry("b"));
        BlocksScene.Visit(BlocksScene.Ball("Enemy"), Vector3.Zero, stepsOutside: 20);
        Assert.Empty(_probe.Calls);
        BlocksScene.Visit(BlocksScene.Ball("Player"), Vector3.Zero, stepsOutside: 20);
        // Being filtered out does not advance the list either: had it moved to b, this visit would
        // record "b enter".
        Assert.Equal(["a enter"], _probe.Calls);
    }

    [Fact]
    public void WithoutLooping_TheCurrentEntryFiresEveryTime_UntilSteppedByHand()
    {
        var trigger = Trigger(Entry("a"), Entry("b"));
        trigger._loopWhenCallEvent = false;
        var ball = BlocksScene.Ball();
        BlocksScene.Visit(ball, Vector3.Zero);
        BlocksScene.Visit(ball, Vector3.Zero);
        // With looping off this is the only thing that moves the index, so the first two visits
        // both fire a.
        trigger.NextEvent();
        BlocksScene.Visit(ball, Vector3.Zero);
        Assert.Equal(["a enter", "a enter", "b enter"], _probe.Calls);
    }

    /// <summary>
    /// An index outside the list does not wrap by remainder: from 7 in a list of 3, forward gives
    /// 0, where (7 + 1) % 3 would be 2, and backward gives the last entry, 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 1)]
    [InlineData(3, 2, true, 0)]
    [InlineData(3, 0, false, 2)]
    [InlineData(3, 2, false, 1)]
    [InlineData(1, 0, true, 0)]
    [InlineData(3, 7, true, 0)]
    [InlineData(3, 7, false, 2)]
    public void Stepping_WrapsAroundBothEnds(int count, int index, bool forward, int expected)
    {
        var trigger = Trigger([.. Enumerable.Range(0, count).Select(i => Entry(i.ToString()))]);
        trigger._currentEventIndex = index;
        var entry = forward ? trigger.GetNextEvent() : trigger.GetPreviousEvent();
        Assert.Equal(expected, trigger._currentEventIndex);
        Assert.Same(trigger.events[expected], entry);
    }

    [Fact]
    public void AnEmptyList_GivesNoEntry_AndKeepsTheIndex()
    {
        var trigger = Trigger();
        // A non-zero index, so that a reset to 0 would be noticed.
        trigger._currentEventIndex = 2;
        Assert.Null(trigger.GetNextEvent());
        Assert.Null(trigger.GetPreviousEvent());
        trigger.NextEvent();
        Assert.Equal(2, trigger._currentEventIndex);
        Assert.Null(trigger._currentEvent);
    }

    [Fact]
    public void AStartIndexOutsideTheList_LeavesNoCurrentEntry()
    {
        // The index is set in the set-up action, before the trigger starts and picks its current
        // entry. Index 4 in a list of one picks none, and a visit then does nothing.
        var trigger = BlocksScene.TriggerBox<Behaviour_MultiEventTrigger>(t => { t.events.Add(Entry("a")); t._currentEventIndex = 4; });
        BlocksScene.Visit(BlocksScene.Ball(), Vector3.Zero);
        Assert.Null(trigger._currentEvent);
        Assert.Empty(_probe.Calls);
    }
}
