namespace Quorvex.Engine;

/// <summary>A trigger that becomes the last checkpoint of an obstacle-course player entering it.</summary>
public sealed class ObstacleCheckpoint : Behaviour
{
    protected internal override void OnTriggerEnter(Collider other)
    {
        var player = other.SceneObject.GetComponentInParent<ObstacleCourseController>();
        if (player is not null)
            player.LastCheckpoint = Transform.Position;
    }
}
