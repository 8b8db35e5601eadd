namespace Quorvex.Engine;

/// <summary>The bones of a procedural humanoid, each a pivot object whose children are its shapes.</summary>
public sealed class HumanoidRig : Component
{
    public Transform? Hips { get; set; }
    public Transform? Torso { get; set; }
    public Transform? Head { get; set; }
    public Transform? LeftArm { get; set; }
    public Transform? RightArm { get; set; }
    public Transform? LeftLeg { get; set; }
    public Transform? RightLeg { get; set; }

    /// <summary>The hips' local position at rest; poses bob around it.</summary>
    public Vector3 HipsRest { get; set; }

    /// <summary>Every renderer of the body, for tinting or swapping materials.</summary>
    public MeshRenderer[] Renderers => GetComponentsInChildren<MeshRenderer>(includeInactive: true);
}
