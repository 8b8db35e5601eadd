/*
 * Checks how Behaviour_PathRotate turns an object through a list of rotations: speed, order,
 * waits, an empty list and a random start. Every target turns about Y alone, so one Euler angle
 * tells the whole state. As 60 frames make a second, a speed of 90 turns 1.5 degrees in a frame.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class PathRotateTests : EngineTest
{
    private static RotationTarget Target(float y, float stopTime = 0f) => new() { rotation = new Vector3(0f, y, 0f), stopTime = stopTime };

    private static Behaviour_PathRotate Rotator(Action<Behaviour_PathRotate> setUp)
        => new SceneObject("rotator").AddComponent(setUp);

    [Fact]
    public void ARotator_TurnsTowardsEachTargetAtItsSpeed_AndWalksBackAndForth()
    {
        var rotator = Rotator(r => { r.targets.AddRange([Target(90f), Target(30f)]); r.speed = 90f; });
        Tick(30);
        Assert.Equal(45f, rotator.Transform.LocalEulerAngles.Y, 0.01f);
        var angles = new List<float>();
        for (int i = 0; i < 150; i++)
        {
            Tick();
            angles.Add(rotator.Transform.LocalEulerAngles.Y);
        }
        int top = angles.IndexOf(angles.Max());
        Assert.Equal(90f, angles[top], 0.01f);
        // The search for the low point starts at the top, and its index is relative to there, so
        // top is added back. From 45 degrees the top comes after about 30 frames and the bottom
        // about 40 frames later.
        int bottom = top + angles.Skip(top).ToList().IndexOf(angles.Skip(top).Min());
        Assert.Equal(30f, angles[bottom], 0.01f);
        // 60 degrees back at 90 per second, then up again
        Assert.InRange(bottom - top, 39, 42);
        // Ten frames past the bottom, at 1.5 degrees each, bring the angle to about 45.
        Assert.True(angles[bottom + 10] > 40f);
    }

    [Fact]
    public void AStopTime_HoldsTheRotatorAtTheTarget()
    {
        var rotator = Rotator(r => { r.targets.AddRange([Target(10f), Target(20f, stopTime: 1f)]); r.speed = 60f; r.loop = true; });
        Tick(50);
        // Frame 50 falls inside the wait, which runs from about frame 20 to 80; the reached target
        // stays current until the wait is over.
        Assert.Same(rotator.targets[1], rotator.currentTarget);
        Assert.Equal(20f, rotator.Transform.LocalEulerAngles.Y, 0.01f);
        // 10 frames to 10 degrees, 10 more to 20, then 60 frames of wait
        Tick(37);
        Assert.Same(rotator.targets[0], rotator.currentTarget);
        Assert.True(rotator.Transform.LocalEulerAngles.Y < 20f);
    }

    [Fact]
    public void ANegativeTarget_IsNeverReached_AndTheRotatorKeepsWorkingTowardsIt()
    {
        var rotator = Rotator(r => { r.targets.AddRange([Target(-90f), Target(0f)]); r.speed = 90f; });
        Tick(240);
        Assert.Same(rotator.targets[0], rotator.currentTarget);
    }

    [Fact]
    public void AnEmptyList_IsLogged_AndTheRotatorDoesNothing()
    {
        // Capturing starts before the rotator exists, so an error logged while it is being created
        // is caught too. The message ends with the object's name.
        using var log = Log.Capture();
        var rotator = Rotator(r => r.speed = 90f);
        Tick(10);
        Assert.True(log.Contains(LogLevel.Error, "Lista de alvos de rotação inválido em rotator"));
        Assert.Equal(Quaternion.Identity, rotator.Transform.LocalRotation);
    }

    [Fact]
    public void ARandomStart_BlendsTheFirstTwoRotations_AndMovesOn()
    {
        var rotator = Rotator(r => { r.targets.AddRange([Target(0f), Target(80f)]); r.isRandomOnStart = true; });
        Tick();
        Assert.InRange(rotator.Transform.LocalEulerAngles.Y, 0f, 80f);
        Assert.Same(rotator.targets[1], rotator.currentTarget);
    }
}
