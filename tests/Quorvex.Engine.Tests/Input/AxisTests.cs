/*
 * Checks how held keys turn into axis values. The constructor plugs a ScriptedInput into the
 * engine, and the tests then step 0.1 s frames and compare the smoothed GetAxis with the
 * unsmoothed GetAxisRaw. The alias is needed because inside this namespace the plain name Input
 * means the namespace itself.
 */
using EngineInput = Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class AxisTests : EngineTest
{
    private readonly ScriptedInput _script = new();

    public AxisTests() => Engine.Input.Source = _script;

    private static float Axis(string name) => EngineInput.GetAxis(name);

    private static float Raw(string name) => EngineInput.GetAxisRaw(name);

    [Theory]
    [InlineData(Key.Right, "Horizontal", 1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Left, "Horizontal", -1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.W, "Vertical", 1f)]
    [InlineData(Key.Down, "Vertical", -1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    public void KeyAxis_RisesAtSensitivity_RawJumps(Key key, string axis, float sign)
    {
        _script.KeyDown(key);
        Tick(1, 0.1f);
        Assert.Equal(sign, Raw(axis));
        // The value climbs 3 units per second, so one 0.1 s frame gives 0.3. Five more frames
        // would make 1.8, which is capped at 1.
        Assert.Equal(0.3f * sign, Axis(axis), 4);
        Tick(5, 0.1f);
        Assert.Equal(sign, Axis(axis));
    }

    [Fact]
    public void KeyAxis_FallsBackAtGravity_AndOppositeKeysCancel()
    {
        _script.KeyDown(Key.D);
        Tick(10, 0.1f);
        _script.KeyUp(Key.D);
        Tick(1, 0.1f);
        Assert.Equal(0.7f, Axis("Horizontal"), 4);
        Assert.Equal(0f, Raw("Horizontal"));
        _script.KeyDown(Key.Left).KeyDown(Key.Right);
        Tick(1, 0.1f);
        Assert.Equal(0f, Raw("Horizontal"));
        // Opposite keys give a target of 0, so the fall goes on at 3 per second: 0.7 - 0.3 = 0.4.
        Assert.Equal(0.4f, Axis("Horizontal"), 4);
    }

    [Fact]
    public void KeyAxis_SnapsThroughZero_WhenReversed()
    {
        _script.KeyDown(Key.Up);
        Tick(10, 0.1f);
        _script.KeyUp(Key.Up).KeyDown(Key.Down);
        Tick(1, 0.1f);
        // Reversing drops the old value of 1 to zero before moving, so one frame ends at -0.3 and
        // not at 0.7.
        Assert.Equal(-0.3f, Axis("Vertical"), 4);
    }

    [Fact]
    public void UnknownAxis_Throws()
        => Assert.Throws<ArgumentException>(() => Axis("Jump"));
}
