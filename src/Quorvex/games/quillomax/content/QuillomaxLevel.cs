using Kind = Quorvex.Content.Quillomax.QuillomaxProps.Kind;
using Mode = Behaviour_QuilPlayer.TransformationMode;
using RoomColors = Manager_Quillomax.RoomColors;

namespace Quorvex.Content.Quillomax;

/// <summary>A room: a floor of its colour and the volume that tells props and guards where they stand.</summary>
public readonly record struct Room(RoomColors Color, float X0, float Z0, float X1, float Z1)
{
    public Vector3 Centre => new((X0 + X1) / 2f, 0f, (Z0 + Z1) / 2f);

    public bool Contains(float x, float z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;
}

/// <summary>A straight wall from one point of the floor to another, along x or along z.</summary>
public readonly record struct Wall(float X0, float Z0, float X1, float Z1);

/// <summary>A prop of a kind and a colour (<c>None</c>: the room's own) on the floor.</summary>
public readonly record struct PropSpot(Kind Kind, float X, float Z, RoomColors Color = RoomColors.None, float Yaw = 0f);

/// <summary>A guard walking its route of floor points, looking with a cone of this reach and opening, hearing within its noise range.</summary>
public sealed record GuardSpec(Vector2[] Route, float ViewRadius = 5f, float ViewAngle = 70f, float NoiseRange = 2f, float IdleTime = 1.5f);

/// <summary>A security camera on a wall, looking along a yaw and sweeping either side of it.</summary>
public readonly record struct CameraSpec(float X, float Z, float Yaw, float Sweep = 35f, float Reach = 5.5f);

/// <summary>What a lever does: switch the level's cameras off, or open a door (by its index).</summary>
public readonly record struct LeverSpec(float X, float Z, int Door = -1);

/// <summary>A sliding door filling a wall gap, and where it slides to when opened (an offset from where it stands).</summary>
public readonly record struct DoorSpec(Wall Gap, Vector2 Slide);

/// <summary>A stretch of floor that calls the guards near it when the spy steps on it.</summary>
public readonly record struct TrapSpec(float X0, float Z0, float X1, float Z1, bool Once = false);

/// <summary>One level: its rooms, walls and pieces, where the spy starts and where the elevator waits.</summary>
public sealed record QuillomaxLevel(string Title, string Tip, Mode Mode, Vector2 Spawn, Vector2 Elevator)
{
    public Room[] Rooms { get; init; } = [];
    public Wall[] Walls { get; init; } = [];
    public PropSpot[] Props { get; init; } = [];
    public GuardSpec[] Guards { get; init; } = [];
    public CameraSpec[] Cameras { get; init; } = [];
    public LeverSpec[] Levers { get; init; } = [];
    public DoorSpec[] Doors { get; init; } = [];
    public TrapSpec[] Traps { get; init; } = [];

    /// <summary>The three stars: one off the main path, one in a guarded room, one on the way.</summary>
    public Vector2[] Stars { get; init; } = [];

    /// <summary>The room a floor point lies in (the first listed), or none.</summary>
    public RoomColors RoomAt(float x, float z)
    {
        foreach (var room in Rooms)
        {
            if (room.Contains(x, z))
                return room.Color;
        }
        return RoomColors.None;
    }

    /// <summary>The floor's extent: every room's rectangle together.</summary>
    public (float X0, float Z0, float X1, float Z1) Bounds => (Rooms.Min(r => r.X0), Rooms.Min(r => r.Z0), Rooms.Max(r => r.X1), Rooms.Max(r => r.Z1));
}
