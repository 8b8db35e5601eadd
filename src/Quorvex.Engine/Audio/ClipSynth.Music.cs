namespace Quorvex.Engine;

public static partial class ClipSynth
{
    // chord roots in semitones above the key, four bars each
    private static readonly int[][] Progressions = [[0, 7, 9, 5], [0, 5, 7, 5], [0, 9, 5, 7], [0, 4, 5, 7]];
    private static readonly int[][] MinorProgressions = [[0, 8, 3, 10], [0, 5, 8, 7]];

    /// <summary>
    /// A loopable tune for a music name, the same on every run: bass, chords and an arpeggio over four bars
    /// at a tempo and key chosen by the name's hash; names of losses and endings are in a minor key.
    /// </summary>
    public static AudioClip Music(string name, int bars = 4)
    {
        ArgumentNullException.ThrowIfNull(name);
        // a tune takes a good part of a second to make: make each once, as sounds by name are
        return Tunes.GetOrAdd((name, bars), static key => MakeMusic(key.Name, key.Bars));
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Name, int Bars), AudioClip> Tunes = new();

    private static AudioClip MakeMusic(string name, int bars)
    {
        uint hash = Hash(name);
        bool minor = Has(name.ToLowerInvariant(), "lose", "lost", "end", "sad", "fail");
        bool fast = Has(name.ToLowerInvariant(), "fever", "action", "win", "chase");
        float bpm = (fast ? 132f : 104f) + hash % 12;
        float beat = 60f / bpm;
        int keyRoot = 48 + (int)(hash >> 8) % 7; // around C3
        var progression = minor ? MinorProgressions[(int)(hash >> 4) % MinorProgressions.Length] : Progressions[(int)(hash >> 4) % Progressions.Length];
        int beatFrames = FrameCount(beat);
        var samples = new float[beatFrames * 4 * bars];
        for (int bar = 0; bar < bars; bar++)
        {
            int root = keyRoot + progression[bar % progression.Length];
            int third = root + (minor ? 3 : 4);
            int fifth = root + 7;
            for (int b = 0; b < 4; b++)
            {
                int at = (bar * 4 + b) * beatFrames;
                AddNote(samples, at, beatFrames, Midi(root - 12), Wave.Triangle, 0.22f, new Envelope(0.005f, beat * 0.6f));
                // the arpeggio climbs the chord in eighths
                int[] arpeggio = [root + 12, third + 12, fifth + 12, third + 24];
                AddNote(samples, at, beatFrames / 2, Midi(arpeggio[(b * 2) % 4]), Wave.Square, 0.07f, new Envelope(0.003f, beat * 0.25f));
                AddNote(samples, at + beatFrames / 2, beatFrames / 2, Midi(arpeggio[(b * 2 + 1) % 4]), Wave.Square, 0.07f, new Envelope(0.003f, beat * 0.25f));
                if (b % 2 == 0)
                    AddNote(samples, at, beatFrames * 2, Midi(third), Wave.Sine, 0.1f, Envelope.Soft);
            }
        }
        return new AudioClip(name, SampleRate, 1, samples);
    }

    private static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void AddNote(float[] into, int start, int count, float frequency, Wave wave, float volume, Envelope envelope)
    {
        count = Math.Min(count, into.Length - start);
        if (count <= 0)
            return;
        var note = new float[count];
        WriteChirp(note, 0, count, frequency, frequency, wave, volume, envelope);
        for (int i = 0; i < count; i++)
            into[start + i] = Math.Clamp(into[start + i] + note[i], -1f, 1f);
    }
}
