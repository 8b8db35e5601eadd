/*
 * Gives touches their phases by matching the ids of this frame's points against the list kept from
 * the last frame. Poll calls UpdateTouches after reading the source, and TouchCount and GetTouch
 * serve that result until the next poll. Updating in place and appending at the end is what keeps
 * the touches in the order they began.
 */
namespace Quorvex.Engine;

public sealed partial class InputSystem
{
    private readonly List<Touch> _touches = [];

    /// <summary>Touches of this frame in the order they began; an ended touch is listed once more, in the frame it ended.</summary>
    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touches.Count} touches.");
        return _touches[index];
    }

    private void UpdateTouches(List<TouchPoint> points)
    {
        // drop the touches that ended last frame, keeping the order of the rest
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);

        for (int i = 0; i < _touches.Count; i++)
        {
            var old = _touches[i];
            int found = IndexOf(points, old.FingerId);
            if (found < 0)
            {
                // No point is left to read, so the touch ends where it was last seen, with no
                // movement.
                _touches[i] = old with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
                continue;
            }
            var point = points[found];
            var delta = point.Position - old.Position;
            // Cancelling is tested first, so it wins over movement. A touch going from 10,20 to
            // 13,20 gets delta 3,0 and Moved.
            var phase = point.Canceled ? TouchPhase.Canceled : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[i] = new Touch(old.FingerId, point.Position, delta, phase);
        }

        // Runs after the update loop, or a new touch would be matched with its own point and turn
        // from Began into Stationary at once.
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (IndexOf(_touches, point.Id) < 0)
                _touches.Add(new Touch(point.Id, point.Position, Vector2.Zero, point.Canceled ? TouchPhase.Canceled : TouchPhase.Began));
        }
    }

    private static int IndexOf(List<TouchPoint> points, int id)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i].Id == id)
                return i;
        }
        return -1;
    }

    private static int IndexOf(List<Touch> touches, int id)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == id)
                return i;
        }
        return -1;
    }
}
