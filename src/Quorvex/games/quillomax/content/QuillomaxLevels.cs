using Kind = Quorvex.Content.Quillomax.QuillomaxProps.Kind;
using Mode = Behaviour_QuilPlayer.TransformationMode;
using RoomColors = Manager_Quillomax.RoomColors;

namespace Quorvex.Content.Quillomax;

/// <summary>The five levels, each harder than the last.</summary>
public static partial class QuillomaxLevels
{
    public static QuillomaxLevel[] All { get; } = [First, Colours, Camera, Doors, Last];

    /// <summary>One green room, one guard, a crate beside the spawn: touch it, and keep still while he looks.</summary>
    public static QuillomaxLevel First => new("The crate trick",
        "Walk into the crate beside you to become it.\nGuards see a spy who moves, never a still crate\nin a room of its own colour.",
        Mode.Instant, new Vector2(0f, -6.5f), new Vector2(0f, 7f))
    {
        Rooms = [new Room(RoomColors.Green4, -6f, -8f, 6f, 8f)],
        Props =
        [
            new PropSpot(Kind.Crate, 1.4f, -6.5f),
            new PropSpot(Kind.Plant, -5f, 4f),
            new PropSpot(Kind.Barrel, 4.6f, -3.5f),
            new PropSpot(Kind.Lamp, -4.6f, -2.5f),
            new PropSpot(Kind.Chair, 4.8f, 5.5f, RoomColors.Pink2, 200f),
        ],
        Guards = [new GuardSpec([new(-4f, 1.5f), new(4f, 1.5f)], ViewRadius: 4.5f, NoiseRange: 1.8f)],
        Stars = [new(-5f, -7f), new(4.2f, 2.6f), new(-1.5f, 5f)],
    };
}
