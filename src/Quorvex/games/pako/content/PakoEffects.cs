namespace Quorvex.Content.Pako;

/// <summary>The bursts of the match: a hider smashed.</summary>
internal static class PakoEffects
{
    public static SceneObject Smash()
    {
        var effect = Template.Create("Smash Burst");
        var color = Color.FromHex("#FFD166");
        effect.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.2f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 24));
            p.StartLifetime = 0.6f;
            p.StartSpeed = 5f;
            p.StartSize = 0.25f;
            p.StartSizeRandomness = 0.4f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.EndSizeMultiplier = 0.3f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.2f;
            p.Drag = 1.5f;
            p.GravityModifier = 0.5f;
            p.SimulationSpace = SimulationSpace.World;
            p.StopAction = ParticleStopAction.Destroy;
            p.Material = new Material(color, "Smash Burst") { Unlit = true };
        });
        return effect;
    }
}
