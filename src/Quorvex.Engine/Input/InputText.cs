/*
 * Writes a snapshot as a line of text and reads it back. InputRecorder writes the header and then
 * one Format line per frame; ReplaySource checks the header and hands each further non-empty line
 * to Parse. Both directions share the field names, separators and invariant culture, so a change
 * to one needs the same change in the other.
 */
using System.Globalization;
using System.Text;

namespace Quorvex.Engine;

/// <summary>
/// One snapshot as one line of text, for recordings:
/// <c>dt=0.016666668 keys=Space,W mouse=12,40 buttons=1 scroll=0,0 touches=0:10,20;3:50.5,60!</c>
/// (a trailing ! marks a cancelled touch). Fields may come in any order; a missing one is empty, except the
/// frame time, which every line needs.
/// </summary>
internal static class InputText
{
    /// <summary>
    /// ReplaySource compares the first line with this exactly, so changing it makes existing
    /// recordings unreadable.
    /// </summary>
    public const string Header = "quorvex-input 1";

    /// <summary>
    /// A culture with a decimal comma would write 1.5 as 1,5, which the comma between coordinates
    /// would then split.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The "R" format gives text that parses back to the same float, so a replay repeats the
    /// recorded values. Empty lists still write their field name: with nothing held the line has
    /// "keys=" and "touches=" with no value.
    /// </summary>
    public static string Format(InputSnapshot snapshot, float deltaTime)
    {
        var line = new StringBuilder(64);
        line.Append("dt=").Append(deltaTime.ToString("R", Invariant));
        line.Append(" keys=");
        // The index can't tell whether a name was already written, since the first held key may be
        // anywhere in the enum.
        bool first = true;
        for (int i = 0; i < InputSnapshot.KeyCount; i++)
        {
            if (!snapshot.IsKeyHeld((Key)i))
                continue;
            if (!first)
                line.Append(',');
            line.Append(((Key)i).ToString());
            first = false;
        }
        line.Append(" mouse=");
        AppendVector(line, snapshot.MousePosition);
        line.Append(" buttons=").Append(snapshot.MouseButtons.ToString(Invariant));
        line.Append(" scroll=");
        AppendVector(line, snapshot.Scroll);
        line.Append(" touches=");
        var touches = snapshot.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (i > 0)
                line.Append(';');
            line.Append(touches[i].Id.ToString(Invariant)).Append(':');
            AppendVector(line, touches[i].Position);
            if (touches[i].Canceled)
                line.Append('!');
        }
        return line.ToString();
    }

    /// <summary>
    /// Fills a cleared snapshot from a line and returns the frame time it carries. Every number is checked as
    /// it is read: coordinates finite, the frame time above 0 and at most the engine's longest frame.
    /// </summary>
    public static float Parse(string line, InputSnapshot snapshot, int lineNumber)
    {
        // NaN means no dt field was seen, which is why the dt case refuses a NaN written in the
        // text.
        float deltaTime = float.NaN;
        // Keys, buttons and touches are only ever added here, so state left in the snapshot would
        // mix with the line's.
        foreach (var field in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = field.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0)
                throw Bad(lineNumber, $"field \"{field}\" has no value");
            var name = field[..eq];
            var value = field[(eq + 1)..];
            switch (name)
            {
                case "dt":
                    deltaTime = float.TryParse(value, NumberStyles.Float, Invariant, out var dt) && !float.IsNaN(dt)
                        ? dt : throw Bad(lineNumber, $"bad frame time \"{value}\"");
                    break;
                case "keys":
                    // Enum.TryParse also accepts plain numbers, so IsDefined is needed to turn
                    // away a number that names no key.
                    foreach (var key in value.Split(',', StringSplitOptions.RemoveEmptyEntries))
                        snapshot.SetKey(Enum.TryParse<Key>(key, out var k) && Enum.IsDefined(k) ? k : throw Bad(lineNumber, $"unknown key \"{key}\""));
                    break;
                case "mouse":
                    snapshot.MousePosition = ParseVector(value, lineNumber);
                    break;
                case "buttons":
                    // NumberStyles.None takes digits only, so a sign is refused. The value is a
                    // bit mask: 5 is binary 101 and holds buttons 0 and 2. Bits from
                    // MouseButtonCount up are ignored.
                    int buttons = int.TryParse(value, NumberStyles.None, Invariant, out var b) ? b : throw Bad(lineNumber, $"bad buttons \"{value}\"");
                    for (int i = 0; i < InputSnapshot.MouseButtonCount; i++)
                    {
                        if ((buttons & (1 << i)) != 0)
                            snapshot.SetMouseButton(i);
                    }
                    break;
                case "scroll":
                    snapshot.Scroll = ParseVector(value, lineNumber);
                    break;
                case "touches":
                    foreach (var touch in value.Split(';', StringSplitOptions.RemoveEmptyEntries))
                        ParseTouch(touch, snapshot, lineNumber);
                    break;
                default:
                    throw Bad(lineNumber, $"unknown field \"{name}\"");
            }
        }
        if (float.IsNaN(deltaTime))
            throw Bad(lineNumber, "no frame time (dt=)");
        // Also stops an infinite frame time, which TryParse accepts.
        if (!(deltaTime > 0f && deltaTime <= Time.MaxFrameTime))
            throw Bad(lineNumber, $"frame time {deltaTime.ToString("R", Invariant)} is not above 0 and at most {Time.MaxFrameTime.ToString("R", Invariant)} s");
        return deltaTime;
    }

    /// <summary>
    /// For "3:50.5,60!" the mark is cut off first, then the colon splits the rest into id 3 and
    /// position 50.5,60. Cutting it later would leave "60!" as a coordinate, which is no number.
    /// </summary>
    private static void ParseTouch(string text, InputSnapshot snapshot, int lineNumber)
    {
        bool canceled = text.EndsWith('!');
        if (canceled)
            text = text[..^1];
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0 || !int.TryParse(text.AsSpan(0, colon), NumberStyles.AllowLeadingSign, Invariant, out var id))
            throw Bad(lineNumber, $"bad touch \"{text}\"");
        snapshot.AddTouch(id, ParseVector(text[(colon + 1)..], lineNumber), canceled);
    }

    private static void AppendVector(StringBuilder line, Vector2 v)
        => line.Append(v.X.ToString("R", Invariant)).Append(',').Append(v.Y.ToString("R", Invariant));

    private static Vector2 ParseVector(string text, int lineNumber)
    {
        int comma = text.IndexOf(',', StringComparison.Ordinal);
        if (comma < 0)
            throw Bad(lineNumber, $"bad vector \"{text}\"");
        // Only the first comma splits, so "1,2,3" leaves "2,3" for y, and ParseFloat refuses it
        // because its style allows no group separators.
        return new Vector2(ParseFloat(text[..comma], lineNumber), ParseFloat(text[(comma + 1)..], lineNumber));
    }

    /// <summary>
    /// TryParse reads "NaN" and "Infinity" and turns numbers too large for a float into infinity;
    /// the finite check keeps these out of positions and scroll.
    /// </summary>
    private static float ParseFloat(string text, int lineNumber)
        => float.TryParse(text, NumberStyles.Float, Invariant, out var f) && float.IsFinite(f) ? f : throw Bad(lineNumber, $"bad number \"{text}\"");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write a throw expression inside
    /// a conditional.
    /// </summary>
    private static FormatException Bad(int lineNumber, string what) => new($"Input recording, line {lineNumber}: {what}.");
}
