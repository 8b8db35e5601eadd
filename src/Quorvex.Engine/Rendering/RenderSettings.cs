namespace Quorvex.Engine;

/// <summary>Scene-wide lighting: the ambient colour and an optional linear fog. Reset when an engine starts.</summary>
public static class RenderSettings
{
    public static Color Ambient { get; set; }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart { get; set; }

    /// <summary>Distance where fog hides everything.</summary>
    public static float FogEnd { get; set; }

    internal static void Reset()
    {
        Ambient = new Color(0.4f, 0.42f, 0.48f);
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogStart = 0f;
        FogEnd = 300f;
    }
}
