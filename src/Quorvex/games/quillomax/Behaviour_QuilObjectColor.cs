using RoomColors = Manager_Quillomax.RoomColors;

/// <summary>The colours of a disguise prop (or of the spy's disguise body): its own, and that of the room it stands in.</summary>
public sealed class Behaviour_QuilObjectColor : Behaviour
{
    public RoomColors currentRoomColor;

    public RoomColors myColor;

    /// <summary>Whether the object matches the room it stands in.</summary>
    public bool BlendsIn => currentRoomColor == myColor;
}
