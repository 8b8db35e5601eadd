/*
 * Checks that an AudioSource keeps its own clock and state with no sound device. Sound goes to a
 * SilentAudioBackend, whose Voices show what is playing and at what volume. Tests start a source,
 * tick frames of 1/60 s and compare IsPlaying and Time with the half-second clip. AudioListener's
 * pause and volume are static and apply to more than one source.
 */
namespace Quorvex.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests : EngineTest
{
    private static readonly AudioClip HalfSecond = ClipSynth.Tone(440f, 0.5f, name: "half");

    /// <summary>
    /// Automatic start is off, so the clock begins only when a test calls Play.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
        => new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = loop;
            s.PlayOnAwake = false;
        });

    [Fact]
    public void Play_IsPlayingForTheClipsLength_WithoutASoundDevice()
    {
        var source = Source(HalfSecond);
        source.Play();
        Assert.True(source.IsPlaying);

        Tick(27); // 0.45 s
        Assert.True(source.IsPlaying);
        Assert.Equal(0.45f, source.Time, 2);

        // Frame 31 is at 0.517 s, just past the clip's end.
        Tick(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOneShot_PlaysOverTheCurrentClip_AndEndsOnItsOwn()
    {
        var source = Source(HalfSecond);
        var blip = ClipSynth.Tone(880f, 0.1f);
        source.Play();
        Tick(6);
        source.PlayOneShot(blip, 0.5f);
        var backend = (SilentAudioBackend)AudioListener.Backend;

        Assert.Equal(2, backend.Voices.Count);
        Assert.Contains(backend.Voices.Values, v => v.Clip == blip && v.Volume == 0.5f);
        // The blip lasts six frames, so after twelve only the main voice is left, and its clock
        // has run on to 18 frames, 0.3 s.
        Tick(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 2);
        Assert.Single(backend.Voices);
    }

    [Fact]
    public void OneShotOnASilentSource_KeepsItPlaying_SoASecondCallCanSeeIt()
    {
        var source = Source();
        // The source has no clip of its own, so the one-shot alone makes IsPlaying true, and it
        // turns false when the sound ends.
        source.PlayOneShot(ClipSynth.ForName("Coin"));
        Assert.True(source.IsPlaying);
        Tick(60);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_KeepsPlayingPastTheEnd_AndTimeWraps()
    {
        var source = Source(HalfSecond, loop: true);
        source.Play();
        Tick(42); // 0.7 s

        Assert.True(source.IsPlaying);
        // 0.7 s into a looping 0.5 s clip is 0.2 s into the second round.
        Assert.Equal(0.2f, source.Time, 2);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseAndListenerPause_StopTheClock()
    {
        var source = Source(HalfSecond);
        source.Play();
        Tick(12);
        source.Pause();
        Assert.False(source.IsPlaying);
        // A full second would outlast the clip, so a clock that kept running would show.
        Tick(60);
        source.UnPause();
        Assert.Equal(0.2f, source.Time, 2);

        AudioListener.Pause = true;
        Tick(60);
        AudioListener.Pause = false;
        // The listener's pause holds the time without stopping the source, so no UnPause is needed
        // once it is lifted.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 2);
    }

    [Fact]
    public void Pitch_ChangesHowLongTheClipLasts()
    {
        var source = Source(HalfSecond);
        source.Pitch = 2f;
        source.Play();
        Tick(12); // 0.2 s real, 0.4 s into the clip
        Assert.True(source.IsPlaying);
        // Sixteen frames are 0.267 s, or 0.53 s of clip at double pitch, which is past the end.
        Tick(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwake_StartsWhenEnabled_AndDisablingStops()
    {
        // PlayOnAwake keeps its default here, and adding the component with a clip is enough to
        // start it.
        var source = new SceneObject("music").AddComponent<AudioSource>(s => s.Clip = HalfSecond);
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MuteAndVolume_ReachTheBackend()
    {
        var source = Source(HalfSecond);
        source.Volume = 0.6f;
        source.Play();
        var backend = (SilentAudioBackend)AudioListener.Backend;
        Assert.Equal(0.6f, backend.Voices.Values.Single().Volume);
        source.Mute = true;
        // Muting changes the live voice at once, with no tick and no new Play.
        Assert.Equal(0f, backend.Voices.Values.Single().Volume);
        AudioListener.Volume = 0.3f;
        // The listener's volume arrives as the backend's master level, apart from the voice's own
        // volume.
        Assert.Equal(0.3f, backend.MasterVolume);
    }
}
