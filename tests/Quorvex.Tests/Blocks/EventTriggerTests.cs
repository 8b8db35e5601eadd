/*
 * Tests a trigger that raises authored enter, stay and exit events for objects passing its tag and
 * layer filters, and that can share its events through a manager under a key. A probe records the
 * label of each authored call, so the tests compare plain lists of strings. Visits move a ball
 * into the volume and out again in whole physics steps. Sharing tests need the manager made first,
 * then some frames for the triggers to register or load.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class EventTriggerTests : EngineTest
{
    private readonly EventProbe _probe;

    public EventTriggerTests()
    {
        _probe = BlocksScene.Probe();
        // The static would otherwise still point at a manager from an earlier test, and the test
        // without a manager relies on it being null.
        Manager_EventTrigger.instance = null;
    }

    /// <summary>
    /// The probe's events are assigned before setUp runs, so a test can replace one of them and
    /// keep the other two.
    /// </summary>
    private Behaviour_EventTrigger Trigger(Action<Behaviour_EventTrigger> setUp, Vector3 position = default, bool trigger = true)
        => BlocksScene.TriggerBox<Behaviour_EventTrigger>(t =>
        {
            t.onTriggerEnter = _probe.Event("enter");
            t.onTriggerStay = _probe.Event("stay");
            t.onTriggerExit = _probe.Event("exit");
            setUp(t);
        }, position, trigger);

    /// <summary>
    /// A mask of -1 lets every layer through, ~(1 &lt;&lt; 8) all but layer 8, and 1 &lt;&lt; 3
    /// only layer 3. Tag and layer must both pass.
    /// </summary>
    [Theory]
    [InlineData("Player", "Player", 0, -1, true)]
    [InlineData("Player", "Player", 9, -1, true)]
    [InlineData("Player", "Enemy", 0, -1, false)]
    [InlineData("", "Enemy", 5, -1, true)]
    [InlineData("", "Untagged", 8, ~(1 << 8), false)]
    [InlineData("Player", "Player", 3, 1 << 3, true)]
    public void Trigger_FiresOnlyForObjectsPassingItsTagAndLayerFilters(string tag, string ballTag, int ballLayer, int layers, bool fires)
    {
        Trigger(t => { t._tag = tag; t._layers = layers; });
        var ball = BlocksScene.Ball(ballTag, ballLayer);
        BlocksScene.Visit(ball, Vector3.Zero);
        Assert.Equal(fires, _probe.Calls.Contains("enter"));
        Assert.Equal(fires, _probe.Calls.Contains("exit"));
    }

    [Fact]
    public void Trigger_RunsEnterOnceThenStayEveryStepThenExit_EveryTime()
    {
        Trigger(_ => { });
        var ball = BlocksScene.Ball();
        BlocksScene.Visit(ball, Vector3.Zero, stepsInside: 4);
        BlocksScene.Visit(ball, Vector3.Zero, stepsInside: 4);
        // The step that finds the ball inside raises enter and the remaining three raise stay, so
        // four steps inside give one enter and three stays.
        var once = new[] { "enter", "stay", "stay", "stay", "exit" };
        Assert.Equal([.. once, .. once], _probe.Calls);
    }

    [Fact]
    public void Trigger_IgnoresAnEventWithOnlyRunTimeListeners()
    {
        int heard = 0;
        // Replaces the helper's enter event with one that has a listener but no authored calls.
        // The trigger skips such an event, while its exit event still fires.
        Trigger(t => { t.onTriggerEnter = new AuthoredEvent(); t.onTriggerEnter.AddListener(() => heard++); });
        BlocksScene.Visit(BlocksScene.Ball(), Vector3.Zero);
        Assert.Equal(0, heard);
        Assert.DoesNotContain("enter", _probe.Calls);
        Assert.Contains("exit", _probe.Calls);
    }

    [Fact]
    public void Trigger_FiresOnPhysicalContactsToo()
    {
        Trigger(_ => { }, trigger: false);
        // The box top is at y = 1 and the ball's radius is 0.5, so it falls from 3 to rest at 1.5,
        // in contact.
        var ball = BlocksScene.Ball(position: new Vector3(0f, 3f, 0f), gravity: true);
        BlocksScene.Steps(60);
        ball.Velocity = new Vector3(0f, 8f, 0f);
        // Long enough to break contact but short enough that the ball has not landed again, so
        // exit stays the last call.
        BlocksScene.Steps(30);
        Assert.Equal("enter", _probe.Calls[0]);
        Assert.Contains("stay", _probe.Calls);
        Assert.Equal("exit", _probe.Calls[^1]);
    }

    [Fact]
    public void SaveTriggers_UnderOneKey_ShareTheOneThatStartedFirst()
    {
        var manager = new SceneObject("manager").AddComponent<Manager_EventTrigger>();
        var first = Trigger(t => { t.globalMode = Behaviour_EventTrigger.GlobalMode.Save; t.globalName = "door"; });
        var second = Trigger(t => { t.globalMode = Behaviour_EventTrigger.GlobalMode.Save; t.globalName = "door"; }, new Vector3(10f, 0f, 0f));
        // Registration waits for a frame. Both triggers use the key "door", and the later one must
        // not replace the first.
        Tick();
        Assert.Same(manager, Manager_EventTrigger.instance);
        Assert.Same(first, manager.GetEvent("door"));
        Assert.Null(manager.GetEvent("window"));
        Assert.NotSame(second, manager.GetEvent("door"));
    }

    [Fact]
    public void LoadTrigger_TakesTheSharedEventsAndTag_ButKeepsItsOwnLayers()
    {
        var manager = new SceneObject("manager").AddComponent<Manager_EventTrigger>();
        var shared = Trigger(t =>
        {
            t.globalMode = Behaviour_EventTrigger.GlobalMode.Save;
            t.globalName = "door";
            t._tag = "Player";
            // This mask differs from the loader's on purpose, to show that layers are not shared.
            t._layers = 1 << 4;
        }, new Vector3(20f, 0f, 0f));
        var loader = BlocksScene.TriggerBox<Behaviour_EventTrigger>(t =>
        {
            t.globalMode = Behaviour_EventTrigger.GlobalMode.Load;
            t.globalName = "door";
            t.onTriggerEnter = _probe.Event("own enter");
        });
        Tick(3);
        // Loading is delayed: after three frames the loader still has its own event, and by the
        // ninth it holds the shared one.
        Assert.NotSame(shared.ONTriggerEnter, loader.ONTriggerEnter);
        Tick(6);
        Assert.Same(shared.ONTriggerEnter, loader.ONTriggerEnter);
        Assert.Same(shared.ONTriggerExit, loader.ONTriggerExit);
        Assert.Equal("Player", loader.Tag);
        Assert.Equal(-1, loader._layers.Value);

        BlocksScene.Visit(BlocksScene.Ball("Enemy"), Vector3.Zero);
        Assert.Empty(_probe.Calls);
        // Layer 7 would fail the shared mask of 1 << 4, so this enter shows that the loader's own
        // mask is used. The label "enter" rather than "own enter" shows that the event is the
        // shared one.
        BlocksScene.Visit(BlocksScene.Ball("Player", layer: 7), Vector3.Zero);
        Assert.Equal("enter", _probe.Calls[0]);
    }

    [Fact]
    public void LoadTrigger_WithAnUnknownKey_LogsAndKeepsItsOwnEvents()
    {
        new SceneObject("manager").AddComponent<Manager_EventTrigger>();
        using var log = Log.Capture();
        var loader = Trigger(t => { t.globalMode = Behaviour_EventTrigger.GlobalMode.Load; t.globalName = "nowhere"; });
        // The error names the object, so the name is set before the frames in which the lookup
        // happens.
        loader.Name = "Gate";
        Tick(10);
        Assert.True(log.Contains(LogLevel.Error, "Event trigger on Gate cannor load target global Event Trigger"));
        // A failed load leaves the trigger working with the events it was given.
        BlocksScene.Visit(BlocksScene.Ball(), Vector3.Zero);
        Assert.Contains("enter", _probe.Calls);
    }

    [Fact]
    public void GlobalTrigger_WithoutAManager_LogsAnErrorInsteadOfThrowing()
    {
        using var log = Log.Capture();
        Trigger(t => { t.globalMode = Behaviour_EventTrigger.GlobalMode.Save; t.globalName = "door"; });
        Tick(10);
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("no Manager_EventTrigger", error, StringComparison.Ordinal);
    }
}
