/*
 * Lays out the later levels, each method adding walls and pieces under the level transform it is
 * given. The level table holds these methods as build actions, and Build runs each on a fresh
 * template. Positions are x and z in the level's space, on a field of ±4.5 by ±7. A wall takes its
 * centre, length and turn in degrees, and runs along x at 0.
 */
namespace Quorvex.Content.Yolvo;

internal static partial class YolvoLevels
{
    // a bomb in the middle of a cluster does most of the work, behind cover; one balloon stands apart
    private static void Boom(Transform l)
    {
        // Centred on x 0.6 and 2.4 long, it spans x -0.6 to 1.8 and so stops a shot straight up
        // the middle.
        YolvoArt.WallPiece(l, "Cover", new Vector3(0.6f, 0f, 1.2f), 2.4f, 0f);
        // With the default range of 1.8 the five balloons around it lie inside the ring; the
        // farthest, at (2.4, 4), is 1.4 away.
        YolvoPieces.Bomb(l, 1f, 4f);
        YolvoPieces.Balloon(l, 0f, 4.8f, 0);
        YolvoPieces.Balloon(l, 2f, 4.8f, 1);
        YolvoPieces.Balloon(l, 0.2f, 3.2f, 2);
        YolvoPieces.Balloon(l, 1.8f, 3.2f, 3);
        YolvoPieces.Balloon(l, 2.4f, 4f, 4);
        YolvoPieces.Balloon(l, -3f, 1f, 5);
        YolvoPieces.Coin(l, -3f, 5.5f);
    }

    // two staggered walls make a corridor that turns twice
    private static void Zigzag(Transform l)
    {
        // Each shelf is 6 long in a field 9 wide, so it meets one side wall and leaves a gap of 3:
        // here on the right, at the next shelf on the left.
        YolvoArt.WallPiece(l, "Lower Shelf", new Vector3(-1.5f, 0f, 0f), 6f, 0f);
        YolvoArt.WallPiece(l, "Upper Shelf", new Vector3(1.5f, 0f, 3.5f), 6f, 0f);
        YolvoPieces.Balloon(l, 3.5f, 0f, 0);
        YolvoPieces.Balloon(l, 0f, 1.8f, 1);
        YolvoPieces.Balloon(l, -2.5f, 1.8f, 2);
        YolvoPieces.Balloon(l, -3.5f, 5f, 3);
        YolvoPieces.Balloon(l, -2.8f, 6.1f, 4);
        YolvoPieces.Coin(l, 2.5f, 1.8f);
        YolvoPieces.Coin(l, -1f, 5.5f);
    }

    // a diamond of walls at 45 degrees in the middle throws the arrow sideways
    private static void Diamond(Transform l)
    {
        // The centres lie 0.8 from (0, 2.5) on both axes, so sides of 2.2 almost meet, near (±1.6,
        // 2.5), (0, 0.9) and (0, 4.1). Moving the centres means changing this length too.
        const float side = 2.2f;
        YolvoArt.WallPiece(l, "Diamond SW", new Vector3(-0.8f, 0f, 1.7f), side, 45f);
        YolvoArt.WallPiece(l, "Diamond SE", new Vector3(0.8f, 0f, 1.7f), side, -45f);
        YolvoArt.WallPiece(l, "Diamond NW", new Vector3(-0.8f, 0f, 3.3f), side, -45f);
        YolvoArt.WallPiece(l, "Diamond NE", new Vector3(0.8f, 0f, 3.3f), side, 45f);
        YolvoPieces.Balloon(l, -3.5f, 2.5f, 0);
        YolvoPieces.Balloon(l, 3.5f, 2.5f, 1);
        YolvoPieces.Bomb(l, 0f, 6f, 1.6f);
        YolvoPieces.Balloon(l, -1f, 6f, 2);
        YolvoPieces.Balloon(l, 1f, 6f, 3);
        YolvoPieces.Balloon(l, 0f, 5f, 4);
        YolvoPieces.Coin(l, 0f, 2.5f);
    }

    // one corner hides its balloons behind an angled guard, the other its coins: only a bounce gets in
    private static void HiddenCorner(Transform l)
    {
        // A straight line from the archer to the balloon at (-3.9, 6.4) meets this guard near
        // (-3.1, 4.1).
        YolvoArt.WallPiece(l, "Left Guard", new Vector3(-2.6f, 0f, 4.6f), 3f, -45f);
        YolvoArt.WallPiece(l, "Right Guard", new Vector3(2.6f, 0f, 4.6f), 3f, 45f);
        YolvoArt.WallPiece(l, "Centre Post", new Vector3(0f, 0f, 2f), 2f, 90f);
        YolvoPieces.Balloon(l, -3.9f, 6.4f, 0);
        YolvoPieces.Balloon(l, -3f, 6.5f, 1);
        YolvoPieces.Bomb(l, 0f, 6f, 1.4f);
        YolvoPieces.Balloon(l, -0.9f, 6.3f, 4);
        YolvoPieces.Balloon(l, 0.9f, 6.3f, 5);
        YolvoPieces.Coin(l, 3.9f, 6.4f);
        YolvoPieces.Coin(l, 3f, 6.5f);
        YolvoPieces.Coin(l, -3.9f, 1f);
        YolvoPieces.Coin(l, 3.9f, 1f);
    }

    // walls everywhere, two bomb clusters and a short-lived arrow
    private static void Gauntlet(Transform l)
    {
        // The wings' inner ends, near x -1.7 and 1.7, leave an opening about 3.4 wide that leads
        // to the bar.
        YolvoArt.WallPiece(l, "Left Wing", new Vector3(-2.8f, 0f, 0.5f), 2.5f, 30f);
        YolvoArt.WallPiece(l, "Right Wing", new Vector3(2.8f, 0f, 0.5f), 2.5f, -30f);
        YolvoArt.WallPiece(l, "Middle Bar", new Vector3(0f, 0f, 3f), 2.4f, 0f);
        YolvoArt.WallPiece(l, "Top Slant", new Vector3(-1.5f, 0f, 5.6f), 2f, -60f);
        YolvoPieces.Bomb(l, -3f, 3.5f, 1.5f);
        YolvoPieces.Balloon(l, -3.8f, 2.8f, 0);
        YolvoPieces.Balloon(l, -2.2f, 4.2f, 1);
        YolvoPieces.Balloon(l, -3.8f, 4.4f, 2);
        YolvoPieces.Bomb(l, 3f, 5.5f, 1.5f);
        YolvoPieces.Balloon(l, 2.2f, 6.2f, 3);
        YolvoPieces.Balloon(l, 3.8f, 6.2f, 4);
        YolvoPieces.Balloon(l, 3.8f, 4.6f, 5);
        YolvoPieces.Balloon(l, 0f, 4.5f, 0);
        YolvoPieces.Balloon(l, -1.2f, 0.5f, 1);
        YolvoPieces.Coin(l, 0f, 6.5f);
        YolvoPieces.Coin(l, 1.5f, 3f);
    }
}
