namespace Quorvex.Engine;

public sealed partial class LegacyAnimation
{
    // event names no behaviour answered, reported once each
    [NonSerialized] private HashSet<string>? _unanswered;

    /// <summary>
    /// Fires the events of the clip whose times the state passed from <paramref name="before"/> to
    /// <paramref name="after"/> (half-open, so an event fires once; a clip that ends also fires events at its
    /// length); a looping clip fires them once per cycle. False when a receiver changed what plays.
    /// </summary>
    private bool FireEvents(AnimationState state, float before, float after)
    {
        var events = state.Clip.Events;
        if (events.Count == 0 || after <= before)
            return true;
        float length = state.Length;
        if (state.WrapMode is AnimationWrapMode.Loop or AnimationWrapMode.PingPong && length > 0f)
        {
            int first = (int)MathF.Floor(before / length), last = (int)MathF.Floor(after / length);
            for (int cycle = first; cycle <= last; cycle++)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    float at = cycle * length + events[i].Time;
                    if (at >= before && at < after && !Fire(state, events[i]))
                        return false;
                }
            }
            return true;
        }
        bool ends = after >= length;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            if (at >= before && (at < after || (ends && at <= length)) && !Fire(state, events[i]))
                return false;
        }
        return true;
    }

    private bool Fire(AnimationState state, AnimationEvent animationEvent)
    {
        bool answered = false;
        foreach (var behaviour in SceneObject.GetComponents<Behaviour>())
        {
            if (!behaviour.IsActiveAndEnabled || BehaviourMethods.Find(behaviour.GetType(), animationEvent.FunctionName) is not { } call)
                continue;
            answered = true;
            try
            {
                call(behaviour);
            }
            catch (Exception e)
            {
                Log.Exception(e, animationEvent.FunctionName, behaviour);
            }
        }
        if (!answered && (_unanswered ??= []).Add(animationEvent.FunctionName))
            Log.Warning($"LegacyAnimation: no behaviour on {Name} answers the event '{animationEvent.FunctionName}' of clip '{state.Clip.Name}'.", this);
        // a receiver may have stopped the clip or started another, or switched this player off
        return _current == state && IsActiveAndEnabled;
    }
}
