/*
 * Exercises the sound and music managers against a silent backend that counts plays, so no audio
 * device is needed. Sound tests build a two-entry table with MakeAudio, call PlaySFX by name or by
 * index, then check which source is playing, how far the play count moved, or what was logged. The
 * first flag of PlaySFX picks the manager's own source when true and a caller's local source when
 * false; the second lets sounds overlap. The last two tests cover the static manager instances and
 * switching music.
 */
namespace Quorvex.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class AudioServiceTests : EngineTest
{
    /// <summary>
    /// Index 0 has a clip and index 1 has none, so id 1 reaches the missing-clip path while ids
    /// from 2 up, and negative ones, fall outside the table.
    /// </summary>
    private static Manager_Audio MakeAudio()
        => new SceneObject("Audio").AddComponent<Manager_Audio>(m => m.audios =
        [
            new Audio { _name = "Coin", clip = ClipSynth.ForName("Coin") },
            new Audio { _name = "Silent" },
        ]);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TwoSoundsInOneFrame_OverlapOnlyWhenSimultaneous(bool simultaneous, int expectedVoices)
    {
        var audio = MakeAudio();
        var backend = Assert.IsType<SilentAudioBackend>(AudioListener.Backend);
        // The count is read first and compared as a difference, so the result does not depend on
        // plays counted earlier.
        int before = backend.PlayCount;
        audio.PlaySFX("Coin", true, simultaneous);
        audio.PlaySFX("Coin", true, simultaneous);
        Assert.True(audio.Source.IsPlaying);
        // Two calls in the same frame count as one voice when overlap is off and as two when it is
        // on.
        Assert.Equal(expectedVoices, backend.PlayCount - before);
    }

    [Fact]
    public void LocalSounds_PlayOnTheGivenSource()
    {
        var audio = MakeAudio();
        var local = new SceneObject("Speaker").AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        audio.PlaySFX("Coin", false, false, local);
        Assert.True(local.IsPlaying);
        // The manager's own source must stay silent, which shows the sound was routed to the
        // speaker and not played on both.
        Assert.False(audio.Source.IsPlaying);
        audio.PlaySFX(0, false, false, local);
        Assert.True(local.IsPlaying);
    }

    [Fact]
    public void ASoundOnTheManagersOwnSource_EndsWithItsClip()
    {
        var audio = MakeAudio();
        audio.PlaySFX(0, true, false);
        Assert.True(audio.Source.IsPlaying);
        // The clip has to run out within these 60 frames; with no loop set, the source then stops
        // by itself.
        Tick(60);
        Assert.False(audio.Source.IsPlaying);
    }

