namespace Quorvex.Engine;

/// <summary>
/// Builds a casual-game mannequin of rounded shapes, about 1.9 units tall with its feet at the parent's origin,
/// facing +Z: a big round head with two eyes on its front, a bean of a body, short rounded limbs with mitten
/// hands and feet that point where it faces. The body colour covers head, body, arms and hands; the accent
/// colour the hips, legs and feet.
/// </summary>
public static class Humanoid
{
    /// <summary>The material names <see cref="HumanoidRig.Recolor"/> looks for.</summary>
    public const string BodyMaterialName = "Body", AccentMaterialName = "Accent", EyeMaterialName = "Eyes";

    private static readonly Color EyeColor = new(0.09f, 0.09f, 0.14f);
    private static readonly Dictionary<(float Radius, float Height), Mesh> Capsules = [];
    private static readonly Lock Gate = new();

    /// <summary>Where each bone's pivot sits in its parent bone ("Model" for the hips).</summary>
    public static IReadOnlyList<(string Bone, string Parent, Vector3 LocalPosition)> Bones { get; } =
    [
        ("Hips", "Model", new Vector3(0f, 0.86f, 0f)),
        ("Torso", "Hips", new Vector3(0f, 0.08f, 0f)),
        ("Head", "Torso", new Vector3(0f, 0.5f, 0f)),
        ("LeftArm", "Torso", new Vector3(-0.26f, 0.42f, 0f)),
        ("RightArm", "Torso", new Vector3(0.26f, 0.42f, 0f)),
        ("LeftLeg", "Hips", new Vector3(-0.1f, -0.04f, 0f)),
        ("RightLeg", "Hips", new Vector3(0.1f, -0.04f, 0f)),
    ];

    /// <summary>The body's volumes, one per bone; hands, feet and eyes are small details drawn on top.</summary>
    public static IReadOnlyList<HumanoidPart> Parts { get; } =
    [
        new("Hips", new Vector3(0f, 0.02f, 0f), 0.18f, 0.36f),
        new("Torso", new Vector3(0f, 0.24f, 0f), 0.2f, 0.58f),
        new("Head", new Vector3(0f, 0.22f, 0f), 0.245f, 0.49f),
        new("LeftArm", new Vector3(0f, -0.24f, 0f), 0.08f, 0.52f),
        new("RightArm", new Vector3(0f, -0.24f, 0f), 0.08f, 0.52f),
        new("LeftLeg", new Vector3(0f, -0.36f, 0f), 0.1f, 0.74f),
        new("RightLeg", new Vector3(0f, -0.36f, 0f), 0.1f, 0.74f),
    ];

    /// <summary>A figure whose accent is a darker shade of its body colour.</summary>
    public static HumanoidRig Build(SceneObject parent, Color body) => Build(parent, body, Shade(body, 0.55f));

    /// <summary>Adds a "Model" child to <paramref name="parent"/> with hips, torso, head, arms and legs; returns its rig.</summary>
    public static HumanoidRig Build(SceneObject parent, Color body, Color accent)
    {
        var bodyMaterial = new Material(body, BodyMaterialName);
        var accentMaterial = new Material(accent, AccentMaterialName);
        var eyeMaterial = new Material(EyeColor, EyeMaterialName);
        var model = Pivot("Model", parent.Transform, Vector3.Zero);
        var bones = new Dictionary<string, Transform> { ["Model"] = model };
        foreach (var (bone, parentBone, position) in Bones)
            bones[bone] = Pivot(bone, bones[parentBone], position);
        foreach (var part in Parts)
        {
            bool accented = part.Bone is "Hips" or "LeftLeg" or "RightLeg";
            Capsule(bones[part.Bone], part, accented ? accentMaterial : bodyMaterial);
        }
        AddDetails(bones, bodyMaterial, accentMaterial, eyeMaterial);

        return model.SceneObject.AddComponent<HumanoidRig>(r =>
        {
            r.Hips = bones["Hips"];
            r.Torso = bones["Torso"];
            r.Head = bones["Head"];
            r.LeftArm = bones["LeftArm"];
            r.RightArm = bones["RightArm"];
            r.LeftLeg = bones["LeftLeg"];
            r.RightLeg = bones["RightLeg"];
            r.HipsRest = r.Hips.LocalPosition;
        });
    }

    /// <summary>Eyes on the front of the head (they show which way it faces), mitten hands and feet.</summary>
    private static void AddDetails(Dictionary<string, Transform> bones, Material body, Material accent, Material eyes)
    {
        var head = bones["Head"];
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sphere(side < 0f ? "LeftEye" : "RightEye", head, new Vector3(side * 0.085f, 0.25f, 0.212f), new Vector3(0.065f, 0.09f, 0.05f), eyes);
            var arm = bones[side < 0f ? "LeftArm" : "RightArm"];
            Sphere(side < 0f ? "LeftHand" : "RightHand", arm, new Vector3(0f, -0.52f, 0.01f), new Vector3(0.17f, 0.18f, 0.16f), body);
            var leg = bones[side < 0f ? "LeftLeg" : "RightLeg"];
            Sphere(side < 0f ? "LeftFoot" : "RightFoot", leg, new Vector3(0f, -0.765f, 0.05f), new Vector3(0.2f, 0.11f, 0.28f), accent);
        }
    }

    /// <summary><paramref name="color"/> with its red, green and blue scaled by <paramref name="factor"/>.</summary>
    internal static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, worldPositionStays: false);
        o.Transform.LocalPosition = localPosition;
        o.Layer = parent.SceneObject.Layer;
        return o.Transform;
    }

    private static void Capsule(Transform bone, HumanoidPart part, Material material)
    {
        Mesh mesh;
        lock (Gate)
        {
            if (!Capsules.TryGetValue((part.Radius, part.Height), out mesh!))
                Capsules[(part.Radius, part.Height)] = mesh = Primitives.RoundCapsule(part.Radius, part.Height);
        }
        Show(Pivot(part.Bone + "Shape", bone, part.Center), mesh, material);
    }

    private static void Sphere(string name, Transform bone, Vector3 localPosition, Vector3 size, Material material)
    {
        var t = Pivot(name, bone, localPosition);
        t.LocalScale = size;
        Show(t, Primitives.Get(PrimitiveType.Sphere), material);
    }

    private static void Show(Transform t, Mesh mesh, Material material)
    {
        var renderer = t.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
