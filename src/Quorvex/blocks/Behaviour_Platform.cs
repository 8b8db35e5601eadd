/// <summary>Carries objects of a tag: one that touches the platform rides under <see cref="targetParent"/> until the contact ends.</summary>
public sealed class Behaviour_Platform : Behaviour
{
    public Transform? targetParent;

    public string requiredTag = "";

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.CompareTag(requiredTag))
            contact.OtherTransform.SetParent(targetParent);
    }

    protected override void OnContactExit(Contact contact)
    {
        var other = contact.OtherObject;
        // an object leaving because it was destroyed has nothing to detach
        if (other.IsDestroyed || other.IsDestroyPending || !other.CompareTag(requiredTag))
            return;
        other.Transform.SetParent(null);
    }
}
