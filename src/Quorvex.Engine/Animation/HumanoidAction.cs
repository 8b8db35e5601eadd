namespace Quorvex.Engine;

/// <summary>
/// A looping action an animator plays while its "action" parameter is true: the bones' pose as a function of the
/// action clock, in seconds scaled by "actionSpeed". An <see cref="AnimatorController"/> keeps them by action id.
/// </summary>
public sealed class HumanoidAction(string name, Func<float, HumanoidPose> pose)
{
    public string Name { get; } = name;

    /// <summary>The pose at a time of the action clock.</summary>
    public HumanoidPose Sample(float time) => pose(time);

    /// <summary>Action 1: the striking arm drawn back behind the shoulder, the body turned away, ready to throw.</summary>
    public static HumanoidAction WindUp { get; } = new("Wind-up", t =>
    {
        float sway = MathF.Sin(t * MathF.Tau * 0.8f);
        return new HumanoidPose
        {
            Torso = new Vector3(-4f, 25f + sway * 4f, 0f),
            Head = new Vector3(0f, -20f, 0f),
            RightArm = new Vector3(-150f - sway * 8f, 0f, 25f),
            LeftArm = new Vector3(-60f, 0f, -20f),
            LeftLeg = new Vector3(-18f, 0f, 0f),
            RightLeg = new Vector3(12f, 0f, 0f),
        };
    });

    /// <summary>Action 2: the arm swung down and across in front, again and again.</summary>
    public static HumanoidAction Strike { get; } = new("Strike", t =>
    {
        float wave = MathF.Sin(t * MathF.Tau * 1.5f);
        return new HumanoidPose
        {
            Torso = new Vector3(8f, -20f * wave, 0f),
            RightArm = new Vector3(-90f - 40f * wave, 0f, 10f),
            LeftArm = new Vector3(-30f, 0f, -10f),
            LeftLeg = new Vector3(-15f, 0f, 0f),
            RightLeg = new Vector3(10f, 0f, 0f),
        };
    });

    /// <summary>Action 3: hips swaying, arms up, a little hop.</summary>
    public static HumanoidAction Dance { get; } = new("Dance", t =>
    {
        float wave = MathF.Sin(t * MathF.Tau * 1.5f);
        return new HumanoidPose
        {
            Hips = new Vector3(0f, wave * 20f, 0f),
            Torso = new Vector3(0f, 0f, wave * 8f),
            Head = new Vector3(0f, 0f, -wave * 10f),
            LeftArm = new Vector3(0f, 0f, -140f + wave * 25f),
            RightArm = new Vector3(0f, 0f, 140f + wave * 25f),
            Lift = MathF.Abs(wave) * 0.06f,
        };
    });

    /// <summary>Action 4: bent over, hands to the face, shoulders shaking.</summary>
    public static HumanoidAction Cry { get; } = new("Cry", t =>
    {
        float sob = MathF.Sin(t * MathF.Tau * 3f);
        return new HumanoidPose
        {
            Torso = new Vector3(14f + sob * 2f, 0f, 0f),
            Head = new Vector3(25f, 0f, sob * 4f),
            LeftArm = new Vector3(-130f, 25f, 0f),
            RightArm = new Vector3(-130f, -25f, 0f),
        };
    });

    /// <summary>Action 5: a second dance, stepping side to side with the arms pumping in turn.</summary>
    public static HumanoidAction SecondDance { get; } = new("Second dance", t =>
    {
        float beat = MathF.Sin(t * MathF.Tau * 2f);
        float step = MathF.Sin(t * MathF.Tau);
        return new HumanoidPose
        {
            Hips = new Vector3(0f, 0f, step * 6f),
            Torso = new Vector3(4f, step * 12f, -step * 6f),
            Head = new Vector3(-4f, 0f, step * 8f),
            LeftArm = new Vector3(-60f - beat * 50f, 0f, -30f),
            RightArm = new Vector3(-60f + beat * 50f, 0f, 30f),
            LeftLeg = new Vector3(-20f * MathF.Max(0f, step), 0f, -6f),
            RightLeg = new Vector3(20f * MathF.Min(0f, step), 0f, 6f),
            Lift = MathF.Abs(beat) * 0.04f,
        };
    });
}
