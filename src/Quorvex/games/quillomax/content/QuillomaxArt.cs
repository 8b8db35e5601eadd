using RoomColors = Manager_Quillomax.RoomColors;

namespace Quorvex.Content.Quillomax;

/// <summary>The game's palette: each room colour's paint, its floor and its second cue (a shape) for the colour-blind setting.</summary>
public static class QuillomaxArt
{
    public static readonly Color Background = Color.FromHex("#22223B");
    public static readonly Color Wall = Color.FromHex("#4A4E69");
    public static readonly Color WallTop = Color.FromHex("#9A8C98");
    public static readonly Color Spy = Color.FromHex("#2B2D42");
    public static readonly Color Guard = Color.FromHex("#D62828");
    public static readonly Color StarGold = Color.FromHex("#FFD166");
    public static readonly Color Metal = Color.FromHex("#8D99AE");
    public static readonly Color Danger = Color.FromHex("#EF476F");

    /// <summary>The paint of a room colour, as props wear it.</summary>
    public static Color Paint(RoomColors color) => color switch
    {
        RoomColors.White1 => Color.FromHex("#F1F1EE"),
        RoomColors.Pink2 => Color.FromHex("#F28DB2"),
        RoomColors.Grey3 => Color.FromHex("#9AA0A6"),
        RoomColors.Green4 => Color.FromHex("#6DBF67"),
        RoomColors.Beige5 => Color.FromHex("#D9B98A"),
        RoomColors.Cyan6 => Color.FromHex("#55C8D6"),
        RoomColors.Yellow7 => Color.FromHex("#F2D14C"),
        RoomColors.Violet8 => Color.FromHex("#A78BDB"),
        RoomColors.Orange9 => Color.FromHex("#F28F3B"),
        RoomColors.Black10 => Color.FromHex("#3A3A3F"),
        _ => Color.FromHex("#C8C8C8"),
    };

    /// <summary>A room's floor: its paint, a little softer, so a prop of the room's colour stands out as belonging to it.</summary>
    public static Color Floor(RoomColors color) => Color.Lerp(Paint(color), Color.FromHex("#E8E4DA"), 0.35f);

    /// <summary>The second cue of a colour: a shape of its own, on the room's floor and on top of each prop.</summary>
    public static PrimitiveType Cue(RoomColors color) => color switch
    {
        RoomColors.Pink2 or RoomColors.Black10 => PrimitiveType.Sphere,
        RoomColors.Green4 or RoomColors.White1 => PrimitiveType.Cone,
        RoomColors.Beige5 or RoomColors.Grey3 => PrimitiveType.Cube,
        RoomColors.Cyan6 or RoomColors.Orange9 => PrimitiveType.Cylinder,
        _ => PrimitiveType.Capsule,
    };
}
