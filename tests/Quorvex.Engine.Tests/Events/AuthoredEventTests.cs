/*
 * Tests events whose calls are held as data: a target, a method name and perhaps a fixed argument,
 * matched to a real method when the event is invoked. Receiver writes each call it gets into a
 * list of strings, so one comparison checks which methods ran, in what order and with which
 * values. The tests also cover listeners added in code, which run beside the authored calls but
 * are counted and removed separately, and calls that cannot be carried out.
 */
namespace Quorvex.Engine.Tests.Events;

[Collection(EngineCollection.Name)]
public sealed class AuthoredEventTests : EngineTest
{
    private class Receiver : Behaviour
    {
        /// <summary>
        /// The listener in the first test writes here too, which makes the order between authored
        /// calls and listeners visible.
        /// </summary>
        public readonly List<string> Calls = [];

        public void Ring() => Calls.Add("Ring");
        /// <summary>
        /// Being private, it is out of reach of nameof in the tests, which name it by a string; the
        /// event is still expected to find it.
        /// </summary>
        private void Quiet() => Calls.Add("Quiet");
        public void Score(int points) => Calls.Add($"Score {points}");
        public void Speed(float value) => Calls.Add($"Speed {value}");
        public void Say(string? text) => Calls.Add($"Say {text ?? "null"}");
        public void Flag(bool on) => Calls.Add($"Flag {on}");
        public void Point(SceneObject? target) => Calls.Add($"Point {target?.Name ?? "null"}");
        public void Greet(Component other) => Calls.Add($"Greet {other.Name}");
    }

    /// <summary>
    /// Declares nothing itself, so every method called on it has to be found on its base class.
    /// </summary>
    private sealed class LateReceiver : Receiver
    {
    }

    private static Receiver Make(string name = "receiver") => new SceneObject(name).AddComponent<Receiver>();

    [Fact]
    public void Invoke_RunsAuthoredCallsInOrder_ThenListeners_AndCountsOnlyAuthored()
    {
        var r = Make();
        var e = new AuthoredEvent();
        // Added before both calls yet expected after them: the order goes by kind first, not by
        // time of adding.
        e.AddListener(() => r.Calls.Add("listener"));
        e.AddCall(r, nameof(Receiver.Ring));
        e.AddCall(r, "Quiet");
        Assert.Equal(2, e.PersistentCallCount);
        e.Invoke();
        Assert.Equal(["Ring", "Quiet", "listener"], r.Calls);

        e.RemoveAllListeners();
        r.Calls.Clear();
        e.Invoke();
        Assert.Equal(["Ring", "Quiet"], r.Calls);
        Assert.Equal(2, e.PersistentCallCount);
    }

    [Fact]
    public void FixedArguments_OfEveryKind_ReachTheirMethods_EvenOnABaseType()
    {
        var r = new SceneObject("receiver").AddComponent<LateReceiver>();
        var other = new SceneObject("other");
        var e = new AuthoredEvent();
        e.AddCall(r, nameof(Receiver.Score), 5);
        e.AddCall(r, nameof(Receiver.Speed), 1.5f);
        e.AddCall(r, nameof(Receiver.Say), "hi");
        // An explicit null is a fixed argument in its own right and must arrive as null, unlike a
        // call added with no argument.
        e.AddCall(r, nameof(Receiver.Say), null);
        e.AddCall(r, nameof(Receiver.Flag), true);
        e.AddCall(r, nameof(Receiver.Point), other);
        // The parameter is a Component and the argument a Transform, so a derived type has to be
        // accepted.
        e.AddCall(r, nameof(Receiver.Greet), other.Transform);
        e.Invoke();
        Assert.Equal(["Score 5", "Speed 1.5", "Say hi", "Say null", "Flag True", "Point other", "Greet other"], r.Calls);
    }

    [Fact]
    public void SetActive_AsAnAuthoredCall_SwitchesTheObject()
    {
        var door = new SceneObject("door");
        var e = new AuthoredEvent();
        e.AddCall(door, nameof(SceneObject.SetActive), false);
        e.Invoke();
        Assert.False(door.ActiveSelf);
    }

