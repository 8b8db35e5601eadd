namespace Quorvex.Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public sealed class FrameWalkTests : EngineTest
{
    /// <summary>Records its per-frame calls; the call named in <see cref="ThrowIn"/> runs a hook, then throws.</summary>
    private sealed class Faulty : Behaviour
    {
        public readonly List<string> Calls = [];
        public string? ThrowIn;
        public Action<Faulty>? BeforeThrow;

        protected internal override void FixedUpdate() => Hit("FixedUpdate");
        protected internal override void Update() => Hit("Update");
        protected internal override void LateUpdate() => Hit("LateUpdate");
        protected internal override void OnGui() => Hit("OnGui");

        private void Hit(string what)
        {
            Calls.Add(what);
            if (what != ThrowIn)
                return;
            BeforeThrow?.Invoke(this);
            throw new InvalidOperationException("boom");
        }
    }

    private static readonly Dictionary<string, Action<Faulty>> Leaving = new()
    {
        ["disable"] = b => b.Enabled = false,
        ["deactivate"] = b => b.SceneObject.SetActive(false),
        ["destroy now"] = b => SceneObject.DestroyImmediate(b.SceneObject),
    };

    [Theory]
    [InlineData("Update", "disable")]
    [InlineData("Update", "deactivate")]
    [InlineData("Update", "destroy now")]
    [InlineData("FixedUpdate", "disable")]
    [InlineData("LateUpdate", "destroy now")]
    [InlineData("OnGui", "deactivate")]
    public void Throw_AfterLeavingTheWalk_IsLoggedWithTheThrowersName(string call, string leave)
    {
        using var log = Log.Capture();
        var thrower = new SceneObject("thrower").AddComponent<Faulty>(b => b.ThrowIn = call);
        thrower.BeforeThrow = Leaving[leave];
        var after = new SceneObject("after").AddComponent<Faulty>();

        Tick(deltaTime: Time.FixedDeltaTime);

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal("thrower", error.Context);
        Assert.Contains($"in {call}:", error.Message, StringComparison.Ordinal);
        Assert.Single(thrower.Calls, call);
        Assert.Single(after.Calls, call);
    }

    [Fact]
    public void Throw_AfterAFrameRunInsideUpdate_NamesTheThrower_AndTheOuterWalkGoesOn()
    {
        var thrower = new SceneObject("thrower").AddComponent<Faulty>();
        var after = new SceneObject("after").AddComponent<Faulty>();
        Tick();
        bool nested = false;
        thrower.ThrowIn = "Update";
        thrower.BeforeThrow = _ =>
        {
            if (nested)
                return;
            nested = true;
            Engine.Step();
        };
        after.Calls.Clear();
        thrower.Calls.Clear();
        using var log = Log.Capture();

        Tick();

        // once in the frame run inside the walk, once in the rest of the outer walk
        Assert.Equal(2, thrower.Calls.Count(c => c == "Update"));
        Assert.Equal(2, after.Calls.Count(c => c == "Update"));
        Assert.Equal(["thrower", "thrower"], log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Context));
    }
}
