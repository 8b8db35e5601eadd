namespace Quorvex.Engine;

/// <summary>
/// Passes another source through and writes each frame's snapshot, with the frame time, as one line of
/// text after a header line. <see cref="ReplaySource"/> plays such a stream back.
/// </summary>
public sealed class InputRecorder : IInputSource
{
    private readonly IInputSource _inner;
    private readonly TextWriter _writer;

    /// <param name="writer">Written to as frames are read; the caller owns and disposes it.</param>
    public InputRecorder(IInputSource inner, TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(inner);
        ArgumentNullException.ThrowIfNull(writer);
        _inner = inner;
        _writer = writer;
        _writer.WriteLine(InputText.Header);
    }

    public int FramesWritten { get; private set; }

    public void Read(InputSnapshot snapshot)
    {
        _inner.Read(snapshot);
        // input is read after the frame's time is set, so this is the time of the frame the snapshot belongs to
        _writer.WriteLine(InputText.Format(snapshot, Time.UnscaledDeltaTime));
        FramesWritten++;
    }

    public void Flush() => _writer.Flush();
}
