namespace Quorvex.Engine;

/// <summary>Named keyframed curves of transforms below an animated object.</summary>
public sealed class AnimationClip : Asset
{
    private readonly List<TransformCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;
    // kept with the curves: players read the length several times a frame
    private float _keyedLength;

    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get => _length ?? _keyedLength;
        set => _length = value;
    }

    public IReadOnlyList<TransformCurve> Curves => _curves;

    /// <summary>Adds (or replaces) the curve of one property at a path.</summary>
    public AnimationClip SetCurve(string path, TransformProperty property, params AnimationKey[] keys)
    {
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        _curves.Add(new TransformCurve(path, property, keys));
        _keyedLength = float.NegativeInfinity;
        foreach (var curve in _curves)
            _keyedLength = MathF.Max(_keyedLength, curve.Length);
        return this;
    }

    /// <summary>The clip's events, in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a named call at a time of the clip (seconds; an event at the clip's length fires as it ends).</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        var added = new AnimationEvent(MathF.Max(0f, time), functionName);
        int at = _events.FindLastIndex(e => e.Time <= added.Time) + 1;
        _events.Insert(at, added);
        return this;
    }

    /// <summary>Poses the object and its children as the clip stands at a time.</summary>
    public void Sample(Transform root, float time)
    {
        foreach (var curve in _curves)
            curve.Apply(root, time);
    }
}
