namespace Quorvex.DrawBench;

/// <summary>
/// A grey floor under a cube held up in the air, lit from above at a slant, outlined in white: where the cube's
/// shadow falls, a spot of bare floor beside it and the cube's middle, in screen pixels (origin top-left), for a
/// test to compare.
/// </summary>
public static class ShadowScene
{
    private static readonly Vector3 CubeCentre = new(0f, 1.5f, 0f);
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.5f, -1f, 0.3f));

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#8EC5FC");
        cameraObject.Transform.Position = new Vector3(0f, 12f, -5f);
        cameraObject.Transform.LookAt(Vector3.Zero, Vector3.UnitY);

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LookAlong(LightDirection, Vector3.UnitY);

        var floor = Primitives.CreateObject(PrimitiveType.Plane, "Floor");
        floor.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.FromHex("#B8B8B8"));

        var cube = Primitives.CreateObject(PrimitiveType.Cube, "Cube");
        cube.Transform.Position = CubeCentre;
        cube.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.FromHex("#FF6B6B"));
        cube.AddComponent<Outline>(o => { o.OutlineColor = Color.White; o.OutlineWidth = 5f; });
    }

    /// <summary>The screen pixel at the cube's middle.</summary>
    public static (int X, int Y) Cube() => Pixel(CubeCentre);

    /// <summary>The screen pixel at the middle of the cube's shadow and one on bare floor beside it.</summary>
    public static ((int X, int Y) Shadow, (int X, int Y) Beside) Probes()
    {
        // follow the light down from the cube's centre to the floor
        var shadow = CubeCentre + LightDirection * (CubeCentre.Y / -LightDirection.Y);
        var beside = shadow + new Vector3(-3f, 0f, 0f);
        return (Pixel(shadow), Pixel(beside));
    }

    private static (int X, int Y) Pixel(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return ((int)MathF.Round(p.X), (int)MathF.Round(Screen.Height - p.Y));
    }
}
