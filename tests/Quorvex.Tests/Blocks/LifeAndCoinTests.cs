/*
 * Tests a hit-point behaviour that changes by call or by contact and raises increase, decrease and
 * death events, and a coin that adds to the GameManager's count when a matching object enters it.
 * Life tests record the events as strings in the order raised, since the order is part of what is
 * checked. Coin tests make their GameManager first, except the one that checks what happens
 * without it. Contact tests place or throw balls and run whole physics steps.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class LifeAndCoinTests : Blocks2Test
{
    private static (Behaviour_GenericLife Life, List<string> Calls) Life(Action<Behaviour_GenericLife>? setUp = null)
    {
        var calls = new List<string>();
        // A wide, flat box with its top at y = 0.5 and no body, so it acts as a floor for falling
        // balls.
        var life = Box("Life", Vector3.Zero, new Vector3(10f, 1f, 10f)).AddComponent<Behaviour_GenericLife>(l => setUp?.Invoke(l));
        life.OnDeath.AddListener(() => calls.Add("death"));
        life.OnIncreaseHP.AddListener(() => calls.Add("up"));
        life.OnDecreaseHP.AddListener(() => calls.Add("down"));
        return (life, calls);
    }

    /// <summary>
    /// HP starts at 1; true adds the amount and false subtracts it. 1 - 2 = -1 is not clamped, 1 -
    /// (-2) = 3 counts as an increase, and a change of 0 raises the decrease event.
    /// </summary>
    [Theory]
    [InlineData(2f, true, 3f, "up")]
    [InlineData(2f, false, -1f, "down")]
    [InlineData(0f, true, 1f, "down")]
    [InlineData(-2f, false, 3f, "up")]
    public void ChangeHP_RaisesIncreaseOnlyWhenHpWentUp(float amount, bool aditive, float hp, string expected)
    {
        var (life, calls) = Life();
        life.ChangeHP(amount, aditive);
        Assert.Equal(hp, life.HP);
        // Only the first call is compared, because the row that ends at -1 can raise death after
        // it.
        Assert.Equal(expected, calls[0]);
    }

    [Fact]
    public void ChangeHP_ToZero_RaisesDecreaseThenDeath_AndDestroysWhenAsked()
    {
        var (life, calls) = Life(l => l.destroyOnDeath = true);
        Tick();
        life.ChangeHP(1f, false);
        Assert.Equal(["down", "death"], calls);
        // The events are raised within the call, while the destruction is checked after a frame.
        Tick();
        Assert.True(life.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ALifeOfOne_LosingHpOnCollision_DiesOnTheFirstMatchingContact_Only()
    {
        var (life, calls) = Life(l => { l.lostHpOnCollision = true; l.requiredCollisionTag = "Damager"; });
        // An untagged ball dropped 0.2 units onto the box; it lands but lacks the required tag.
        Ball("Rock", new Vector3(-2f, 1.2f, 0f));
        Steps(30);
        Assert.Empty(calls);
        Ball("Spike", new Vector3(2f, 1.2f, 0f), "Damager");
        Steps(30);
        // The spike stays in contact for the rest of the 30 steps, yet HP drops once and death is
        // raised once. Without destroyOnDeath the object remains.
        Assert.Equal(["down", "death"], calls);
        Assert.Equal(0f, life.hp);
        Assert.False(life.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ALife_LosingHpOnCollision_AlsoCountsCollidersEnteringItsTrigger()
    {
        var (life, calls) = Life(l => { l.hp = 3f; l.lostHpOnCollision = true; });
        // Switched before the first step, so the overlapping ball is reported as a trigger entry
        // and not as a collision.
        life.GetComponent<BoxCollider>()!.IsTrigger = true;
        Ball("Ghost", new Vector3(0f, 0f, 0f), gravity: false);
        Steps(3);
        Assert.Equal(2f, life.hp);
        Assert.Equal(["down"], calls);
    }

    /// <summary>
    /// The opposite case: here the life's own collider is solid and the other one is the trigger.
    /// Entering a zone must not cost HP.
    /// </summary>
    [Fact]
    public void ALife_LosingHpOnCollision_IgnoresEnteringAnotherTriggerVolume()
    {
        var body = Ball("Ball", Vector3.Zero, gravity: false);
        var life = body.SceneObject.AddComponent<Behaviour_GenericLife>(l => { l.hp = 3f; l.lostHpOnCollision = true; });
        Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        Steps(3);
        Assert.Equal(3f, life.hp);
    }

    private static GameManager Manager() => new SceneObject("GameManager").AddComponent<GameManager>();

    private static Behaviour_GenericCoin Coin(Vector3 position, string tag = "Player")
        => Box("Coin", position, Vector3.One, trigger: true).AddComponent<Behaviour_GenericCoin>(c => c._tag = tag);

    [Fact]
    public void Coin_CollectedByTheTag_CountsSavesRunsItsEventAndGoes()
    {
        var manager = Manager();
        var coin = Coin(Vector3.Zero);
        int collected = 0;
        coin.OnTagCollected.AddListener(() => collected++);
        // An untagged ball inside the coin comes first, to show that it is not collected by just
        // anyone.
        Ball("Stone", Vector3.Zero, gravity: false);
        Steps(3);
        Assert.Equal(0f, manager.coins);

        Ball("Player", new Vector3(0f, 0.2f, 0f), "Player", gravity: false);
        Steps(3);
        Assert.Equal(1f, manager.coins);
        Assert.Equal(1f, Preferences.GetFloat("coins"));
        Assert.Equal(1, collected);
        Assert.True(coin.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Coin_KeptAfterCollection_CountsAgainForTheNextEntry()
    {
        var manager = Manager();
        var coin = Coin(Vector3.Zero, tag: "");
        coin.destroyAfterCollected = false;
        var ball = Ball("Ball", new Vector3(-2f, 0f, 0f), gravity: false);
        ball.Velocity = new Vector3(10f, 0f, 0f);
        // 20 steps of 0.2 units carry the ball from -2 to 2, clear of the coin, which it touches
        // only within 1 unit of the centre. The way back is then a second entry.
        Steps(20);
        ball.Velocity = new Vector3(-10f, 0f, 0f);
        Steps(40);
        Assert.Equal(2f, manager.coins);
        Assert.False(coin.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Coin_EnteredByTwoCollidersOfOneBody_CountsOnce()
    {
        var manager = Manager();
        Coin(Vector3.Zero);
        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<RigidBody>(r => r.UseGravity = false);
        // Both spheres lie inside the coin and carry the tag, so either alone would collect it.
        // They enter together under one body, which must count as one collection.
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            var part = new SceneObject("Part", player.Transform) { Tag = "Player" };
            part.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            part.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        }
        Steps(3);
        Assert.Equal(1f, manager.coins);
    }

    [Fact]
    public void Coin_WithoutAGameManager_Warns_AndStays()
    {
        var coin = Coin(Vector3.Zero);
        Ball("Player", Vector3.Zero, "Player", gravity: false);
        Steps(3);
        // With no manager to count it, the coin is not used up.
        Assert.Contains("Behaviour_GenericCoin: there is no GameManager to count the coin.", Warnings);
        Assert.False(coin.SceneObject.IsDestroyed);
    }
}
