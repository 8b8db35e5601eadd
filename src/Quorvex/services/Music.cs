/// <summary>A named background tune of a <see cref="Manager_Music"/> list.</summary>
[Serializable]
public sealed class Music
{
    public string name = "";

    public AudioClip? clip;
}
