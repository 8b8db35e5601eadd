/*
 * Checks how lands grow, cut each other, are measured and are eliminated, by calling the
 * character's own methods instead of sending touches. The constructor sets up the match manager
 * that the characters share, Character places a land and ticks once so it is ready, and Blob runs
 * one whole press, hold and release. Some tests write areaVertices directly; they then call
 * UpdateArea so that size, stage and elimination follow the new outline. Lands lie flat in x and
 * z, with y at zero.
 */
using Quorvex.Store;

namespace Quorvex.Tests.Terrik;

// the skin store of the global namespace shares the name
using Manager_Store = Quorvex.Store.Manager_Store;

/// <summary>Territories on a bare map: a match manager and hand-placed characters, no painters, no interface.</summary>
[Collection(EngineCollection.Name)]
public sealed class TerritoryTests : FrameworkTest
{
    private static readonly Color Red = Color.FromHex("#FF0000"), Blue = Color.FromHex("#0000FF"), Green = Color.FromHex("#00FF00");

    private readonly Manager_Terrik _match;

    public TerritoryTests()
    {
        // The static store and interface are cleared first, so nothing set by an earlier test
        // takes part. The match time of 999 seconds keeps the countdown from ending a match during
        // a test.
        Manager_Store.instance = null;
        Manager_TerrikUI.instance = null;
        NewGameManager();
        _match = new SceneObject("Match").AddComponent<Manager_Terrik>(m => { m._gameIsProcedural = false; m.gameTime = 999f; });
    }

    /// <summary>
    /// The fields are set in the callback of AddComponent, and the tick afterwards lets the
    /// character build its first land before a test reads it. The default stage requires an area of
    /// 0, so it fits a land of any size.
    /// </summary>
    private Behaviour_TerrikCharacter Character(string name, Vector3 at, Color color, float radius = 3f, bool player = false, List<Stage>? stages = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var c = o.AddComponent<Behaviour_TerrikCharacter>(t =>
        {
            t.characterName = name;
            t.color = color;
            t.player = player;
            t.startAreaRadius = radius;
            t.stages = stages ?? [new Stage { requiredArea = 0f }];
        });
        Tick();
        return c;
    }

    /// <summary>Presses at a point, holds it for the frames given (growing the blob), and releases.</summary>
    private void Blob(Behaviour_TerrikCharacter c, Vector3 at, int frames)
    {
        c.Paint(at, 1f / 60f);
        for (int i = 0; i < frames; i++)
            c.Paint(null, 1f / 60f);
        c.StopPaint();
        Tick();
    }

    [Fact]
    public void ABlobTouchingTheOwnLand_JoinsIt_AndCutsEveryRivalItTouched_ByTheWholeEnlargedLand()
    {
        // Red's land reaches x = 3 and a blob starts with a radius of 1.5, so a press at 4.5 just
        // meets its edge and then grows into both rivals.
        var red = Character("Red", Vector3.Zero, Red);
        var blue = Character("Blue", new Vector3(7f, 0f, 2f), Blue, 2.5f);
        var green = Character("Green", new Vector3(5.8f, 0f, -1.2f), Green, 1f);
        float before = red.currentAreaSize;

        Blob(red, new Vector3(4.5f, 0f, 0f), 30);

        Assert.True(red.currentAreaSize > before + 5f);
        Assert.False(red.isPainting);
        Assert.Null(red.newArea);
        // Blue starts as a circle of about 19.6 square units and must have lost at least one of
        // them.
        Assert.True(blue.currentAreaSize < MathF.PI * 2.5f * 2.5f - 1f, "the rival lost what the enlarged land covers");
        // The two outlines are intersected and the area left in common is summed. The small
        // allowance takes in slivers that rounding leaves along the shared border.
        var overlap = Polygons.Clip(PolygonClip.Intersection, [AreaCombiner.Flat(red.areaVertices, Vector3.Zero)], [AreaCombiner.Flat(blue.areaVertices, Vector3.Zero)]);
        Assert.True(overlap.Polygons.Sum(p => p.Area) < 0.01, "the lands no longer overlap");
        Assert.True(green.isDead, "a rival left with less than one square unit is out at once");
        Assert.Equal(1f, _match.deathCount);
    }

    [Fact]
    public void ABlobTouchingOnlyARival_ChangesNothing_AndShrinksAway()
    {
        var red = Character("Red", Vector3.Zero, Red);
        var blue = Character("Blue", new Vector3(12f, 0f, 0f), Blue);
        float redArea = red.currentAreaSize, blueArea = blue.currentAreaSize;

        // Red's land ends at x = 3, far from a blob around x = 12, so the press meets Blue alone.
        Blob(red, new Vector3(12f, 0f, 0f), 10);

        Assert.Equal(redArea, red.currentAreaSize);
        Assert.Equal(blueArea, blue.currentAreaSize);
        // The rejected blob is still in the scene right after the release, under its owner's name
        // plus "New Area". It has already left the match's areas, so it no longer counts while it
        // shrinks, and it must be destroyed within 1.3 seconds.
        var failed = SceneObject.Find("RedNew Area");
        Assert.NotNull(failed);
        Assert.DoesNotContain(failed.GetComponent<Behaviour_TerrikCharacterArea>(), _match.areas);
        Engine.RunSeconds(1.3f, 1f / 60f);
        Assert.True(failed.IsDestroyed);
    }

