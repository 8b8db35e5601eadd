namespace Quorvex;

/// <summary>
/// Plays a game's sounds and music by name on the scene's audio and music managers; a scene built without them (as
/// tests build most) stays silent.
/// </summary>
public static class GameSounds
{
    /// <summary>The named sound, once, on the scene's <see cref="Manager_Audio"/>.</summary>
    public static void Play(string name)
    {
        if (Manager_Audio.instance.IsAlive())
            Manager_Audio.instance.PlaySFX(name, true, true);
    }

    /// <summary>The named music on the scene's <see cref="Manager_Music"/>.</summary>
    public static void Music(string name, bool loop)
    {
        if (Manager_Music.instance.IsAlive())
            Manager_Music.instance.ChangeMusic(name, loop);
    }
}
