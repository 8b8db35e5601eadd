namespace Quorvex.Engine;

/// <summary>Builds a figure of primitive shapes, about 1.9 units tall with its feet at the parent's origin, facing +Z.</summary>
public static class Humanoid
{
    /// <summary>Adds a "Model" child to <paramref name="parent"/> with hips, torso, head, arms and legs; returns its rig.</summary>
    public static HumanoidRig Build(SceneObject parent, Color body, Color accent)
    {
        var bodyMaterial = new Material(body, "Body");
        var accentMaterial = new Material(accent, "Accent");
        var model = Pivot("Model", parent.Transform, Vector3.Zero);
        var hips = Pivot("Hips", model, new Vector3(0f, 0.95f, 0f));
        Shape(PrimitiveType.Cube, hips, new Vector3(0f, 0.02f, 0f), new Vector3(0.34f, 0.2f, 0.22f), accentMaterial);
        var torso = Pivot("Torso", hips, new Vector3(0f, 0.1f, 0f));
        Shape(PrimitiveType.Cube, torso, new Vector3(0f, 0.25f, 0f), new Vector3(0.4f, 0.5f, 0.24f), bodyMaterial);
        var head = Pivot("Head", torso, new Vector3(0f, 0.55f, 0f));
        Shape(PrimitiveType.Sphere, head, new Vector3(0f, 0.15f, 0f), new Vector3(0.32f), bodyMaterial);
        Shape(PrimitiveType.Cube, head, new Vector3(0f, 0.18f, 0.15f), new Vector3(0.2f, 0.06f, 0.04f), accentMaterial);
        var leftArm = Pivot("LeftArm", torso, new Vector3(-0.27f, 0.46f, 0f));
        Shape(PrimitiveType.Capsule, leftArm, new Vector3(0f, -0.26f, 0f), new Vector3(0.11f, 0.26f, 0.11f), bodyMaterial);
        var rightArm = Pivot("RightArm", torso, new Vector3(0.27f, 0.46f, 0f));
        Shape(PrimitiveType.Capsule, rightArm, new Vector3(0f, -0.26f, 0f), new Vector3(0.11f, 0.26f, 0.11f), bodyMaterial);
        var leftLeg = Pivot("LeftLeg", hips, new Vector3(-0.1f, -0.05f, 0f));
        Shape(PrimitiveType.Capsule, leftLeg, new Vector3(0f, -0.45f, 0f), new Vector3(0.15f, 0.45f, 0.15f), accentMaterial);
        var rightLeg = Pivot("RightLeg", hips, new Vector3(0.1f, -0.05f, 0f));
        Shape(PrimitiveType.Capsule, rightLeg, new Vector3(0f, -0.45f, 0f), new Vector3(0.15f, 0.45f, 0.15f), accentMaterial);

        return model.SceneObject.AddComponent<HumanoidRig>(r =>
        {
            r.Hips = hips;
            r.Torso = torso;
            r.Head = head;
            r.LeftArm = leftArm;
            r.RightArm = rightArm;
            r.LeftLeg = leftLeg;
            r.RightLeg = rightLeg;
            r.HipsRest = hips.LocalPosition;
        });
    }

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, worldPositionStays: false);
        o.Transform.LocalPosition = localPosition;
        o.Layer = parent.SceneObject.Layer;
        return o.Transform;
    }

    private static void Shape(PrimitiveType type, Transform parent, Vector3 localPosition, Vector3 scale, Material material)
    {
        var t = Pivot(type.ToString(), parent, localPosition);
        t.LocalScale = scale;
        var renderer = t.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(type);
        renderer.SharedMaterial = material;
    }
}
