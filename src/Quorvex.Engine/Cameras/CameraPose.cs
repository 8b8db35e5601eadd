namespace Quorvex.Engine;

/// <summary>Where a camera is, where it looks and how wide it sees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize)
{
    /// <summary>Eased in and out between two poses; t is clamped to 0..1.</summary>
    public static CameraPose Blend(in CameraPose from, in CameraPose to, float t)
    {
        t = Maths.SmoothStep(0f, 1f, t);
        return new CameraPose(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            Maths.LerpUnclamped(from.FieldOfView, to.FieldOfView, t),
            Maths.LerpUnclamped(from.OrthographicSize, to.OrthographicSize, t));
    }
}
