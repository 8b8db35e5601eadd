namespace Quorvex;

public static partial class Useful
{
    /// <summary>The unit vector (cos a, sin a, 0) of an angle in degrees.</summary>
    public static Vector3 GetVectorFromAngle(float angle)
    {
        float radians = angle * 0.017453292f;
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
    }

    /// <summary>The angle of a vector in the XY plane, in degrees within [0, 360); a zero vector gives 0.</summary>
    public static float GetAngleFromVectorFloat(Vector3 dir)
    {
        float length = dir.Length();
        if (length == 0f || float.IsNaN(length))
            return 0f;
        dir /= length;
        float angle = MathF.Atan2(dir.Y, dir.X) * 57.29578f;
        if (angle < 0f)
            angle += 360f;
        return angle;
    }

    /// <summary>True when the red, green and blue of <paramref name="a"/> each lie within the tolerance of <paramref name="b"/>'s; alpha is ignored.</summary>
    public static bool ColorEquals(Color a, Color b, float tolerance)
        => Within(a.R, b.R, tolerance) && Within(a.G, b.G, tolerance) && Within(a.B, b.B, tolerance);

    private static bool Within(float value, float reference, float tolerance)
        => value >= reference - tolerance && value <= reference + tolerance;
}
