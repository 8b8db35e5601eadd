/// <summary>How much of a bullet's hit points a contact with this object takes away.</summary>
public sealed class Behaviour_BroxObjectResistance : Behaviour
{
    public float resistance;
}
