namespace Quorvex.Engine;

/// <summary>
/// How a sprite with a border covers a rect: nine pieces, the four corners at the border's size in pixels, the
/// edges stretched along one axis and the middle along both. A rect too small for two borders shrinks them alike.
/// </summary>
public static class NineSlice
{
    /// <summary>One piece: where it goes on the screen, and the part of the sprite it shows (0..1, rows bottom first).</summary>
    public readonly record struct Piece(Rect Screen, Rect Source);

    /// <summary>The pieces that draw <paramref name="sprite"/> over <paramref name="rect"/>, written into <paramref name="pieces"/>; how many.</summary>
    public static int Pieces(Sprite sprite, Rect rect, Span<Piece> pieces)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (pieces.Length < 9)
            throw new ArgumentException("Room for nine pieces is needed.", nameof(pieces));
        if (rect.Width <= 0f || rect.Height <= 0f)
            return 0;
        float border = MathF.Min(sprite.Border, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (border <= 0f)
        {
            pieces[0] = new Piece(rect, new Rect(0f, 0f, 1f, 1f));
            return 1;
        }
        Span<float> xs = [rect.X, rect.X + border, rect.XMax - border, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border, rect.YMax - border, rect.YMax];
        float u = sprite.Border / sprite.Width, v = sprite.Border / sprite.Height;
        Span<float> us = [0f, u, 1f - u, 1f];
        Span<float> vs = [0f, v, 1f - v, 1f];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var screen = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                // a rect exactly two borders across has no middle: nothing to draw there
                if (screen.Width <= 0f || screen.Height <= 0f)
                    continue;
                pieces[count++] = new Piece(screen, new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]));
            }
        }
        return count;
    }
}
