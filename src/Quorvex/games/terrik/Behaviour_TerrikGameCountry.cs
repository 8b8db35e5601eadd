/// <summary>
/// Decides where and when a Terrik character presses the map: a computer painter grows blobs near its own
/// edge in cycles; the player's pointer paints, and the player's camera follows the action.
/// </summary>
public sealed partial class Behaviour_TerrikGameCountry : Behaviour_TerrikCharacter
{
    public Behaviour_TerrikCameraController? camControl;

    /// <summary>Where the player last started a new area.</summary>
    public Vector3 lastPaintPosition;

    public Routine? Recentralizing;

    /// <summary>Set while a recentring decision is in force.</summary>
    public bool cameraLost;

    /// <summary>The character's slot number for the UI.</summary>
    public int id;

    /// <summary>How far from the territory's edge a computer painter may start a new area.</summary>
    public float creationRange = 3f;

    /// <summary>Seconds a computer painter rests between new areas.</summary>
    public float paintDelay = 1f;

    /// <summary>Seconds a computer painter grows each new area.</summary>
    public float paintingTime = 1f;

    /// <summary>Where the computer painter grows its next new area.</summary>
    public Vector3 paintingPosition;

    protected override void Awake()
    {
        if (!player)
            return;
        camControl = GetComponent<Behaviour_TerrikCameraController>();
        if (camControl is not null)
            camControl.Enabled = true;
    }

    protected override void Start()
    {
        base.Start();
        if (isDead)
            return;
        if (player)
        {
            UpdatePlayerProgress();
            StartRoutine(CheckAreaCutted());
            Invoke(nameof(RecentralizeNoTransition), 0.1f);
            return;
        }
        UpdateAIProgress();
        paintingPosition = Transform.Position;
        Invoke(nameof(PaintAI), 1f);
    }

    protected override void Update() => MouseInput();

    /// <summary>Starts one painting cycle unless one is running.</summary>
    public void PaintAI()
    {
        if (!isPainting && !isDead && SceneObject.ActiveInHierarchy)
            StartRoutine(PaintingCycle());
    }

    private IEnumerator PaintingCycle()
    {
        float timer = paintingTime;
        ChangePaintingPosition();
        while (timer > 0f)
        {
            yield return Wait.EndOfFrame;
            if (Manager_Terrik.instance is not { matchOver: false })
            {
                CancelNewArea();
                yield break;
            }
            float dt = Time.DeltaTime;
            timer -= dt;
            Paint(paintingPosition, dt);
        }
        StopPaint();
        UpdateAIProgress();
        yield return Wait.Seconds(paintDelay);
        PaintAI();
    }

    /// <summary>
    /// The next blob's centre: within <see cref="creationRange"/> of the territory corner nearest to the last
    /// one; a candidate off the map retries from a random corner (at most a hundred times, then it stays).
    /// </summary>
    public void ChangePaintingPosition()
    {
        if (areaVertices.Count == 0 || Manager_Terrik.instance is not { } match)
            return;
        var from = paintingPosition;
        for (int attempt = 0; attempt < 100; attempt++)
        {
            var corner = GetClosestVerticie(from);
            var r = Rng.InsideUnitCircle;
            var candidate = new Vector3(corner.X + (r.X * creationRange), paintingPosition.Y, corner.Z + (r.Y * creationRange));
            if (match.IsInArea(candidate))
            {
                paintingPosition = candidate;
                return;
            }
            from = areaVertices[Rng.Range(0, areaVertices.Count)];
        }
    }

    public void UpdateAIProgress() => Report(id);

    public void UpdatePlayerProgress() => Report(0);

    private void Report(int slot)
    {
        if (Manager_Terrik.instance is { } match)
            Manager_TerrikUI.instance?.UpdateProgress(slot, this, match.MyAreaPercentage(CalculateArea()));
    }
}
