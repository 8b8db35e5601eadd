/*
 * Checks that a copied AudioSource never shares voices with its original. The silent backend's
 * voice list is counted after copying, after stopping and destroying the copy, and after
 * destroying the original.
 */
namespace Quorvex.Engine.Tests.Integration;

[Collection(EngineCollection.Name)]
public sealed class AudioCopyTests : EngineTest
{
    private static readonly AudioClip Long = ClipSynth.Tone(440f, 2f, name: "long");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopyOfAPlayingSource_HasItsOwnVoices_AndLeavesTheOriginalPlaying(bool playOnAwake)
    {
        var original = new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = Long;
            s.PlayOnAwake = false;
        });
        original.Play();
        original.PlayOneShot(Long);
        // Set only after Play, so it affects the copy and not how the original started.
        original.PlayOnAwake = playOnAwake;
        var backend = (SilentAudioBackend)AudioListener.Backend;
        Tick();

        var copy = SceneObject.Instantiate(original);
        Tick();
        Assert.Equal(playOnAwake, copy.IsPlaying);
        Assert.True(original.IsPlaying);
        // The original holds two voices, its clip and the one-shot. The copy adds one only when
        // PlayOnAwake is set; neither the running playback nor the one-shot is carried over.
        Assert.Equal(playOnAwake ? 3 : 2, backend.Voices.Count);

        // the copy's stop and destruction touch only its own voices
        copy.Stop();
        SceneObject.Destroy(copy.SceneObject);
        Tick();
        Assert.True(original.IsPlaying);
        Assert.Equal(2, backend.Voices.Count);

        SceneObject.Destroy(original.SceneObject);
        Tick();
        Assert.Empty(backend.Voices);
    }
}
