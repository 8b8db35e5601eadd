namespace Quorvex.Engine;

/// <summary>
/// Plays back a stream written by <see cref="InputRecorder"/>, one line per read; once it runs out, every
/// frame is empty. Step the engine with <see cref="NextDeltaTime"/> to repeat the recorded frame times.
/// </summary>
public sealed class ReplaySource : IInputSource
{
    private readonly TextReader _reader;
    private readonly InputSnapshot _next = new();
    private float _nextDeltaTime;
    private bool _hasNext;
    private int _lineNumber;

    /// <param name="reader">Read line by line as frames are replayed; the caller owns and disposes it.</param>
    public ReplaySource(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        _reader = reader;
        var header = reader.ReadLine();
        _lineNumber = 1;
        if (header != InputText.Header)
            throw new FormatException($"Not an input recording: the first line is \"{header}\", not \"{InputText.Header}\".");
        LoadNext();
    }

    public static ReplaySource FromFile(string path) => new(new StringReader(File.ReadAllText(path)));

    /// <summary>All recorded frames have been played.</summary>
    public bool Finished => !_hasNext;

    public int FramesPlayed { get; private set; }

    /// <summary>The recorded time of the frame the next read plays, or null once finished.</summary>
    public float? NextDeltaTime => _hasNext ? _nextDeltaTime : null;

    public void Read(InputSnapshot snapshot)
    {
        if (!_hasNext)
            return;
        snapshot.CopyFrom(_next);
        FramesPlayed++;
        LoadNext();
    }

    private void LoadNext()
    {
        _next.Clear();
        string? line;
        do
        {
            line = _reader.ReadLine();
            _lineNumber++;
        }
        while (line is not null && line.Length == 0);
        _hasNext = line is not null;
        if (line is not null)
            _nextDeltaTime = InputText.Parse(line, _next, _lineNumber);
    }
}
