namespace Quorvex.Bench.Games;

/// <summary>
/// Bytes allocated per frame over each game's steady play: the game's heaviest scripted case from its frame run,
/// played twice (the first play untimed), counted after the first <see cref="FrameTimer.SteadyFrom"/> frames of
/// the second, on every thread; the whole play's main-thread figure beside it.
/// </summary>
internal static class GamePlayAllocations
{
    private static readonly (string Game, string Case, Func<FrameFigures> Play)[] Cases =
    [
        ("terrik", "a whole match of five painters", Terrik.TerrikFrames.SteadyPlay),
        ("mukko", "level 10, careful run", Mukko.MukkoFrames.SteadyPlay),
        ("zepporal", "Gauntlet (level 6), careful run", Zepporal.ZepporalFrames.SteadyPlay),
        ("broxalo", "Lab (room 6), careful run", Broxalo.BroxaloFrames.SteadyPlay),
        ("pako", "the hunter's second match, a skilled player", Pako.PakoFrames.SteadyPlay),
        ("quillomax", "The vault (level 5), the careful route", Quillomax.QuillomaxFrames.SteadyPlay),
        ("wuzzomar", "Rush Hour (level 3), careful run", Wuzzomar.WuzzomarFrames.SteadyPlay),
    ];

    /// <summary>Every game's row, or only <paramref name="game"/>'s.</summary>
    public static void Run(TextWriter output, string? game)
    {
        output.WriteLine("| Game | Case | Frames | Steady bytes per frame (every thread) | Whole play, main thread |");
        output.WriteLine("|---|---|---:|---:|---:|");
        foreach (var (id, name, play) in Cases)
        {
            if (game is not null && game != id)
                continue;
            var f = play();
            output.WriteLine($"| {id} | {name} | {f.Frames} | {f.SteadyBytesPerFrame:0.#} | {f.BytesPerFrame:0.#} |");
        }
    }
}
