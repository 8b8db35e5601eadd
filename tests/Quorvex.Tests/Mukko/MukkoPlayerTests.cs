namespace Quorvex.Tests.Mukko;

[Collection(EngineCollection.Name)]
public sealed class MukkoPlayerTests : MukkoTest
{
    private const float Beyond = 0.3f;

    [Theory]
    [InlineData(1, 1, true, "snapped")]
    [InlineData(1, -1, true, "moved")]
    [InlineData(-1, -1, true, "snapped")]
    [InlineData(-1, 1, true, "moved")]
    [InlineData(0, 1, true, "moved")]
    [InlineData(0, 1, false, "still")]
    public void ASwipe_SteersTheCluster_AndAnOutwardOnePastALimitSnapsBackToIt(int side, int direction, bool playing, string outcome)
    {
        StartLevel(0);
        if (!playing)
            GameManager.instance!.gameState = GameState.Pause;
        var player = Player;
        float limit = side > 0 ? player.maxX : player.minX;
        float x0 = side == 0 ? 0f : limit + side * Beyond;
        var start = player.Transform.Position with { X = x0 };
        player.Transform.Position = start;
        Input.Press(new Vector2(270f, 600f)).NextFrame();
        Tick();
        player.Transform.Position = player.Transform.Position with { X = x0 };
        Input.MoveTo(new Vector2(270f + direction * 60f, 600f)).NextFrame();
        Tick();
        float x = player.Transform.Position.X;
        Input.Release().NextFrame();
        Tick();

        switch (outcome)
        {
            case "snapped":
                Assert.Equal(limit, x);
                break;
            case "moved":
                Assert.True((x - x0) * direction > 0.01f, $"moved from {x0} to {x}");
                break;
            default:
                Assert.Equal(x0, x);
                break;
        }
    }

