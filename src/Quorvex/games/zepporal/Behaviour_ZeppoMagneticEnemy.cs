/// <summary>An enemy magnet: the ball and the pieces that enter its volume come under its own magnet's bands.</summary>
public sealed class Behaviour_ZeppoMagneticEnemy : Behaviour
{
    public const float AttractRadius = 3f;

    public Behaviour_Magnetic? magnetic;

    private readonly Collider[] _near = new Collider[64];

    protected override void Awake() => magnetic = GetComponent<Behaviour_Magnetic>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !(other.CompareTag("Player") || other.CompareTag("Collectable")))
            return;
        var target = (other.AttachedRigidBody?.SceneObject ?? other.SceneObject).Transform;
        Take(target);
    }

    /// <summary>Takes every piece within 3 units into the magnet.</summary>
    public void Attract()
    {
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, AttractRadius, _near);
        for (int i = 0; i < count; i++)
        {
            if (_near[i].CompareTag("Collectable"))
                Take(_near[i].SceneObject.Transform);
        }
    }

    private void Take(Transform target)
    {
        if (magnetic is null || magnetic.targets.Contains(target))
            return;
        magnetic.targets.Add(target);
        magnetic.UpdateTarget();
    }
}
