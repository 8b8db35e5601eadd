/// <summary>On a ragdoll bone: an obstacle it hits kills its person.</summary>
public sealed class Debug_RagdollColDetect : Behaviour
{
    public Debug_MagneticCharacterController? person;

    protected override void Awake() => person ??= GetComponentInParent<Debug_MagneticCharacterController>();

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.CompareTag("Obstacle"))
            person?.Dead();
    }
}
