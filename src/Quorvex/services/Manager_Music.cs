/// <summary>
/// Switches the scene's background music by name, on its own <see cref="SoundManager{TSelf}.Source"/>. One per
/// scene: the last created is <see cref="SoundManager{TSelf}.instance"/>.
/// </summary>
public sealed class Manager_Music : SoundManager<Manager_Music>
{
    public List<Music> musics = [];

    /// <summary>Plays the music named <paramref name="name"/> unless its clip is already the current one.</summary>
    public void ChangeMusic(string name, bool loop)
    {
        var music = musics.Find(m => m.name == name);
        if (music is null)
        {
            Log.Error("Cannot find music with name " + name, this);
            return;
        }
        if (Source.Clip == music.clip)
            return;
        Source.Clip = music.clip;
        Source.Loop = loop;
        Source.Play();
    }
}
