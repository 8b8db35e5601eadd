namespace Quorvex.Engine;

public enum ImageType
{
    /// <summary>The whole sprite over the rect.</summary>
    Simple,

    /// <summary>A part of the sprite, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
