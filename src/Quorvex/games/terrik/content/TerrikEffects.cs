/*
 * Builds the effect objects that the match scene hands to its managers. Burst passes its arguments
 * to the shared effect kit with a fixed radius and gravity, and Crown assembles primitives under
 * one template that share a single gold material.
 */
namespace Quorvex.Content.Terrik;

/// <summary>The particle bursts and the crown, as templates.</summary>
internal static class TerrikEffects
{
    public static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime) =>
        EffectKit.Burst(name, color, count, speed, size, lifetime, radius: 0.3f, gravity: 0.5f);

    /// <summary>A gold crown of unit size: a band with five points.</summary>
    public static SceneObject Crown()
    {
        var crown = Template.Create("Crown");
        var gold = new Material(TerrikArt.Gold, "Crown Gold") { Emission = TerrikArt.Gold * 0.25f };
        var band = Primitives.CreateObject(PrimitiveType.Cylinder, "Band", crown);
        band.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        band.GetComponent<MeshRenderer>()!.SharedMaterial = gold;
        for (int i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart on a circle of radius 0.4: point 0 at (0.4, 0.45,
            // 0) and point 1 at about (0.12, 0.45, 0.38).
            float angle = MathF.Tau * i / 5f;
            var point = Primitives.CreateObject(PrimitiveType.Cone, "Point " + i, crown);
            point.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.4f, 0.45f, MathF.Sin(angle) * 0.4f);
            point.Transform.LocalScale = new Vector3(0.3f, 0.5f, 0.3f);
            point.GetComponent<MeshRenderer>()!.SharedMaterial = gold;
        }
        return crown;
    }
}
