namespace Quorvex;

/// <summary>Builders for a game's effects: one-shot particle bursts, as templates.</summary>
public static class EffectKit
{
    /// <summary>
    /// A template playing <paramref name="count"/> particles once, from a sphere of <paramref name="radius"/>, fading
    /// from <paramref name="color"/> and shrinking, pulled down by <paramref name="gravity"/>, destroying itself when
    /// done. A <paramref name="tintable"/> burst has a white material, so its colour comes from the particles alone
    /// (and a game can retint them); otherwise the material is <paramref name="color"/> too.
    /// </summary>
    public static SceneObject Burst(string name, Color color, int count, float speed, float size, float lifetime,
        float radius, float gravity, Vector3? position = null, bool tintable = true)
    {
        var effect = Template.Create(name);
        if (position is { } at)
            effect.Transform.Position = at;
        return AddBurst(effect, color, count, speed, size, lifetime, radius, gravity, tintable);
    }

    /// <summary>The particles of <see cref="Burst"/> added to an object of the caller's (a template, or a child to copy); returns it.</summary>
    public static SceneObject AddBurst(SceneObject effect, Color color, int count, float speed, float size, float lifetime,
        float radius, float gravity, bool tintable = true)
    {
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
            p.ShapeRadius = radius;
            p.Drag = 1.5f;
            p.GravityModifier = gravity;
            p.SimulationSpace = SimulationSpace.World;
            p.StopAction = ParticleStopAction.Destroy;
            p.Material = new Material(tintable ? Color.White : color, effect.Name) { Unlit = true };
        });
        return effect;
    }
}
