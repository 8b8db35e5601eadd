/// <summary>Knocks an obstacle-course player back, away from this object, when it touches it.</summary>
public sealed class Bounce : Behaviour
{
    public float force = 10f;

    public float stunTime = 0.5f;

    /// <summary>The normal of the first point of the last hit, pointing from the player towards this object.</summary>
    public Vector3 hitDir;

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.Other.SceneObject;
        if (!other.CompareTag("Player") || contact.Points.Count == 0)
            return;
        hitDir = contact.Points[0].Normal;
        other.GetComponentInParent<ObstacleCourseController>()?.TakeHit(-hitDir * force, stunTime);
    }
}
