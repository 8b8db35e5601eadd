namespace Quorvex.Engine;

/// <summary>
/// Plays named clips on this object and its children, one at a time, with a queue. Sampled after Update
/// each frame. <see cref="Clip"/> is the default clip, played when enabled if <see cref="PlayAutomatically"/>.
/// </summary>
public sealed partial class LegacyAnimation : Behaviour
{
    // states are rebuilt per copy in CopyFrom: a field copy would share them with the original
    [NonSerialized] private readonly Dictionary<string, AnimationState> _states = [];
    [NonSerialized] private readonly Queue<AnimationState> _queue = new();
    private AnimationClip? _clip;
    [NonSerialized] private AnimationState? _current;

    /// <summary>The default clip; setting it also adds it by its name.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && !_states.ContainsKey(value.Name))
                AddClip(value, value.Name);
        }
    }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public IEnumerable<AnimationState> States => _states.Values;

    /// <summary>The state of the default clip, or null.</summary>
    public AnimationState? DefaultState => _clip is null ? null : this[_clip.Name];

    public int ClipCount => _states.Count;

    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        _states[name] = new AnimationState(name, clip);
    }

    public void RemoveClip(string name)
    {
        if (_states.Remove(name, out var state) && state == _current)
            _current = null;
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => _current is not null;

    public bool IsPlaying(string name) => _current is not null && _current.Name == name;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>Stops the others and plays the clip; a clip already playing carries on from where it is.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning($"LegacyAnimation: no clip named '{name}'.", this);
            return false;
        }
        _queue.Clear();
        if (_current == state)
            return true;
        Start(state);
        return true;
    }

    /// <summary>Plays the clip after the current one ends (a looping one at the end of its cycle), or now if none plays.</summary>
    public AnimationState? PlayQueued(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning($"LegacyAnimation: no clip named '{name}'.", this);
            return null;
        }
        if (_current is null)
            Start(state);
        else
            _queue.Enqueue(state);
        return state;
    }

    /// <summary>Stops every clip and puts the body back in each clip's first pose.</summary>
    public void Stop()
    {
        _queue.Clear();
        if (_current is not null)
            StopState(_current);
        _current = null;
    }

    public void Stop(string name)
    {
        if (_current is not null && _current.Name == name)
        {
            StopState(_current);
            _current = null;
            StartNextQueued();
        }
    }

    /// <summary>Poses the body as the current clip stands now.</summary>
    public void Sample()
    {
        if (_current is not null)
            _current.Clip.Sample(Transform, _current.SampleTime);
    }

    internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var from = (LegacyAnimation)source;
        var copies = new Dictionary<AnimationState, AnimationState>(from._states.Count);
        foreach (var (name, state) in from._states)
        {
            var copy = new AnimationState(name, state.Clip)
            {
                Speed = state.Speed,
                Time = state.Time,
                WrapMode = state.WrapMode,
                Enabled = state.Enabled,
            };
            _states[name] = copy;
            copies[state] = copy;
        }
        if (from._current is { } current)
            _current = copies.GetValueOrDefault(current);
        foreach (var queued in from._queue)
        {
            if (copies.TryGetValue(queued, out var copy))
                _queue.Enqueue(copy);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayAutomatically && _current is null)
            Play();
    }

    protected internal override void LateUpdate() => Advance(Time.DeltaTime);

    internal void Advance(float deltaTime)
    {
        var state = _current;
        if (state is null)
            return;
        float before = state.Time;
        state.Time += deltaTime * Speed * state.Speed;
        if (!FireEvents(state, before, state.Time))
            return;
        float length = state.Length;
        bool cycleEnded = length <= 0f || (state.WrapMode == AnimationWrapMode.Loop || state.WrapMode == AnimationWrapMode.PingPong
            ? MathF.Floor(state.Time / length) > MathF.Floor(before / length)
            : state.Time >= length);
        if (cycleEnded && _queue.Count > 0)
        {
            // finish on the clip's last pose before the next clip takes over
            state.Clip.Sample(Transform, length);
            state.Enabled = false;
            StartNextQueued();
            Sample();
            return;
        }
        Sample();
        if (state.WrapMode == AnimationWrapMode.Once && state.Time >= length)
        {
            state.Enabled = false;
            state.Time = 0f;
            _current = null;
        }
    }

    private void StartNextQueued()
    {
        if (_queue.Count > 0)
            Start(_queue.Dequeue());
    }

    private void Start(AnimationState state)
    {
        if (_current is not null && _current != state)
            _current.Enabled = false;
        state.Time = 0f;
        state.Enabled = true;
        _current = state;
    }

    private void StopState(AnimationState state)
    {
        state.Enabled = false;
        state.Time = 0f;
        state.Clip.Sample(Transform, 0f);
    }
}
