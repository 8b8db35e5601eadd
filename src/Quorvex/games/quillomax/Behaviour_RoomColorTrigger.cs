using RoomColors = Manager_Quillomax.RoomColors;

/// <summary>
/// The volume of one room: a prop entering it takes the room's colour as the colour it stands in (and as its own, if
/// it had none), a guard entering it notes the room. Leaving changes nothing.
/// </summary>
public sealed class Behaviour_RoomColorTrigger : Behaviour
{
    public RoomColors roomColor;

    protected override void OnTriggerEnter(Collider other) => Enter(other.Transform);

    public void Enter(Transform other)
    {
        if (other.CompareTag("Obstacle") && other.GetComponent<Behaviour_QuilObjectColor>() is { } color)
        {
            if (color.myColor == RoomColors.None)
                color.myColor = roomColor;
            color.currentRoomColor = roomColor;
        }
        else if (other.CompareTag("Enemy") && other.GetComponent<Behaviour_QuilEnemy>() is { } enemy)
        {
            enemy.myRoomColor = roomColor;
        }
    }
}
