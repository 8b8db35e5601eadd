using System.Buffers;

namespace Quorvex.Engine;

/// <summary>
/// Emits and simulates particles in the engine each frame; the backend draws them as camera-facing
/// billboards. Particles live in one reused array: <see cref="Particles"/> is the live part of it.
/// </summary>
public sealed partial class ParticleSystem : RenderComponent
{
    // the run (particles, clocks, whether it started) belongs to each copy: a copy starts as a fresh system, with
    // no room until it plays (a template, or a copy never played, holds no particle buffer); the buffer is rented
    // from a pool and given back when the system leaves the world, so a burst copied, played and destroyed again
    // and again reuses the same few buffers
    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private bool _startedOnce;

    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartDelay { get; set; }

    public float StartLifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    /// <summary>Scales every new particle's size; scalers set it from an object's scale.</summary>
    public float StartSizeMultiplier { get; set; } = 1f;

    /// <summary>Particles are born with a size up to this much smaller at random (0 none, 1 down to zero).</summary>
    public float StartSizeRandomness { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, particles fade from their start colour to this colour over their life.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The size a particle ends its life at, as a multiple of its start size.</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Scales world gravity (0, -9.81, 0) on particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of a cone shape in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public int MaxParticles { get; set; } = 1000;

    public ParticleStopAction StopAction { get; set; }

    public Material? Material { get; set; }

    /// <summary>True from <see cref="Play"/> until stopped, or until a non-looping run ends and its particles die.</summary>
    [field: NonSerialized]
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being emitted.</summary>
    [field: NonSerialized]
    public bool IsEmitting { get; private set; }

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    /// <summary>Seconds into the current cycle.</summary>
    [field: NonSerialized]
    public float PlaybackTime { get; private set; }

    [field: NonSerialized]
    public int ParticleCount { get; private set; }

    /// <summary>The live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>A live particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle particle)
        => SimulationSpace == SimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    public void Play()
    {
        // room for a cycle's bursts now, so a burst played for the first time in play grows no buffer
        ReserveForBursts();
        if (!IsPlaying)
        {
            PlaybackTime = 0f;
            _emissionCarry = 0f;
            _delayLeft = StartDelay;
            _nextBurst = 0;
        }
        IsPlaying = true;
        IsEmitting = true;
        _paused = false;
        _stopPending = false;
    }

    private void ReserveForBursts()
    {
        int burst = ParticleCount;
        for (int i = 0; i < Bursts.Count; i++)
            burst += Bursts[i].Count;
        int room = Math.Min(MaxParticles, burst);
        if (room > _particles.Length)
            Grow(room);
    }

    /// <summary>Room for at least <paramref name="size"/> particles, the living ones kept.</summary>
    private void Grow(int size)
    {
        var larger = ArrayPool<Particle>.Shared.Rent(size);
        _particles.AsSpan(0, ParticleCount).CopyTo(larger);
        GiveBackBuffer();
        _particles = larger;
    }

    private void GiveBackBuffer()
    {
        if (_particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(_particles);
        _particles = [];
    }

    /// <summary>Stops emitting; living particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPlaying = false;
        if (clear)
            Clear();
        _stopPending = true;
    }

    /// <summary>Freezes emission and particles until <see cref="Play"/>.</summary>
    public void Pause() => _paused = true;

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++)
            Spawn();
    }

    private protected override void OnBecameActive()
    {
        if (PlayOnAwake && !_startedOnce)
            Play();
        _startedOnce = true;
    }

    internal override void OnDetached()
    {
        base.OnDetached();
        // gone for good: its buffer goes back to the pool for the next system that plays
        ParticleCount = 0;
        GiveBackBuffer();
    }

    internal override bool IsListedIn(RenderRegistry registry) => registry.ParticleSystems.Contains(this);

    internal override void Register(RenderRegistry registry) => registry.ParticleSystems.Add(this);

    internal override void Unregister(RenderRegistry registry) => registry.ParticleSystems.Remove(this);
}
