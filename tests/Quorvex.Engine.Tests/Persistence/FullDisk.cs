namespace Quorvex.Engine.Tests.Persistence;

/// <summary>A disk that fills up part-way through every write while <see cref="Full"/> is set.</summary>
internal sealed class FullDisk
{
    public bool Full { get; set; } = true;

    public int Failures { get; private set; }

    public FileStream Open(string path)
        => Full ? new FillingStream(path, this) : new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    private sealed class FillingStream(string path, FullDisk disk) : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // half the bytes reach the disk, then it is full, as ENOSPC leaves a file
            base.Write(buffer[..(buffer.Length / 2)]);
            base.Flush(flushToDisk: true);
            disk.Failures++;
            throw new IOException("No space left on device");
        }
    }
}
