/*
 * Animates one property of one transform from timed keys. The constructor sorts the keys and
 * rejects an empty set, which lets Length and Evaluate read the first and last key unchecked.
 * Apply evaluates the curve and overwrites the property on the target found below the root.
 */
namespace Quorvex.Engine;

/// <summary>Keys of one transform property of the object at a path below the animated one ("" is the object itself).</summary>
public sealed class TransformCurve
{
    private readonly AnimationKey[] _keys;

    public TransformCurve(string path, TransformProperty property, IEnumerable<AnimationKey> keys)
    {
        Path = path;
        Property = property;
        // The sort is stable, so keys sharing a time keep their given order and make a jump: the
        // first is reached at that time, the last starts the next segment.
        _keys = [.. keys.OrderBy(k => k.Time)];
        if (_keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    public string Path { get; }

    public TransformProperty Property { get; }

    public IReadOnlyList<AnimationKey> Keys => _keys;

    public float Length => _keys[^1].Time;

    /// <summary>Eased between keys, held before the first and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        // With keys at 0, 1 and 3, time 2 skips key 1 and blends keys 1 to 3 at t = 0.5.
        for (int i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.Time)
                continue;
            var a = _keys[i - 1];
            float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            return Vector3.Lerp(a.Value, b.Value, Maths.SmoothStep(0f, 1f, t));
        }
        return _keys[^1].Value;
    }

    internal void Apply(Transform root, float time)
    {
        // Looked up on each call; a path that finds nothing is skipped silently.
        var target = Path.Length == 0 ? root : root.Find(Path);
        if (target is null)
            return;
        var value = Evaluate(time);
        switch (Property)
        {
            case TransformProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case TransformProperty.LocalRotation:
                // Angles were blended as Euler numbers before this conversion, so keys of 0 and
                // 360 make a full turn.
                target.LocalRotation = Angles.FromEuler(value);
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }
}
