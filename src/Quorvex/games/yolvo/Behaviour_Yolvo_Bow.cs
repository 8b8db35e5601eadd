/// <summary>
/// The archer's bow: it shoots one arrow at a time, shows on its rope whether it holds one, and while
/// aiming draws a line to the first bounce and a short way along the direction after it.
/// </summary>
public sealed class Behaviour_Yolvo_Bow : Behaviour
{
    public SceneObject? arrowPrefab;

    /// <summary>Arrows the bow holds.</summary>
    public int ammo;

    /// <summary>The line renderer on the bow's object, three points.</summary>
    public LineRenderer? aimLine;

    public Vector3 currentAim;
    public Vector3 predictAim;

    public SceneObject? stretchedRope;
    public SceneObject? looseRope;
    public SceneObject? bowArrowPlaceholder;

    /// <summary>Segments the aim trace follows.</summary>
    public int maxReflectionCount;

    /// <summary>Longest ray of one segment.</summary>
    public float maxStepDistance;

    // the arrows made so far, each with its template: a switched-off one (put away, or made ready) is shot again, so a
    // shot makes no new objects
    private readonly List<(SceneObject Template, Behaviour_Yolvo_Arrow Arrow)> _arrows = [];

    protected override void Awake() => aimLine = GetComponent<LineRenderer>();

    protected override void Start()
    {
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.bow = this;
    }

    protected override void Update()
    {
        DrawReflectionPattern(Transform.Position + Transform.Forward * 0.75f, Transform.Forward, maxReflectionCount);
        DrawAim();
    }

    /// <summary>Shoots an arrow from 2 units ahead, if the bow holds one.</summary>
    public void FireArrow()
    {
        if (!hasAmmo() || arrowPrefab is null)
            return;
        var shot = TakeArrow(arrowPrefab, Transform.Position + Transform.Forward * 2f, Transform.Rotation);
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.arrow = shot;
        ammo -= 1;
        if (aimLine is not null)
            aimLine.Enabled = false;
        UpdateRope();
        Yolvo_Sounds.Play(Yolvo_Sounds.Shot);
    }

    /// <summary>Sets the arrows held to <paramref name="amount"/> (it does not add), shows the aim line and updates the rope.</summary>
    public void AddAmmo(int amount)
    {
        ammo = amount;
        if (aimLine is not null)
            aimLine.Enabled = true;
        UpdateRope();
    }

    public bool hasAmmo() => ammo > 0;

    /// <summary>Makes one arrow of <paramref name="template"/> ready, switched off, if the bow has none.</summary>
    public void PrepareArrow(SceneObject template)
    {
        foreach (var (made, arrow) in _arrows)
        {
            if (made == template && arrow.IsAlive())
                return;
        }
        if (Manager_Yolvo_Game.ReadyCopy(template).GetComponent<Behaviour_Yolvo_Arrow>() is { } ready)
            _arrows.Add((template, ready));
    }

    private Behaviour_Yolvo_Arrow? TakeArrow(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var original = template.GetComponent<Behaviour_Yolvo_Arrow>();
        foreach (var (made, spare) in _arrows)
        {
            // an arrow is switched off only once put away, or while it waits to be shot for the first time
            if (made == template && original is not null && spare.IsAlive() && !spare.SceneObject.ActiveSelf)
            {
                spare.Relaunch(original, position, rotation);
                return spare;
            }
        }
        var shot = SceneObject.Instantiate(template, position, rotation).GetComponent<Behaviour_Yolvo_Arrow>();
        _arrows.RemoveAll(a => !a.Arrow.IsAlive());
        if (shot is not null)
            _arrows.Add((template, shot));
        return shot;
    }

    public void UpdateRope()
    {
        bool empty = ammo <= 0;
        looseRope?.SetActive(empty);
        stretchedRope?.SetActive(!empty);
        bowArrowPlaceholder?.SetActive(!empty);
    }

    private void DrawReflectionPattern(Vector3 start, Vector3 direction, int remaining)
    {
        // iterative form of the trace: one ray per segment, each from the last hit along the reflected direction
        for (; remaining > 0; remaining--)
        {
            bool first = remaining == maxReflectionCount;
            // balloons, bombs and coins are trigger volumes the arrow flies through: the line must not bounce off them
            bool hitSomething = Physics.Raycast(start, direction, out var hit, maxStepDistance, Physics.DefaultRaycastLayers, QueryTriggers.Ignore);
            if (remaining == maxReflectionCount - 1)
            {
                // the stub after the bounce is 4 units long, but stops at a wall nearer than that rather than cross it
                predictAim = start + direction * (hitSomething ? MathF.Min(4f, hit.Distance) : 4f);
            }
            if (hitSomething)
            {
                direction = Vector3.Reflect(direction, hit.Normal);
                start = hit.Point;
                if (first)
                    currentAim = hit.Point;
            }
            else
            {
                start += direction * maxStepDistance;
                if (first)
                    currentAim = Transform.Position;
            }
        }
    }

    private void DrawAim()
    {
        if (aimLine is null)
            return;
        if (aimLine.PositionCount != 3)
            aimLine.PositionCount = 3;
        aimLine.SetPosition(0, Transform.Position);
        aimLine.SetPosition(1, currentAim);
        aimLine.SetPosition(2, predictAim);
    }
}
