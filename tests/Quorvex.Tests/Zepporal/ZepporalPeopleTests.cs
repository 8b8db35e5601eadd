/*
 * Plays the people scene, where a magnet ball gathers a crowd on its way to a finish line, and
 * checks the result, the framing, the head count and the step after the last scene. StartRun loads
 * the scene and taps to begin. Run then goes frame by frame, with Chase setting the drag before
 * each frame when steering, until the line has a result or time is up.
 */
using Quorvex.Content.Zepporal;

namespace Quorvex.Tests.Zepporal;

[Collection(EngineCollection.Name)]
public sealed class ZepporalPeopleTests : ZepporalTest
{
    private static SceneObject MagnetBall => Debug_MagneticManager.instance!.magnetic!.SceneObject;

    private static Debug_EndGameLine Line => SceneObject.FindAll<Debug_EndGameLine>().Single();

    private void StartRun()
    {
        SceneLoader.LoadScene(ZepporalContent.PeopleScene);
        Tick(2);
        Touch.Tap(new Vector2(270f, 480f));
        Tick(3);
    }

    /// <summary>
    /// Gives null when time runs out first, 1500 frames by default; Assert.True and Assert.False
    /// both fail on null, so an undecided run passes as neither.
    /// </summary>
    private bool? Run(bool steer, float seconds = 25f)
    {
        for (int i = 0; i < seconds * 60f && Line.Won is null; i++)
        {
            if (steer)
                Chase();
            Frame();
        }
        ReleaseFinger();
        Tick();
        return Line.Won;
    }

    /// <summary>Rolls at the nearest person ahead who is still free, keeping off the lasers.</summary>
    private void Chase()
    {
        var at = MagnetBall.Transform.Position;
        // With nobody in reach the target stays at the ball's own z, so it rolls straight on
        // unless a gate is near.
        float target = at.Z, best = float.MaxValue;
        foreach (var person in SceneObject.FindAll<Debug_MagneticCharacterController>())
        {
            var p = person.Transform.Position;
            if (person.IsHeld || person.IsDead || p.X < at.X || p.X > at.X + 12f)
                continue;
            // Distance ahead and sideways add up: someone 4 ahead and 1 aside costs 5 and is
            // chosen over someone 3 ahead and 3 aside, who costs 6.
            float cost = p.X - at.X + MathF.Abs(p.Z - at.Z);
            if (cost < best)
                (best, target) = (cost, p.Z);
        }
        foreach (var gate in SceneObject.FindAll<MeshRenderer>().Where(r => r.Name == "Laser Gate"))
        {
            var c = gate.Transform.Position;
            float half = gate.Transform.LocalScale.Z * 0.5f;
            if (c.X < at.X - 1f || c.X > at.X + 6f)
                continue;
            // A gate at z 1 with half width 1.5 blocks -2.3 to 4.3, so a target of 0 becomes -2.5,
            // just outside. The way round is on the side facing the middle of the track.
            if (target > c.Z - half - 1.8f && target < c.Z + half + 1.8f)
                target = c.Z > 0f ? c.Z - half - 2f : c.Z + half + 2f;
        }
        // Clamped after the gates, which can push the target past a rail; 3.6 stays inside the 3.7
        // the ball's centre can reach.
        target = Math.Clamp(target, -3.6f, 3.6f);
        // a drag to the right moves the ball to lower z on this track
        DragFinger(-Math.Clamp((target - at.Z) * 5f, -9f, 9f) / 0.8f);
    }

    [Fact]
    public void ACarefulRun_BringsTheCrowdToTheStage_AndARunStraightAhead_FallsShort()
    {
        using var logs = Log.Capture();
        StartRun();
        bool? won = Run(steer: true);
        Assert.True(won, $"a careful run wins: score {GameManager.instance!.score}");
        StartRun();
        won = Run(steer: false);
        Assert.False(won, $"a straight run loses: score {GameManager.instance!.score}");
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void TheBall_StaysWhollyOnScreen_AgainstEitherRail(float side)
    {
        const float radius = 0.8f;
        StartRun();
        Tick(60);
        var at = MagnetBall.Transform.Position;
        // the farthest the ball's centre gets from the middle: a rail's inner face less its radius
        MagnetBall.Transform.Position = new Vector3(at.X, at.Y, side * (4.5f - radius));
        Tick();
        // This track runs along x, so the ball's left and right edges lie along z.
        foreach (var edge in new[] { -1f, 1f })
        {
            var seen = Camera.Main!.WorldToViewportPoint(MagnetBall.Transform.Position + new Vector3(0f, 0f, edge * radius));
            Assert.InRange(seen.X, 0f, 1f);
            Assert.InRange(seen.Y, 0f, 1f);
        }
    }

    [Fact]
    public void ThePeopleHeld_AreCountedAsPeople_NotAsTheBonesOfTheirBodies()
    {
        StartRun();
        var people = SceneObject.FindAll<Debug_MagneticCharacterController>().Take(2).ToList();
        people.ForEach(p => p.Catch());
        Tick();
        Assert.Equal(2, Debug_MagneticManager.instance!.Held);
        // Two people add more than two rigidbodies, so this list can't serve as the head count.
        Assert.True(Debug_MagneticManager.instance.magnetic!.targetsRbs.Count > 2);
        // The label is given several ticks to catch up with the count.
        Tick(8);
        Assert.Equal("People: 2", Debug_MagneticManager.instance.peopleText!.Value);

        people[0].Dead();
        Tick();
        Assert.Equal(1, Debug_MagneticManager.instance.Held);
        Debug_MagneticManager.instance.StandardEject(new Vector3(100f, 3f, 0f), 30f);
        // One of the two caught has died, so only the other scores.
        Assert.Equal(1f, GameManager.instance!.score);
        Assert.False(Debug_MagneticManager.instance.magnetic.Enabled);
    }

    [Fact]
    public void ContinueGame_AfterTheLastSceneOfTheBuild_GoesBackToTheFirstLevel()
    {
        StartRun();
        // The case rests on the people scene being last in the build; a scene added after it fails
        // here first.
        Assert.Equal(SceneLoader.SceneCountInBuild - 1, SceneLoader.ActiveScene.BuildIndex);
        Debug_MagneticManager.instance!.ContinueGame();
        Tick();
        Assert.Equal(ZepporalContent.LevelScene(1), SceneLoader.ActiveScene.Name);
    }
}
