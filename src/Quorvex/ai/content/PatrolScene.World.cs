namespace Quorvex.Ai.Content;

public static partial class PatrolScene
{
    /// <summary>Half the floor's width (x) and depth (z).</summary>
    public const float HalfWidth = 15f, HalfDepth = 9f;

    /// <summary>The corridor runs between the rooms' inner walls at x ±4, this wide.</summary>
    public const float CorridorWidth = 3f;

    /// <summary>
    /// The floor (walkable, solid), the outer walls, the rooms' inner walls with a doorway each onto the corridor,
    /// the solid blocks on either side of the corridor, two crates to hide behind, the light and the camera.
    /// </summary>
    private static Camera World()
    {
        var camera = SceneKit.CameraAndLight(Sky, HeroStart + FollowOffset, HeroStart);
        camera.SceneObject.Name = "Follow Camera";
        var floor = SceneKit.Primitive(PrimitiveType.Cube, Ground, new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfWidth, 1f, 2f * HalfDepth), collider: true, name: "Floor");
        new SceneObject("Walkable").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(2f * HalfWidth, 2f * HalfDepth));
        SceneKit.Primitive(PrimitiveType.Cube, CorridorGround, new Vector3(0f, 0.005f, 0f), new Vector3(8f, 0.01f, CorridorWidth), name: "Corridor Floor");

        const float t = 0.4f; // wall thickness
        Wall("North Wall", new Vector3(0f, 0f, HalfDepth), new Vector3(2f * HalfWidth + t, 2f, t));
        Wall("South Wall", new Vector3(0f, 0f, -HalfDepth), new Vector3(2f * HalfWidth + t, 2f, t));
        Wall("West Wall", new Vector3(-HalfWidth, 0f, 0f), new Vector3(t, 2f, 2f * HalfDepth));
        Wall("East Wall", new Vector3(HalfWidth, 0f, 0f), new Vector3(t, 2f, 2f * HalfDepth));
        // the blocks beside the corridor are the rooms' inner walls: their faces at x ±4 leave the doorways open
        float blockDepth = HalfDepth - CorridorWidth / 2f;
        float blockZ = CorridorWidth / 2f + blockDepth / 2f;
        Wall("North Block", new Vector3(0f, 0f, blockZ), new Vector3(8f, 2f, blockDepth));
        Wall("South Block", new Vector3(0f, 0f, -blockZ), new Vector3(8f, 2f, blockDepth));
        // something to hide behind in each room
        Wall("West Crates", new Vector3(-9f, 0f, 2.5f), new Vector3(2.5f, 1.4f, 1.2f), Crate);
        Wall("East Crates", new Vector3(9.5f, 0f, -3f), new Vector3(1.2f, 1.4f, 3f), Crate);
        Wall("West Pillar", new Vector3(-7f, 0f, -4f), new Vector3(1f, 2f, 1f));
        return camera;
    }

    /// <summary>A solid box standing on the floor: it blocks sight, cuts the cones and carves the navigation mesh.</summary>
    private static SceneObject Wall(string name, Vector3 foot, Vector3 size, Color? color = null)
    {
        var wall = SceneKit.Primitive(PrimitiveType.Cube, color ?? WallColor, foot + new Vector3(0f, size.Y / 2f, 0f), size, collider: true, name: name);
        wall.Layer = WallLayer;
        wall.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        return wall;
    }
}
