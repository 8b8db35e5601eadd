/*
 * Plays the level at index 0, fires one shot and prints arrow, balloons, ammo and state at
 * five-frame steps, followed by the captured log; it asserts nothing.
 */
using Xunit.Abstractions;
namespace Quorvex.Tests.Yolvo;

[Collection(FrameworkCollection.Name)]
public sealed class ScratchTests : YolvoTest
{
    private readonly ITestOutputHelper _out;
    public ScratchTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Explore()
    {
        using var logs = Log.Capture();
        PlayLevel(0);
        _out.WriteLine($"balloons {Game.balloons.Count} ammo {Bow.ammo} state {State} fire {Game.bowFireButton!.Enabled}");
        Shoot();
        _out.WriteLine($"arrow {Game.arrow} ammo {Bow.ammo}");
        for (int i = 0; i < 40; i++)
        {
            Tick(5);
            var a = Game.arrow;
            // A dead arrow prints as "none" with hp -1, so its position is read only while it is
            // alive.
            _out.WriteLine($"t {Time.TimeSinceStart:F2} arrow {(a.IsAlive() ? a.Transform.Position.ToString() : "none")} hp {(a.IsAlive() ? a.hp : -1)} balloons {Game.balloons.Count} ammo {Bow.ammo} state {State} level {Game.currentLevel}");
        }
        foreach (var l in logs.Entries) _out.WriteLine(l.ToString());
    }
}
