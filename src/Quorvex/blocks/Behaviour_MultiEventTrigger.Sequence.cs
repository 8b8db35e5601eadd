public sealed partial class Behaviour_MultiEventTrigger
{
    /// <summary>Makes the next set current, wrapping from the last to the first.</summary>
    public void NextEvent() => _currentEvent = GetNextEvent();

    /// <summary>Makes the previous set current, wrapping from the first to the last.</summary>
    public void PreviousEvent() => _currentEvent = GetPreviousEvent();

    /// <summary>Advances the index with wrap-around and returns the set there; null, index kept, when there are none.</summary>
    public MultiEvent? GetNextEvent()
    {
        if (events.Count == 0)
            return null;
        // an index beyond the list (authored so) wraps like the last one instead of reading past the end
        _currentEventIndex = _currentEventIndex >= events.Count - 1 || _currentEventIndex < 0 ? 0 : _currentEventIndex + 1;
        return events[_currentEventIndex];
    }

    /// <summary>Steps the index back with wrap-around and returns the set there; null, index kept, when there are none.</summary>
    public MultiEvent? GetPreviousEvent()
    {
        if (events.Count == 0)
            return null;
        _currentEventIndex = _currentEventIndex <= 0 || _currentEventIndex >= events.Count ? events.Count - 1 : _currentEventIndex - 1;
        return events[_currentEventIndex];
    }
}
