/// <summary>
/// One match of a side's ladder: how many actors of the scene take part and how sharp the computer is. The
/// scene is built with the most actors any match needs; a match leaves out the rest.
/// </summary>
public sealed class Data_PakoLevel : DataAsset
{
    /// <summary>Hunters in the match, the player's own among them in a hunter match.</summary>
    public int hunters = 2;

    public int hiders = 6;

    /// <summary>Seconds of the match.</summary>
    public float gameTime = 30f;

    /// <summary>The computer hunters' chance of a random suspicion each second (see the hunter's own field).</summary>
    public float hunterCraziness = 0.01f;

    /// <summary>The computer hunters' pause after a catch before far hiders are noticed again.</summary>
    public float hunterFarCooldown = 5f;

    /// <summary>The computer hiders' awareness range (the diameter of the sphere in which a hunter is noticed).</summary>
    public float hiderAwareness = 3f;
}
