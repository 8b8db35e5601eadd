/// <summary>
/// Turns the object's local rotation through a list of Euler-angle targets, looping or back and forth, waiting at
/// each for its stop time. The angles move as a vector, from the engine's reported angles (0 to 360).
/// </summary>
public sealed class Behaviour_PathRotate : Behaviour
{
    // the reported angles come back from a quaternion, so a written target reads back a few thousandths off
    private const float ArrivalTolerance = 1e-3f;

    public RotationTarget? currentTarget;

    public List<RotationTarget> targets = [];

    public bool loop;

    /// <summary>Degrees per second.</summary>
    public float speed;

    public bool isRandomOnStart;

    public bool debugMode;

    public bool isClockwise = true;

    /// <summary>The remaining wait at the current target.</summary>
    public float stopTime;

    protected override void Awake()
    {
        if (targets.Count == 0)
        {
            Log.Error("Lista de alvos de rotação inválido em " + Name, this);
            return;
        }
        currentTarget = targets[0];
    }

    protected override void Start()
    {
        if (!isRandomOnStart || targets.Count < 2)
            return;
        var a = Angles.FromEuler(targets[0].rotation);
        var b = Angles.FromEuler(targets[1].rotation);
        Transform.Rotation = new Quaternion(Rng.Range(a.X, b.X), Rng.Range(a.Y, b.Y), Rng.Range(a.Z, b.Z), Rng.Range(a.W, b.W));
        NextTarget();
    }

    protected override void Update()
    {
        if (currentTarget is not { } target)
            return;
        var current = Transform.LocalEulerAngles;
        float chosen = isClockwise ? target.customClockWiseSpeed : target.customNonClockWiseSpeed;
        if (chosen == 0f)
            chosen = speed;
        var next = Maths.MoveTowards(current, target.rotation, chosen * Time.DeltaTime);
        if (Vector3.Distance(current, target.rotation) <= ArrivalTolerance)
        {
            if (stopTime > 0f)
            {
                stopTime -= Time.DeltaTime;
                return;
            }
            NextTarget();
        }
        Transform.LocalEulerAngles = next;
    }

    /// <summary>Makes the next target of the walk current and loads its stop time.</summary>
    public void NextTarget()
    {
        if (targets.Count == 0)
            return;
        currentTarget = PathWalk.NextTarget(targets, currentTarget, loop, ref isClockwise);
        stopTime = currentTarget.stopTime;
    }
}
