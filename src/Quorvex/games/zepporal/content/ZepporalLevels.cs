using static Quorvex.Content.Zepporal.ZepporalArt;

namespace Quorvex.Content.Zepporal;

/// <summary>One level: its ball's colour, the track's length, the share of the ball's pieces the structure needs, and its layout.</summary>
internal sealed record ZepporalLevel(string Title, Hue Ball, float Length, float Need, Action<ZepporalTrack> Lay, int Hp = 3);

/// <summary>
/// The six collectable levels, harder one after another: more colours, longer tracks, gates, spikes, speed pads
/// and enemy magnets, and a structure that asks for a larger share of the ball's pieces. The first, where a new
/// player learns to steer, asks for 60 % so that it leaves a careful run more room than the second does.
/// </summary>
internal static class ZepporalLevels
{
    public static readonly ZepporalLevel[] All =
    [
        new("First Pull", Blue, 62f, 0.6f, t => t
            .Lane(Blue, 0f, 10f, 20f)
            .Lane(Red, 3f, 12f, 26f)
            .Lane(Blue, -3f, 24f, 42f)
            .Lane(Red, 1f, 32f, 42f)
            .Lane(Blue, 2.9f, 46f, 55f)),

        new("Two Colours", Red, 76f, 0.6f, t => t
            .Lane(Red, -2f, 10f, 24f)
            .Lane(Blue, 2f, 10f, 24f)
            .Lane(Red, 2f, 28f, 40f)
            .Lane(Blue, -2f, 28f, 40f)
            .Gate(-4f, -0.6f, 45f)
            .Arc(Red, 0f, 52f, 2.2f, 0f, 180f, 9)
            .Lane(Blue, 0f, 50f, 53f)
            .Line(Red, 2.5f, 58f, -2.5f, 68f)),

        new("Spike Alley", Green, 86f, 0.65f, t => t
            .Lane(Green, -2.4f, 10f, 22f)
            .Spikes(-4f, -1f, 26f)
            .Spikes(1f, 4f, 26f)
            .Lane(Blue, 0.2f, 12f, 22f)
            .Lane(Red, 2.6f, 14f, 22f)
            .Shield(0f, 31f)
            .Spikes(-4f, 4f, 36f, 3f)
            .Lane(Green, 0f, 34f, 40f)
            .Arc(Green, 2f, 50f, 1.6f, -90f, 90f, 8)
            .Arc(Red, -2f, 50f, 1.6f, 90f, 270f, 8)
            .Gate(0.8f, 4f, 58f)
            .Lane(Green, -2f, 60f, 74f)
            .Lane(Blue, 1.5f, 62f, 74f)
            .Spikes(-4f, -0.5f, 78f)),

        new("Speed Lanes", Yellow, 100f, 0.65f, t => t
            .Lane(Yellow, -2.5f, 10f, 26f)
            .Lane(Green, 0f, 10f, 26f)
            .Lane(Blue, 2.5f, 12f, 26f)
            .Speed(-2.5f, 30f)
            .Gate(-1f, 4f, 36f)
            .Lane(Yellow, -2.5f, 34f, 46f)
            .Line(Yellow, -2.5f, 50f, 2.5f, 62f)
            .Line(Green, -2.5f, 56f, 0f, 62f)
            .Spikes(-4f, -1.5f, 66f)
            .Speed(2.5f, 68f)
            .Lane(Yellow, 2.5f, 72f, 86f)
            .Lane(Blue, 0.2f, 72f, 86f)
            .Gate(-4f, 1.2f, 90f)),

        new("Magnet Field", Blue, 104f, 0.7f, t => t
            .Lane(Blue, 1.1f, 10f, 24f)
            .Lane(Yellow, -2.8f, 10f, 24f)
            .Lane(Green, 2.8f, 10f, 24f)
            .Magnet(-2.6f, 32f)
            .Lane(Blue, 1.8f, 28f, 40f)
            .Arc(Red, 0f, 46f, 2.4f, 200f, 340f, 7)
            .Lane(Blue, -1.2f, 46f, 56f)
            .Magnet(2.6f, 60f)
            .Shield(-1.5f, 58f)
            .Lane(Blue, -2f, 62f, 74f)
            .Lane(Red, 0.6f, 64f, 74f)
            .Spikes(-1f, 4f, 80f)
            .Lane(Blue, -2.5f, 82f, 92f)
            .Lane(Yellow, 0.5f, 82f, 92f)),

        new("Gauntlet", Red, 122f, 0.5f, t => t
            .Lane(Red, -1.2f, 10f, 24f)
            .Lane(Red, 1.2f, 10f, 24f)
            .Lane(Blue, -3.2f, 10f, 24f)
            .Lane(Yellow, 3.2f, 10f, 24f)
            .Gate(-4f, -0.4f, 28f)
            .Speed(2f, 30f)
            .Arc(Red, 0f, 38f, 2.5f, 0f, 360f, 14)
            .Lane(Green, 0f, 37f, 39f)
            .Magnet(-2.8f, 48f)
            .Lane(Red, 1.5f, 46f, 58f)
            .Spikes(-4f, 0f, 62f)
            .Shield(2f, 60f)
            .Spikes(0f, 4f, 66f)
            .Line(Red, 2.5f, 68f, -2.5f, 80f)
            .Line(Blue, -2.5f, 68f, -0.5f, 73f)
            .Magnet(2.8f, 86f)
            .Lane(Red, -2f, 84f, 96f)
            .Lane(Yellow, 0.5f, 84f, 96f)
            .Gate(-0.6f, 4f, 100f)
            .Lane(Red, 0f, 102f, 110f)),
    ];
}
