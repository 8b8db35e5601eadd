using Kind = Quorvex.Content.Quillomax.QuillomaxProps.Kind;
using Mode = Behaviour_QuilPlayer.TransformationMode;
using RoomColors = Manager_Quillomax.RoomColors;

namespace Quorvex.Content.Quillomax;

public static partial class QuillomaxLevels
{
    /// <summary>A beige room and a cyan one: a beige crate hides you in the first, a cyan plant by the door in the second.</summary>
    public static QuillomaxLevel Colours => new("Two colours",
        "A prop fools the guards only in a room of its colour.\nBecome the cyan plant by the door\nbefore you go into the cyan room.",
        Mode.Instant, new Vector2(0f, -6.5f), new Vector2(0f, 7f))
    {
        Rooms = [new Room(RoomColors.Beige5, -6f, -8f, 6f, 0f), new Room(RoomColors.Cyan6, -6f, 0f, 6f, 8f)],
        Walls = [new Wall(-6f, 0f, -1.2f, 0f), new Wall(1.2f, 0f, 6f, 0f)],
        Props =
        [
            new PropSpot(Kind.Crate, 1.4f, -6.5f),
            new PropSpot(Kind.Chair, -4f, -4.5f, Yaw: 30f),
            new PropSpot(Kind.Barrel, 4.6f, -7f),
            new PropSpot(Kind.Plant, 0f, -1.3f, RoomColors.Cyan6),
            new PropSpot(Kind.Lamp, -4.6f, 3f),
            new PropSpot(Kind.Crate, 4.6f, 6.2f),
            new PropSpot(Kind.Chair, -3f, 6.8f, RoomColors.Beige5, 180f),
        ],
        Guards =
        [
            new GuardSpec([new(-4.5f, -3f), new(4.5f, -3f)], ViewRadius: 4.5f),
            new GuardSpec([new(4f, 3.2f), new(-4f, 3.2f)], ViewRadius: 4.5f),
        ],
        Stars = [new(-5.2f, -7.2f), new(4.6f, 1.8f), new(-5f, 6.6f)],
    };

    /// <summary>Three rooms; a sweeping camera watches the middle one, and a lever off the path in the first switches it off.</summary>
    public static QuillomaxLevel Camera => new("The camera",
        "The camera on the wall sees a moving spy,\nwhatever he looks like, and calls the guards.\nThe blue lever in the corner switches it off.",
        Mode.Instant, new Vector2(0f, -8f), new Vector2(5.5f, 8f))
    {
        Rooms = [new Room(RoomColors.Pink2, -7f, -9f, 7f, -2f), new Room(RoomColors.Violet8, -7f, -2f, 7f, 3f), new Room(RoomColors.Green4, -7f, 3f, 7f, 9f)],
        Walls = [new Wall(-7f, -2f, 3f, -2f), new Wall(5f, -2f, 7f, -2f), new Wall(-7f, 3f, -5f, 3f), new Wall(-3f, 3f, 7f, 3f)],
        Props =
        [
            new PropSpot(Kind.Crate, 1.4f, -8f),
            new PropSpot(Kind.Plant, -3f, -6f),
            new PropSpot(Kind.Chair, 5.5f, -7.5f, Yaw: 90f),
            new PropSpot(Kind.Barrel, 5.8f, -3.2f, RoomColors.Violet8),
            new PropSpot(Kind.Crate, 1f, 0.5f),
            new PropSpot(Kind.Lamp, -3.4f, 2.1f, RoomColors.Green4),
            new PropSpot(Kind.Plant, 6f, 6f),
            new PropSpot(Kind.Crate, -6f, 8f),
            new PropSpot(Kind.Chair, 2f, 8.2f, RoomColors.Pink2, 180f),
        ],
        Guards =
        [
            new GuardSpec([new(-4.5f, -5f), new(4.5f, -5f)], ViewRadius: 4.5f),
            new GuardSpec([new(5f, 5.8f), new(-5f, 5.8f)], ViewRadius: 4.5f),
        ],
        Cameras = [new CameraSpec(0f, 2.6f, 180f, Sweep: 55f, Reach: 5f)],
        Levers = [new LeverSpec(-6f, -8f)],
        Stars = [new(-6f, -6.5f), new(0f, 7.8f), new(6.2f, 0.5f)],
    };

