using Quorvex;

/// <summary>
/// A coloured piece on the track. Within the ball's reach it is claimed, and sticks if it has the ball's colour;
/// a stuck piece passes the pull on to pieces of its colour it touches. Touching another colour or an obstacle
/// kills it, and so does being left far behind the ball once claimed.
/// </summary>
public sealed class Behaviour_ZeppoCollectable : Behaviour
{
    public const float CheckRate = 0.25f;

    public const float LeftBehindDistance = 12f;

    public const float DestroyDelay = 2f;

    public bool isAlive = true;

    public Color deathColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The ball this piece was claimed by.</summary>
    public Behaviour_ZeppoBall? mbball;

    private Material? _material;

    /// <summary>The colour of the piece's own material.</summary>
    public Color Color => Material?.Color ?? Color.White;

    private Material? Material => _material ??= GetComponent<MeshRenderer>()?.Material;

    protected override void Start()
    {
        InvokeRepeating(nameof(CollectByDistance), CheckRate, CheckRate);
        InvokeRepeating(nameof(CheckDistanceFromPlayer), CheckRate, CheckRate);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!isAlive)
            return;
        var other = contact.OtherObject;
        if (other.CompareTag("Collectable"))
            CollectableCollision(other);
        else if (other.CompareTag("Obstacle"))
            Die();
    }

    /// <summary>Meets another piece: the same colour spreads the ball's pull, another colour kills this one.</summary>
    public void CollectableCollision(SceneObject obj)
    {
        if (obj.GetComponent<Behaviour_ZeppoCollectable>() is not { isAlive: true } other)
            return;
        if (Useful.ColorEquals(Color, other.Color, Behaviour_ZeppoBall.ColorTolerance))
            mbball?.CollectToMagnetism(obj);
        else
            Die();
    }

    public void Die()
    {
        if (!isAlive)
            return;
        isAlive = false;
        CancelInvoke();
        mbball?.RemoveFromMagnetism(SceneObject);
        Manager_Zepporal.instance?.Lost(this);
        if (Material is { } material)
            material.Color = deathColor;
        SceneObject.Destroy(SceneObject, DestroyDelay);
    }

    public void CollectByDistance()
    {
        if (mbball is not null || Manager_Zepporal.instance?.ball is not { isAlive: true } ball)
            return;
        if (Vector3.Distance(Transform.Position, ball.Transform.Position) >= ball.AttractRange)
            return;
        mbball = ball;
        CollectableCollision(SceneObject);
    }

    public void CheckDistanceFromPlayer()
    {
        if (!isAlive || mbball is null)
            return;
        if (Vector3.Distance(Transform.Position, mbball.Transform.Position) > LeftBehindDistance)
            Die();
    }
}
