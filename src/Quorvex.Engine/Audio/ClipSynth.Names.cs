/*
 * Picks a sound from nothing but a name. ForName looks in a static cache and, on a miss, hands the
 * lower-cased name to Recipe, which tries groups of words from top to bottom and falls back to
 * Blip when none fits. The hash is taken from the name as written; it seeds the noise layers and
 * chooses the blip's settings, which keeps them the same on every run. Clips stay cached, and
 * callers asking for one name share the result.
 */
using System.Collections.Concurrent;

namespace Quorvex.Engine;

public static partial class ClipSynth
{
    /// <summary>
    /// Keys differ by case: "Pop" and "pop" follow the same recipe but are two entries, each with
    /// its own hash and noise.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AudioClip> ByName = new(StringComparer.Ordinal);

    // C major pentatonic over two octaves: any pick sounds pleasant
    private static readonly float[] Pentatonic = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f, 1174.66f, 1318.51f, 1567.98f, 1760f];

    /// <summary>
    /// The default sound for a name, the same on every run: names that speak of a pop, coin, win, loss, shot,
    /// bounce, bomb, combo, click, hit or alarm get their own recipe, any other name a blip chosen by its hash.
    /// </summary>
    public static AudioClip ForName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // When threads ask for a new name at once the factory may run more than once, but one clip
        // is kept and handed to them all.
        return ByName.GetOrAdd(name, static n =>
        {
            var clip = Recipe(n.ToLowerInvariant(), Hash(n));
            clip.Name = n;
            return clip;
        });
    }

    private static AudioClip Recipe(string n, uint hash)
    {
        // The order of these tests decides when several words fit: "bonus coin" returns here and
        // never reaches the bonus test.
        if (Has(n, "coin", "gem", "collect", "pickup", "pick up"))
            return Jingle(Wave.Square, 0.3f, new Note(987.77f, 0.07f), new Note(1318.51f, 0.2f));
        if (Has(n, "win", "victory", "clear", "complete", "level up", "stage"))
            return Jingle(Wave.Triangle, 0.5f, new Note(523.25f, 0.11f), new Note(659.25f, 0.11f), new Note(783.99f, 0.11f), new Note(1046.5f, 0.35f));
        if (Has(n, "lose", "lost", "fail", "death", "dead", "game over"))
            return Jingle(Wave.Triangle, 0.5f, new Note(392f, 0.16f), new Note(349.23f, 0.16f), new Note(311.13f, 0.16f), new Note(261.63f, 0.4f));
        // The cast may turn a large hash negative; WriteNoise casts the seed back to uint, so no
        // bits are lost.
        if (Has(n, "bomb", "explo", "boom"))
            return Mix(Noise(0.6f, 0.6f, 0.85f, new Envelope(0.005f, 0.18f), (int)hash), Chirp(120f, 40f, 0.5f, Wave.Sine, 0.5f, new Envelope(0.005f, 0.15f)));
        if (Has(n, "shot", "shoot", "gun", "fire", "arrow", "bullet"))
            return Mix(Noise(0.15f, 0.45f, 0.3f, new Envelope(0.002f, 0.04f), (int)hash), Chirp(900f, 200f, 0.12f, Wave.Square, 0.25f, Envelope.Pluck));
        if (Has(n, "combo", "streak", "bonus"))
            return Jingle(Wave.Square, 0.3f, new Note(659.25f, 0.06f), new Note(783.99f, 0.06f), new Note(987.77f, 0.06f), new Note(1318.51f, 0.16f));
        if (Has(n, "pop", "balloon", "bubble"))
            return Mix(Chirp(380f, 1100f, 0.08f, Wave.Sine, 0.55f, Envelope.Pluck), Noise(0.05f, 0.2f, 0f, new Envelope(0.001f, 0.015f), (int)hash));
        if (Has(n, "bounce", "jump", "boing"))
            return Chirp(320f, 160f, 0.16f, Wave.Triangle, 0.55f, new Envelope(0.003f, 0.08f));
        if (Has(n, "click", "tap", "button", "select"))
            return Tone(1500f, 0.035f, Wave.Square, 0.25f, new Envelope(0.001f, 0.01f));
        if (Has(n, "hit", "hurt", "damage", "attack", "punch"))
            return Mix(Noise(0.18f, 0.45f, 0.6f, new Envelope(0.002f, 0.05f), (int)hash), Chirp(220f, 90f, 0.15f, Wave.Square, 0.3f, Envelope.Pluck));
        if (Has(n, "alert", "alarm", "warning", "siren"))
            return Jingle(Wave.Square, 0.3f, new Note(880f, 0.12f), new Note(660f, 0.12f), new Note(880f, 0.12f), new Note(660f, 0.12f));
        if (Has(n, "transform", "magic", "power", "fever"))
            return Chirp(300f, 1400f, 0.45f, Wave.Triangle, 0.45f, new Envelope(0.03f, 0.3f));
        return Blip(hash);
    }

    private static AudioClip Blip(uint hash)
    {
        // By hash % 6, remainders 0 and 4 give sine, 1 and 3 square, 2 and 5 triangle: about a
        // third each. The cast relies on the order of the Wave members.
        var wave = (Wave)(hash % 3 == 2 ? 2 : hash % 2); // sine, square or triangle: the saw is too harsh for a default
        // Shifting before the cast clears the sign bit, so the index cannot be negative.
        float a = Pentatonic[(int)(hash >> 4) % Pentatonic.Length];
        float b = Pentatonic[(int)(hash >> 12) % Pentatonic.Length];
        float seconds = 0.07f + (hash >> 20) % 8 * 0.015f;
        float volume = wave == Wave.Square ? 0.25f : 0.45f;
        return (hash >> 8) % 3 == 0
            ? Jingle(wave, volume, new Note(a, seconds * 0.6f), new Note(b, seconds))
            : Chirp(a, b, seconds, wave, volume, new Envelope(0.004f, seconds * 0.5f));
    }

    private static bool Has(string name, params string[] words)
    {
        foreach (var w in words)
        {
            // A word matches anywhere in the name, so "rapidfire" counts as "fire"; names must
            // arrive in lower case.
            if (name.Contains(w, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>FNV-1a over the characters: stable across runs, unlike string hash codes.</summary>
    private static uint Hash(string text)
    {
        uint h = 2166136261u;
        foreach (var c in text)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h;
    }
}
