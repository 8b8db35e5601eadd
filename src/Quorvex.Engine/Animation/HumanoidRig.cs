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

    /// <summary>The bones by their names in <see cref="Humanoid.Bones"/>, or null for one that is gone.</summary>
    public Transform? Bone(string name) => name switch
    {
        "Hips" => Hips,
        "Torso" => Torso,
        "Head" => Head,
        "LeftArm" => LeftArm,
        "RightArm" => RightArm,
        "LeftLeg" => LeftLeg,
        "RightLeg" => RightLeg,
        _ => null,
    };

    /// <summary>
    /// Gives this figure its own body colour (and accent, by default a darker shade): new materials replace the
    /// "Body" and "Accent" ones, so copies of the figure keep theirs.
    /// </summary>
    public void Recolor(Color body, Color? accent = null)
    {
        var bodyMaterial = new Material(body, Humanoid.BodyMaterialName);
        var accentMaterial = new Material(accent ?? Humanoid.Shade(body, 0.55f), Humanoid.AccentMaterialName);
        foreach (var renderer in Renderers)
        {
            var name = renderer.SharedMaterial?.Name;
            if (name == Humanoid.BodyMaterialName)
                renderer.SharedMaterial = bodyMaterial;
            else if (name == Humanoid.AccentMaterialName)
                renderer.SharedMaterial = accentMaterial;
        }
    }
}
