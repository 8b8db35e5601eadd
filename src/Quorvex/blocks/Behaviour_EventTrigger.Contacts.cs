public sealed partial class Behaviour_EventTrigger
{
    protected override void OnTriggerEnter(Collider other) => CollisionDetection(other.Transform, CollisionMode.Enter);

    protected override void OnTriggerStay(Collider other) => CollisionDetection(other.Transform, CollisionMode.Stay);

    protected override void OnTriggerExit(Collider other) => CollisionDetection(other.Transform, CollisionMode.Exit);

    protected override void OnContactEnter(Contact contact) => CollisionDetection(contact.OtherTransform, CollisionMode.Enter);

    protected override void OnContactStay(Contact contact) => CollisionDetection(contact.OtherTransform, CollisionMode.Stay);

    protected override void OnContactExit(Contact contact) => CollisionDetection(contact.OtherTransform, CollisionMode.Exit);

    /// <summary>Runs the mode's event when it has authored calls and the other object passes the layer and tag filters.</summary>
    public void CollisionDetection(Transform other, CollisionMode mode)
    {
        var authored = mode switch
        {
            CollisionMode.Enter => onTriggerEnter,
            CollisionMode.Stay => onTriggerStay,
            _ => onTriggerExit,
        };
        if (authored is null || authored.PersistentCallCount == 0)
            return;
        if (!Passes(other, _layers, _tag))
            return;
        authored.Invoke();
    }

    /// <summary>The layer and tag filter shared by the triggers: an empty tag accepts every object.</summary>
    internal static bool Passes(Transform other, LayerMask layers, string? tag)
        => layers.Contains(other.SceneObject.Layer) && (string.IsNullOrEmpty(tag) || other.CompareTag(tag));
}