    [Fact]
    public void ACutThatSplitsALand_LeavesTheLargerPiece_NotTheOneWithMoreCorners()
    {
        var blue = Character("Blue", Vector3.Zero, Blue);
        // a long bar with a round end on the left and a square end on the right, cut through the middle
        blue.areaVertices = [new(-10, 0, -1), new(10, 0, -1), new(10, 0, 3), new(2, 0, 3), new(2, 0, 1), .. Enumerable.Range(0, 30).Select(i => new Vector3(-10f - MathF.Sin(MathF.PI * i / 29f), 0f, 1f - (2f * i / 29f)))];
        // The first five corners of the outline above stay, and the left end is closed at (-10, 0,
        // 1).
        blue.areaVertices = [.. blue.areaVertices.Take(5), new(-10, 0, 1)];
        // The 28 extra points go in before that last corner and crowd the left end without adding
        // area, so that corner count and size point to different pieces.
        blue.areaVertices.InsertRange(5, Enumerable.Range(1, 28).Select(i => new Vector3(-10f + (0.2f * MathF.Sin(MathF.PI * i / 29f)), 0f, 1f - (2f * i / 29f))));
        blue.UpdateArea();
        // The cut removes the strip from x = -1 to 1. On the right remain 9 × 2 plus 8 × 2 = 34
        // square units with six corners; on the left just under 18 with about thirty.
        blue.CutArea([new(-1, 0, -5), new(1, 0, -5), new(1, 0, 5), new(-1, 0, 5)]);
        Assert.True(blue.areaVertices.All(v => v.X >= 1f), "the right piece (larger, fewer corners) is kept");
    }

    [Fact]
    public void ABlobTouchingATeamMatesLand_DoesNotReplaceTheOwnLand()
    {
        var red = Character("Red", Vector3.Zero, Red);
        // The mate has the same colour as Red, which is what puts the two on one team.
        var mate = Character("Mate", new Vector3(15f, 0f, 0f), Red);
        float before = red.currentAreaSize;
        Blob(red, new Vector3(15f, 0f, 0f), 20);
        Assert.Equal(before, red.currentAreaSize);
        // The own land is a circle of radius 3 about the origin; the 0.01 allows for rounding. Had
        // the blob or the mate's land replaced it, there would be corners near x = 15.
        Assert.True(red.areaVertices.All(v => v.Length() < 3.01f));
        Assert.False(mate.isDead);
    }

    [Fact]
    public void AnElimination_HappensOnce_CountingOneDeath_AndPayingOnce()
    {
        Preferences.SetFloat("coins", 0f);
        // The running game manager holds a balance of its own beside the saved one, so both are
        // set to zero.
        GameManager.instance!.coins = 0f;
        var player = Character("Player", Vector3.Zero, Red, player: true);
        // A blob is under way when the player is eliminated, so the test also shows that
        // elimination clears it.
        player.Paint(new Vector3(2f, 0f, 0f), 1f / 60f);
        Assert.True(player.isPainting);
        // This triangle covers 0.125 square units, below the one unit a land needs, so UpdateArea
        // already eliminates the player. The call to Die after it is the second one, and must add
        // neither a death nor another 50 coins.
        player.areaVertices = [new(0, 0, 0), new(0.5f, 0, 0), new(0.5f, 0, 0.5f)];
        player.UpdateArea();
        player.Die();
        Assert.True(player.isDead);
        Assert.Equal(1f, _match.deathCount);
        Assert.Equal(0f, player.currentAreaSize);
        Assert.Equal(50f, GameManager.instance.coins);
        Assert.Null(player.newArea);
        Assert.False(player.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAreaIsMeasuredFromThePolygon_SoAShapeThatCannotBeTriangulatedKeepsItsOwner()
    {
        var red = Character("Red", Vector3.Zero, Red);
        // The edge from (0, 10) to (1, -1) crosses the bottom edge near x = 0.91, so the outline
        // cuts itself. Its signed area is still (100 + 100 - 10) / 2 = 95, the lower end of the
        // accepted range.
        red.areaVertices = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10), new(1, 0, -1)];
        red.UpdateArea();
        Assert.False(red.isDead);
        Assert.InRange(red.currentAreaSize, 95f, 105f);
    }

