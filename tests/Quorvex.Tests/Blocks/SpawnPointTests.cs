/*
 * Checks how Behaviour_SpawnPoints picks a point from its list and what it then does there: move
 * an existing object, or copy a template under the point. Most tests build their scene with Mover,
 * run a Tick so the component gets going, call a spawn method and turn the target's position back
 * into a point index with PointOf. The "lastSpawnPoint" preference is state shared between a test
 * and the component, so the order of writing it and creating the spawner matters.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class SpawnPointTests : Blocks2Test
{
    /// <summary>
    /// Spaces the points ten units apart on X and yaws each by half a radian more than the one
    /// before, so position and rotation both tell them apart. Point 2, for instance, sits at X 20
    /// with a yaw of 1 radian.
    /// </summary>
    private static List<Transform> Points(int count)
    {
        var points = new List<Transform>();
        for (int i = 0; i < count; i++)
        {
            var p = new SceneObject("Point " + i);
            p.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            p.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.5f);
            points.Add(p.Transform);
        }
        return points;
    }

    private static (Behaviour_SpawnPoints Spawner, SceneObject Target) Mover(int points, Action<Behaviour_SpawnPoints>? setUp = null)
    {
        var target = new SceneObject("Moved");
        // The height of 5 marks a target that has not been moved: its X of 0 equals that of point
        // 0, but the points lie at Y 0.
        target.Transform.Position = new Vector3(0f, 5f, 0f);
        var list = Points(points);
        var spawner = new SceneObject("Spawner").AddComponent<Behaviour_SpawnPoints>(s =>
        {
            s.target = target;
            s.spawnMode = Behaviour_SpawnPoints.SpawnMode.MoveObject;
            s.spawnPoints = list;
            // Runs after the defaults above, so a test can override them before the component
            // starts.
            setUp?.Invoke(s);
        });
        return (spawner, target);
    }

    /// <summary>
    /// Inverts the spacing used in Points: X 20 gives 2. A target still at its starting place also
    /// gives 0, so a test expecting point 0 has to rule that out some other way.
    /// </summary>
    private static int PointOf(SceneObject target) => (int)MathF.Round(target.Transform.Position.X / 10f);

    [Fact]
    public void SpawnOnSequence_CyclesThroughThePoints()
    {
        var (spawner, target) = Mover(3);
        Tick();
        var used = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            spawner.SpawnOnSequence();
            used.Add(PointOf(target));
        }
        // Five calls over three points wrap once and end on point 1, whose rotation differs from
        // the identity, so the rotation check below can't pass by accident.
        Assert.Equal([0, 1, 2, 0, 1], used);
        Assert.Equal(spawner.spawnPoints[1].Rotation, target.Transform.Rotation);
    }

    [Fact]
    public void SpawnOnRandom_WithOnePoint_AlwaysUsesIt_EvenWithRepeatProtection()
    {
        var (spawner, target) = Mover(1);
        Preferences.SetInt("lastSpawnPoint", 0);
        Tick();
        for (int i = 0; i < 5; i++)
        {
            // Moved away before each call, where PointOf would give 10; otherwise the result of
            // the previous pass would satisfy the assertion.
            target.Transform.Position = new Vector3(99f, 0f, 0f);
            spawner.SpawnOnRandom();
            Assert.Equal(0, PointOf(target));
        }
    }

    [Fact]
    public void SpawnOnRandom_AvoidsThePointLoadedAtEnabling_AndStoresItsChoice()
    {
        // Written before Mover adds the component, which loads it when enabled. With two points
        // and point 1 ruled out, the random choice has a single possible outcome.
        Preferences.SetInt("lastSpawnPoint", 1);
        var (spawner, target) = Mover(2);
        Tick();
        Assert.Equal(1, spawner.lastSpawnPoint);
        // every call within one enabling compares against the same loaded point, so point 0 repeats
        for (int i = 0; i < 10; i++)
        {
            spawner.SpawnOnRandom();
            Assert.Equal(0, PointOf(target));
        }
        Assert.Equal(0, Preferences.GetInt("lastSpawnPoint"));
        // Switching off and on reloads the stored choice, so now point 0 is ruled out and point 1
        // must follow.
        spawner.Enabled = false;
        spawner.Enabled = true;
        Assert.Equal(0, spawner.lastSpawnPoint);
        spawner.SpawnOnRandom();
        Assert.Equal(1, PointOf(target));
    }

    [Fact]
    public void PlayOnStart_SpawnsAtTheStartIndex_OrAtRandom()
    {
        var (_, target) = Mover(3, s => { s.playOnStart = true; s.currentSpawnPoint = 2; });
        Tick();
        Assert.Equal(2, PointOf(target));

        var (_, other) = Mover(3, s => { s.playOnStart = true; s.random = true; });
        Tick();
        // The random index can't be known beforehand, so it is derived from X and the whole
        // position compared with it; Y must have dropped from 5 to 0, which proves the move.
        Assert.Equal(new Vector3(PointOf(other) * 10f, 0f, 0f), other.Transform.Position);
        Assert.Equal(PointOf(other), Preferences.GetInt("lastSpawnPoint"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 3)]
    [InlineData(-1, 3)]
    public void SpawnOnPoint_OnAnEmptyListOrPastTheEnd_DoesNothing(int points, int id)
    {
        var (spawner, target) = Mover(points);
        Tick();
        spawner.SpawnOnPoint(id);
        spawner.SpawnOnRandom();
        spawner.SpawnOnSequence();
        // With points in the list, the random and sequence calls are free to move the target, so
        // its place is checked for the empty list alone.
        if (points == 0)
            Assert.Equal(new Vector3(0f, 5f, 0f), target.Transform.Position);
        Assert.Empty(Errors);
    }

    [Fact]
    public void CreateInstance_CopiesTheTemplateUnderThePoint_WithItsRotation()
    {
        var template = Template.Create("Crate");
        // Gives the template a rotation unlike the point's. A copy that kept it would score a dot
        // product of about 0.85 against point 1, well below the limit at the end.
        template.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        var points = Points(2);
        // No spawnMode is set here, so this covers the default mode, which copies.
        var spawner = new SceneObject("Spawner").AddComponent<Behaviour_SpawnPoints>(s => { s.target = template; s.spawnPoints = points; });
        Tick();
        spawner.SpawnOnPoint(1);
        Tick();
        var copy = Assert.Single(points[1].Children).SceneObject;
        Assert.Equal("Crate", copy.Name.Replace("(Clone)", "", StringComparison.Ordinal).Trim());
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(points[1].Position, copy.Transform.Position);
        Assert.True(Quaternion.Dot(points[1].Rotation, copy.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Spawning_WithoutATarget_Warns()
    {
        var points = Points(1);
        var spawner = new SceneObject("Spawner").AddComponent<Behaviour_SpawnPoints>(s => s.spawnPoints = points);
        Tick();
        spawner.SpawnOnPoint(0);
        Assert.Contains("Behaviour_SpawnPoints: no target to spawn.", Warnings);
    }
}
