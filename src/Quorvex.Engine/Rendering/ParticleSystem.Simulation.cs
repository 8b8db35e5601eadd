/*
 * Runs the particle life cycle: Simulate ages the live particles, then emits new ones for the
 * elapsed time, and finally carries out the stop action once a finished system is empty. Live
 * particles fill the front of _particles up to ParticleCount, in no fixed order. Bursts and the
 * steady rate both go through Emit, while Spawn builds a single particle from the shape and start
 * settings. The delay, carry and burst fields hold emission progress between frames.
 */
namespace Quorvex.Engine;

public sealed partial class ParticleSystem
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    [NonSerialized] private float _emissionCarry;
    [NonSerialized] private float _delayLeft;
    [NonSerialized] private int _nextBurst;
    [NonSerialized] private bool _paused;
    [NonSerialized] private bool _stopPending;

    /// <summary>Advances emission and every particle by a frame; the engine calls it after LateUpdate.</summary>
    internal void Simulate(float dt)
    {
        if (!Enabled || dt <= 0f)
            return;
        if (_paused)
            return;
        // Ageing comes before emission, so particles born in this frame keep their full lifetime
        // until the next one.
        Age(dt);
        if (IsEmitting)
            EmitOverTime(dt);
        if (!IsPlaying && ParticleCount == 0 && _stopPending)
            Finish();
    }

    private void Age(float dt)
    {
        var gravity = Gravity * GravityModifier * dt;
        // Drag 2 over 0.1 s keeps 0.8 of the velocity; the floor at 0 stops a large Drag * dt from
        // reversing it.
        float keep = MathF.Max(0f, 1f - Drag * dt);
        float endSize = EndSizeMultiplier;
        var endColor = EndColor;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                // the last particle fills the hole; look at this slot again
                _particles[i] = _particles[--ParticleCount];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            float age = p.Age;
            p.Size = p.StartSize * Maths.LerpUnclamped(1f, endSize, age);
            p.Color = endColor is Color end ? Color.Lerp(p.StartColor, end, age) : p.StartColor;
        }
    }

    private void EmitOverTime(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            // _delayLeft is now zero or negative, and its size is the time past the delay: 0.03 s
            // left in a 0.1 s frame leaves 0.07 s to emit for.
            dt = -_delayLeft;
        }
        float from = PlaybackTime, to = PlaybackTime + dt;
        float end = MathF.Min(to, Duration);
        EmitBursts(end);
        // The fraction carries over so low rates still emit: 25 per second over 0.1 s gives 2.5,
        // so 2 now and 3 in the next such frame.
        _emissionCarry += RateOverTime * MathF.Max(0f, end - from);
        int count = (int)_emissionCarry;
        _emissionCarry -= count;
        Emit(count);
        PlaybackTime = to;
        if (to < Duration)
            return;
        if (Loop && Duration > 0f)
        {
            // The overshoot starts the next cycle: with Duration 5, reaching 5.05 restarts at 0.05
            // and fires the bursts due by then.
            PlaybackTime = to - Duration;
            _nextBurst = 0;
            EmitBursts(PlaybackTime);
            return;
        }
        // Emission ends here, but Simulate goes on ageing the remaining particles, and
        // _stopPending makes Finish wait for the last one.
        PlaybackTime = Duration;
        IsEmitting = false;
        IsPlaying = false;
        _stopPending = true;
    }

    private void EmitBursts(float to)
    {
        // bursts fire in time order within a cycle; one at time 0 fires on the first frame
        while (_nextBurst < Bursts.Count)
        {
            var burst = Bursts[_nextBurst];
            // Stopping at the first burst not yet due means Bursts must be sorted by time, as a
            // late entry holds back those after it.
            if (burst.Time > to || (burst.Time >= Duration && Duration > 0f))
                break;
            Emit(burst.Count);
            _nextBurst++;
        }
    }

    private void Finish()
    {
        _stopPending = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy(SceneObject);
                break;
        }
    }

    private void Spawn()
    {
        // Capacity grows from 0 to 16, then doubles up to MaxParticles. ParticleCount must be
        // below MaxParticles on entry, or there is no slot to write to.
        if (ParticleCount == _particles.Length)
            Grow(Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2)));
        var (position, direction) = SampleShape();
        if (SimulationSpace == SimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        float size = StartSize * StartSizeMultiplier * (1f - StartSizeRandomness * Rng.Value);
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed,
            StartSize = size,
            Size = size,
            StartColor = StartColor,
            Color = StartColor,
            StartLifetime = StartLifetime,
            RemainingLifetime = StartLifetime,
            Rotation = Rng.Range(0f, 360f),
        };
    }

    /// <summary>A birth point and direction in local space.</summary>
    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    var p = Rng.InsideUnitSphere * ShapeRadius;
                    var d = p.Normalized();
                    return (p, d == Vector3.Zero ? Rng.OnUnitSphere : d);
                }
            case ParticleShape.Cone:
                {
                    var disc = Rng.InsideUnitCircle;
                    var p = new Vector3(disc.X, disc.Y, 0f) * ShapeRadius;
                    // Directions tilt with distance from the disc's centre: straight ahead in the
                    // middle, the full ShapeAngle at the rim. The clamp at 89 keeps the tangent
                    // from blowing up near 90.
                    float spread = MathF.Tan(Angles.ToRadians(Math.Clamp(ShapeAngle, 0f, 89f)));
                    return (p, Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f)));
                }
            case ParticleShape.Box:
                {
                    var p = new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f)) * ShapeBoxSize;
                    return (p, Vector3.UnitZ);
                }
            default:
                return (Vector3.Zero, Rng.OnUnitSphere);
        }
    }
}
