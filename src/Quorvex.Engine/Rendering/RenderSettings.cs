namespace Quorvex.Engine;

/// <summary>
/// Scene-wide look: a hemispheric ambient (a sky colour from above blending into a ground colour from below),
/// the sky gradient behind the world, linear distance fog of the sky's horizon colour, and how far shadows
/// reach. The values belong to the active scene: they return to the defaults when an engine starts and
/// whenever a load or reset replaces the active scene, so one game's fog never reaches the next.
/// </summary>
public static class RenderSettings
{
    private static Color _ambient, _ambientSky, _ambientGround;
    private static bool _sky;
    private static Color? _skyColor, _horizonColor;
    private static bool _fog;
    private static Color? _fogColor;
    private static float _fogStart;
    private static float _fogEnd;
    private static float _shadowDistance;
    private static Scene? _scene;

    /// <summary>
    /// One ambient colour for the whole scene. Setting it gives the hemisphere a matching pair: the sky side a
    /// little brighter than it, the ground side darker, so tops and undersides still read apart.
    /// </summary>
    public static Color Ambient
    {
        get { Follow(); return _ambient; }
        set
        {
            Follow();
            _ambient = value;
            _ambientSky = Scale(value, 1.12f);
            _ambientGround = Scale(value, 0.62f);
        }
    }

    /// <summary>The ambient light falling on surfaces that face straight up.</summary>
    public static Color AmbientSkyColor
    {
        get { Follow(); return _ambientSky; }
        set { Follow(); _ambientSky = value; }
    }

    /// <summary>The ambient light reaching surfaces that face straight down; sides get a blend.</summary>
    public static Color AmbientGroundColor
    {
        get { Follow(); return _ambientGround; }
        set { Follow(); _ambientGround = value; }
    }

    /// <summary>Whether a camera that clears with its background colour draws the sky gradient instead.</summary>
    public static bool Sky
    {
        get { Follow(); return _sky; }
        set { Follow(); _sky = value; }
    }

    /// <summary>The colour overhead; null takes the camera's background colour.</summary>
    public static Color? SkyColor
    {
        get { Follow(); return _skyColor; }
        set { Follow(); _skyColor = value; }
    }

    /// <summary>The colour at the horizon, where the sky meets the fog; null takes a pale tint of the sky colour.</summary>
    public static Color? HorizonColor
    {
        get { Follow(); return _horizonColor; }
        set { Follow(); _horizonColor = value; }
    }

    public static bool Fog
    {
        get { Follow(); return _fog; }
        set { Follow(); _fog = value; }
    }

    /// <summary>The fog's colour; null matches the sky's horizon, so far floors fade into the sky.</summary>
    public static Color? FogColor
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

    /// <summary>How far from the camera shadows are drawn; the shadow map covers no more of the view than this.</summary>
    public static float ShadowDistance
    {
        get { Follow(); return _shadowDistance; }
        set { Follow(); _shadowDistance = value; }
    }

    /// <summary>The sky's colour overhead for a camera with this background.</summary>
    public static Color SkyColorFor(Color background) => (SkyColor ?? background).WithAlpha(1f);

    /// <summary>The horizon's colour for a camera with this background: the set one, or the sky lifted towards white.</summary>
    public static Color HorizonColorFor(Color background) => (HorizonColor ?? Color.Lerp(SkyColorFor(background), Color.White, 0.45f)).WithAlpha(1f);

    /// <summary>The fog's colour for a camera with this background.</summary>
    public static Color FogColorFor(Color background) => (FogColor ?? HorizonColorFor(background)).WithAlpha(1f);

    internal static void Reset()
    {
        _ambient = new Color(0.4f, 0.42f, 0.48f);
        _ambientSky = new Color(0.44f, 0.47f, 0.54f);
        _ambientGround = new Color(0.25f, 0.24f, 0.24f);
        _sky = true;
        _skyColor = null;
        _horizonColor = null;
        // a long, faint fog by default: near play is untouched, far floors melt into the horizon
        _fog = true;
        _fogColor = null;
        _fogStart = 30f;
        _fogEnd = 150f;
        _shadowDistance = 40f;
        _scene = null;
    }

    private static Color Scale(Color c, float factor) => new(MathF.Min(1f, c.R * factor), MathF.Min(1f, c.G * factor), MathF.Min(1f, c.B * factor));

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
