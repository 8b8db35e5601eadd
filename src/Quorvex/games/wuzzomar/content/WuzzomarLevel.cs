namespace Quorvex.Content.Wuzzomar;

/// <summary>
/// One street level: a grid of blocks with roads between them, the vacuum starting at the south-west corner and the
/// finish park in the north-east block, behind barriers that open when the vacuum is big enough. The clutter of
/// each size is laid along the roads from <see cref="Seed"/>, so a level is the same on every run.
/// </summary>
internal sealed record WuzzomarLevel(
    string Title,
    int Seed,
    float GameTime,
    float ScoreToWin,
    int Small,
    int Medium,
    int Large,
    int Huge,
    int Bombs,
    int People)
{
    /// <summary>Blocks along each side of the town.</summary>
    public int Blocks { get; init; } = 2;

    /// <summary>The stage scores; the stages grow the vacuum from 1 to 2.5 times its size.</summary>
    public float[] StageScores { get; init; } = [0f, 12f, 28f, 44f];

    /// <summary>
    /// How far up the start road, straight ahead of the vacuum, no bomb lies: on the first level a player who has
    /// not found the steering yet meets no bomb in the first seconds.
    /// </summary>
    public float BombFreeAhead { get; init; }

    public int Goods => Small + Medium + Large + Huge;

    public static readonly WuzzomarLevel[] All =
    [
        new("Main Street", 61, 100f, 50f, 52, 28, 16, 8, 8, 10) { BombFreeAhead = float.PositiveInfinity },
        new("Market Day", 79, 95f, 54f, 50, 30, 18, 8, 9, 14),
        new("Rush Hour", 37, 90f, 58f, 48, 30, 20, 10, 10, 18) { StageScores = [0f, 13f, 30f, 47f] },
    ];
}
