/*
 * Holds a pose as plain values, blends two poses and writes the result to a rig. ApplyTo
 * overwrites local rotations instead of adding to them, so applying a pose twice changes nothing.
 * Bones that are not alive are skipped, and the rest still move.
 */
namespace Quorvex.Engine;

/// <summary>Euler angles in degrees for each bone of a <see cref="HumanoidRig"/>, and a hip lift; zero is the rest pose.</summary>
public struct HumanoidPose
{
    public Vector3 Hips, Torso, Head, LeftArm, RightArm, LeftLeg, RightLeg;
    public float Lift;

    public static HumanoidPose Lerp(in HumanoidPose a, in HumanoidPose b, float t)
    {
        if (t <= 0f)
            return a;
        if (t >= 1f)
            return b;
        // Angles blend as plain numbers, not by the shortest turn: 350 to 10 degrees at t = 0.5
        // gives 180, not 0.
        return new HumanoidPose
        {
            Hips = Vector3.Lerp(a.Hips, b.Hips, t),
            Torso = Vector3.Lerp(a.Torso, b.Torso, t),
            Head = Vector3.Lerp(a.Head, b.Head, t),
            LeftArm = Vector3.Lerp(a.LeftArm, b.LeftArm, t),
            RightArm = Vector3.Lerp(a.RightArm, b.RightArm, t),
            LeftLeg = Vector3.Lerp(a.LeftLeg, b.LeftLeg, t),
            RightLeg = Vector3.Lerp(a.RightLeg, b.RightLeg, t),
            Lift = a.Lift + (b.Lift - a.Lift) * t,
        };
    }

    internal readonly void ApplyTo(HumanoidRig rig)
    {
        Set(rig.Torso, Torso);
        Set(rig.Head, Head);
        Set(rig.LeftArm, LeftArm);
        Set(rig.RightArm, RightArm);
        Set(rig.LeftLeg, LeftLeg);
        Set(rig.RightLeg, RightLeg);
        if (rig.Hips.IsAlive())
        {
            rig.Hips.LocalRotation = Angles.FromEuler(Hips);
            // Measured from the stored rest position, not the current one, so repeated calls don't
            // make the hips drift.
            rig.Hips.LocalPosition = rig.HipsRest + new Vector3(0f, Lift, 0f);
        }
    }

    private static void Set(Transform? bone, Vector3 euler)
    {
        if (bone.IsAlive())
            bone.LocalRotation = Angles.FromEuler(euler);
    }
}
