/*
 * Picks the axis a Slider runs along and its starting end.
 */
namespace Quorvex.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
