/*
 * Copies vectors and quaternions component by component between the engine's types and Jitter2's,
 * so poses and directions can be handed over and results read back; a quaternion keeps its X, Y,
 * Z, W order both ways.
 */
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Quorvex.Engine;

/// <summary>Conversions between the engine's numerics types and Jitter2's; both are three or four packed floats.</summary>
internal static class PhysicsMath
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToMatrix(Quaternion q)
    {
        var j = q.ToJ();
        return JMatrix.CreateFromQuaternion(j);
    }

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>
    /// The largest signed component, not the largest size: (-5, 1, 2) gives 2, and 5 only after
    /// Abs.
    /// </summary>
    public static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
