namespace Quorvex.Content;

public static partial class CheckScene
{
    /// <summary>The camera and light of a check scene; the floor runs out into fog of the sky's horizon colour instead of ending on a line.</summary>
    internal static void Stage(Color background)
    {
        SceneKit.CameraAndLight(background, new Vector3(0f, 2.2f, -6f), new Vector3(0f, 0.4f, 0f));
        RenderSettings.FogStart = 8f;
        RenderSettings.FogEnd = 34f;
    }

    /// <summary>The floor under a check scene: wide enough to reach the fog.</summary>
    internal static SceneObject Floor(Color color) => SceneKit.Primitive(PrimitiveType.Plane, color, Vector3.Zero, new Vector3(6f));

    /// <summary>A small figure standing beside the scene's shape, turned towards the camera.</summary>
    private static void Figure(Vector3 position)
    {
        var figure = new SceneObject("Figure");
        figure.Transform.Position = position;
        figure.Transform.Rotation = Angles.FromEuler(0f, 205f, 0f);
        figure.Transform.LocalScale = new Vector3(0.7f);
        Humanoid.Build(figure, UiKit.Gold);
        figure.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
    }
}
