/// <summary>
/// A ground shadow that leaves its parent at start and then follows it on the chosen axes at the distance it
/// had, so it keeps its height while the parent jumps; it goes away with the parent.
/// </summary>
public sealed class Behaviour_PlaneShadow : Behaviour
{
    public bool followX;

    public bool followY;

    public bool followZ;

    public float distanceX;

    public float distanceY;

    public float distanceZ;

    public Transform? parent;

    protected override void Awake()
    {
        parent = Transform.Parent;
        if (parent is null)
            return;
        var d = parent.Position - Transform.Position;
        distanceX = d.X;
        distanceY = d.Y;
        distanceZ = d.Z;
    }

    protected override void Start() => Transform.SetParent(null);

    protected override void FixedUpdate()
    {
        if (!parent.IsAlive() || !parent.SceneObject.ActiveInHierarchy)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        var p = Transform.Position;
        var target = parent.Position;
        if (followX)
            p.X = target.X - distanceX;
        if (followY)
            p.Y = target.Y - distanceY;
        if (followZ)
            p.Z = target.Z - distanceZ;
        Transform.Position = p;
    }
}
