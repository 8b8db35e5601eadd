using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvex.Engine;

/// <summary>Which life-cycle methods a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    FixedUpdate = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    Triggers = 1 << 8,
    Contacts = 1 << 9,
    OnGui = 1 << 10,
    OnPointerDown = 1 << 11,
    OnApplicationQuit = 1 << 12,
}

internal static class LifecycleMasks
{
    private static readonly ConcurrentDictionary<Type, LifecycleMask> Cache = new();

    public static LifecycleMask Of(Type type) => Cache.GetOrAdd(type, Find);

    public static bool Has(this LifecycleMask mask, LifecycleMask flag) => (mask & flag) != 0;

    private static LifecycleMask Find(Type type)
    {
        var mask = LifecycleMask.None;
        Check("Awake", LifecycleMask.Awake);
        Check("OnEnable", LifecycleMask.OnEnable);
        Check("Start", LifecycleMask.Start);
        Check("Update", LifecycleMask.Update);
        Check("FixedUpdate", LifecycleMask.FixedUpdate);
        Check("LateUpdate", LifecycleMask.LateUpdate);
        Check("OnDisable", LifecycleMask.OnDisable);
        Check("OnDestroy", LifecycleMask.OnDestroy);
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
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var method in type.GetMethods(flags))
            {
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour))
                {
                    mask |= flag;
                    return;
                }
            }
        }
    }
}
