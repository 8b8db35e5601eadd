/*
 * ActiveOverlay branches on this: only an interstitial refuses an early close.
 */
namespace Quorvex.Engine;

public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
