namespace Quorvex.Engine;

/// <summary>
/// Builds a casual-game mannequin of rounded shapes, about 1.9 units tall with its feet at the parent's origin,
/// facing +Z: a big round head with two dark eyes on its front, a bean of a body, short rounded limbs with
/// mitten hands and feet that point where it faces. The body colour covers head, body, arms and hands; the
/// accent colour the hips, legs and feet. Each bone is drawn by one mesh (its part with its hand, foot or eyes
/// merged in, the eyes darkened by vertex colour), so a figure costs seven draws; the meshes are shared by
/// every figure.
/// </summary>
public static class Humanoid
{
    /// <summary>The material names <see cref="HumanoidRig.Recolor"/> looks for.</summary>
    public const string BodyMaterialName = "Body", AccentMaterialName = "Accent";

    // multiplies the body colour on the eyes: near black whatever the body
    private static readonly Color EyeShade = new(0.1f, 0.1f, 0.13f);
    private static readonly Dictionary<string, Mesh> Meshes = [];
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
        var model = Pivot("Model", parent.Transform, Vector3.Zero);
        var bones = new Dictionary<string, Transform> { ["Model"] = model };
        foreach (var (bone, parentBone, position) in Bones)
            bones[bone] = Pivot(bone, bones[parentBone], position);
        foreach (var part in Parts)
        {
            bool accented = part.Bone is "Hips" or "LeftLeg" or "RightLeg";
            var shape = Pivot(part.Bone + "Shape", bones[part.Bone], part.Center);
            var renderer = shape.SceneObject.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshOf(part);
            renderer.SharedMaterial = accented ? accentMaterial : bodyMaterial;
        }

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

    /// <summary>
    /// The small shapes merged into each bone's mesh, in the part's space (its centre at the origin): eyes on the
    /// front of the head (they show which way it faces), a mitten hand at the end of each arm, a foot pointing
    /// forward under each leg. Each is a sphere scaled to the size given.
    /// </summary>
    private static IEnumerable<(Vector3 Centre, Vector3 Size, Color Tint)> Details(string bone) => bone switch
    {
        "Head" =>
        [
            (new Vector3(-0.085f, 0.03f, 0.212f), new Vector3(0.065f, 0.09f, 0.05f), EyeShade),
            (new Vector3(0.085f, 0.03f, 0.212f), new Vector3(0.065f, 0.09f, 0.05f), EyeShade),
        ],
        "LeftArm" or "RightArm" => [(new Vector3(0f, -0.28f, 0.01f), new Vector3(0.17f, 0.18f, 0.16f), Color.White)],
        "LeftLeg" or "RightLeg" => [(new Vector3(0f, -0.405f, 0.05f), new Vector3(0.2f, 0.11f, 0.28f), Color.White)],
        _ => [],
    };

    /// <summary>The shared mesh of a part: its capsule with its details, vertex-coloured white except where tinted.</summary>
    private static Mesh MeshOf(HumanoidPart part)
    {
        lock (Gate)
        {
            if (Meshes.TryGetValue(part.Bone, out var cached))
                return cached;
            var capsule = Primitives.RoundCapsule(part.Radius, part.Height);
            var sphere = Primitives.Get(PrimitiveType.Sphere);
            var vertices = new List<Vector3>(capsule.Vertices);
            var normals = new List<Vector3>(capsule.Normals);
            var uv = new List<Vector2>(capsule.UV);
            var colors = new List<Color>(Enumerable.Repeat(Color.White, capsule.Vertices.Length));
            var triangles = new List<int>(capsule.Triangles);
            foreach (var (centre, size, tint) in Details(part.Bone))
            {
                int first = vertices.Count;
                foreach (var v in sphere.Vertices)
                    vertices.Add(centre + v * size);
                // normals of a scaled shape scale by the inverse
                foreach (var n in sphere.Normals)
                    normals.Add(Vector3.Normalize(n / size));
                uv.AddRange(sphere.UV);
                colors.AddRange(Enumerable.Repeat(tint, sphere.Vertices.Length));
                foreach (int t in sphere.Triangles)
                    triangles.Add(first + t);
            }
            var mesh = new Mesh(part.Bone + "Shape")
            {
                Vertices = [.. vertices],
                Normals = [.. normals],
                UV = [.. uv],
                Colors = [.. colors],
            };
            mesh.Triangles = [.. triangles];
            mesh.RecalculateBounds();
            Meshes[part.Bone] = mesh;
            return mesh;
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
}
