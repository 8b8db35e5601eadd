namespace Quorvex.Content.Yolvo;

/// <summary>
/// The levels, in order, as templates. The field inside the arena runs from x -4.5 to 4.5 and z -7 to 7;
/// the archer stands at (0, -4.5) facing +z, so nothing is placed within 2.5 units of him.
/// </summary>
internal static partial class YolvoLevels
{
    private sealed record Spec(string Name, int ArrowHp, Action<Transform> Build);

    private static readonly Spec[] Specs =
    [
        new("Level 1 - First Shot", 3, FirstShot),
        new("Level 2 - Side Pocket", 4, SidePocket),
        new("Level 3 - Bank Shot", 4, BankShot),
        new("Level 4 - Boom", 3, Boom),
        new("Level 5 - Zigzag", 5, Zigzag),
        new("Level 6 - Diamond", 5, Diamond),
        new("Level 7 - Hidden Corner", 6, HiddenCorner),
        new("Level 8 - Gauntlet", 4, Gauntlet),
    ];

    public static int Count => Specs.Length;

    /// <summary>The level templates; each carries the arrow it is played with.</summary>
    public static SceneObject[] Build(SceneObject impact)
    {
        var arrows = new Dictionary<int, SceneObject>();
        var levels = new SceneObject[Specs.Length];
        for (int i = 0; i < Specs.Length; i++)
        {
            var spec = Specs[i];
            if (!arrows.TryGetValue(spec.ArrowHp, out var arrow))
                arrows[spec.ArrowHp] = arrow = YolvoEffects.Arrow(spec.ArrowHp, impact);
            var level = Template.Create<Behaviour_Yolvo_LevelArrow>(spec.Name, l => l.arrowPrefab = arrow);
            spec.Build(level.Transform);
            levels[i] = level;
        }
        return levels;
    }

    /// <summary>Bounces allowed to the arrow of level <paramref name="index"/>.</summary>
    public static int ArrowHpOf(int index) => Specs[index].ArrowHp;

    // three in a row: a straight shot takes them all
    private static void FirstShot(Transform l)
    {
        YolvoPieces.Balloon(l, 0f, 0f, 0);
        YolvoPieces.Coin(l, 0f, 1.5f);
        YolvoPieces.Balloon(l, 0f, 3f, 1);
        YolvoPieces.Balloon(l, 0f, 5f, 2);
    }

    // two ahead, two off to the right: aim a little right, or take the back wall's rebound
    private static void SidePocket(Transform l)
    {
        YolvoPieces.Balloon(l, 0f, 1f, 0);
        YolvoPieces.Balloon(l, 0f, 3f, 1);
        YolvoPieces.Balloon(l, 2.5f, 4.5f, 2);
        YolvoPieces.Balloon(l, 3.5f, 6f, 3);
        YolvoPieces.Coin(l, -3f, 5f);
    }

    // a wall hides the balloons from the archer: bounce off the side walls to reach behind it
    private static void BankShot(Transform l)
    {
        YolvoArt.WallPiece(l, "Blocker", new Vector3(0f, 0f, 1f), 5f, 0f);
        YolvoPieces.Balloon(l, 0f, 3f, 0);
        YolvoPieces.Balloon(l, -1.5f, 4.5f, 1);
        YolvoPieces.Balloon(l, 1.5f, 4.5f, 2);
        YolvoPieces.Balloon(l, -2.3f, 6.2f, 3);
        YolvoPieces.Coin(l, 3.8f, 0f);
        YolvoPieces.Coin(l, -3.8f, 0f);
    }
}
