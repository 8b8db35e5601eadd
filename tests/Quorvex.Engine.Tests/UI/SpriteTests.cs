namespace Quorvex.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class SpriteTests : EngineTest
{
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
        Assert.Equal(128, pixels[(15 * 32 + 16) * 4 + 1]);
    }

    [Fact]
    public void Ring_IsHollow()
    {
        var pixels = SpriteRaster.Rasterize(Sprite.FromShape(SpriteShape.Ring, Color.White, 32, 32));
        Assert.Equal(0, Alpha(pixels, 32, 16, 16));
        Assert.Equal(255, Alpha(pixels, 32, 1, 16));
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

        Assert.Equal(20f, text.FittedPixelSize(new Rect(0f, 0f, 100f, 50f), Measure));
        Assert.Equal(8f, text.FittedPixelSize(new Rect(0f, 0f, 10f, 5f), Measure));
        text.BestFit = false;
        Assert.Equal(14f, text.FittedPixelSize(new Rect(0f, 0f, 10f, 5f), Measure));
    }
}
