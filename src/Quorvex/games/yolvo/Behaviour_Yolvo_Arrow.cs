/// <summary>
/// An arrow at constant speed in the horizontal plane: it bounces off what it hits until its bounces run out,
/// and gives the shot back when it comes back to the archer (tagged "Player"). A spent arrow leaves play at the end
/// of the frame, switched off rather than destroyed, and the bow shoots it again (<see cref="Relaunch"/>).
/// </summary>
public sealed class Behaviour_Yolvo_Arrow : Behaviour
{
    public SceneObject? impacPrefab;

    /// <summary>Speed in units per second.</summary>
    public float velocity;

    /// <summary>Bounces allowed.</summary>
    public int hp;

    public RigidBody? rb;

    public Vector3 currentDirection;

    /// <summary>True once the arrow is out of the shot (its last bounce, or back at the archer): it leaves play as the frame ends.</summary>
    public bool Spent { get; private set; }

    protected override void Awake() => rb = GetComponent<RigidBody>();

    protected override void Start()
    {
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.arrow = this;
    }

    // when each pending unstick check falls due, in game time: one is queued every physics step the arrow is slow
    [NonSerialized]
    private float[] _stuckChecks = new float[16];
    [NonSerialized]
    private int _stuckHead;
    [NonSerialized]
    private int _stuckCount;

    protected override void FixedUpdate()
    {
        if (rb is null)
            return;
        if (rb.Velocity.Length() < 2f)
            QueueStuckCheck(Time.TimeSinceStart + StuckCheckDelay);
        MoveForward();
    }

    // the checks run in the frame phase, each on the first frame its time has come, as a waiting routine would
    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        while (_stuckCount > 0 && now >= _stuckChecks[_stuckHead])
        {
            _stuckHead = (_stuckHead + 1) % _stuckChecks.Length;
            _stuckCount--;
            fixStuck();
        }
    }

    private void MoveForward()
    {
        if (rb is not null)
            rb.Velocity = Transform.Forward * velocity;
    }

    private const float StuckCheckDelay = 0.25f;

    private void QueueStuckCheck(float due)
    {
        if (_stuckCount == _stuckChecks.Length)
        {
            var grown = new float[_stuckChecks.Length * 2];
            for (int i = 0; i < _stuckCount; i++)
                grown[i] = _stuckChecks[(_stuckHead + i) % _stuckChecks.Length];
            _stuckChecks = grown;
            _stuckHead = 0;
        }
        _stuckChecks[(_stuckHead + _stuckCount) % _stuckChecks.Length] = due;
        _stuckCount++;
    }

    /// <summary>A quarter second after a slow physics step: an arrow still slow turns round.</summary>
    private void fixStuck()
    {
        if (rb is not null && rb.Velocity.Length() < 2f)
            Transform.LookAlong(-Transform.Forward, Vector3.UnitY);
    }

    protected override void OnContactEnter(Contact contact)
    {
        // a spent arrow still in the world for the rest of the frame bounces no more
        if (Spent)
            return;
        var normal = contact.Points.Count > 0 ? contact.Points[0].Normal : -Transform.Forward;
        var reflected = Vector3.Reflect(Transform.Forward, normal);
        currentDirection = new Vector3(reflected.X, 0f, reflected.Z);
        CollisionDetection(contact.OtherObject);
    }

    private void CollisionDetection(SceneObject other)
    {
        if (other.CompareTag("Player"))
        {
            var game = Manager_Yolvo_Game.instance;
            if (game.IsAlive() && game.bow.IsAlive())
                game.bow.AddAmmo(1);
            PutAway();
            return;
        }
        Reflection();
    }

    private void Reflection()
    {
        hp -= 1;
        if (hp <= 0)
            PutAway();
        if (currentDirection.LengthSquared() > 1e-8f)
            Transform.Rotation = Angles.LookRotation(currentDirection, Vector3.UnitY);
        if (impacPrefab is not null)
            Behaviour_Yolvo_Effects.Impact(impacPrefab, Transform.Position);
        Yolvo_Sounds.Play(Yolvo_Sounds.Bounce);
        // the shot is lost with this bounce: the game decides whether the level is lost
        if (hp <= 0 && Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.CheckWin();
    }

    /// <summary>Takes the arrow out of the shot: it is switched off at the end of the frame, where a destroy would take it.</summary>
    public void PutAway()
    {
        if (Spent)
            return;
        Spent = true;
        SceneObject.DeactivateAtFrameEnd(SceneObject);
    }

    /// <summary>Makes a put-away arrow a new shot from <paramref name="position"/>: the template's values, no checks pending.</summary>
    public void Relaunch(Behaviour_Yolvo_Arrow template, Vector3 position, Quaternion rotation)
    {
        Spent = false;
        impacPrefab = template.impacPrefab;
        velocity = template.velocity;
        hp = template.hp;
        currentDirection = template.currentDirection;
        _stuckHead = _stuckCount = 0;
        Transform.SetPositionAndRotation(position, rotation);
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        SceneObject.SetActive(true);
    }
}