    [Fact]
    public void OnlyACellOfTheCluster_MakesALooseCellJoin_AndACellLetGoAtTheEndLineNeverRejoins()
    {
        StartLevel(0);
        var loose = LooseCells().Take(3).ToArray();
        loose[0].AttachToPlayer(loose[1].SceneObject);
        Assert.False(loose[1].onPlayer);

        Core.AttachToPlayer(loose[0].SceneObject);
        Tick();
        Assert.True(loose[0].onPlayer);
        Assert.Contains(loose[0].SceneObject, Player.attachedCollectables);
        Assert.False(loose[0].rb!.IsKinematic);
        Assert.True(loose[0].Transform.Find(Game.virusName)!.SceneObject.ActiveSelf, "a joined cell shows the equipped virus");

        // a cluster cell that touches a loose one makes it join
        loose[0].AttachToPlayer(loose[1].SceneObject);
        Assert.True(loose[1].onPlayer);

        // the core rolling into a loose cell gathers it
        loose[2].Transform.Position = Core.Transform.Position + new Vector3(0f, 0f, 0.3f);
        Assert.True(TickUntil(() => loose[2].onPlayer, 0.5f));
        Assert.Equal(4, Player.infectionSize);

        loose[1].DettachFromPlayer();
        Player.attachedCollectables.Remove(loose[1].SceneObject);
        Core.AttachToPlayer(loose[1].SceneObject);
        loose[0].AttachToPlayer(loose[1].SceneObject);
        Assert.False(loose[1].onPlayer);
        Assert.Equal(3, Player.infectionSize);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void AnObstacle_KnocksOffOnlyACellOfTheCluster_AndNeverInGodMode(bool core, bool godMode, bool survives)
    {
        StartLevel(0);
        var cell = Core;
        if (!core)
        {
            cell = LooseCells().First();
            Core.AttachToPlayer(cell.SceneObject);
        }
        Player.godMode = godMode;
        Tick();
        var obstacle = SceneObject.FindAll<BoxCollider>().First(c => c.SceneObject.CompareTag("Enemy")).SceneObject;
        int bursts = LooseBursts();

        cell.DetectEnemyCollision(obstacle);
        Tick();

        Assert.Equal(survives, cell.SceneObject.IsAlive() && !cell.IsDestroyed);
        Assert.Equal(survives, Player.attachedCollectables.Contains(cell.SceneObject));
        Assert.Equal(survives ? bursts : bursts + 1, LooseBursts());
        Assert.Equal(GameState.Play, State);
    }

    [Fact]
    public void AJoinedCell_RunningIntoSpikes_IsKnockedOff()
    {
        StartLevel(0);
        var cell = LooseCells().First();
        Core.AttachToPlayer(cell.SceneObject);
        Tick();
        var spikes = SceneObject.FindAll<MeshRenderer>().First(r => r.Name == "Spikes").Transform;
        cell.Transform.Position = spikes.Position + new Vector3(0f, 0.2f, -0.45f);
        cell.rb!.Velocity = new Vector3(0f, 0f, 8f);
        Assert.True(TickUntil(() => !cell.SceneObject.IsAlive() || cell.IsDestroyed, 0.5f));
        Assert.DoesNotContain(cell.SceneObject, Player.attachedCollectables);
    }

    [Fact]
    public void CellsInAHole_ScoreOnceEach_LeaveTheCluster_AndTheCoreRollsOver()
    {
        StartLevel(0);
        var hole = SceneObject.FindAll<Behaviour_Mukko_Hole>().OrderBy(h => h.Transform.Position.Z).First();
        var cells = LooseCells().Take(2).ToArray();
        foreach (var c in cells)
        {
            Core.AttachToPlayer(c.SceneObject);
            c.Transform.Position = hole.Transform.Position + new Vector3(0f, 0.3f, 0f);
        }
        Assert.True(TickUntil(() => cells.All(c => c.swallowed), 0.5f));
        Tick(10);
        Assert.Equal(2f, GameManager.instance!.score);
        Assert.StartsWith("2/", Ui.scoreProgress!.Value);
        Assert.All(cells, c => Assert.DoesNotContain(c.SceneObject, Player.attachedCollectables));

        // a swallowed cell never scores again; the core is never swallowed
        hole.Swallow(cells[0]);
        Player.Transform.Position = hole.Transform.Position with { Y = Player.Transform.Position.Y };
        Tick(10);
        Assert.False(Core.swallowed);
        Assert.Equal(2f, GameManager.instance.score);
        Tick(130);
        Assert.All(cells, c => Assert.False(c.SceneObject.IsAlive()));
    }

    [Fact]
    public void AboutAThirdOfTheCellsAHoleSwallows_ThrowUpAScoreEffect()
    {
        StartLevel(9);
        var hole = SceneObject.FindAll<Behaviour_Mukko_Hole>().First();
        var cells = LooseCells().Take(90).ToArray();
        foreach (var c in cells)
            hole.Swallow(c);
        int effects = SceneObject.FindAll<Transform>().Count(t => t.Name == "Score Fx");
        Assert.Equal(cells.Length, GameManager.instance!.score);
        Assert.InRange(effects, 15, 45);
    }

    [Fact]
    public void ACoinAndADna_PayOnce_WhenTwoCellsTakeThemInOneStep_AndTheBalanceIsSaved()
    {
        StartLevel(0);
        GameManager.instance!.coins = 0f;
        var coin = SceneObject.FindAll<Behaviour_Mukko_Coin>().First();
        var dna = SceneObject.FindAll<Behaviour_Mukko_CollectableDNA>().First();
        var cells = LooseCells().Take(4).ToArray();
        foreach (var c in cells)
            Core.AttachToPlayer(c.SceneObject);
        float speed = Player._baseSpeed;
        for (int i = 0; i < 4; i++)
            cells[i].Transform.Position = (i < 2 ? coin.Transform.Position : dna.Transform.Position) + new Vector3(i % 2 * 0.1f, 0f, 0f);
        Assert.True(TickUntil(() => !coin.SceneObject.IsAlive() && !dna.SceneObject.IsAlive(), 0.5f));

        Assert.Equal(coin.amount + Manager_Mukko_PowerUp.DnaCoins, GameManager.instance.coins);
        Assert.Equal(GameManager.instance.coins, GameManager.SavedCoins);
        Assert.Equal(speed * 1.5f, Player._baseSpeed, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    public void ABuiltTrack_KeepsEveryCoinAndDna_UntilTheClusterReachesThem(int level)
    {
        StartLevel(level);
        GameManager.instance!.gameState = GameState.Pause;
        int coins = SceneObject.FindAll<Behaviour_Mukko_Coin>().Count(), dna = SceneObject.FindAll<Behaviour_Mukko_CollectableDNA>().Count();
        float balance = GameManager.instance.coins;
        Screens.Retry();
        Tick(10);
        Assert.Equal((20, dna, balance), (SceneObject.FindAll<Behaviour_Mukko_Coin>().Count(), SceneObject.FindAll<Behaviour_Mukko_CollectableDNA>().Count(), GameManager.instance.coins));
        Assert.Equal(20, coins);
    }

    /// <summary>Knock-off effects played where a cell was: copies of a skin's effect child standing alone.</summary>
    private static int LooseBursts() => SceneObject.FindAll<Behaviour_Mukko_Effect>().Count(e => e.Transform.Parent is null);
}
