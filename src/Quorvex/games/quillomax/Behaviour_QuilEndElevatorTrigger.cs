/// <summary>
/// The exit elevator's volume: the spy stepping in is put on the car, whichever body he is in, and rides it when the
/// car moves (its mover and the level's win are authored beside it).
/// </summary>
public sealed class Behaviour_QuilEndElevatorTrigger : Behaviour
{
    public Transform? _elevatorRoot;

    private bool _boarded;

    public Behaviour_AutoMove? elevatorMove => _elevatorRoot?.GetComponent<Behaviour_AutoMove>();

    protected override void Start()
    {
        if (elevatorMove is { } mover && Manager_Quillomax.instance.IsAlive())
            mover.moveSpeed = Manager_Quillomax.instance.elevatorSpeed;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_boarded || !other.CompareTag("Player") || _elevatorRoot is null || Manager_Quillomax.instance?.player is not { } player)
            return;
        _boarded = true;
        player.Transform.SetParent(_elevatorRoot);
        player.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        for (int i = 0; i < 2 && i < player.Transform.ChildCount; i++)
        {
            var body = player.Transform.GetChild(i);
            body.LocalPosition = Vector3.Zero;
            // a simulated body keeps its own pose and would stay behind as the car rises: it rides as cargo
            if (body.GetComponent<RigidBody>() is { } rb)
            {
                rb.Velocity = Vector3.Zero;
                rb.IsKinematic = true;
            }
        }
    }
}
