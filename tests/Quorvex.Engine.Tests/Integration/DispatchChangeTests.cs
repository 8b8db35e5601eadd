/*
 * Checks that physics callbacks may destroy, deactivate or create objects while the dispatch is
 * still running. Behaviours write each call they get to the static Journal, and the tests step the
 * physics and compare its text, so order matters as much as content. xUnit builds a new instance
 * per test and runs one collection's tests in sequence, which lets the constructor clear the
 * shared list. Most tests also capture the log, since an exception in a callback could otherwise
 * pass unnoticed.
 */
using Quorvex.Engine.Tests.Physics;

namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class DispatchChangeTests : EngineTest
{
    private static readonly List<string> Journal = [];

    public DispatchChangeTests() => Journal.Clear();

    /// <summary>Does one thing to the world when something enters it, and logs every call it gets.</summary>
    private sealed class Reactor : Behaviour
    {
        public string Action = "";
        public SceneObject? Spawn;

        protected internal override void OnTriggerEnter(Collider other)
        {
            // The DEAD mark makes a call on a destroyed behaviour visible: no expected text
            // contains it, so the comparison would fail.
            Journal.Add($"{Name}.enter:{other.Name}" + (IsDestroyed ? " DEAD" : ""));
            switch (Action)
            {
                case "destroy-other-now": SceneObject.DestroyImmediate(other.SceneObject); break;
                case "destroy-other": SceneObject.Destroy(other.SceneObject); break;
                case "deactivate-self": SceneObject.SetActive(false); break;
                case "spawn":
                    // Cleared before the copy is made, so a later enter on this zone does not
                    // spawn again.
                    Action = "";
                    SceneObject.Instantiate(Spawn!, new Vector3(0f, 0.5f, 0f), Quaternion.Identity).Name = "spawned";
                    // a query in the middle of the dispatch sees the world as it is
                    Journal.Add("ray:" + (Quorvex.Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, Quorvex.Engine.Physics.AllLayers, QueryTriggers.Collide) ? hit.Collider.Name : "none"));
                    break;
            }
        }

        protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Name}.exit:{other.Name}" + (IsDestroyed ? " DEAD" : ""));

        protected internal override void OnContactEnter(Contact contact) => Journal.Add($"{Name}.contact:{contact.Other.Name}" + (IsDestroyed ? " DEAD" : ""));
    }

    /// <summary>
    /// The zone is a trigger reaching from y = 0 to 1, and the ball starts above it at y = 2 and
    /// falls in. An empty action only logs.
    /// </summary>
    private static (SceneObject Zone, SceneObject Ball) Rig(string zoneAction, string ballAction = "")
    {
        var zone = PhysicsScene.Box("zone", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f), trigger: true).SceneObject;
        zone.AddComponent<Reactor>(r => r.Action = zoneAction);
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 2f, 0f)).SceneObject;
        ball.AddComponent<Reactor>(r => r.Action = ballAction);
        return (zone, ball);
    }

    /// <summary>
    /// The zone is told of an enter before the ball. With destroy-other-now the ball is gone before
    /// its turn, so its enter is missing; with destroy-other it is removed later and still gets its
    /// enter. Either way the zone then gets the exit.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // zone's action, ball's action, the calls expected in order: a destroyed or deactivated side gets no
        // further calls (not even the second half of the pair's own enter), the survivor gets the exit
        { "destroy-other-now", "", "zone.enter:ball,zone.exit:ball" },
        { "destroy-other", "", "zone.enter:ball,ball.enter:zone,zone.exit:ball" },
        { "", "destroy-other-now", "zone.enter:ball,ball.enter:zone,ball.exit:zone" },
        { "deactivate-self", "", "zone.enter:ball,ball.enter:zone,ball.exit:zone" },
        { "", "deactivate-self", "zone.enter:ball,ball.enter:zone,zone.exit:ball" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChangesMadeInsideATriggerCallback_TakeEffectCleanly(string zoneAction, string ballAction, string expected)
    {
        using var log = Log.Capture();
        Rig(zoneAction, ballAction);
        PhysicsScene.Steps(60);

        Assert.Equal(expected, string.Join(",", Journal));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        PhysicsScene.Steps(2);
        // The engine's count must match the collider components still alive, so none was left
        // behind in the physics or lost from it.
        Assert.Equal(Engine.Physics.ColliderCount, SceneObject.FindAll<Collider>().Length);
    }

    [Fact]
    public void ObjectsCopiedInsideATriggerCallback_JoinTheNextStep_AndGetTheirOwnCalls()
    {
        using var log = Log.Capture();
        var (zone, _) = Rig("");
        var template = Template.Create("spawnling");
        // Same size as the zone and spawned at the same place, so the falling ball overlaps it
        // too.
        template.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(4f, 1f, 4f); });
        template.AddComponent<Reactor>();
        zone.GetComponent<Reactor>()!.Spawn = template;
        zone.GetComponent<Reactor>()!.Action = "spawn";
        PhysicsScene.Steps(60);

        Assert.Equal("zone.enter:ball", Journal[0]);
        // The ray entry comes second because the spawn runs inside the zone's own enter, before
        // the ball's. Only the prefix is checked, so either query result is accepted.
        Assert.StartsWith("ray:", Journal[1]);
        Assert.Contains("spawned.enter:ball", Journal);
        // The copy must get its enter exactly once, although it appeared in the middle of a
        // dispatch.
        Assert.Equal(1, Journal.Count(j => j == "spawned.enter:ball"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Logs the contact, then destroys the other object at once, while the physics is still handing
    /// out contacts.
    /// </summary>
    private sealed class Breaker : Behaviour
    {
        protected internal override void OnContactEnter(Contact contact)
        {
            Journal.Add($"{Name}.contact:{contact.Other.Name}");
            SceneObject.DestroyImmediate(contact.Other.SceneObject);
        }
    }

    [Fact]
    public void FloorDestroyedInsideAContactCallback_LetsTheBallFall_WithoutFurtherCalls()
    {
        using var log = Log.Capture();
        var floor = PhysicsScene.Ground().SceneObject;
        floor.AddComponent<Reactor>();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 1f, 0f));
        ball.SceneObject.AddComponent<Breaker>();
        PhysicsScene.Steps(60);

        // The ground hears of the contact first, and the ball then destroys it. There is one entry
        // each and none after that.
        Assert.Equal("ground.contact:ball,ball.contact:ground", string.Join(",", Journal));
        Assert.True(ball.Transform.Position.Y < -1f);
        // Only the ball's collider is left, and its drop below y = -1 shows that the floor no
        // longer holds it up.
        Assert.Equal(1, Engine.Physics.ColliderCount);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
