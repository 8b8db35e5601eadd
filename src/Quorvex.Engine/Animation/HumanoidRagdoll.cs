namespace Quorvex.Engine;

/// <summary>
/// Gives a procedural figure the bones of a ragdoll, on the parts it is drawn from: each bone of
/// <see cref="Humanoid.Parts"/> gets a capsule collider matching its volume and a rigid body, and every bone but
/// the hips hangs from its parent bone by a <see cref="BallSocketJoint"/> at its pivot (neck, shoulders, hips,
/// waist), limited in swing and twist like the joint it stands for. The bones start animated: kinematic, their
/// colliders off, on <see cref="BoneLayer"/>, which does not collide with itself, so touching bones never fight
/// at their joints. Whoever owns the figure turns them on to let it fall and off to animate it again.
/// </summary>
public static class HumanoidRagdoll
{
    /// <summary>The layer of the ragdoll's bones, named "Ragdoll".</summary>
    public const int BoneLayer = 8;

    public const string BoneLayerName = "Ragdoll";

    /// <summary>
    /// Per bone: its share of the whole mass, the long axis in the bone's space (away from the joint), how far that
    /// axis may swing from rest and how far the bone may twist about it, in degrees.
    /// </summary>
    public static IReadOnlyList<(string Bone, float MassShare, Vector3 Axis, float Swing, float Twist)> Joints { get; } =
    [
        ("Hips", 0.16f, Vector3.UnitY, 0f, 0f),
        ("Torso", 0.3f, Vector3.UnitY, 35f, 25f),
        ("Head", 0.08f, Vector3.UnitY, 40f, 50f),
        ("LeftArm", 0.06f, -Vector3.UnitY, 95f, 45f),
        ("RightArm", 0.06f, -Vector3.UnitY, 95f, 45f),
        ("LeftLeg", 0.17f, -Vector3.UnitY, 65f, 15f),
        ("RightLeg", 0.17f, -Vector3.UnitY, 65f, 15f),
    ];

    /// <summary>Builds the ragdoll of <paramref name="rig"/>, weighing <paramref name="mass"/> in all; returns its bodies, hips first.</summary>
    public static RigidBody[] Build(HumanoidRig rig, float mass = 70f)
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(mass);
        LayerNames.Set(BoneLayer, BoneLayerName);
        Physics.IgnoreLayerCollision(BoneLayer, BoneLayer);
        var bodies = new Dictionary<string, RigidBody>();
        var result = new List<RigidBody>();
        foreach (var part in Humanoid.Parts)
        {
            if (rig.Bone(part.Bone) is not { } bone)
                continue;
            var joint = Find(part.Bone);
            bone.SceneObject.Layer = BoneLayer;
            var body = bone.SceneObject.AddComponent<RigidBody>(b =>
            {
                b.Mass = mass * joint.MassShare;
                b.IsKinematic = true;
                b.CollisionDetection = CollisionDetectionMode.ContinuousSpeculative;
                // limbs lose their swing as a body settles instead of rocking on the floor
                b.Drag = 0.05f;
                b.AngularDrag = 2f;
            });
            bone.SceneObject.AddComponent<CapsuleCollider>(c =>
            {
                c.Center = part.Center;
                c.Radius = part.Radius;
                c.Height = MathF.Max(part.Height, part.Radius * 2f);
                c.Friction = 0.8f;
                c.Enabled = false;
            });
            bodies[part.Bone] = body;
            result.Add(body);
        }
        foreach (var (boneName, parentName, _) in Humanoid.Bones)
        {
            if (!bodies.TryGetValue(boneName, out var body) || !bodies.TryGetValue(parentName, out var parent))
                continue;
            var joint = Find(boneName);
            body.SceneObject.AddComponent<BallSocketJoint>(j =>
            {
                j.ConnectedBody = parent;
                j.Anchor = Vector3.Zero;
                j.Axis = joint.Axis;
                j.SwingLimit = joint.Swing;
                j.LowTwistLimit = -joint.Twist;
                j.HighTwistLimit = joint.Twist;
            });
        }
        return [.. result];
    }

    private static (string Bone, float MassShare, Vector3 Axis, float Swing, float Twist) Find(string bone)
    {
        foreach (var joint in Joints)
        {
            if (joint.Bone == bone)
                return joint;
        }
        return (bone, 1f / Joints.Count, -Vector3.UnitY, 45f, 20f);
    }
}
