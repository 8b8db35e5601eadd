namespace Quorvex.Engine;

public enum RenderMode
{
    Opaque,
    /// <summary>Blended by alpha, drawn after opaque objects, far to near.</summary>
    Transparent,
    /// <summary>Added onto what is behind (glows, sparks).</summary>
    Additive,
}
