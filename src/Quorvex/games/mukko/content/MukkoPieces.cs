using static Quorvex.Content.Mukko.MukkoArt;

namespace Quorvex.Content.Mukko;

/// <summary>
/// The pieces of one Mukko scene with their shared materials: virus cells (every skin and effect as a child),
/// walls and spikes, holes, coins, DNA and the module templates built from the catalogue.
/// </summary>
internal sealed class MukkoPieces
{
    public const float CellRadius = 0.3f;
    public const float ModuleLength = 12f;
    public const float LaneWidth = 2f;

    /// <summary>The loader places modules 0.8 to the right; module contents are laid out around the track's middle.</summary>
    public const float ModuleX = 0.8f;

    public readonly Material TrackMaterial = new(Palette[0], "Mukko Track");
    public readonly Material BackgroundMaterial = new(Color.FromHex("#A7C957"), "Mukko Background");
    private readonly Material _wall = new(Wall, "Mukko Wall");
    private readonly Material _spike = new(Spike, "Mukko Spike");
    private readonly Material _hole = new(HoleColor, "Mukko Hole");
    private readonly Material _rail = new(Rail, "Mukko Rail");
    private readonly Material _loose = new(Loose, "Mukko Loose Cell");
    private readonly Material _coin = Glow(Gold, "Mukko Coin");
    private readonly Material _dna = Glow(Dna, "Mukko DNA");
    private readonly Material _fever = new(Color.FromHex("#FF7B00").WithAlpha(0.35f), "Mukko Fever") { Unlit = true, RenderMode = RenderMode.Transparent };
    private readonly Material[] _skins = [.. Viruses.Select(s => s.Glows ? new Material(s.Color, s.Name) { Emission = s.Color * 0.35f } : new Material(s.Color, s.Name))];

    private readonly SceneObject[] _knockFX = [.. Viruses.Select(s => MukkoArt.Burst(s.Name + " Knock Burst", s.Color, 12, 3f, 0.14f, 0.5f))];

    public SceneObject CoinFX { get; } = MukkoArt.Burst("Coin Burst", Gold, 14, 3f, 0.15f, 0.5f);
    public SceneObject DnaFX { get; } = MukkoArt.Burst("DNA Burst", Dna, 20, 4f, 0.18f, 0.6f);
    public SceneObject ScoreFX { get; } = MukkoArt.Burst("Score Burst", Color.White, 16, 4f, 0.2f, 0.6f);
    public SceneObject JoinFX { get; } = MukkoArt.Burst("Join Burst", Color.FromHex("#B5E48C"), 6, 1.5f, 0.12f, 0.3f);
    public SceneObject WinFX { get; } = MukkoArt.Burst("Win Burst", Gold, 80, 7f, 0.25f, 1.1f);

