namespace Quorvex.Engine.Tests.Persistence;

/// <summary>A disk that fills up part-way through every write while <see cref="Full"/> is set.</summary>
internal sealed class FullDisk
{
    public bool Full { get; set; } = true;

    public int Failures { get; private set; }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!Full)
        {
            NativeFiles.WriteNew(path, bytes);
            return;
        }
        // half the bytes reach the disk, then it is full, as ENOSPC leaves a file
        NativeFiles.WriteNew(path, bytes[..(bytes.Length / 2)]);
        Failures++;
        throw new IOException("No space left on device");
    }
}
