namespace Quorvex.Engine;

/// <summary>Which life-cycle methods a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum LifecycleMask : ushort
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
