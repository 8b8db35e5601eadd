/// <summary>
/// An arrow at constant speed in the horizontal plane: it bounces off what it hits until its bounces run out,
/// and gives the shot back when it comes back to the archer (tagged "Player").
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

    protected override void Awake() => rb = GetComponent<RigidBody>();

    protected override void Start()
    {
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.arrow = this;
    }

    protected override void FixedUpdate()
    {
        if (rb is null)
            return;
        if (rb.Velocity.Length() < 2f)
            StartRoutine(fixStuck());
        MoveForward();
    }

    private void MoveForward()
    {
        if (rb is not null)
            rb.Velocity = Transform.Forward * velocity;
    }

    private IEnumerator fixStuck()
    {
        yield return Wait.Seconds(0.25f);
        if (rb is not null && rb.Velocity.Length() < 2f)
            Transform.LookAlong(-Transform.Forward, Vector3.UnitY);
    }

    protected override void OnContactEnter(Contact contact)
    {
        // a spent arrow still in the world for the rest of the frame bounces no more
        if (SceneObject.IsDestroyPending)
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
            SceneObject.Destroy(SceneObject);
            return;
        }
        Reflection();
    }

    private void Reflection()
    {
        hp -= 1;
        if (hp <= 0)
            SceneObject.Destroy(SceneObject);
        if (currentDirection.LengthSquared() > 1e-8f)
            Transform.Rotation = Angles.LookRotation(currentDirection, Vector3.UnitY);
        if (impacPrefab is not null)
            Behaviour_Yolvo_Effects.Impact(impacPrefab, Transform.Position);
        Yolvo_Sounds.Play(Yolvo_Sounds.Bounce);
        // the shot is lost with this bounce: the game decides whether the level is lost
        if (hp <= 0 && Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.CheckWin();
    }
}
