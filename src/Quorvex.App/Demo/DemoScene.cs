/*
 * Builds the demo scene in code and hands its moving parts to a DemoDirector, which animates them
 * each frame. Build sets the ambient light and fog, then creates the director first so that the
 * spinner, orb, walker and animator can be assigned to it as they are made. BuildUi runs last and
 * connects the same director to the click label and the button. The director skips any part that
 * is null, so a forgotten assignment shows up as something that stands still, not as an error.
 */
namespace Quorvex.App;

/// <summary>
/// A scene that shows every kind of thing the window draws: primitives on a ground plane, a moving object that
/// catches the light with a trail, a line, an outline, a particle burst, a walking figure, and UI with a button.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientSkyColor = new Color(0.5f, 0.53f, 0.6f);
        RenderSettings.AmbientGroundColor = new Color(0.3f, 0.29f, 0.28f);
        // The camera is about 16.8 units from the point it looks at, so the middle of the scene
        // lies nearer than the fog's start.
        RenderSettings.FogStart = 20f;
        RenderSettings.FogEnd = 42f;
        var director = new SceneObject("Demo").AddComponent<DemoDirector>();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#8ECAE6"));
        camera.AddComponent<AudioListener>();
        camera.Transform.Position = new Vector3(0f, 9f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0.5f));

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Intensity = 1f;
        });
        sun.Transform.Rotation = Angles.FromEuler(50f, -30f, 0f);

        Shape(PrimitiveType.Plane, "Ground", "#90BE6D", Vector3.Zero, new Vector3(12f, 1f, 12f));
        var cube = Shape(PrimitiveType.Cube, "Cube", "#F94144", new Vector3(-3.5f, 0.5f, 2f), Vector3.One);
        cube.AddComponent<Outline>(o =>
        {
            o.OutlineColor = Color.White;
            o.OutlineWidth = 4f;
        });
        // Y is half the scale (0.75 for 1.5), so change the two together to keep the sphere
        // resting on the ground at y 0.
        Shape(PrimitiveType.Sphere, "Sphere", "#F9C74F", new Vector3(3.5f, 0.75f, 2f), new Vector3(1.5f));
        Shape(PrimitiveType.Cylinder, "Cylinder", "#577590", new Vector3(-3f, 1f, -2.5f), Vector3.One);
        Shape(PrimitiveType.Cone, "Cone", "#9B5DE5", new Vector3(3f, 0.5f, -2.5f), Vector3.One);
        Shape(PrimitiveType.Capsule, "Capsule", "#F8961E", new Vector3(0f, 1f, 4f), Vector3.One);

        director.Spinner = Shape(PrimitiveType.Cube, "Spinner", "#43AA8B", new Vector3(0f, 1.5f, 0f), new Vector3(1.2f)).Transform;
        // This position holds only until the director's first Update, which then sets the orb on a
        // circle of radius 2.6 around the origin.
        var orb = Shape(PrimitiveType.Sphere, "Orb", "#F15BB5", new Vector3(2.5f, 2f, 0f), new Vector3(0.6f));
        orb.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.8f;
            t.StartWidth = 0.35f;
            t.StartColor = Color.FromHex("#F15BB5");
            // Same hue as the start with zero alpha, so the tail fades out without shifting
            // colour.
            t.EndColor = Color.FromHex("#F15BB5").WithAlpha(0f);
        });
        director.Orb = orb.Transform;

        var line = new SceneObject("Line").AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.12f;
            l.Loop = true;
            l.StartColor = l.EndColor = Color.FromHex("#FFFFFF");
        });
        // Four corners are enough because Loop draws the closing side; y 0.05 lifts the line off
        // the ground plane at y 0.
        line.SetPositions([new(-5f, 0.05f, -4f), new(5f, 0.05f, -4f), new(5f, 0.05f, 5f), new(-5f, 0.05f, 5f)]);

        var burst = new SceneObject("Burst").AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 1.5f;
            // With no steady rate, the particles come from the burst entry below alone.
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.StartLifetime = 1.1f;
            p.StartSpeed = 4f;
            p.StartSize = 0.4f;
            p.StartColor = Color.FromHex("#FEE440");
            p.EndColor = Color.FromHex("#F15BB5").WithAlpha(0f);
            p.GravityModifier = 0.8f;
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.2f;
        });
        burst.Transform.Position = new Vector3(0f, 3f, 2f);

        var walker = new SceneObject("Walker");
        Humanoid.Build(walker, Color.FromHex("#4CC9F0"), Color.FromHex("#F72585"));
        director.Walker = walker.Transform;
        director.Animator = walker.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);

        BuildUi(director);
    }

    private static void BuildUi(DemoDirector director)
    {
        var canvas = UiKit.Canvas("DemoUI");
        var page = UiKit.Page(canvas).Transform;
        UiKit.Label(page, "Title", "QUORVEX DEMO", Anchor.TopLeft, new Vector2(0f, -70f), new Vector2(Screen.DefaultWidth, 50f), 38, Palette.Ink, bold: true).Outline = true;
        // Starts from the same function Press uses, so the wording stays in one place: 0 gives
        // "Press the button", 1 "Pressed 1 time", 2 "Pressed 2 times".
        director.Label = UiKit.Label(page, "Clicks", DemoDirector.ClickText(0), Anchor.TopLeft, new Vector2(0f, -124f), new Vector2(Screen.DefaultWidth, 36f), 24, Palette.Ink);
        var button = UiKit.Button(page, "PressMe", "Press me", Anchor.TopLeft, new Vector2(170f, -840f), new Vector2(200f, 60f), Color.FromHex("#F9844A"), fontSize: 24, captionColor: Palette.Ink);
        // The call is bound by method name; nameof makes a rename of Press carry through here.
        button.OnClick.AddCall(director, nameof(DemoDirector.Press));
        director.Button = button;
    }

    private static SceneObject Shape(PrimitiveType type, string name, string color, Vector3 position, Vector3 scale)
    {
        var o = Primitives.CreateObject(type, name);
        // The object must already carry a MeshRenderer, or this line throws; each shape gets a
        // material of its own, so recolouring one leaves the others alone.
        o.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.FromHex(color), name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        return o;
    }
}
