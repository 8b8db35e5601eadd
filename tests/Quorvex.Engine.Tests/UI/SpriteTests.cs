/*
 * Checks the sprite shapes pixel by pixel, the cutting of bordered sprites into nine slices, and
 * the font size chosen by best fit. Shapes are made with Sprite.FromShape and turned into a byte
 * array by SpriteRaster.Rasterize, which the tests index directly. NineSlice.Pieces fills an array
 * owned by the caller and returns how many entries are in use.
 */
namespace Quorvex.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class SpriteTests : EngineTest
{
    /// <summary>
    /// Pixels are stored row by row with four bytes each, the fourth being alpha. Passing the wrong
    /// width would silently read another pixel.
    /// </summary>
    private static byte Alpha(byte[] pixels, int width, int x, int y) => pixels[(y * width + x) * 4 + 3];

    [Theory]
    [InlineData(SpriteShape.Circle)]
    [InlineData(SpriteShape.RoundedRectangle)]
    [InlineData(SpriteShape.Diamond)]
    [InlineData(SpriteShape.Star)]
    [InlineData(SpriteShape.Heart)]
    [InlineData(SpriteShape.Triangle)]
    public void Shapes_AreOpaqueInTheMiddle_AndClearInTheCorners(SpriteShape shape)
    {
        var sprite = Sprite.FromShape(shape, new Color(1f, 0.5f, 0f), 32, 32);
        var pixels = SpriteRaster.Rasterize(sprite);

        Assert.Equal(32 * 32 * 4, pixels.Length);
        Assert.Equal(255, Alpha(pixels, 32, 16, 15));
        Assert.Equal(0, Alpha(pixels, 32, 0, 31));
        Assert.Equal(0, Alpha(pixels, 32, 31, 31));
        // Byte 1 of a pixel is green: 0.5 * 255 = 127.5, which must round up to 128 and not be cut
        // to 127.
        Assert.Equal(128, pixels[(15 * 32 + 16) * 4 + 1]);
    }

    [Fact]
    public void Ring_IsHollow()
    {
        var pixels = SpriteRaster.Rasterize(Sprite.FromShape(SpriteShape.Ring, Color.White, 32, 32));
        // The centre must be clear, while the pixel one step in from the left edge lies fully on
        // the band.
        Assert.Equal(0, Alpha(pixels, 32, 16, 16));
        Assert.Equal(255, Alpha(pixels, 32, 1, 16));
    }

    [Fact]
    public void ARoundedRectangle_HasRoundCornersOfOneRadius_HoweverWideItIs()
    {
        var sprite = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 48);
        var pixels = SpriteRaster.Rasterize(sprite);

        // The border is 12 on a 120 x 48 sprite. If the radius followed each side separately, the
        // corner would be an ellipse and the mirrored pixels below would differ.
        Assert.Equal(12f, sprite.Border);
        // mirrored across the corner's diagonal, every pixel of the corner square is as covered: a quarter circle
        for (int a = 0; a < 12; a++)
        {
            for (int b = 0; b < 12; b++)
                Assert.Equal(Alpha(pixels, 120, a, b), Alpha(pixels, 120, b, a));
        }
        Assert.Equal(0, Alpha(pixels, 120, 0, 0));
        Assert.Equal(255, Alpha(pixels, 120, 12, 1));
        Assert.Equal(255, Alpha(pixels, 120, 1, 12));
        Assert.Equal(255, Alpha(pixels, 120, 60, 24));
    }

    /// <summary>
    /// Expected pieces are relative to the target's lower corner. In "wide", 240 - 24 leaves 216
    /// and 64 - 24 leaves 40. In "small", two 12-pixel corners do not fit into a height of 10, so
    /// they shrink to 5 on both axes; that leaves 6 in width and nothing in height, hence six
    /// pieces instead of nine.
    /// </summary>
    public static TheoryData<string, float, float, (float X, float Y, float W, float H)[]> SliceCases => new()
    {
        // a wide button: 12-pixel corners, the middle row and column stretched
        { "wide", 240f, 64f, [(0, 0, 12, 12), (12, 0, 216, 12), (228, 0, 12, 12), (0, 12, 12, 40), (12, 12, 216, 40), (228, 12, 12, 40), (0, 52, 12, 12), (12, 52, 216, 12), (228, 52, 12, 12)] },
        // too small for two borders: the corners shrink alike and meet, with no middle
        { "small", 16f, 10f, [(0, 0, 5, 5), (11, 0, 5, 5), (0, 5, 5, 5), (11, 5, 5, 5), (5, 0, 6, 5), (5, 5, 6, 5)] },
    };

    [Theory]
    [MemberData(nameof(SliceCases))]
    public void ANineSlicedSprite_KeepsItsCornersAtTheirSize(string what, float width, float height, (float X, float Y, float W, float H)[] expected)
    {
        var sprite = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 48);
        var pieces = new NineSlice.Piece[9];
        int count = NineSlice.Pieces(sprite, new Rect(100f, 200f, width, height), pieces);

        // The target's offset of (100, 200) is taken off again, and both lists are sorted because
        // the order of the pieces does not matter here.
        var screens = pieces[..count].Select(p => (p.Screen.X - 100f, p.Screen.Y - 200f, p.Screen.Width, p.Screen.Height)).OrderBy(r => r).ToArray();
        Assert.True(expected.OrderBy(r => r).SequenceEqual(screens), $"{what}: {string.Join(" ", screens)}");
        // the corners show the sprite's own corners, whatever size they are drawn at
        var first = pieces.Take(count).Single(p => p.Screen.X == 100f && p.Screen.Y == 200f);
        // Source rects are fractions of the sprite: 12 / 120 = 0.1 and 12 / 48 = 0.25.
        Assert.Equal(new Rect(0f, 0f, 0.1f, 0.25f), first.Source);
    }

    [Fact]
    public void ASpriteWithoutABorder_IsOnePieceOverTheWholeRect()
    {
        var pieces = new NineSlice.Piece[9];
        var rect = new Rect(0f, 0f, 300f, 20f);
        Assert.Equal(1, NineSlice.Pieces(Sprite.FromShape(SpriteShape.Circle, Color.White), rect, pieces));
        Assert.Equal(new NineSlice.Piece(rect, new Rect(0f, 0f, 1f, 1f)), pieces[0]);
    }

    [Fact]
    public void BestFit_PicksTheLargestSizeThatFits()
    {
        var text = new SceneObject("t").AddComponent<Text>(t =>
        {
            t.Value = "0123456789";
            t.BestFit = true;
            t.MinSize = 8;
            t.MaxSize = 40;
        });
        // a font whose glyphs are half as wide as they are tall
        Vector2 Measure(string s, float size) => new(s.Length * size * 0.5f, size);

        // Ten glyphs at half the size need 5 * size in width, so 100 allows 20. A width of 10
        // would call for 2, and MinSize holds it at 8. With BestFit off the rect is ignored and
        // the text's own size of 14 comes back.
        Assert.Equal(20f, text.FittedPixelSize(new Rect(0f, 0f, 100f, 50f), Measure));
        Assert.Equal(8f, text.FittedPixelSize(new Rect(0f, 0f, 10f, 5f), Measure));
        text.BestFit = false;
        Assert.Equal(14f, text.FittedPixelSize(new Rect(0f, 0f, 10f, 5f), Measure));
    }
}
