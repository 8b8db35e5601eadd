/*
 * Checks where blobs may start and where the camera goes when painting ends, in a loaded match.
 * Rivals paint by themselves as time runs, while the player is driven by pointer presses at screen
 * points worked out from world positions.
 */
namespace Quorvex.Tests.Terrik;

[Collection(EngineCollection.Name)]
public sealed class PainterTests : TerrikTest
{
    [Fact]
    public void APaintersFirstBlob_StartsWithinItsRangeOfACornerOfItsStartingLand()
    {
        LoadMatch();
        // Copies the corners first, because the land may change once painting begins.
        var starts = Rivals.ToDictionary(r => r, r => r.areaVertices.ToList());
        TickSeconds(1.05f);
        foreach (var (rival, corners) in starts)
        {
            var painter = (Behaviour_TerrikGameCountry)rival;
            Assert.True(painter.isPainting, $"{rival.characterName} paints a second after its start");
            var at = painter.newArea!.Transform.Position;
            float nearest = corners.Min(c => Vector2.Distance(new(c.X, c.Z), new(at.X, at.Z)));
            Assert.True(nearest <= painter.creationRange + 0.001f, $"{rival.characterName}'s blob is {nearest} from its land");
        }
    }

    [Fact]
    public void APainterAtTheMapsCorner_RetriesUntilItsBlobFallsOnTheMap()
    {
        LoadMatch();
        var painter = (Behaviour_TerrikGameCountry)Rivals.First();
        // A small land of radius 1 around (48, 48), close to the map's corner, so with a range of
        // 6 many possible starting points lie off the map.
        painter.areaVertices = [.. Enumerable.Range(0, 12).Select(i => new Vector3(48f + MathF.Cos(i * 0.52f), 0f, 48f + MathF.Sin(i * 0.52f)))];
        painter.creationRange = 6f;
        for (int i = 0; i < 200; i++)
        {
            // Puts the painter back at the corner, so that each of the 200 draws starts from the
            // hardest place.
            painter.paintingPosition = new Vector3(48.9f, 0f, 48.9f);
            painter.ChangePaintingPosition();
            Assert.True(Match.IsInArea(painter.paintingPosition));
        }
    }

    [Fact]
    public void AReleaseFarFromTheLand_BringsTheCameraBackToItsCentreASecondLater()
    {
        LoadMatch();
        TickSeconds(0.5f);
        var far = Player.Transform.Position + new Vector3(-9f, 0f, 6f);
        Press(far, 10);
        Assert.Null(Player.newArea);
        // Just over the one second the camera waits before it returns.
        TickSeconds(1.1f);
        var centre = Player.AreaCentre();
        var target = Player.camControl!.targetPosition;
        Assert.Equal(centre.X, target.X, 3);
        Assert.Equal(centre.Z + Player.camControl.offset, target.Z, 3);
    }

    [Fact]
    public void ACutThatLeavesTheLandFarFromThePress_ReleasesTheBlob_AndSendsTheCameraToWhatIsLeft()
    {
        LoadMatch();
        TickSeconds(0.5f);
        var home = Player.Transform.Position;
        var at = ScreenOf(home + new Vector3(5.5f, 0f, 0f));
        Pointer.MoveMouse(at).Press(at);
        Tick(5);
        Assert.True(Player.isPainting);
        // a rival takes everything but a sliver on the far side
        Player.CutArea([new(home.X - 2f, 0, -60), new(60, 0, -60), new(60, 0, 60), new(home.X - 2f, 0, 60)]);
        TickSeconds(0.25f);
        // The pointer is still down, so the cut itself must have ended the painting.
        Assert.False(Player.isPainting);
        var corner = Player.GetClosestVerticie(Player.lastPaintPosition);
        Assert.Equal(corner.X, Player.camControl!.targetPosition.X, 3);
        Pointer.Release();
        Tick();
    }
}