    /// <summary>A virus cell; loose unless it is the core.</summary>
    public SceneObject Cell(Transform? parent, Vector3 localPosition, bool core = false)
    {
        string name = core ? "Core Cell" : "Cell";
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        o.Tag = "Collectable";
        o.Transform.LocalPosition = localPosition;
        // a loose cell is scaled to its look, so its collider's radius is given in its own units
        o.AddComponent<SphereCollider>(c => c.Radius = core ? CellRadius : 0.5f);
        o.AddComponent<RigidBody>(rb =>
        {
            rb.Mass = 1f;
            rb.Drag = 3f;
            rb.AngularDrag = 1f;
            // a loose cell rests without simulation until it joins: a track of them costs the physics nothing
            rb.IsKinematic = true;
        });
        if (core)
        {
            // the core gathers the cells it rolls into through a trigger: loose cells are kinematic, as it is
            o.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = CellRadius * 1.4f;
            });
        }
        if (!core)
        {
            // a loose cell shows its loose look itself, with no child: joining switches it off
            o.Transform.LocalScale = new Vector3(CellRadius * 2f);
            o.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Primitives.Get(PrimitiveType.Sphere);
                r.SharedMaterial = _loose;
            });
        }
        // loose cells copy the looks they need from the core when they join
        for (int i = 0; i < (core ? Viruses.Length : 0); i++)
        {
            var skin = Viruses[i];
            var look = Part(o.Transform, skin.Shape, skin.Name, Vector3.Zero, SkinScale(skin.Shape), _skins[i]);
            look.SetActive(core && i == 0);
            var fx = new SceneObject(skin.Name + " FX", o.Transform);
            fx.AddComponent<Behaviour_Mukko_Effect>(e => e.effect = _knockFX[i]);
            fx.SetActive(false);
        }
        if (core)
            Part(o.Transform, PrimitiveType.Sphere, Manager_Mukko_PowerUp.FeverFx, Vector3.Zero, new Vector3(CellRadius * 3.2f), _fever).SetActive(false);
        o.AddComponent<Behaviour_Mukko_Collectable>(c =>
        {
            c.onPlayer = core;
            c.firstOne = core;
            c.currentSkinName = core ? Viruses[0].Name : "";
        });
        return o;
    }

    private static Vector3 SkinScale(PrimitiveType shape) => shape switch
    {
        PrimitiveType.Cube => new Vector3(CellRadius * 1.6f),
        PrimitiveType.Capsule => new Vector3(CellRadius * 1.6f, CellRadius * 1.1f, CellRadius * 1.6f),
        PrimitiveType.Cylinder => new Vector3(CellRadius * 2f, CellRadius, CellRadius * 2f),
        _ => new Vector3(CellRadius * 2f),
    };

    /// <summary>The x of a lane (0 to 2) in a module's own frame.</summary>
    public static float Lane(int lane) => (lane - 1) * LaneWidth - ModuleX;

    /// <summary>
    /// The template of one module: a piece of track with walls closing the lanes its start and end patterns
    /// close, as many loose cells as its score, a hole to drop them in, and obstacles, coins and DNA.
    /// </summary>
    public SceneObject Module(int id)
    {
        return _modules.TryGetValue(id, out var made) ? made : _modules[id] = MakeModule(id);
    }

    private readonly Dictionary<int, SceneObject> _modules = [];

    private SceneObject MakeModule(int id)
    {
        var root = Template.Create($"Module {id}");
        var random = new Random(id * 7919);
        var slab = Part(root.Transform, PrimitiveType.Cube, "Track", new Vector3(-ModuleX, -0.25f, ModuleLength * 0.5f), new Vector3(LaneWidth * 3f + 0.4f, 0.5f, ModuleLength), TrackMaterial);
        slab.AddComponent<BoxCollider>();
        for (int side = -1; side <= 1; side += 2)
        {
            var rail = Part(root.Transform, PrimitiveType.Cube, "Rail", new Vector3(-ModuleX + side * (LaneWidth * 1.5f + 0.35f), 0.35f, ModuleLength * 0.5f), new Vector3(0.3f, 0.7f, ModuleLength), _rail);
            rail.AddComponent<BoxCollider>();
        }
        if (id < 3 || id > Object_Mukko_Scenario.MaxModuleId)
            return root;
        var start = Object_Mukko_Scenario.GetModuleStartDirection(id);
        var end = Object_Mukko_Scenario.GetModuleEndDirection(id);
        int score = Object_Mukko_Scenario.GetModuleScores(id);
        bool complex = Object_Mukko_Scenario.IsComplex(id);
        for (int lane = 0; lane < 3; lane++)
        {
            if (start[lane] == 0)
                WallAt(root.Transform, lane, 0.5f);
            if (end[lane] == 0)
                WallAt(root.Transform, lane, ModuleLength - 0.5f);
        }
        var openStart = Enumerable.Range(0, 3).Where(l => start[l] == 1).ToArray();
        var openEnd = Enumerable.Range(0, 3).Where(l => end[l] == 1).ToArray();
        // a couple of spare cells: some are always lost on the way
        int cells = score > 0 ? score + 2 : 0;
        for (int i = 0; i < cells; i++)
        {
            int lane = openStart[i % openStart.Length];
            int row = i / openStart.Length;
            float z = 1.8f + row * 0.75f;
            if (z > 6.2f)
                z = 1.8f + (row % 6) * 0.75f + 0.35f;
            float x = Lane(lane) + ((i / (openStart.Length * 6)) % 2 == 0 ? -0.35f : 0.35f);
            Cell(root.Transform, new Vector3(x, CellRadius, z));
        }
        int holeLane = openEnd[random.Next(openEnd.Length)];
        if (score > 0)
            HoleAt(root.Transform, holeLane, 9f);
        int obstacles = complex ? 2 : score == 0 ? 1 : random.Next(2);
        for (int i = 0; i < obstacles; i++)
        {
            int lane = random.Next(3);
            if (score > 0 && lane == holeLane)
                lane = (lane + 1) % 3;
            SpikesAt(root.Transform, lane, 6.9f + i * 0.9f);
        }
        int coinLane = random.Next(3);
        for (int i = 0; i < 2; i++)
            CoinAt(root.Transform, coinLane, 4f + i * 1.1f);
        if (id % 3 == 0)
            DnaAt(root.Transform, openEnd[random.Next(openEnd.Length)], 10.6f);
        return root;
    }

    private void WallAt(Transform parent, int lane, float z)
    {
        var wall = Part(parent, PrimitiveType.Cube, "Wall", new Vector3(Lane(lane), 0.5f, z), new Vector3(LaneWidth - 0.1f, 1f, 0.5f), _wall);
        wall.Tag = "Enemy";
        wall.AddComponent<BoxCollider>();
    }

    private void SpikesAt(Transform parent, int lane, float z)
    {
        var block = Part(parent, PrimitiveType.Cube, "Spikes", new Vector3(Lane(lane), 0.2f, z), new Vector3(1.2f, 0.4f, 0.5f), _spike);
        block.Tag = "Enemy";
        block.AddComponent<BoxCollider>();
        for (int i = -1; i <= 1; i++)
            Part(block.Transform, PrimitiveType.Cone, "Spike", new Vector3(i * 0.33f, 1.2f, 0f), new Vector3(0.25f, 1.6f, 0.8f), _spike);
    }

    private void HoleAt(Transform parent, int lane, float z)
    {
        var hole = Part(parent, PrimitiveType.Cube, "Hole", new Vector3(Lane(lane), 0.01f, z), new Vector3(LaneWidth - 0.2f, 0.02f, 1.8f), _hole);
        hole.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1f, 25f, 1f);
        });
        hole.AddComponent<Behaviour_Mukko_Hole>(h => h.scoreFX = ScoreFX);
    }

    private void CoinAt(Transform parent, int lane, float z)
    {
        var coin = Part(parent, PrimitiveType.Cylinder, "Coin", new Vector3(Lane(lane), 0.5f, z), new Vector3(0.5f, 0.06f, 0.5f), _coin);
        coin.Transform.LocalRotation = Angles.FromEuler(90f, 0f, 0f);
        coin.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.9f; });
        coin.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 0f, 180f));
        coin.AddComponent<Behaviour_Mukko_Coin>(c => { c.amount = 1f; c.pickupFX = CoinFX; });
    }

    private void DnaAt(Transform parent, int lane, float z)
    {
        var dna = new SceneObject("DNA", parent);
        dna.Transform.LocalPosition = new Vector3(Lane(lane), 0.6f, z);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f;
            Part(dna.Transform, PrimitiveType.Sphere, "Base", new Vector3(0.25f * MathF.Cos(a), -0.3f + i * 0.2f, 0.25f * MathF.Sin(a)), new Vector3(0.18f), _dna);
        }
        dna.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.7f; });
        dna.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 160f, 0f));
        dna.AddComponent<Behaviour_Mukko_CollectableDNA>(d => d.pickupFX = DnaFX);
    }

    /// <summary>A background piece named as its skin: the ground around the track, in the background material, and its scenery.</summary>
    public SceneObject Background(string name, int index)
    {
        var root = Template.Create(name);
        Part(root.Transform, PrimitiveType.Cube, "Ground", new Vector3(0f, -0.6f, 60f), new Vector3(80f, 0.2f, 180f), BackgroundMaterial);
        var random = new Random(index + 11);
        var scenery = index switch
        {
            0 => (Shape: PrimitiveType.Cone, Color: Color.FromHex("#386641"), Scale: new Vector3(1.6f, 3f, 1.6f)),
            1 => (Shape: PrimitiveType.Cylinder, Color: Color.FromHex("#4EA8DE"), Scale: new Vector3(1f, 3f, 1f)),
            _ => (Shape: PrimitiveType.Sphere, Color: Color.FromHex("#FFE66D"), Scale: new Vector3(0.8f)),
        };
        var material = index == 2 ? Glow(scenery.Color, name + " Scenery") : new Material(scenery.Color, name + " Scenery");
        for (int i = 0; i < 28; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * (6f + (float)random.NextDouble() * 10f);
            float z = -10f + i * 5.2f;
            Part(root.Transform, scenery.Shape, "Scenery", new Vector3(x, index == 2 ? 4f + (float)random.NextDouble() * 3f : scenery.Scale.Y * 0.5f - 0.5f, z), scenery.Scale, material);
        }
        return root;
    }
}