    [Fact]
    public void Enabled_AsAnAuthoredCall_SetsTheProperty()
    {
        var r = Make();
        var e = new AuthoredEvent();
        // Enabled is a property, so the name given as the method must lead to its setter.
        e.AddCall(r, nameof(Behaviour.Enabled), false);
        e.Invoke();
        Assert.False(r.Enabled);
    }

    [Fact]
    public void BadMethodOrMissingTarget_IsLoggedOnce_AndSkipped()
    {
        var r = Make("bell");
        var e = new AuthoredEvent();
        e.AddCall(r, "Rnig");
        // A string is a kind of argument AddCall accepts, so the mismatch with the int parameter
        // only shows at Invoke.
        e.AddCall(r, nameof(Receiver.Score), "not an int");
        e.AddCall(r, nameof(Receiver.Ring));
        // Goes straight into the list to get a call with no target.
        e.Calls.Add(new AuthoredCall { Method = "Ring" });
        using var log = Log.Capture();
        e.Invoke();
        // Three bad calls invoked twice must give three errors, not six, while the good call
        // between them runs both times.
        e.Invoke();
        var errors = log.Entries.Where(x => x.Level == LogLevel.Error).ToArray();
        Assert.Equal(3, errors.Length);
        Assert.Contains("Rnig", errors[0].Message);
        Assert.Equal("bell", errors[0].Context);
        Assert.Equal(["Ring", "Ring"], r.Calls);
    }

    [Fact]
    public void DestroyedTarget_IsSkipped()
    {
        var r = Make();
        var e = new AuthoredEvent();
        e.AddCall(r, nameof(Receiver.Ring));
        // Destroys at once, so the target is gone before Invoke; the C# object remains and its
        // Calls can still be read.
        SceneObject.DestroyImmediate(r.SceneObject);
        using var log = Log.Capture();
        e.Invoke();
        Assert.Empty(r.Calls);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ChangingTheTarget_ResolvesAgainst_TheNewTarget()
    {
        var a = Make("a");
        var b = Make("b");
        var e = new AuthoredEvent();
        e.AddCall(a, nameof(Receiver.Ring));
        e.Invoke();
        // The first Invoke has already matched the call to a, so a match kept from then would ring
        // a twice and b never.
        e.Calls[0].Target = b;
        e.Invoke();
        Assert.Single(a.Calls);
        Assert.Single(b.Calls);
    }

    [Fact]
    public void TypedEvent_PassesTheValue_ToDynamicCallsAndListeners_ButFixedArgumentsWin()
    {
        var r = Make();
        var e = new AuthoredEvent<int>();
        int heard = 0;
        // With no fixed argument the call takes the event's 7; the next keeps its own 1, and Ring,
        // having no parameter, runs without the value.
        e.AddCall(r, nameof(Receiver.Score));
        e.AddCall(r, nameof(Receiver.Score), 1);
        e.AddCall(r, nameof(Receiver.Ring));
        e.AddListener(v => heard = v);
        e.Invoke(7);
        Assert.Equal(["Score 7", "Score 1", "Ring"], r.Calls);
        Assert.Equal(7, heard);
        Assert.Equal(3, e.PersistentCallCount);
    }

    [Fact]
    public void Listener_RemovingItselfWhileRunning_DoesNotSkipTheNext()
    {
        var e = new AuthoredEvent();
        var heard = new List<string>();
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        Action? first = null;
        first = () =>
        {
            heard.Add("first");
            e.RemoveListener(first!);
        };
        e.AddListener(first);
        e.AddListener(() => heard.Add("second"));
        e.Invoke();
        // The first pass gives "first", "second" and the next only "second". If the removal
        // shifted the list under the running loop, "second" would be missed in the first pass.
        e.Invoke();
        Assert.Equal(["first", "second", "second"], heard);
    }

    [Fact]
    public void AddCall_RejectsTargetsAndArgumentsContentCannotHold()
    {
        var e = new AuthoredEvent();
        var r = Make();
        Assert.Throws<ArgumentException>(() => e.AddCall("text", "Trim"));
        Assert.Throws<ArgumentException>(() => e.AddCall(r, nameof(Receiver.Score), 2.0));
        // Both rejected calls must leave nothing behind in the event.
        Assert.Equal(0, e.PersistentCallCount);
    }
}
