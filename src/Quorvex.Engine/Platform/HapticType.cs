/*
 * Kinds of feedback that Haptics.Play records, in order, when haptics are supported.
 */
namespace Quorvex.Engine;

public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    /// <summary>
    /// Play skips this; default(HapticType) is Selection, so name None explicitly.
    /// </summary>
    None,
}
