/// <summary>Plays a named sound of the scene's audio manager on a local source; meant for authored events.</summary>
public sealed class Behaviour_LocalSoundTrigger : Behaviour
{
    public AudioSource? _localAudioSource;

    public string _globalSoundName = "";

    public void PlayLocalSound()
    {
        var audio = Manager_Audio.instance;
        if (!audio.IsAlive())
        {
            Log.Warning("Behaviour_LocalSoundTrigger: there is no Manager_Audio to play " + _globalSoundName + ".", this);
            return;
        }
        audio.PlaySFX(_globalSoundName, false, false, _localAudioSource.IsAlive() ? _localAudioSource : null);
    }
}
