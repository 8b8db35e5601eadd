namespace Quorvex;

/// <summary>
/// Builders for a game's world: primitives in a colour, with a collider that fits their shape when asked, a main
/// camera (with a light, or placed by angles), the sun, the scene's game object with its sounds, and the level
/// scenes of a build.
/// </summary>
public static partial class SceneKit
{
    /// <summary>
    /// A primitive in <paramref name="color"/> at <paramref name="position"/> (local to <paramref name="parent"/>
    /// when given), scaled by <paramref name="scale"/> (1 when omitted). With <paramref name="collider"/> it gets
    /// the collider of its shape: a box for cubes, planes and quads, a sphere, a capsule, or the convex hull of
    /// a cylinder or cone. Each primitive has a material of its own, so colouring one leaves the rest; a colour
    /// with alpha below 1 is drawn see-through.
    /// </summary>
    public static SceneObject Primitive(PrimitiveType type, Color color, Vector3 position, Vector3? scale = null,
        bool collider = false, string? name = null, Transform? parent = null)
    {
        var o = parent is null ? new SceneObject(name ?? type.ToString()) : new SceneObject(name ?? type.ToString(), parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale ?? Vector3.One;
        var mesh = Primitives.Get(type);
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = new Material(color, o.Name) { Transparent = color.A < 1f };
        });
        if (collider)
            AddCollider(o, type, mesh);
        return o;
    }

    /// <summary>
    /// The main camera (tagged so <c>Camera.Main</c> finds it) at <paramref name="position"/> looking at
    /// <paramref name="lookAt"/>, clearing to <paramref name="background"/>, and a directional light from above.
    /// </summary>
    public static Camera CameraAndLight(Color background, Vector3 position, Vector3 lookAt)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>(c => c.BackgroundColor = background);
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        var light = new SceneObject("Light");
        light.AddComponent<Light>(l => l.Intensity = 1.1f);
        light.Transform.LookAt(new Vector3(-0.4f, -1f, 0.6f));
        return camera;
    }

    /// <summary>
    /// The main camera (tagged so <c>Camera.Main</c> finds it) at <paramref name="position"/>, turned by the Euler
    /// angles <paramref name="pitch"/> and <paramref name="yaw"/> in degrees, clearing to <paramref name="background"/>.
    /// </summary>
    public static Camera MainCamera(Color background, float fieldOfView, float farClip, Vector3 position, float pitch, float yaw = 0f)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = background;
            c.FieldOfView = fieldOfView;
            c.FarClip = farClip;
        });
        o.Transform.Position = position;
        o.Transform.Rotation = Angles.FromEuler(pitch, yaw, 0f);
        return camera;
    }

    /// <summary>
    /// The sun, a directional light turned by the Euler angles <paramref name="pitch"/> and <paramref name="yaw"/>
    /// in degrees, and the scene's <paramref name="ambient"/> light.
    /// </summary>
    public static Light Sun(float pitch, float yaw, Color ambient, float intensity = 1.1f)
    {
        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = intensity; });
        sun.Transform.Rotation = Angles.FromEuler(pitch, yaw, 0f);
        RenderSettings.Ambient = ambient;
        return light;
    }

    /// <summary>
    /// A level scene's game object: its <see cref="GameManager"/>, and a <see cref="Manager_Audio"/> on a silent audio
    /// source with a synthesised clip for each of <paramref name="sounds"/>, the one <paramref name="clipOf"/> names.
    /// </summary>
    public static SceneObject Game(IEnumerable<string> sounds, Func<string, string> clipOf, string name = "Game")
    {
        var o = new SceneObject(name);
        o.AddComponent<GameManager>();
        o.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        o.AddComponent<Manager_Audio>(a =>
        {
            foreach (var sound in sounds)
                a.audios.Add(new Audio { _name = sound, clip = ClipSynth.ForName(clipOf(sound)) });
        });
        return o;
    }

    private static void AddCollider(SceneObject o, PrimitiveType type, Mesh mesh)
    {
        switch (type)
        {
            case PrimitiveType.Cube:
                o.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                o.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
                o.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Plane:
                // a thin slab under the 10 x 10 plane, so bodies rest on its face
                o.AddComponent<BoxCollider>(c =>
                {
                    c.Size = new Vector3(10f, 0.1f, 10f);
                    c.Center = new Vector3(0f, -0.05f, 0f);
                });
                break;
            case PrimitiveType.Quad:
                o.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 1f, 0.01f));
                break;
            default:
                o.AddComponent<MeshCollider>(c =>
                {
                    c.Convex = true;
                    c.SetMesh(mesh.Vertices, mesh.Triangles);
                });
                break;
        }
    }
}
