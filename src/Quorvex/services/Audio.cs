/// <summary>A named sound effect of a <see cref="Manager_Audio"/> table.</summary>
[Serializable]
public sealed class Audio
{
    public string _name = "";

    public AudioClip? clip;
}
