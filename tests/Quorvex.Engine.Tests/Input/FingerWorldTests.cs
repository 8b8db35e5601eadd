/*
 * Checks the conversion of finger positions and deltas from screen to world space. A scripted drag
 * or press sets the screen values, and FakeProjector stands in for a camera with arithmetic simple
 * enough to work out by hand. The projector is either passed to the call or taken from
 * Fingers.DefaultProjector.
 */
namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class FingerWorldTests : EngineTest
{
    /// <summary>A camera at the origin looking along +z, where a pixel spans distance/100 world units.</summary>
    private sealed class FakeProjector : IScreenProjector
    {
        public Vector3 ScreenToWorldPoint(Vector3 s) => new(s.X * s.Z / 100f, s.Y * s.Z / 100f, s.Z);

        /// <summary>
        /// Undoes ScreenToWorldPoint at the same depth; Z must not be 0, since it divides.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 w) => new(w.X * 100f / w.Z, w.Y * 100f / w.Z, w.Z);
    }

    private readonly ScriptedInput _touch = new(touches: true);

    public FingerWorldTests() => Engine.Input.Source = _touch;

    [Fact]
    public void WorldPositions_AndDelta_AreTakenAtTheGivenDepth()
    {
        _touch.Drag(new Vector2(100, 200), new Vector2(300, 200), 2);
        Tick(3);
        var f = Assert.Single(Fingers.List);
        var camera = new FakeProjector();
        Assert.Equal(new Vector3(6, 4, 2), f.GetWorldPosition(2f, camera));
        Assert.Equal(new Vector3(2, 4, 2), f.GetStartWorldPosition(2f, camera));
        // The delta covers only the last frame's 100 pixels, not the 200 of the whole drag: 100 *
        // 2 / 100 = 2 at depth 2, and 10 at depth 10.
        Assert.Equal(new Vector3(2, 0, 0), f.GetWorldDelta(2f, camera));
        Assert.Equal(new Vector3(10, 0, 0), f.GetWorldDelta(10f, camera));
    }

    [Fact]
    public void WorldConversion_UsesTheDefaultProjector_AndThrowsWithoutOne()
    {
        _touch.Press(new Vector2(50, 50));
        Tick();
        var f = Assert.Single(Fingers.List);
        Assert.Throws<InvalidOperationException>(() => f.GetWorldPosition(1f));
        Fingers.DefaultProjector = new FakeProjector();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), f.GetWorldPosition(1f));
    }
}