    [Fact]
    public void StagesFollowTheArea_AndAShrinkBelowEveryStageKeepsTheLastOne()
    {
        var stages = new List<Stage> { new() { name = "s10", requiredArea = 10 }, new() { name = "s50", requiredArea = 50, maxRadius = 2f }, new() { name = "s200", requiredArea = 200 } };
        // The radius is worked back from an area of 120, between the 50 and 200 of two stages. The
        // factor 1.005 makes up for a polygon being slightly smaller than its circle.
        var red = Character("Red", Vector3.Zero, Red, radius: MathF.Sqrt(120f / MathF.PI) * 1.005f, stages: stages);
        Assert.Equal("s50", red.currentStage.name);
        // A stage maxRadius of 2 gives a blob limit of 6, twice the 3 that applies in the holding
        // test, whose stage sets none.
        Assert.Equal(6f, red.newAreaMaxRadius);
        // Two by four is 8 square units: under the lowest stage's 10, yet above the one unit that
        // would eliminate.
        red.areaVertices = [new(0, 0, 0), new(2, 0, 0), new(2, 0, 4), new(0, 0, 4)];
        red.UpdateArea();
        Assert.Equal("s50", red.currentStage.name);
    }

    [Theory]
    [InlineData(2f, 4.5f, 1f)]
    [InlineData(0f, 3f, 0f)]
    public void TheStartBiggerItem_GrowsThePlayersFirstLand_AndIsSpent(float owned, float radius, float left)
    {
        // The store must exist and have ticked before the player is created, since the item is
        // looked up when the first land is made. It is selected in both rows, so the quantity
        // alone decides: 2 owned gives a radius of 4.5 and leaves 1, while 0 gives the plain 3.
        var store = new SceneObject("Store").AddComponent<Manager_Store>(s => s.sections.Add(new Data_StoreSection
        {
            _name = "Buffs",
            id = "buffs",
            buyMode = Data_StoreSection.BuyMode.Consumable,
            useMode = Data_StoreSection.UseMode.Consume,
            items = [new Data_StoreItem { _name = "Bigger", id = Behaviour_TerrikCharacter.StartBiggerId, quantity = owned, isSelected = true }],
        }));
        Tick();
        var player = Character("Player", Vector3.Zero, Red, player: true);
        var rival = Character("Rival", new Vector3(20f, 0f, 0f), Blue);
        Assert.Equal(radius, player.areaVertices.Max(v => v.Length()), 3);
        // The rival is measured from its own position and keeps the plain radius, so the item
        // works for the player alone.
        Assert.Equal(3f, rival.areaVertices.Max(v => (v - rival.Transform.Position).Length()), 3);
        Assert.Equal(left, store.GetItem(Behaviour_TerrikCharacter.StartBiggerId, true)!.quantity);
    }

    [Fact]
    public void APressAtTheMapsOrigin_Paints()
    {
        var red = Character("Red", new Vector3(2f, 0f, 0f), Red);
        // The zero vector is a real point here; the absence of a press is passed as null. Red's
        // land reaches from x = -1 to 5, so the point lies on it and the blob is connected at
        // once.
        red.Paint(Vector3.Zero, 1f / 60f);
        Assert.True(red.isPainting);
        Assert.True(red.newAreaConnected);
        red.Paint(new Vector3(60f, 0f, 0f), 1f / 60f);
        // The blob already under way is cancelled first, so the next call is a fresh press at a
        // point off the map.
        red.CancelNewArea();
        red.Paint(new Vector3(60f, 0f, 0f), 1f / 60f);
        Assert.False(red.isPainting, "a press off the map starts nothing");
    }

    [Fact]
    public void HoldingGrowsTheBlobGeometrically_UpToTheStagesMaximum()
    {
        var red = Character("Red", Vector3.Zero, Red);
        red.Paint(new Vector3(3f, 0f, 0f), 1f / 60f);
        Assert.Equal(1.5f, red.CurrentRadius(), 2);
        // Null keeps holding the same blob, and a tenth of a second multiplies its radius by 1.2.
        red.Paint(null, 0.1f);
        Assert.Equal(1.5f * 1.2f, red.CurrentRadius(), 2);
        for (int i = 0; i < 100; i++)
            red.Paint(null, 0.1f);
        // Growth stops once the limit of 3 is reached, but the last step may carry past it: 1.5,
        // 1.8, 2.16, 2.59, 3.11. One factor of 1.2 above the limit is therefore the most allowed.
        Assert.InRange(red.CurrentRadius(), 3f, 3f * 1.2f);
    }

    [Fact]
    public void ALandWhoseEveryCornerLiesInARivalsLand_IsEliminated()
    {
        // Small's farthest corner is 1.7 from Big's centre, well within Big's radius of 3. Nobody
        // paints, so the elimination has to come from the match as time runs, not from a cut.
        var small = Character("Small", Vector3.Zero, Red, radius: 1.2f);
        var big = Character("Big", new Vector3(0.5f, 0f, 0f), Blue, radius: 3f);
        Assert.False(small.isDead);
        Engine.RunSeconds(3.4f, 1f / 60f);
        Assert.True(small.isDead);
        Assert.False(big.isDead);
    }
}