    /// <summary>The elevator is behind a locked door: the lever that opens it is in the guarded room across the level.</summary>
    public static QuillomaxLevel Doors => new("The locked door",
        "The elevator room is locked.\nThe red lever in the east room opens its door:\nsneak there, then back past the camera.",
        Mode.Instant, new Vector2(-6f, -6.5f), new Vector2(-6f, 7f))
    {
        Rooms = [new Room(RoomColors.Beige5, -8f, -8f, 0f, 0f), new Room(RoomColors.Cyan6, 0f, -8f, 8f, 0f), new Room(RoomColors.Violet8, -8f, 0f, 8f, 8f)],
        Walls = [new Wall(0f, -8f, 0f, -5.6f), new Wall(0f, -3.6f, 0f, 0f), new Wall(-8f, 0f, -3.2f, 0f), new Wall(-1f, 0f, 8f, 0f)],
        Doors = [new DoorSpec(new Wall(-3.2f, 0f, -1f, 0f), new Vector2(-2.4f, 0f))],
        Props =
        [
            new PropSpot(Kind.Crate, -4.6f, -6.5f),
            new PropSpot(Kind.Chair, -3.6f, -1.4f, Yaw: 90f),
            new PropSpot(Kind.Barrel, -1.2f, -4.6f, RoomColors.Cyan6),
            new PropSpot(Kind.Plant, 6.8f, -1.2f),
            new PropSpot(Kind.Lamp, 2f, -7f),
            new PropSpot(Kind.Crate, -1.1f, -1.2f, RoomColors.Violet8),
            new PropSpot(Kind.Chair, 3f, 6.5f, RoomColors.Beige5, 200f),
            new PropSpot(Kind.Plant, -7f, 2f),
            new PropSpot(Kind.Barrel, 7f, 7f),
        ],
        Guards =
        [
            new GuardSpec([new(2f, -2.2f), new(6.5f, -2.2f)], ViewRadius: 4f, ViewAngle: 65f),
            new GuardSpec([new(5.5f, 3.5f), new(-5.5f, 3.5f)], ViewRadius: 4.5f),
        ],
        Cameras = [new CameraSpec(-7.6f, -0.6f, 135f, Sweep: 30f, Reach: 4.5f)],
        Levers = [new LeverSpec(6.5f, -6.8f, Door: 0)],
        Stars = [new(-7.2f, -3.8f), new(4.5f, -1f), new(6.8f, 6.4f)],
    };

    /// <summary>The vault: four guards, a camera, a trap across a doorway, and the slow disguise that needs two seconds beside a prop.</summary>
    public static QuillomaxLevel Last => new("The vault",
        "Here a disguise takes two seconds: stay by the prop\nuntil the ring fills. Four guards, a camera,\nand a striped trap floor that calls them all.",
        Mode.Delayed, new Vector2(-7f, -7.5f), new Vector2(0f, 8f))
    {
        Rooms = [new Room(RoomColors.Green4, -9f, -9f, 0f, -1f), new Room(RoomColors.Beige5, 0f, -9f, 9f, -1f), new Room(RoomColors.Cyan6, -9f, -1f, 9f, 9f)],
        Walls = [new Wall(0f, -9f, 0f, -4.2f), new Wall(0f, -2.2f, 0f, -1f), new Wall(-9f, -1f, -7.2f, -1f), new Wall(-4.8f, -1f, 4.8f, -1f), new Wall(7.2f, -1f, 9f, -1f)],
        Props =
        [
            new PropSpot(Kind.Crate, -5.6f, -7.5f),
            new PropSpot(Kind.Plant, -2f, -3f),
            new PropSpot(Kind.Chair, -8f, -4f, Yaw: 90f),
            new PropSpot(Kind.Barrel, 1.2f, -6f),
            new PropSpot(Kind.Lamp, 8f, -8f),
            new PropSpot(Kind.Crate, 4.2f, -2.2f, RoomColors.Cyan6),
            new PropSpot(Kind.Plant, 8f, 2f),
            new PropSpot(Kind.Chair, -3f, 7.8f, RoomColors.Green4, 180f),
            new PropSpot(Kind.Barrel, 3.5f, 6f),
            new PropSpot(Kind.Lamp, -8f, 4f),
        ],
        Guards =
        [
            new GuardSpec([new(-7.5f, -4.5f), new(-1.5f, -4.5f)], ViewRadius: 4f, ViewAngle: 65f),
            new GuardSpec([new(2f, -7.5f), new(7.5f, -7.5f)], ViewRadius: 4f, ViewAngle: 65f),
            new GuardSpec([new(-6.5f, 2.5f), new(6.5f, 2.5f)], ViewRadius: 4.5f),
            new GuardSpec([new(6.5f, 6f), new(-6.5f, 6f)], ViewRadius: 4f),
        ],
        Cameras = [new CameraSpec(8.6f, 0f, -70f, Sweep: 35f, Reach: 5f)],
        Levers = [new LeverSpec(7.6f, -4f)],
        Traps = [new TrapSpec(-7.2f, -0.8f, -4.8f, 0.8f)],
        Stars = [new(-8.2f, -8.2f), new(5f, -4f), new(-8f, 8f)],
    };
}
