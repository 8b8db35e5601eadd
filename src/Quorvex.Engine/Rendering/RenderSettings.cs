namespace Quorvex.Engine;

/// <summary>
/// Scene-wide lighting: the ambient colour and an optional linear fog. The values belong to the active
/// scene: they return to the defaults when an engine starts and whenever a load or reset replaces the
/// active scene, so one game's fog never reaches the next.
/// </summary>
public static class RenderSettings
{
    private static Color _ambient;
    private static bool _fog;
    private static Color _fogColor;
    private static float _fogStart;
    private static float _fogEnd;
    private static Scene? _scene;

    public static Color Ambient
    {
        get { Follow(); return _ambient; }
        set { Follow(); _ambient = value; }
    }

    public static bool Fog
    {
        get { Follow(); return _fog; }
        set { Follow(); _fog = value; }
    }

    public static Color FogColor
    {
        get { Follow(); return _fogColor; }
        set { Follow(); _fogColor = value; }
    }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float FogStart
    {
        get { Follow(); return _fogStart; }
        set { Follow(); _fogStart = value; }
    }

    /// <summary>Distance where fog hides everything.</summary>
    public static float FogEnd
    {
        get { Follow(); return _fogEnd; }
        set { Follow(); _fogEnd = value; }
    }

    internal static void Reset()
    {
        _ambient = new Color(0.4f, 0.42f, 0.48f);
        _fog = false;
        _fogColor = new Color(0.5f, 0.5f, 0.5f);
        _fogStart = 0f;
        _fogEnd = 300f;
        _scene = null;
    }

    /// <summary>Starts from the defaults once the active scene is another than the one the values were set for.</summary>
    private static void Follow()
    {
        // never start an engine just to read a colour
        if (!EngineHost.IsRunning)
            return;
        var active = SceneLoader.ActiveScene;
        if (ReferenceEquals(active, _scene))
            return;
        if (_scene is not null)
            Reset();
        _scene = active;
    }
}
