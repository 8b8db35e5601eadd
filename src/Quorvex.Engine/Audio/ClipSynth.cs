/*
 * Builds sounds by arithmetic in plain float arrays. The basic makers turn seconds into frames
 * with FrameCount, allocate a buffer, let WriteChirp or WriteNoise fill a stretch of it and wrap
 * it as a clip. Both writers time the envelope from the start of their own stretch, not of the
 * buffer, and overwrite what was there. Mix and Concat join finished clips frame by frame without
 * resampling, so their inputs must be mono at SampleRate to keep their pitch and length.
 */
namespace Quorvex.Engine;

/// <summary>Clips made in code: tones, chirps, noise bursts and short jingles, mono at 22 050 Hz.</summary>
public static partial class ClipSynth
{
    public const int SampleRate = 22050;

    public static AudioClip Tone(float frequency, float seconds, Wave wave = Wave.Sine, float volume = 0.5f, Envelope? envelope = null, string name = "tone")
        => Chirp(frequency, frequency, seconds, wave, volume, envelope, name);

    /// <summary>A tone whose pitch slides from one frequency to another.</summary>
    public static AudioClip Chirp(float from, float to, float seconds, Wave wave = Wave.Sine, float volume = 0.5f, Envelope? envelope = null, string name = "chirp")
    {
        var samples = new float[FrameCount(seconds)];
        WriteChirp(samples, 0, samples.Length, from, to, wave, volume, envelope ?? Envelope.Soft);
        return new AudioClip(name, SampleRate, 1, samples);
    }

    /// <summary>A burst of noise; <paramref name="smoothing"/> in 0..1 darkens it (0 bright hiss, near 1 a rumble).</summary>
    public static AudioClip Noise(float seconds, float volume = 0.4f, float smoothing = 0f, Envelope? envelope = null, int seed = 1, string name = "noise")
    {
        var samples = new float[FrameCount(seconds)];
        WriteNoise(samples, 0, samples.Length, volume, smoothing, envelope ?? Envelope.Pluck, seed);
        return new AudioClip(name, SampleRate, 1, samples);
    }

    /// <summary>Notes played one after another, each with its own pluck.</summary>
    public static AudioClip Jingle(Wave wave, float volume, params Note[] notes)
    {
        // Each note is rounded to frames here just as in the loop below; rounding the summed
        // seconds once could leave the buffer short and send the last note past its end.
        int total = 0;
        foreach (var n in notes)
            total += FrameCount(n.Seconds);
        var samples = new float[total];
        int at = 0;
        foreach (var n in notes)
        {
            int count = FrameCount(n.Seconds);
            if (n.Frequency > 0f)
                WriteChirp(samples, at, count, n.Frequency, n.Frequency, wave, volume, new Envelope(0.005f, n.Seconds * 0.6f));
            // A rest moves on too, leaving its frames at the zeros of the new array.
            at += count;
        }
        return new AudioClip("jingle", SampleRate, 1, samples);
    }

    public static AudioClip Jingle(params Note[] notes) => Jingle(Wave.Triangle, 0.5f, notes);

    /// <summary>Two clips played together, clipped to -1..1; the result is as long as the longer.</summary>
    public static AudioClip Mix(AudioClip a, AudioClip b, string name = "mix")
    {
        var samples = new float[Math.Max(a.Samples.Length, b.Samples.Length)];
        for (int i = 0; i < samples.Length; i++)
        {
            // Past its end the shorter clip counts as silence. Loud parts flatten: 0.8 + 0.5 is
            // stored as 1.
            float s = (i < a.Samples.Length ? a.Samples[i] : 0f) + (i < b.Samples.Length ? b.Samples[i] : 0f);
            samples[i] = Math.Clamp(s, -1f, 1f);
        }
        return new AudioClip(name, SampleRate, 1, samples);
    }

    /// <summary>Clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        var samples = new float[clips.Sum(c => c.Samples.Length)];
        int at = 0;
        foreach (var c in clips)
        {
            Array.Copy(c.Samples, 0, samples, at, c.Samples.Length);
            at += c.Samples.Length;
        }
        return new AudioClip(name, SampleRate, 1, samples);
    }

    /// <summary>
    /// Zero or negative seconds still give one frame, so a single sound never has an empty buffer;
    /// 0.5 s gives 11025.
    /// </summary>
    private static int FrameCount(float seconds) => Math.Max(1, (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate));

    private static void WriteChirp(float[] into, int start, int count, float from, float to, Wave wave, float volume, Envelope envelope)
    {
        double phase = 0;
        float length = count / (float)SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            // Dividing by count - 1 makes the last frame land on the end frequency; a single frame
            // would divide zero by zero, hence the test.
            float frequency = from + (to - from) * (count > 1 ? i / (float)(count - 1) : 0f);
            // Phase is summed in cycles because the pitch may slide: multiplying the current
            // frequency by the elapsed time would bend it too far. At 441 Hz each frame adds 0.02,
            // so a cycle takes 50 frames.
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
            into[start + i] = Oscillator(wave, (float)phase) * volume * envelope.At(t, length);
        }
    }

    private static void WriteNoise(float[] into, int start, int count, float volume, float smoothing, Envelope envelope, int seed)
    {
        // a private generator: synthesising a sound must not move the game's random sequence
        uint state = (uint)seed * 2654435761u | 1u;
        // The cap on keep matters: at 1 new noise would have no weight and the output would stay
        // at zero.
        float length = count / (float)SampleRate, previous = 0f, keep = Math.Clamp(smoothing, 0f, 0.98f);
        for (int i = 0; i < count; i++)
        {
            // These shifts can never leave a state of zero, which is why the starting state has
            // its lowest bit set.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            previous = previous * keep + white * (1f - keep);
            // a darker noise is quieter; bring it back up
            float gain = 1f + keep * 3f;
            // Clamping comes before the volume, so the boost cannot push a sample beyond it; with
            // keep at 0.6 the gain is 2.8.
            into[start + i] = Math.Clamp(previous * gain, -1f, 1f) * volume * envelope.At(i / (float)SampleRate, length);
        }
    }

    /// <summary>
    /// Expects a phase in cycles from 0 to 1, which the wrapping in WriteChirp provides. The
    /// triangle runs from -1 at 0 through 0 at 0.25 to 1 at 0.5 and back.
    /// </summary>
    private static float Oscillator(Wave wave, float phase) => wave switch
    {
        Wave.Square => phase < 0.5f ? 0.6f : -0.6f,
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Saw => (2f * phase - 1f) * 0.7f,
        _ => MathF.Sin(phase * MathF.Tau),
    };
}
