/*
 * Collects stateless helpers that blend, step, wrap and damp floats, with vector versions built on
 * them. Clamp01 keeps the blends between their ends, except in LerpUnclamped, and Normalized gives
 * zero for a vector without direction, which the plane helpers rely on. SmoothDamp needs memory
 * between calls: its caller must keep the velocity and pass it back next time.
 */
namespace Quorvex.Engine;

/// <summary>Scalar and vector helpers the games use every frame.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. The ends may run downwards: from 10 to 0,
    /// the value 2.5 gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// Floor rounds down, so negative input wraps upwards: -0.25 with length 1 gives 0.75. The
    /// clamp absorbs rounding, so the result can equal length; a negative length makes it throw.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // With length 3, t = 4 lies in the second half of the period of 6 and folds back to 3 - 1
        // = 2.
        return length - MathF.Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // This cubic has zero slope at both ends, so motion eases in and out: 0.25 becomes
        // 0.15625.
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary>
    /// The tolerance is one millionth of the larger magnitude but never below 1e-6, so tiny values
    /// near zero still compare equal.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    /// <summary>A critically damped spring towards a target; the velocity is carried between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x, the spring's decay over this step; for x of zero or more it stays
        // within 0..1, however long the frame.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float maxChange = maxSpeed * smoothTime;
        // Capping the gap caps the speed: the spring then chases adjustedTarget, a nearer point,
        // instead of the real target.
        change = Math.Clamp(change, -maxChange, maxChange);
        float adjustedTarget = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = adjustedTarget + (change + temp) * exp;
        // When the output has passed the target, it is put on the target and the velocity becomes
        // zero, so the spring does not swing back.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = deltaTime > 0f ? (output - target) / deltaTime : 0f;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistance || distance < 1e-9f ? target : current + delta / distance * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var lengthSquared = vector.LengthSquared();
        return lengthSquared > maxLength * maxLength ? vector / MathF.Sqrt(lengthSquared) * maxLength : vector;
    }

    /// <summary>The vector's direction, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector)
    {
        var length = vector.Length();
        return length > 1e-9f ? vector / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > 1e-9f ? vector / length : Vector2.Zero;
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        // A zero normal stays zero here, so the vector comes back unchanged.
        var n = planeNormal.Normalized();
        return vector - n * Vector3.Dot(vector, n);
    }

    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => Vector3.Reflect(direction, normal.Normalized());

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    /// <summary>
    /// Turns <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxRadiansDelta"/>
    /// and changes its length towards the target's by at most <paramref name="maxMagnitudeDelta"/>. From or to a zero
    /// vector there is no direction to turn, so it moves towards the target as a point.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float fromLength = current.Length();
        float toLength = target.Length();
        if (fromLength < 1e-9f || toLength < 1e-9f)
            return MoveTowards(current, target, maxMagnitudeDelta);
        var from = current / fromLength;
        var to = target / toLength;
        // Rounding can push the dot product just past 1, where Acos would return NaN.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        float length = MoveTowards(fromLength, toLength, maxMagnitudeDelta);
        if (angle <= maxRadiansDelta)
            return to * length;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            // opposite directions: any axis across them will do, so take one that is not parallel to either
            axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadiansDelta);
        // Normalising again removes rounding drift from the turn before the new length is applied.
        return Vector3.Normalize(Vector3.Transform(from, turn)) * length;
    }
}
