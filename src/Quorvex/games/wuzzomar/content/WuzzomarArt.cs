/*
 * Holds the colours the Wuzzomar builders share and one helper that makes a coloured primitive
 * under a parent. WuzzomarPieces and WuzzomarScene import it with using static, so they write Ink
 * or Part without the class name. The arrays are readonly only as references: their elements are
 * shared by every scene built in the run, so copy one before changing it, as the vacuum does.
 */
namespace Quorvex.Content.Wuzzomar;

/// <summary>The Wuzzomar palette and the primitive helper the builders share.</summary>
internal static class WuzzomarArt
{
    public static readonly Color Sky = Color.FromHex("#BDE0FE");
    public static readonly Color Asphalt = Color.FromHex("#5C6370");
    public static readonly Color Pavement = Color.FromHex("#C9CED6");
    public static readonly Color Marking = Color.FromHex("#F1FAEE");
    public static readonly Color Grass = Color.FromHex("#8AC926");
    public static readonly Color Ink = Color.FromHex("#1D3557");
    public static readonly Color Gold = Color.FromHex("#FFBE0B");
    public static readonly Color Bomb = Color.FromHex("#22223B");
    public static readonly Color Fuse = Color.FromHex("#E63946");
    public static readonly Color Barrier = Color.FromHex("#FB8500");

    public static readonly Color[] Walls = [Color.FromHex("#E9C46A"), Color.FromHex("#F4A261"), Color.FromHex("#A8DADC"), Color.FromHex("#CDB4DB"), Color.FromHex("#FFAFCC")];

    public static readonly Color[] Cars = [Color.FromHex("#E63946"), Color.FromHex("#457B9D"), Color.FromHex("#2A9D8F"), Color.FromHex("#FFB703")];

    public static readonly Color[] Shirts = [Color.FromHex("#3A86FF"), Color.FromHex("#38B000"), Color.FromHex("#FF006E"), Color.FromHex("#8338EC")];

    /// <summary>The colours a vacuum may come in.</summary>
    public static readonly Color[] Vacuums = [Color.FromHex("#F25F5C"), Color.FromHex("#247BA0"), Color.FromHex("#70C1B3"), Color.FromHex("#FFE066")];

    /// <summary>
    /// Leaves the collider off unless asked for, so trim such as rims and roofs adds nothing to a
    /// piece's physical shape. Position and scale come before the colour here but after it in
    /// SceneKit.Primitive.
    /// </summary>
    public static SceneObject Part(Transform? parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color, bool collider = false)
        => SceneKit.Primitive(type, color, position, scale, collider, name, parent);
}
