namespace Quorvex.Content.Yolvo;

/// <summary>The Yolvo palette and small builders for flat-shaded parts, live or under a template.</summary>
internal static class YolvoArt
{
    public static readonly Color Sky = Color.FromHex("#8ED1FC");
    public static readonly Color Grass = Color.FromHex("#9BE564");
    public static readonly Color Wall = Color.FromHex("#6C4F9E");
    public static readonly Color WallTop = Color.FromHex("#8A6CC4");
    public static readonly Color Wood = Color.FromHex("#B5651D");
    public static readonly Color Rope = Color.FromHex("#FFF3C4");
    public static readonly Color Skin = Color.FromHex("#FFD1A1");
    public static readonly Color Shirt = Color.FromHex("#2EC4B6");
    public static readonly Color Steel = Color.FromHex("#D9D9D9");
    public static readonly Color Bomb = Color.FromHex("#2B2D42");
    public static readonly Color Fuse = Color.FromHex("#FF9F1C");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color CoinRim = Color.FromHex("#E09F3E");
    public static readonly Color Aim = Color.FromHex("#FFFFFF");
    public static readonly Color Ink = Color.FromHex("#2B2D42");

    /// <summary>Balloon colours, picked in turn.</summary>
    public static readonly Color[] Balloons =
    [
        Color.FromHex("#EF476F"), Color.FromHex("#FFD166"), Color.FromHex("#06D6A0"),
        Color.FromHex("#118AB2"), Color.FromHex("#F78C6B"), Color.FromHex("#C77DFF"),
    ];

    /// <summary>A child showing a primitive, in the parent's scene (or under its template).</summary>
    public static SceneObject Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
        => SceneKit.Primitive(type, color, position, scale, name: name, parent: parent);

    /// <summary>A root object in the active scene showing a primitive.</summary>
    public static SceneObject Root(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
        => SceneKit.Primitive(type, color, position, scale, name: name);

    /// <summary>A solid wall the arrow bounces off, centred at <paramref name="center"/>, turned <paramref name="yaw"/> degrees.</summary>
    public static SceneObject WallPiece(Transform parent, string name, Vector3 center, float length, float yaw, float thickness = 0.4f)
    {
        var wall = Part(parent, PrimitiveType.Cube, name, new Vector3(center.X, 0.5f, center.Z), new Vector3(length, 1f, thickness), Wall);
        wall.Transform.LocalRotation = Angles.FromEuler(0f, yaw, 0f);
        wall.AddComponent<BoxCollider>(c => c.Friction = 0f);
        Part(wall.Transform, PrimitiveType.Cube, "Top", new Vector3(0f, 0.52f, 0f), new Vector3(1.02f, 0.06f, 1.1f), WallTop);
        return wall;
    }
}
