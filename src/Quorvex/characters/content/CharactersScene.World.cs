using Quorvex.InputMaster;

namespace Quorvex.Characters.Content;

public static partial class CharactersScene
{
    /// <summary>The floor with a step, a ramp up to a ledge, the light, and the camera that follows the hero.</summary>
    private static Camera World()
    {
        var camera = SceneKit.CameraAndLight(Sky, new Vector3(0f, 6f, -8f), new Vector3(0f, 1f, 0f));
        camera.SceneObject.Name = "Follow Camera";
        camera.CullingMask = ~(1 << StickLayer);
        SceneKit.Primitive(PrimitiveType.Cube, Grass, new Vector3(2f, -0.5f, 4f), new Vector3(48f, 1f, 44f), collider: true, name: "Floor");
        SceneKit.Primitive(PrimitiveType.Cube, Stone, new Vector3(-4f, 0.1f, 3f), new Vector3(3f, 0.2f, 2.5f), collider: true, name: "Step");

        // a ramp from the floor at x 3 up to the ledge's top at x 7, then the ledge to x 12: walk off its far side to fall
        var rise = new Vector3(4f, 1.2f, 0f);
        var ramp = SceneKit.Primitive(PrimitiveType.Cube, Stone, Vector3.Zero, new Vector3(rise.Length(), 0.3f, 4f), collider: true, name: "Ramp");
        ramp.Transform.Rotation = Angles.FromToRotation(Vector3.UnitX, rise);
        // its top face runs through the middle of the rise
        ramp.Transform.Position = new Vector3(3f, 0f, 1f) + rise / 2f - ramp.Transform.Up * 0.15f;
        SceneKit.Primitive(PrimitiveType.Cube, Stone, new Vector3(9.5f, 0.6f, 1f), new Vector3(5f, 1.2f, 6f), collider: true, name: "Ledge");
        SceneKit.Primitive(PrimitiveType.Cube, Edge, new Vector3(11.9f, 1.21f, 1f), new Vector3(0.2f, 0.02f, 6f), name: "Ledge Edge");
        return camera;
    }

    /// <summary>The picture of the floating stick: two rings on the stick layer, seen by a camera of their own on the z axis.</summary>
    private static Behaviour_ScreenJoystick ScreenStick()
    {
        var root = new SceneObject("Screen Stick");
        var camera = new SceneObject("Stick Camera", root.Transform).AddComponent<Camera>(c =>
        {
            c.ClearColor = false;
            c.CullingMask = 1 << StickLayer;
            c.Depth = 10f;
        });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var outer = Ring("Stick Ring", root.Transform, 2.4f, new Color(1f, 1f, 1f, 0.35f));
        var inner = Ring("Stick Knob", root.Transform, 1f, new Color(1f, 1f, 1f, 0.8f));
        return root.AddComponent<Behaviour_ScreenJoystick>(s =>
        {
            s.screenCamera = camera;
            s.outerCircle = outer;
            s.circle = inner;
        });
    }

    private static Transform Ring(string name, Transform parent, float size, Color color)
    {
        var o = new SceneObject(name, parent) { Layer = StickLayer };
        o.Transform.LocalScale = new Vector3(size, size, 1f);
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(PrimitiveType.Quad);
            r.SharedMaterial = new Material(color, name) { MainTexture = Texture.Circle(Color.White, 64, 0.1f), Unlit = true, Transparent = true };
        });
        o.SetActive(false);
        return o.Transform;
    }
}
