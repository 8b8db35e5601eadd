/*
 * Turns a virus skin or a background index into a 64 by 64 sprite.
 */
namespace Quorvex.Content.Mukko;

/// <summary>The store's pictures of the skins, painted from their colours and shapes.</summary>
internal static class MukkoIcons
{
    private static readonly Color[] BackgroundColors = [Color.FromHex("#6A994E"), Color.FromHex("#4EA8DE"), Color.FromHex("#22223B")];

    /// <summary>
    /// Spheres are told apart by their glow: Classic becomes a circle, Toxic and Golden become
    /// stars.
    /// </summary>
    public static Sprite Virus(MukkoArt.Skin skin) => Sprite.FromShape(skin.Shape switch
    {
        PrimitiveType.Cube => SpriteShape.RoundedRectangle,
        PrimitiveType.Capsule => SpriteShape.Diamond,
        PrimitiveType.Cylinder => SpriteShape.Ring,
        _ => skin.Glows ? SpriteShape.Star : SpriteShape.Circle,
    }, skin.Color, 64, 64, "Mukko " + skin.Name);

    /// <summary>
    /// Only the colour lookup wraps; the name lookup needs an index from 0 to 2.
    /// </summary>
    public static Sprite Background(int index) => Sprite.FromShape(SpriteShape.RoundedRectangle, BackgroundColors[index % BackgroundColors.Length], 64, 64, "Mukko " + MukkoArt.Backgrounds[index]);
}
