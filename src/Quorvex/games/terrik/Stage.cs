/// <summary>A growth stage of a Terrik character: from which territory area it applies and what it changes.</summary>
[Serializable]
public sealed class Stage
{
    public string name = "New Stage";

    /// <summary>The territory area from which the stage applies.</summary>
    public float requiredArea = 10f;

    /// <summary>Multiplier of a new area's start radius.</summary>
    public float minRadius = 1f;

    /// <summary>Multiplier of a new area's maximum radius.</summary>
    public float maxRadius = 1f;

    /// <summary>Multiplier of the growth rate.</summary>
    public float growRate = 1f;

    /// <summary>The player's camera height factor.</summary>
    public float cameraPan = 1f;
}
