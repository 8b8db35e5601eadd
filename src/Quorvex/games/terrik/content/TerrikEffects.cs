namespace Quorvex.Content.Terrik;

/// <summary>The particle bursts and the crown, as templates.</summary>
internal static class TerrikEffects
{
    public static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime)
    {
        var effect = Template.Create(name);
        effect.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.2f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.StartLifetime = lifetime;
            p.StartSpeed = speed;
            p.StartSize = size;
            p.StartSizeRandomness = 0.4f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.EndSizeMultiplier = 0.3f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.3f;
            p.Drag = 1.5f;
            p.GravityModifier = 0.5f;
            p.SimulationSpace = SimulationSpace.World;
            p.StopAction = ParticleStopAction.Destroy;
            p.Material = new Material(Color.White, name) { Unlit = true };
        });
        return effect;
    }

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
            float angle = MathF.Tau * i / 5f;
            var point = Primitives.CreateObject(PrimitiveType.Cone, "Point " + i, crown);
            point.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.4f, 0.45f, MathF.Sin(angle) * 0.4f);
            point.Transform.LocalScale = new Vector3(0.3f, 0.5f, 0.3f);
            point.GetComponent<MeshRenderer>()!.SharedMaterial = gold;
        }
        return crown;
    }
}
