/// <summary>Scales the start size of particle systems with the local x scale of a reference transform.</summary>
public sealed class Behaviour_ParticleScaler : Behaviour
{
    public Transform? referenceTransform;

    public List<ParticleSystem> particles = [];

    /// <summary>Each system's start-size multiplier at start.</summary>
    public List<float> particlesMultiplers = [];

    protected override void Start()
    {
        foreach (var system in particles)
            particlesMultiplers.Add(system.StartSizeMultiplier);
    }

    protected override void Update()
    {
        if (!referenceTransform.IsAlive())
            return;
        float scale = referenceTransform.LocalScale.X;
        for (int i = 0; i < particles.Count && i < particlesMultiplers.Count; i++)
            particles[i].StartSizeMultiplier = particlesMultiplers[i] * scale;
    }
}
