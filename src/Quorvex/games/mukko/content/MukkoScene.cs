/*
 * Builds the scene's objects in code, with Build calling the helpers in the order their results
 * are needed. One MukkoPieces instance passes through them, so the track, the player's cell and
 * the manager draw on the same materials and effects. The player comes before the camera that
 * follows it, and the game object comes after the loader and camera its manager holds. StartZ and
 * EndZ tie together the player's limits, the opening view and the goal.
 */
using static Quorvex.Content.Mukko.MukkoArt;

namespace Quorvex.Content.Mukko;

/// <summary>The Mukko scene: the track loader with its module templates and backgrounds, the player, the goal, the managers and the interface.</summary>
internal static partial class MukkoScene
{
    public const float StartZ = -3f;
    public const float PlayerHeight = 0.35f;
    /// <summary>
    /// The length of all modules end to end plus one unit. Goal puts the end line exactly here, so
    /// changing ModuleCount moves the player's limit and the goal together.
    /// </summary>
    public const float EndZ = MukkoPieces.ModuleLength * Object_Mukko_Scenario.ModuleCount + 1f;

    public static void Build()
    {
        var pieces = new MukkoPieces();
        var player = Player(pieces);
        var camera = Camera(player.Transform);
        var loader = Loader(pieces);
        Goal();
        var ads = new SceneObject("Ads").AddComponent<Manager_AdMob>();
        var game = Game(pieces, loader, camera);
        // Comes last because it takes the finished game object, player and ads manager.
        Interface(game, player, ads);
    }

    private static Behaviour_Mukko_Player Player(MukkoPieces pieces)
    {
        var o = new SceneObject("Player") { Tag = "Player" };
        o.Transform.Position = new Vector3(0f, PlayerHeight, StartZ);
        pieces.Cell(o.Transform, Vector3.Zero, core: true);
        return o.AddComponent<Behaviour_Mukko_Player>(p =>
        {
            p._magneticForce = 6000f;
            p._baseSpeed = 6f;
            p._horizontalSpeed = 0.6f;
            p.maxX = 2.3f;
            p.minX = -2.3f;
            p.minZ = StartZ;
            // The limit lies 2 units past the end line, leaving room to cross its trigger, and
            // well short of the goal wall, centred at EndZ + 13.
            p.maxZ = EndZ + 2f;
        });
    }

    private static Behaviour_CameraFollow Camera(Transform player)
    {
        var camera = SceneKit.MainCamera(Sky, 60f, 160f, new Vector3(0f, 8f, StartZ - 7f), 42f);
        SceneKit.Sun(55f, -30f, new Color(0.72f, 0.74f, 0.82f));
        return camera.SceneObject.AddComponent<Behaviour_CameraFollow>(f =>
        {
            f.cameraTarget = player;
            f.Z = true;
            // Matches the opening view: the player starts at z -3 and the camera at -10, the same
            // 7 units behind.
            f.offset = new Vector3(0f, 0f, -7f);
        });
    }

    private static Behaviour_Mukko_ScenarioLoader Loader(MukkoPieces pieces)
    {
        var o = new SceneObject("Track");
        new SceneObject("Background", o.Transform);
        // One empty slot for each id from 0 to MaxModuleId, hence the + 1, so that a module id can
        // serve directly as an index.
        var templates = new List<SceneObject?>(new SceneObject?[Object_Mukko_Scenario.MaxModuleId + 1]);
        // a straight start before the first module
        var apron = Part(o.Transform, PrimitiveType.Cube, "Apron", new Vector3(0f, -0.25f, -6f), new Vector3(6.4f, 0.5f, 12f), pieces.TrackMaterial);
        apron.AddComponent<BoxCollider>();
        return o.AddComponent<Behaviour_Mukko_ScenarioLoader>(l =>
        {
            l.scenarios = MukkoScenarios.Build();
            l.moduleTemplates = templates;
            l.templateMaker = pieces.Module;
            l.backgrounds = [.. Backgrounds.Select(pieces.Background)];
            l.distanceBetweenModules = MukkoPieces.ModuleLength;
            // Has to agree with SkinTypes, which marks the background at index 0 as the equipped
            // one.
            l.currentBGName = Backgrounds[0];
        });
    }

