/*
 * AdBase changes this under the runtime's Gate; LoadAd ignores calls while Loading, Showing or
 * Destroyed.
 */
namespace Quorvex.Engine;

internal enum AdState
{
    Idle,
    Loading,
    Loaded,
    Failed,
    Showing,
    Used,
    Destroyed,
}
