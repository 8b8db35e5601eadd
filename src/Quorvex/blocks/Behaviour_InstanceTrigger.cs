/// <summary>Copies a template at this object's position when a tagged object enters its trigger volume; copies destroy themselves.</summary>
public sealed class Behaviour_InstanceTrigger : Behaviour
{
    /// <summary>The tag the entering object must carry; empty accepts every object.</summary>
    public string _tag = "";

    public SceneObject? instanceOrigin;

    /// <summary>The last copy made.</summary>
    public SceneObject? instance;

    public bool singleInstance;

    /// <summary>Seconds until a copy is destroyed.</summary>
    public float destroyTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!string.IsNullOrEmpty(_tag) && !other.CompareTag(_tag))
            return;
        if (singleInstance && instance.IsAlive())
        {
            SceneObject.Destroy(instance, destroyTime);
            return;
        }
        if (instanceOrigin is null)
        {
            Log.Error("Instance trigger on " + Name + " has no template object to copy", this);
            return;
        }
        instance = SceneObject.Instantiate(instanceOrigin, Transform.Position, Quaternion.Identity);
        SceneObject.Destroy(instance, destroyTime);
    }
}
