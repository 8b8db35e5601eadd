/// <summary>Holds a constrained body in place until something with the chosen tag hits it, then frees it with a kick.</summary>
public sealed class Behaviour_WaitCollision2EnableRGBD : Behaviour
{
    /// <summary>Only contacts with this tag free the body; empty accepts every object.</summary>
    public string _tag = "";

    /// <summary>The continuous force added for the step the body is freed.</summary>
    public Vector3 onEnableEjectForce;

    public RigidBody? rb;

    protected override void Start() => rb = GetComponent<RigidBody>();

    protected override void OnContactEnter(Contact contact)
    {
        if (!rb.IsAlive() || rb.Constraints == RigidBodyConstraints.None)
            return;
        if (!string.IsNullOrEmpty(_tag) && !contact.Other.CompareTag(_tag))
            return;
        rb.Constraints = RigidBodyConstraints.None;
        rb.AddForce(onEnableEjectForce, ForceMode.Force);
    }
}
