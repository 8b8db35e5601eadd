namespace Quorvex.Blocks.Content;

/// <summary>
/// The playground's player: arrow keys or WASD steer its body on the ground, except while a knock-back stuns it;
/// falling off the course sends it back to its last checkpoint.
/// </summary>
public sealed class PlaygroundPlayer : Behaviour
{
    public float speed = 6f;

    public float fallHeight = -6f;

    private RigidBody? _body;
    private ObstacleCourseController? _course;

    protected override void Awake()
    {
        _body = GetComponent<RigidBody>();
        _course = GetComponent<ObstacleCourseController>();
    }

    protected override void FixedUpdate()
    {
        if (_body is null || _course is null)
            return;
        if (Transform.Position.Y < fallHeight)
        {
            _course.ReturnToLastCheckpoint();
            _body.Velocity = Vector3.Zero;
            return;
        }
        if (_course.IsStunned)
            return;
        var steer = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical")) * speed;
        var v = _body.Velocity;
        // steering only shapes the ground speed; jumps, pads and boosters keep the rest
        if (steer != Vector3.Zero || MathF.Abs(v.X) + MathF.Abs(v.Z) < speed)
            _body.Velocity = new Vector3(steer.X, v.Y, steer.Z);
    }
}
