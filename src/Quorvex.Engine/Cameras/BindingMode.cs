namespace Quorvex.Engine;

/// <summary>The frame a follow offset is measured in.</summary>
public enum BindingMode
{
    /// <summary>World axes: the offset never turns with the target.</summary>
    WorldSpace,
    /// <summary>The target's own axes, turning and tilting with it.</summary>
    LockToTarget,
    /// <summary>The target's heading only, keeping world up.</summary>
    LockToTargetWithWorldUp,
}
