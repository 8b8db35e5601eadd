using Quorvex.Store;

/// <summary>
/// A Terrik character: its territory polygon on the ground with mesh, outline and top line, the new area
/// (blob) it grows while pressing, the growth stages, and elimination. Who presses where is decided by
/// <see cref="Behaviour_TerrikGameCountry"/>.
/// </summary>
public partial class Behaviour_TerrikCharacter : Behaviour
{
    public const string StartBiggerId = "buff_start_bigger";

    public string characterName = "";

    /// <summary>Matched against the store's character ids to pick the player's character.</summary>
    public string characterID = "";

    public bool player;

    /// <summary>Currently leading (wears the crown).</summary>
    public bool isKing;

    public List<Stage> stages = [];

    public Stage currentStage = new();

    public float startAreaRadius = 3f;

    public float startAreaBuffMultiplier = 1.5f;

    public int startAreaPoints = 45;

    public Behaviour_TerrikCharacterArea? area;

    public SceneObject? areaOutline;

    /// <summary>The territory polygon, world coordinates, in boundary order.</summary>
    public List<Vector3> areaVertices = [];

    public MeshRenderer? areaMeshRend;

    public MeshRenderer? areaOutlineMeshRend;

    public float newAreaBaseStartRadius = 1.5f;

    public float newAreaStartPoints = 45f;

    public float newAreaStartRadius = 1.5f;

    public float newAreaBaseMaxRadius = 3f;

    public float newAreaMaxRadius = 3f;

    public float baseGrowRate = 2f;

    public float growRate = 2f;

    /// <summary>The new area polygon, relative to the new area object.</summary>
    public List<Vector3> newAreaVertices = [];

    public Behaviour_TerrikCharacterArea? newArea;

    public MeshRenderer? newAreaRenderer;

    public SceneObject? newAreaOutline;

    public LineRenderer? newArealine;

    /// <summary>The territory area; after elimination, the elimination order number.</summary>
    public float currentAreaSize;

    public bool userColor = true;

    /// <summary>An optional shape for the starting territory and new areas (its vertices' x and z).</summary>
    public Mesh? customMesh;

    /// <summary>The character's colour, also its side: equal colours are team-mates.</summary>
    public Color color = Color.White;

    public Material? material;

    public Material? newAreaMaterial;

    public Color newAreaColor = Color.White;

    public Material? topLineMaterial;

    public Material? topLineKingMaterial;

    public Color topLineColor = Color.White;

    public Color topLineKingColor = new(1f, 0.92f, 0.016f, 1f);

    public float topLineSize = 0.5f;

    public SceneObject? topLineOrigin;

    public VertexOutline? topLine;

    public bool isPainting;

    /// <summary>The new area touches this character's own territory.</summary>
    public bool newAreaConnected;

    /// <summary>Rivals whose territory the new area touches.</summary>
    public List<Behaviour_TerrikCharacter> enemyFounds = [];

    public Routine? Blinking;

    /// <summary>Set once eliminated: nothing of the character acts again.</summary>
    public bool isDead;

    /// <summary>A second cue beside the colour: the pattern laid on the territory while the colour-blind setting is on.</summary>
    public Texture? pattern;

    /// <summary>The character's symbol, the second cue in the interface.</summary>
    public Sprite? symbol;

    private readonly List<int> _indices = [];

    protected override void Start()
    {
        if (stages.Count > 0)
            currentStage = stages[0];
        ApplyStage(currentStage);
        InitializeCharacter();
        Manager_TerrikUI.instance?.characters.Add(this);
        InvokeRepeating(nameof(CheckIfOverlapped), 3f, 0.25f);
    }

    /// <summary>The territory area, from the polygon itself (a failed triangulation never changes it).</summary>
    public float CalculateArea() => (float)Polygons.Area(AreaCombiner.FlatInto(s_flat, areaVertices));

    // the ground points of an outline being measured or triangulated, reused from call to call
    private static readonly List<Vector2> s_flat = [];

    /// <summary>The territory corner nearest to <paramref name="from"/>; the zero point when none is nearer than 999.</summary>
    public Vector3 GetClosestVerticie(Vector3 from)
    {
        var best = Vector3.Zero;
        float bestDistance = 999f;
        foreach (var v in areaVertices)
        {
            float d = Vector3.Distance(v, from);
            if (d < bestDistance)
            {
                best = v;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The centre of the territory mesh's bounds.</summary>
    public Vector3 AreaCentre() => areaMeshRend?.Mesh is { } mesh ? mesh.Bounds.Center : Transform.Position;

    /// <summary>Rebuilds the territory mesh, measures it, eliminates below one square unit, and picks the stage.</summary>
    public void UpdateArea()
    {
        if (GenerateMesh(areaVertices, areaMeshRend?.Mesh) is { } mesh && areaMeshRend is not null)
        {
            areaMeshRend.Mesh = mesh;
            if (areaOutlineMeshRend is not null)
                areaOutlineMeshRend.Mesh = mesh;
        }
        area?.SetOutline(AreaCombiner.Flat(areaVertices, Vector3.Zero));
        currentAreaSize = CalculateArea();
        if (currentAreaSize < 1f)
        {
            Die();
            return;
        }
        CheckStage();
    }

    /// <summary>The stage with the largest required area not above the current area; below all of them the stage stays.</summary>
    public void CheckStage()
    {
        Stage? best = null;
        foreach (var stage in stages)
        {
            if (stage.requiredArea <= currentAreaSize && (best is null || stage.requiredArea > best.requiredArea))
                best = stage;
        }
        if (best is not null && best != currentStage)
            LoadStage(best);
    }

    public void LoadStage(Stage stage)
    {
        ApplyStage(stage);
        if (player)
        {
            if (GetComponent<Behaviour_TerrikCameraController>() is { } cam)
                cam.targetSize = stage.cameraPan * cam.baseSize;
            if (stage.requiredArea > currentStage.requiredArea)
                Manager_TerrikUI.instance?.ShowSizeUp();
            else
                Manager_TerrikUI.instance?.ShowSizeDown();
        }
        currentStage = stage;
    }

    /// <summary>The start-size multiplier: the player spends one "buff_start_bigger" item if the store holds one.</summary>
    public float GetStartSizeBuff()
    {
        if (!player || Quorvex.Store.Manager_Store.Live is not { } store || store.GetItem(StartBiggerId, true) is not { } item || !(item.quantity >= 1f))
            return 1f;
        item.quantity -= 1f;
        item.isSelected = false;
        store.SaveItensState();
        return startAreaBuffMultiplier;
    }

    /// <summary>A mesh of the outline (x, z) facing up, UVs (x, z); null when the outline cannot be triangulated.</summary>
    protected Mesh? GenerateMesh(List<Vector3> vertices, Mesh? reuse)
    {
        var flat = AreaCombiner.FlatInto(s_flat, vertices);
        if (!Polygons.Triangulate(flat, _indices, AreaCombiner.Scale))
            return null;
        var mesh = reuse ?? new Mesh(characterName + "Mesh");
        var uv = new Vector2[flat.Count];
        for (int i = 0; i < uv.Length; i++)
            uv[i] = flat[i];
        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetTriangles(_indices);
        mesh.UV = uv;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private void ApplyStage(Stage stage)
    {
        newAreaMaxRadius = newAreaBaseMaxRadius * stage.maxRadius;
        newAreaStartRadius = newAreaBaseStartRadius * stage.minRadius;
        growRate = baseGrowRate * stage.growRate;
    }
}
