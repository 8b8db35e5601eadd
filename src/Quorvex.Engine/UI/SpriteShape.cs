namespace Quorvex.Engine;

/// <summary>The procedural pictures a sprite can be without pixels.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Triangle,
    Diamond,
    Star,
    Heart,
    Ring,
}
