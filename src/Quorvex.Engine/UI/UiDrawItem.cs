namespace Quorvex.Engine;

/// <summary>One element to draw: its canvas, the graphic (a <see cref="Text"/> or an <see cref="Image"/>), where and in what colour.</summary>
public readonly record struct UiDrawItem(Canvas Canvas, Graphic Graphic, Rect Rect, Color Color);
