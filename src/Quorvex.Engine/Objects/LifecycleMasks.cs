/*
 * Reflects over a behaviour type to learn which life-cycle methods it overrides, so the engine can
 * skip the empty base versions. The Behaviour constructor asks for the mask and packs it into the
 * low 16 bits of its state; Lifecycle then tests it before calls such as Awake.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvex.Engine;

/// <summary>Finds, once per behaviour type, which life-cycle methods it overrides.</summary>
internal static class LifecycleMasks
{
    private static readonly ConcurrentDictionary<Type, LifecycleMask> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Find; that is harmless, since it depends only on
    /// the type.
    /// </summary>
    public static LifecycleMask Of(Type type) => Cache.GetOrAdd(type, Find);

    public static bool Has(this LifecycleMask mask, LifecycleMask flag) => (mask & flag) != 0;

    private static LifecycleMask Find(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var methods = type.GetMethods(flags);
        var mask = LifecycleMask.None;
        Check("Awake", LifecycleMask.Awake);
        Check("OnEnable", LifecycleMask.OnEnable);
        Check("Start", LifecycleMask.Start);
        Check("Update", LifecycleMask.Update);
        Check("FixedUpdate", LifecycleMask.FixedUpdate);
        Check("LateUpdate", LifecycleMask.LateUpdate);
        Check("OnDisable", LifecycleMask.OnDisable);
        Check("OnDestroy", LifecycleMask.OnDestroy);
        // The three trigger methods share one bit: overriding only OnTriggerExit still sets
        // Triggers.
        Check("OnTriggerEnter", LifecycleMask.Triggers);
        Check("OnTriggerStay", LifecycleMask.Triggers);
        Check("OnTriggerExit", LifecycleMask.Triggers);
        Check("OnContactEnter", LifecycleMask.Contacts);
        Check("OnContactStay", LifecycleMask.Contacts);
        Check("OnContactExit", LifecycleMask.Contacts);
        Check("OnGui", LifecycleMask.OnGui);
        Check("OnPointerDown", LifecycleMask.OnPointerDown);
        Check("OnApplicationQuit", LifecycleMask.OnApplicationQuit);
        return mask;

        void Check(string name, LifecycleMask flag)
        {
            foreach (var method in methods)
            {
                // The base definition must be Behaviour's own virtual, so a same-named overload or
                // a hiding method does not count, while an override inherited from an intermediate
                // class does.
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour))
                {
                    mask |= flag;
                    return;
                }
            }
        }
    }
}
