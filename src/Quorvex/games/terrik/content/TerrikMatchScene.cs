/*
 * Fills a match scene for a given level. Build first makes the shared managers and the game
 * object, then the world and the inactive characters, passes that character list to the match
 * manager, and adds effects and interface last. The level sets the match length and how long
 * characters wait between paintings. MapHalfSize links the drawn ground, the box that takes
 * presses and the range in which areas may be created, so these keep the same extent.
 */
namespace Quorvex.Content.Terrik;

/// <summary>A match: the map, the camera, the eight characters at their spawn points, the game and its interface.</summary>
internal static class TerrikMatchScene
{
    /// <summary>
    /// Half the side of the square map, which therefore runs from -49 to 49 on X and Z. Spawn
    /// points stand at radius 27, so a much smaller value would leave them off the ground.
    /// </summary>
    public const float MapHalfSize = 49f;
    public const float CameraHeight = 36f;

    /// <summary>Seconds per match, by level.</summary>
    public static readonly float[] MatchTime = [40f, 50f, 60f];

    public static void Build(Scene scene, int level)
    {
        _ = scene;
        TerrikContent.KeptManagers();
        var game = TerrikContent.Game("Game");
        World();
        var characters = Characters(level);
        var match = game.AddComponent<Manager_Terrik>(m =>
        {
            m.currentLevel = level;
            // Five rivals and the player's own character make six, the number of ranking rows
            // TerrikMatchUi builds; change the two together.
            m.maxAI = 5;
            // The clamp keeps a level outside the table valid: -1 gives the first time, 40, and 5
            // gives the last, 60.
            m.gameTime = MatchTime[Math.Clamp(level, 0, MatchTime.Length - 1)];
            m.areaCreationRangeX = m.areaCreationRangeZ = MapHalfSize;
            m._characters = characters;
        });
        game.AddComponent<Behaviour_TerrikEffects>(e =>
        {
            e.mergeEffect = TerrikEffects.Burst("Merge Burst", Color.White, 18, 3f, 0.35f, 0.5f);
            e.cutEffect = TerrikEffects.Burst("Cut Burst", Color.White, 26, 5f, 0.3f, 0.6f);
            e.eliminatedEffect = TerrikEffects.Burst("Eliminated Burst", Color.White, 60, 8f, 0.5f, 0.9f);
            e.winEffect = TerrikEffects.Burst("Win Confetti", TerrikArt.Gold, 120, 9f, 0.45f, 1.4f);
        });
        _ = match;
        TerrikMatchUi.Build(level);
    }

    private static void World()
    {
        SceneKit.MainCamera(TerrikArt.Sky, 50f, 400f, new Vector3(0f, CameraHeight, -6f), 76f);
        SceneKit.Sun(60f, -25f, new Color(0.75f, 0.75f, 0.8f), 1.05f);

        var margin = Primitives.CreateObject(PrimitiveType.Plane, "Margin");
        // The margin lies 0.1 under the ground, so the two planes do not flicker where they
        // overlap, and at scale 16 it reaches past the map's edge on each side.
        margin.Transform.Position = new Vector3(0f, -0.7f, 0f);
        margin.Transform.LocalScale = new Vector3(16f, 1f, 16f);
        margin.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(TerrikArt.GroundLine, "Terrik Margin");
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.Position = new Vector3(0f, -0.6f, 0f);
        // The plane is 10 units wide before scaling, so 49 / 5 = 9.8 makes it 98 wide, twice
        // MapHalfSize. The collider's size of 10 is scaled by the same transform and covers the
        // same area.
        ground.Transform.LocalScale = new Vector3(MapHalfSize / 5f, 1f, MapHalfSize / 5f);
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(TerrikArt.Ground, "Terrik Ground")
        {
            MainTexture = Texture.Checker(Color.White, new Color(0.95f, 0.94f, 0.9f), 64, 2),
            MainTextureScale = new Vector2(10f, 10f),
        };
        // presses are ray-cast onto this box, a little below the drawn ground
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 0.2f, 10f));
    }

    /// <summary>Every character of the roster at its spawn point, inactive until the match picks it.</summary>
    private static List<Behaviour_TerrikCharacter> Characters(int level)
    {
        var list = new List<Behaviour_TerrikCharacter>();
        var roster = TerrikContent.Roster;
        for (int i = 0; i < roster.Length; i++)
        {
            var c = roster[i];
            // The roster is spread evenly on a circle: with eight entries they stand 45 degrees
            // apart, the first at (27, 0, 0) and the second at about (19.1, 0, 19.1).
            float angle = MathF.Tau * i / roster.Length;
            var position = new Vector3(MathF.Cos(angle) * 27f, 0f, MathF.Sin(angle) * 27f);
            var o = new SceneObject(c.Name);
            o.Transform.Position = position;
            o.Transform.Rotation = Angles.FromEuler(0f, i * 17f, 0f);
            o.AddComponent<Behaviour_TerrikCameraController>(cam => cam.Enabled = false);
            var character = o.AddComponent<Behaviour_TerrikGameCountry>(t => Configure(t, c, i, level));
            // Each character starts switched off and is only listed here; the list goes to
            // Manager_Terrik through _characters.
            o.SetActive(false);
            list.Add(character);
        }
        return list;
    }

    private static void Configure(Behaviour_TerrikGameCountry t, TerrikContent.Character c, int index, int level)
    {
        t.characterName = c.Name;
        t.characterID = c.Id;
        t.id = index;
        t.color = c.Color;
        // The colour moved 35 percent of the way to white, so a growing blob can be told from the
        // land already owned.
        t.newAreaColor = Color.Lerp(c.Color, Color.White, 0.35f);
        t.material = TerrikArt.Territory;
        t.newAreaMaterial = TerrikArt.Blob;
        t.topLineMaterial = TerrikArt.Line;
        t.topLineKingMaterial = TerrikArt.KingLine;
        t.topLineSize = 0.35f;
        t.pattern = TerrikArt.Pattern(index);
        t.symbol = Sprite.FromShape(c.Symbol, Color.White, 32, 32, c.Name + " Symbol");
        // Called once per character, so each has its own Stage objects and a change to one
        // character's stages does not reach another's.
        t.stages = Stages();
        // later matches field quicker, bolder painters
        float pace = 1f - (0.15f * level);
        if (c.Greedy)
        {
            t.creationRange = 3.4f;
            t.paintingTime = 0.9f;
            t.paintDelay = 0.9f * pace;
        }
        else
        {
            t.creationRange = 2f;
            t.paintingTime = 0.6f;
            t.paintDelay = 1.5f * pace;
        }
    }

    /// <summary>
    /// Stages are listed by rising requiredArea, and the first asks for 0 so that a character with
    /// any area meets at least one. By these limits an area of 250 has passed City but not Empire.
    /// Village leaves the other values at the defaults of Stage.
    /// </summary>
    public static List<Stage> Stages() =>
    [
        new Stage { name = "Village", requiredArea = 0f },
        new Stage { name = "Town", requiredArea = 70f, minRadius = 1.2f, maxRadius = 1.35f, growRate = 1.1f, cameraPan = 1.2f },
        new Stage { name = "City", requiredArea = 200f, minRadius = 1.4f, maxRadius = 1.7f, growRate = 1.2f, cameraPan = 1.45f },
        new Stage { name = "Empire", requiredArea = 450f, minRadius = 1.7f, maxRadius = 2.2f, growRate = 1.3f, cameraPan = 1.8f },
    ];
}
