/// <summary>The scene's registry of shared event triggers, found by name; the last created manager is <see cref="instance"/>.</summary>
public sealed class Manager_EventTrigger : SceneInstance<Manager_EventTrigger>
{
    public Dictionary<string, Behaviour_EventTrigger> eventTriggers = [];

    /// <summary>Shares a trigger under a key; the first registration of a key wins and later ones are ignored.</summary>
    public void AddEvent(string key, Behaviour_EventTrigger eventTrigger)
    {
        // a null key cannot be stored; treat it as the empty name
        eventTriggers.TryAdd(key ?? "", eventTrigger);
    }

    /// <summary>The trigger shared under a key, or null.</summary>
    public Behaviour_EventTrigger? GetEvent(string key)
        => eventTriggers.TryGetValue(key ?? "", out var trigger) ? trigger : null;
}
