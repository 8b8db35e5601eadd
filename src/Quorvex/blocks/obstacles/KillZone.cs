/// <summary>Sends an obstacle-course player entering this trigger volume back to its last checkpoint.</summary>
public sealed class KillZone : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
            other.SceneObject.GetComponentInParent<ObstacleCourseController>()?.ReturnToLastCheckpoint();
    }
}
