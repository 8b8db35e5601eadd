using VoderevevovOrod.HyperCharacter;

namespace Quorvex;

/// <summary>Builders for patrol guards and the cones they see with, shared by every scene that has guards.</summary>
public static class PatrolKit
{
    /// <summary>
    /// Hands a humanoid's walking to a navigation agent (its own movement controller off) and gives it a view cone
    /// at its feet; the patrol brain the caller adds next sees through the returned cone.
    /// </summary>
    public static FieldOfView WalkByAgent(SceneObject humanoid, float viewRadius, float viewAngle, int targetLayer, int wallLayer)
    {
        humanoid.GetComponent<Behaviour_HyperCharacterController>()!.Enabled = false;
        humanoid.AddComponent<NavAgent>(a =>
        {
            a.Acceleration = 20f;
            a.Radius = 0.35f;
        });
        return ViewCone("View", humanoid.Transform, new Vector3(0f, 0.06f, 0f), viewRadius, viewAngle, targetLayer, wallLayer);
    }

    /// <summary>
    /// A view cone on its own child of <paramref name="parent"/>, looking for <paramref name="targetLayer"/> and cut
    /// by <paramref name="wallLayer"/>, drawn in a translucent unlit material that shows from above and below.
    /// </summary>
    public static FieldOfView ViewCone(string name, Transform parent, Vector3 localPosition, float radius, float angle, int targetLayer, int wallLayer)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        var renderer = o.AddComponent<MeshRenderer>(r =>
        {
            r.CastShadows = false;
            r.ReceiveShadows = false;
        });
        var view = o.AddComponent<FieldOfView>(f =>
        {
            f.viewRadius = radius;
            f.viewAngle = angle;
            f.targetMask = 1 << targetLayer;
            f.obstacleMask = 1 << wallLayer;
            f.meshResolution = 0.4f;
            f.edgeResolveIterations = 6;
            f.edgeDstThreshold = 0.5f;
            f.viewMeshFilter = renderer;
        });
        renderer.SharedMaterial = new Material(view.calmColor, name) { Unlit = true, Transparent = true, DoubleSided = true };
        return view;
    }
}