    /// <summary>
    /// Each row pairs a call with the exact text it must log. The texts differ between the local
    /// and the shared path, and an entry without a clip is reported at Info, not Error.
    /// </summary>
    public static TheoryData<Action<Manager_Audio>, LogLevel, string> Refusals => new()
    {
        { a => a.PlaySFX("Coin", false, false), LogLevel.Error, "Local Audio Source não especificado/encontrado." },
        { a => a.PlaySFX("Nope", false, false, a.Source), LogLevel.Error, "AudioClip Nopenão foi encontrado!" },
        { a => a.PlaySFX("Nope", true, false), LogLevel.Error, "AudioClip Nope não foi encontrado!" },
        { a => a.PlaySFX(1, true, false), LogLevel.Info, "Cannot find AudioClip of id 1 at Audio" },
        { a => a.PlaySFX(0, false, true), LogLevel.Error, "Local Audio Source não especificado/encontrado." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void MissingSourcesAndClips_AreLogged_AndNothingPlays(Action<Manager_Audio> play, LogLevel level, string message)
    {
        var audio = MakeAudio();
        using var log = Log.Capture();
        play(audio);
        Assert.True(log.Contains(level, message), string.Join(" | ", log.Entries.Select(e => e.Message)));
        Assert.False(audio.Source.IsPlaying);
    }

    [Fact]
    public void AnIdOutsideTheTable_PlaysNothing_AndIsWarnedOncePerId()
    {
        var audio = MakeAudio();
        var backend = Assert.IsType<SilentAudioBackend>(AudioListener.Backend);
        int before = backend.PlayCount;
        using var log = Log.Capture();
        // Six calls use three distinct ids, 2, -1 and int.MaxValue, so exactly three warnings are
        // expected although 2 comes three times and -1 twice.
        foreach (int id in new[] { 2, -1, 2, int.MaxValue, -1, 2 })
            audio.PlaySFX(id, true, true);
        Assert.Equal(before, backend.PlayCount);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(3, warnings.Count);
        Assert.Contains("Sound id 2 is not in the sound table of Audio (2 sounds): nothing played.", warnings);
        Assert.Single(warnings, w => w.StartsWith("Sound id -1 "));

        // the table still plays what it holds
        audio.PlaySFX(0, true, true);
        Assert.Equal(before + 1, backend.PlayCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALocalSourceDestroyedWithItsObject_CountsAsMissing(bool byName)
    {
        var audio = MakeAudio();
        var speaker = new SceneObject("Speaker").AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        // The variable still holds a reference after the destroy, so a plain null check would not
        // catch this case. The tick lets the destroy finish before the source is used.
        SceneObject.Destroy(speaker.SceneObject);
        Tick();
        var backend = Assert.IsType<SilentAudioBackend>(AudioListener.Backend);
        int before = backend.PlayCount;
        using var log = Log.Capture();
        if (byName)
            audio.PlaySFX("Coin", false, true, speaker);
        else
            audio.PlaySFX(0, false, true, speaker);
        Assert.True(log.Contains(LogLevel.Error, "Local Audio Source não especificado/encontrado."));
        Assert.Equal(before, backend.PlayCount);
    }

    [Fact]
    public void TheLastCreatedManagers_AreTheInstances()
    {
        var first = MakeAudio();
        var second = MakeAudio();
        var music = new SceneObject("Music").AddComponent<Manager_Music>();
        var game = new SceneObject("Game").AddComponent<GameManager>();
        // Each new manager replaces the static instance, while the earlier one stays alive and is
        // not marked for destruction.
        Assert.Same(second, Manager_Audio.instance);
        Assert.NotSame(first, Manager_Audio.instance);
        Assert.Same(music, Manager_Music.instance);
        Assert.False(first.IsDestroyPending);

        // what a new engine's start does: the instances kept on the managers' shared base are cleared too
        SceneInstances.Clear();
        Assert.Null(Manager_Audio.instance);
        Assert.Null(Manager_Music.instance);
        Assert.Null(GameManager.instance);
        // Clearing drops the static references without destroying the objects behind them.
        Assert.False(game.IsDestroyPending);
    }

    [Fact]
    public void ChangeMusic_SwitchesClips_ButNeverRestartsTheCurrentOne()
    {
        var music = new SceneObject("Music").AddComponent<Manager_Music>(m => m.musics =
        [
            new Music { name = "Default", clip = ClipSynth.Music("Default") },
            new Music { name = "Win", clip = ClipSynth.Music("Win") },
        ]);
        music.ChangeMusic("Win", true);
        Assert.True(music.Source.Loop);
        Tick(30);
        // The position after 30 frames is the baseline: a restart in the next call would bring the
        // time back below it.
        float at = music.Source.Time;
        Assert.True(at > 0f);
        music.ChangeMusic("Win", false);
        Assert.True(music.Source.Time >= at);
        // Asking for the current clip again is ignored as a whole, so the loop flag stays true
        // although false was passed.
        Assert.True(music.Source.Loop);

        using var log = Log.Capture();
        music.ChangeMusic("Nope", true);
        Assert.True(log.Contains(LogLevel.Error, "Cannot find music with name Nope"));
        // An unknown name is logged and leaves the clip that was set before.
        Assert.Same(music.musics[1].clip, music.Source.Clip);

        music.ChangeMusic("Default", false);
        Assert.Same(music.musics[0].clip, music.Source.Clip);
        Assert.False(music.Source.Loop);
        Assert.True(music.Source.IsPlaying);
    }
}
