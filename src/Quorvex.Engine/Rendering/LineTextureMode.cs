namespace Quorvex.Engine;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,
    /// <summary>The texture repeats every <c>TextureTiling</c> world units along the line.</summary>
    Tile,
}
