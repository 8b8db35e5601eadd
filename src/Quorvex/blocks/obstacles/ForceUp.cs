/// <summary>Throws an obstacle-course player entering this trigger volume along this object's up direction.</summary>
public sealed class ForceUp : Behaviour
{
    public float force = 500f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
            other.AttachedRigidBody?.AddForce(Transform.Up * force, ForceMode.Impulse);
    }
}
