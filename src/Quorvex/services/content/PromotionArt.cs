/*
 * Paints a promotion card by rasterizing a rounded rectangle and a white emblem to four-byte
 * pixels, then blending the emblem into the middle.
 */
namespace Quorvex.Content;

/// <summary>Cross-promotion pictures painted in code: a card in a game's colour with a white emblem.</summary>
internal static class PromotionArt
{
    private static readonly SpriteShape[] Emblems =
        [SpriteShape.Circle, SpriteShape.Diamond, SpriteShape.Star, SpriteShape.Heart, SpriteShape.Triangle, SpriteShape.Ring];

    public static Sprite Card(Color accent, int index)
    {
        const int size = 96, emblem = 56;
        var card = SpriteRaster.Rasterize(Sprite.FromShape(SpriteShape.RoundedRectangle, accent, size, size));
        // The remainder wraps the list of six: index 7 gives entry 1, the diamond.
        var mark = SpriteRaster.Rasterize(Sprite.FromShape(Emblems[index % Emblems.Length], Color.White, emblem, emblem));
        int offset = (size - emblem) / 2;
        for (int y = 0; y < emblem; y++)
        {
            for (int x = 0; x < emblem; x++)
            {
                // The offset is 20, so emblem pixel (0, 0) lands on card byte (20 * 96 + 20) * 4 =
                // 7760.
                int from = (y * emblem + x) * 4, to = ((y + offset) * size + x + offset) * 4;
                float a = mark[from + 3] / 255f;
                // Only the colour bytes are mixed; the card keeps its own alpha and so its rounded
                // outline.
                for (int c = 0; c < 3; c++)
                    card[to + c] = (byte)(card[to + c] + (mark[from + c] - card[to + c]) * a);
            }
        }
        return Sprite.FromPixels(size, size, card, "promotion card");
    }
}
