/*
 * AuthoredEvent and AuthoredEvent<T> build their calls through Make and replace their listener
 * array with what With or Without returns. A published array is never altered here, so an Invoke
 * already looping over one finishes with the listeners it started with.
 */
namespace Quorvex.Engine;

/// <summary>What both event kinds share: checking authored calls and copy-on-write listener arrays.</summary>
internal static class EventCalls
{
    /// <summary>
    /// Checks the kinds of target and argument only; whether the method exists is found out when
    /// the call first runs and CallBinder looks it up.
    /// </summary>
    public static AuthoredCall Make(object target, string methodName, bool hasArgument, object? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        if (target is not (Component or SceneObject))
            throw new ArgumentException($"An authored call targets a component or a scene object, not {target.GetType().Name}.", nameof(target));
        if (argument is not (null or int or float or string or bool or SceneObject or Component or Asset))
            throw new ArgumentException($"An authored argument is an int, float, string, bool, object, component or asset, not {argument.GetType().Name}.", nameof(argument));
        return new AuthoredCall { Target = target, Method = methodName, HasArgument = hasArgument, Argument = argument };
    }

    public static TDelegate[] With<TDelegate>(TDelegate[]? listeners, TDelegate listener)
    {
        if (listeners is null)
            return [listener];
        var grown = new TDelegate[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        return grown;
    }

    /// <summary>Removes the last matching listener, as removing from a multicast delegate does.</summary>
    public static TDelegate[]? Without<TDelegate>(TDelegate[]? listeners, TDelegate listener) where TDelegate : Delegate
    {
        if (listeners is null)
            return null;
        // Delegates compare by target and method, so a newly made delegate for the same method
        // matches.
        int index = Array.LastIndexOf(listeners, listener);
        if (index < 0)
            return listeners;
        // Null stands for no listeners, the same state RemoveAllListeners leaves.
        if (listeners.Length == 1)
            return null;
        var shrunk = new TDelegate[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        // Closes the gap: removing index 1 of 4 copies one item before it, then two from index 2
        // to index 1.
        Array.Copy(listeners, index + 1, shrunk, index, listeners.Length - index - 1);
        return shrunk;
    }
}
