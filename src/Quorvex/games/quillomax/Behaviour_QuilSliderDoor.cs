/// <summary>
/// A sliding door on a path mover with one target: closed, the mover holds it where it was built; opened, it carries
/// it to the open position. Levers and triggers bind <see cref="OpenDoor"/> and <see cref="CloseDoor"/>.
/// </summary>
public sealed class Behaviour_QuilSliderDoor : Behaviour
{
    public Vector3 _openPosition;

    /// <summary>Where the door stands closed, in the mover's space.</summary>
    public Vector3 _closedPosition;

    public Behaviour_PathMove? pathMove => GetComponent<Behaviour_PathMove>();

    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        if (pathMove is not { targets.Count: > 0 } mover)
        {
            Log.Warning($"Behaviour_QuilSliderDoor on '{Name}' has no path mover with a target.", this);
            return;
        }
        _openPosition = mover.targets[0].position;
        // the closed point is the door's own place: zero as an offset, its position in world space
        var here = mover.movementSpace == Behaviour_PathMove.MovementSpace.Local ? Vector3.Zero : Transform.Position;
        _closedPosition = new Vector3(here.X, _openPosition.Y, here.Z);
    }

    protected override void Start() => CloseDoor();

    public void CloseDoor() => MoveTo(_closedPosition, open: false);

    public void OpenDoor() => MoveTo(_openPosition, open: true);

    private void MoveTo(Vector3 position, bool open)
    {
        if (pathMove is not { targets.Count: > 0 } mover)
            return;
        if (open != IsOpen)
            Quillomax_Sounds.Play(Quillomax_Sounds.Door);
        IsOpen = open;
        mover.targets[0].position = position;
    }
}
