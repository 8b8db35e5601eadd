/*
 * Plays the end of a level: the end trigger stops the ball, sends the pieces its magnet holds to
 * the block structure one after another, and later shows the win or the lose screen. The
 * constructor builds a level of ten blocks, and pieces are created right on the collection point,
 * so travel adds nothing to the timings. Arrive fills the magnet and calls StopPlayer directly
 * instead of rolling the ball in; Seconds then moves time on, and Won stays null until the outcome
 * is decided.
 */
namespace Quorvex.Tests.Zepporal;

[Collection(EngineCollection.Name)]
public sealed class ZeppoEndTests : FrameworkTest
{
    private readonly Behaviour_ZeppoBall _ball;
    private readonly Behaviour_ZeppoEndTrigger _end;
    private readonly SceneObject _win = new("Win");
    private readonly SceneObject _lose = new("Lose");

    public ZeppoEndTests()
    {
        // The static instance outlives a test, so it is cleared before a new manager is added.
        Manager_Zepporal.instance = null;
        NewGameManager();
        new SceneObject("Zepporal").AddComponent<Manager_Zepporal>();
        var o = new SceneObject("Ball") { Tag = "Player" };
        o.AddComponent<RigidBody>(rb => rb.UseGravity = false);
        o.AddComponent<SphereCollider>();
        o.AddComponent<Behaviour_AutoMove>();
        o.AddComponent<Behaviour_GenericLife>(l => l.hp = 1f);
        o.AddComponent<Behaviour_Magnetic>();
        _ball = o.AddComponent<Behaviour_ZeppoBall>();

        var structure = new SceneObject("Structure");
        // Ten blocks set the goal: nine pieces fall one short, twelve leave two over.
        for (int i = 0; i < 10; i++)
            new SceneObject($"Block {i}", structure.Transform).SetActive(false);
        var target = new SceneObject("Collection Point");
        target.Transform.Position = new Vector3(0f, 0f, 2f);
        _win.SetActive(false);
        _lose.SetActive(false);
        _end = new SceneObject("End").AddComponent<Behaviour_ZeppoEndTrigger>(e =>
        {
            e.structure = structure.AddComponent<Behaviour_BlockStructure>();
            e.collectableTarget = target.Transform;
            e.endGameWinUI = _win;
            e.endEndGameLoseUI = _lose;
        });
        Tick();
    }

    private void Arrive(int pieces)
    {
        for (int i = 0; i < pieces; i++)
        {
            var piece = new SceneObject($"Piece {i}") { Tag = "Collectable" };
            piece.Transform.Position = new Vector3(0f, 0f, 2f);
            piece.AddComponent<RigidBody>(rb => rb.UseGravity = false);
            piece.AddComponent<Behaviour_ZeppoCollectable>();
            _ball.Magnetic.targets.Add(piece.Transform);
        }
        // The list was filled by hand, so the magnet has to take in the new targets before
        // StopPlayer uses them.
        _ball.Magnetic.UpdateTarget();
        _end.StopPlayer(_ball.SceneObject);
    }

    private void Seconds(float seconds) => Engine.RunSeconds(seconds, 1f / 60f);

    [Fact]
    public void TwelvePieces_AreReleasedATenthApart_TheLastAt1Point1Seconds_AndCompleteTheStructure()
    {
        float coins = GameManager.instance!.coins;
        Arrive(12);
        Assert.False(_ball.isAlive);
        Assert.True(_ball.rb!.IsKinematic);
        Seconds(1.05f);
        // The first piece goes at 0 s and the eleventh at 1.0 s, so 1.05 s falls between the
        // eleventh and the twelfth at 1.1 s.
        Assert.Equal(11, _end.structure!.blocks);
        Seconds(0.1f);
        Assert.Equal(12, _end.structure.blocks);

        Seconds(4.9f);
        Assert.Null(_end.Won);
        // Coins count pieces, not blocks, so the two spare ones pay as well. They are paid by 6.05
        // s, while the outcome is still open.
        Assert.Equal(coins + 12f, GameManager.instance.coins);
        Seconds(1.1f);
        Assert.True(_end.Won);
        Assert.True(_win.ActiveSelf);
        Assert.False(_lose.ActiveSelf);
    }

    [Fact]
    public void NinePiecesForTenBlocks_Lose_AndASecondEntryDoesNotStartTheSequenceAgain()
    {
        Arrive(9);
        Seconds(1f);
        // StopPlayer has marked the ball as not alive; setting it back leaves the trigger itself
        // to refuse the second entry.
        _ball.isAlive = true;
        _end.StopPlayer(_ball.SceneObject);
        Seconds(5.2f);
        Assert.Equal(9, _end.structure!.blocks);
        Assert.False(_end.Won);
        Assert.True(_lose.ActiveSelf);
        Assert.False(_win.ActiveSelf);
    }

    [Fact]
    public void PiecesArrivingTogether_AreDestroyedOnePerFrame()
    {
        for (int i = 0; i < 3; i++)
        {
            var piece = new SceneObject($"Flying {i}");
            piece.Transform.Position = new Vector3(0f, 0f, 2f);
            // Filling the trigger's list directly bypasses the tenth-of-a-second spacing, so the
            // three are due in the same frame.
            _end.targets.Add(piece.Transform);
        }
        // all three sit on the collection point; one leaves each frame
        Tick();
        Assert.Equal(2, _end.targets.Count);
        Tick();
        Assert.Single(_end.targets);
    }

    [Fact]
    public void ADeadBall_LosesTheLevel_AndCannotWinItAtTheEnd()
    {
        _ball.TakeDamage(1f);
        Seconds(1.6f);
        Assert.False(_end.Won);
        Assert.True(_lose.ActiveSelf);
        _end.StopPlayer(_ball.SceneObject);
        // Seven seconds is longer than the 6.2 s in which nine pieces reach their outcome, so a
        // late win would show.
        Seconds(7f);
        Assert.False(_win.ActiveSelf);
    }
}
