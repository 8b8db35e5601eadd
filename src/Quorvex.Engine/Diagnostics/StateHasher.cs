/*
 * Folds values into a running hash one byte at a time: the other Add overloads break their value
 * down until it reaches Add(byte), which alone changes the state. Order counts, so the same fields
 * must be added in the same sequence to compare two hashes. As a mutable struct it has to be
 * passed by ref, or the additions land in a copy.
 */
namespace Quorvex.Engine;

/// <summary>
/// A 64-bit FNV-1a hash over bit patterns: the same values give the same hash in every run and process,
/// unlike <see cref="object.GetHashCode"/> on strings.
/// </summary>
public struct StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _hash;
    /// <summary>
    /// False in a zeroed struct, which lets a default hasher still begin from Offset.
    /// </summary>
    private bool _started;

    public readonly ulong Value => _started ? _hash : Offset;

    public void Add(byte value)
    {
        if (!_started)
        {
            _hash = Offset;
            _started = true;
        }
        _hash = (_hash ^ value) * Prime;
    }

    public void Add(int value)
    {
        // Low byte first by shifting, whatever the machine's byte order: 0x01020304 adds 04, 03,
        // 02, 01.
        Add((byte)value);
        Add((byte)(value >> 8));
        Add((byte)(value >> 16));
        Add((byte)(value >> 24));
    }

    public void Add(long value)
    {
        Add((int)value);
        Add((int)(value >> 32));
    }

    public void Add(bool value) => Add(value ? (byte)1 : (byte)0);

    /// <summary>The float's bits; -0 and 0 count as the same value.</summary>
    public void Add(float value) => Add(value == 0f ? 0 : BitConverter.SingleToInt32Bits(value));

    public void Add(double value) => Add(value == 0d ? 0L : BitConverter.DoubleToInt64Bits(value));

    public void Add(string? value)
    {
        if (value is null)
        {
            // No length is -1, so null hashes unlike the empty string, which adds 0.
            Add(-1);
            return;
        }
        // The length keeps neighbouring strings apart: "ab" then "c" differs from "a" then "bc".
        Add(value.Length);
        foreach (var c in value)
        {
            Add((byte)c);
            Add((byte)(c >> 8));
        }
    }

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(Quaternion value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
        Add(value.W);
    }

    public override readonly string ToString() => Value.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
}
