/*
 * Picks the screen edge in AdSize.ScreenRect, where Bottom gives y = 0.
 */
namespace Quorvex.Engine;

public enum AdPosition
{
    Bottom,
    Top,
}
