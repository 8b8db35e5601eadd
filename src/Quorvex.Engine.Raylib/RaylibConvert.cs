namespace Quorvex.Engine.Raylib;

/// <summary>Colours, rects and matrices from the engine's conventions to Raylib's.</summary>
internal static class RaylibConvert
{
    public static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public static RlColor ToRl(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>A screen rect (origin bottom-left, y up) as Raylib's top-left rectangle.</summary>
    public static Raylib_cs.Rectangle ToRlRect(Rect r) => new(r.X, Screen.Height - r.YMax, r.Width, r.Height);

    /// <summary>A screen point (origin bottom-left) in Raylib's top-left coordinates.</summary>
    public static Vector2 ToRlPoint(Vector2 p) => new(p.X, Screen.Height - p.Y);

    /// <summary>
    /// Our matrices are for row vectors; Raylib's are for column vectors with the same field layout, so a
    /// matrix crosses over transposed.
    /// </summary>
    public static Matrix4x4 ToRl(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
