/*
 * Checks the sounds ClipSynth generates in code: effects chosen by name, plain tones, jingles and
 * music loops. The tests work on the sample arrays directly, measuring length, peak, pitch and
 * silence, so they need neither the engine nor an audio source.
 */
namespace Quorvex.Engine.Tests.Audio;

public sealed class ClipSynthTests
{
    [Theory]
    [InlineData("pop")]
    [InlineData("Coin")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("shot")]
    [InlineData("bounce")]
    [InlineData("bomb")]
    [InlineData("combo")]
    [InlineData("click")]
    [InlineData("Player Hit")]
    [InlineData("Alert")]
    [InlineData("Alarm")]
    [InlineData("Enemy Attack")]
    [InlineData("Transformation Start")]
    [InlineData("Clear")]
    [InlineData("whatever the designer typed")]
    [InlineData("")]
    [InlineData("x")]
    public void ForName_MakesAShortAudibleClip_ForAnyName(string name)
    {
        // Names without a recipe must still give a usable clip, so a caller may pass any text; the
        // limits rule out silence, overdriven peaks and overlong sounds.
        var clip = ClipSynth.ForName(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.02f, 2f);
        Assert.InRange(clip.Peak, 0.05f, 1f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void ForName_IsTheSameSoundEveryTime_AndDiffersBetweenNames()
    {
        // The same instance comes back, not just equal samples, so a repeated name is not
        // synthesised again.
        Assert.Same(ClipSynth.ForName("jump pad"), ClipSynth.ForName("jump pad"));
        var a = ClipSynth.ForName("ding one");
        var b = ClipSynth.ForName("ding two");
        Assert.False(a.Samples.AsSpan().SequenceEqual(b.Samples));
    }

    [Fact]
    public void Tone_HasTheRequestedLengthAndPitch()
    {
        // The flat envelope keeps the wave at full level throughout, so the peak stays near the
        // requested 0.5.
        var clip = ClipSynth.Tone(441f, 1f, Wave.Sine, 0.5f, Envelope.Flat);
        int crossings = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
        {
            // Counts upward zero crossings, one per cycle. The wave's start has no sample before
            // it, so 441 cycles may count as 440, hence the range below.
            if (clip.Samples[i - 1] < 0f && clip.Samples[i] >= 0f)
                crossings++;
        }
        Assert.Equal(1f, clip.Length, 3);
        Assert.InRange(crossings, 439, 442);
        Assert.InRange(clip.Peak, 0.45f, 0.5f);
    }

    [Fact]
    public void Jingle_IsAsLongAsItsNotes_AndAnEnvelopeFadesToSilence()
    {
        // A note of frequency 0 is a rest.
        var clip = ClipSynth.Jingle(new Note(440f, 0.1f), new Note(0f, 0.05f), new Note(660f, 0.2f));
        Assert.Equal(0.35f, clip.Length, 2);
        Assert.Equal(0f, clip.Samples[^1], 3);
        // The rest runs from 0.1 to 0.15 s; the window from 0.11 to 0.14 s keeps clear of both
        // neighbours.
        var rest = clip.Samples.AsSpan((int)(0.11f * ClipSynth.SampleRate), (int)(0.03f * ClipSynth.SampleRate));
        Assert.All(rest.ToArray(), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData("Default")]
    [InlineData("Fever")]
    [InlineData("Lose")]
    public void Music_IsASeveralSecondLoop_ThatIsAudibleThroughout(string name)
    {
        var clip = ClipSynth.Music(name);
        Assert.InRange(clip.Length, 5f, 12f);
        int second = ClipSynth.SampleRate;
        // Looks at whole seconds only; a shorter remainder at the end is not checked.
        for (int start = 0; start + second <= clip.Samples.Length; start += second)
            Assert.True(clip.Samples.AsSpan(start, second).ToArray().Max(MathF.Abs) > 0.05f);
        Assert.Equal(clip.Samples, ClipSynth.Music(name).Samples);
        Assert.Same(clip, ClipSynth.Music(name));
    }
}