    private static void Goal()
    {
        var goal = new SceneObject("Goal");
        // The parts below are placed relative to this point: the end line at local -8 lands on
        // EndZ, and the floor, 16 long around local -3, reaches from EndZ - 3 to EndZ + 13.
        goal.Transform.Position = new Vector3(0f, 0f, EndZ + 8f);
        var floor = Part(goal.Transform, PrimitiveType.Cube, "Goal Floor", new Vector3(0f, -0.25f, -3f), new Vector3(12f, 0.5f, 16f), Color.FromHex("#FFF3B0"));
        floor.AddComponent<BoxCollider>();
        var wall = Part(goal.Transform, PrimitiveType.Cube, "Goal Wall", new Vector3(0f, 1.5f, 5f), new Vector3(12f, 3f, 0.5f), Color.FromHex("#F4A261"));
        wall.AddComponent<BoxCollider>();
        Part(goal.Transform, PrimitiveType.Cylinder, "Goal Ring", new Vector3(0f, 0.02f, 0f), new Vector3(5f, 0.02f, 5f), Glow(Gold, "Goal Ring"));
        var line = Part(goal.Transform, PrimitiveType.Cube, "End Line", new Vector3(0f, 0.02f, -8f), new Vector3(6.4f, 0.04f, 0.6f), Glow(Color.White, "End Line"));
        line.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // The collider's size is multiplied by the strip's scale: 60 times 0.04 makes a
            // trigger 2.4 high, while the visible strip is only 0.04 thick and the player starts
            // at height 0.35.
            c.Size = new Vector3(1f, 60f, 1f);
        });
        line.AddComponent<Behaviour_Mukko_EndLine>();
    }

    private static SceneObject Game(MukkoPieces pieces, Behaviour_Mukko_ScenarioLoader loader, Behaviour_CameraFollow camera)
    {
        // Four sounds keep their plain names; the others get a prefix and lower case, so a sound
        // named "Jump" would ask for "mukko jump".
        var o = SceneKit.Game(Mukko_Sounds.All, name => name is Mukko_Sounds.Win or Mukko_Sounds.Lose or Mukko_Sounds.Coin or Mukko_Sounds.Click ? name : "mukko " + name.ToLowerInvariant());
        var music = new SceneObject("Music");
        music.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        music.AddComponent<Manager_Music>(m =>
        {
            foreach (var name in Mukko_Sounds.Musics)
                m.musics.Add(new Music { name = name, clip = ClipSynth.Music("mukko " + name.ToLowerInvariant()) });
        });
        new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        o.AddComponent<Manager_Store>(s => s.skinsType = SkinTypes());
        o.AddComponent<Manager_Mukko>(m =>
        {
            m.scenarioLoader = loader;
            m.cameraFollow = camera;
            m.scenarioColors = Palette;
            // This is the material the apron already wears, so a colour set on it shows there too.
            m.scenario = pieces.TrackMaterial;
            m.background = pieces.BackgroundMaterial;
            m.joinFX = pieces.JoinFX;
            m.winFX = pieces.WinFX;
        });
        o.AddComponent<Manager_Mukko_PowerUp>();
        return o;
    }

    /// <summary>Type 0: the virus skins (the first owned from the start); type 1: the backgrounds.</summary>
    private static GenericType[] SkinTypes() =>
    [
        new GenericType
        {
            // Store cards find a skin by its position: type 0 with index i is the card made for
            // Viruses[i]. Keep this order in step with MukkoStorePanel.
            _name = "Virus",
            price = VirusPrice,
            skins = [.. Viruses.Select((v, i) => new GenericSkin { skinName = v.Name, owned = i == 0, equiped = i == 0, skinSprite = MukkoIcons.Virus(v) })],
        },
        new GenericType
        {
            _name = "Background",
            price = BackgroundPrice,
            skins = [.. Backgrounds.Select((b, i) => new GenericSkin { skinName = b, owned = i == 0, equiped = i == 0, skinSprite = MukkoIcons.Background(i) })],
        },
    ];
}
