/*
 * Decodes a PNG file into a flat RGBA array and offers pixel comparisons on the result. Read walks
 * the file's chunks, joins the compressed image data, inflates it and passes the raw rows to
 * Unfilter, which undoes the per-row prediction and widens RGB to RGBA. Instances come only from
 * Read, and the measuring methods work from the decoded array. Unsupported formats throw
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvex.Window.Tests;

/// <summary>
/// A small PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced. Pixels are RGBA, rows from the top.
/// </summary>
public sealed class Png
{
    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>The pixel at x, y counted from the top-left corner.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Four bytes per pixel, row by row: in an image 540 wide, pixel (3, 2) starts at (2 * 540
        // + 3) * 4 = 4332. Alpha is left out of the result.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public static Png Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException($"{path} is not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNGs are read.");
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"Colour type {data[9]} is not read."),
                };
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several IDAT chunks that form one zlib stream, so
                // they are joined here before anything is inflated.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
            // The 12 covers the length, type and checksum fields of 4 bytes each; the checksum is
            // passed over unread.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row carries one filter byte before its pixels: 2 x 3 RGB pixels take (6 + 1) * 3 =
        // 21 bytes.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);
        return new Png(width, height, Unfilter(raw, width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var current = new byte[stride];
        // Starts as zeros, which the filters expect above the first row. The two buffers swap
        // after each row, and every byte of current is overwritten before it is read as a left
        // neighbour.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are the same channel one pixel to the left, hence the step of
                // channels; left of the first pixel counts as 0.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Bad filter {filter} on row {y}."),
                };
                // The sum wraps modulo 256, as PNG filtering requires: 200 + 100 gives 44.
                current[i] = (byte)(line[i] + predictor);
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties must resolve in the order left, above, upper left, or decoding drifts from the
        // encoder. With a = 10, b = 20, c = 15, p is 15 and c wins at distance 0.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>The share of pixels, within a top-left region, that differ from a colour by more than a tolerance.</summary>
    public double ShareDifferentFrom((byte R, byte G, byte B) colour, int x0, int y0, int x1, int y1, int tolerance = 24)
    {
        int different = 0, total = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                total++;
                if (Distance(At(x, y), colour) > tolerance)
                    different++;
            }
        }
        // x1 and y1 are exclusive, so an empty region has no pixels and yields 0 instead of NaN.
        return total == 0 ? 0 : different / (double)total;
    }

    /// <summary>The colour most pixels have, and its share of the image.</summary>
    public ((byte R, byte G, byte B) Colour, double Share) MostCommon()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            // Packs the colour into one integer key, ignoring alpha; the casts below unpack it
            // again.
            int key = (Rgba[i] << 16) | (Rgba[i + 1] << 8) | Rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var (best, count) = counts.MaxBy(kv => kv.Value);
        return (((byte)(best >> 16), (byte)(best >> 8), (byte)best), count / (double)(Width * Height));
    }

    /// <summary>
    /// The largest single-channel difference, not a sum: (10, 20, 30) and (15, 0, 30) are 20 apart.
    /// </summary>
    public static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
        => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
