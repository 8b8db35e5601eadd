using System.Text;

namespace Quorvex.Engine;

/// <summary>
/// Plays back a stream written by <see cref="InputRecorder"/>, one line per read; once it runs out, every
/// frame is empty. Step the engine with <see cref="NextDeltaTime"/> to repeat the recorded frame times.
/// </summary>
public sealed class ReplaySource : IInputSource, IDisposable
{
    /// <summary>The longest line read; a recorded frame is well under a kilobyte.</summary>
    public const int MaxLineLength = 64 * 1024;

    /// <summary>The most text read from one stream: many hours of recorded frames.</summary>
    public const long MaxLength = 256L << 20;

    private readonly TextReader _reader;
    private readonly bool _ownsReader;
    private readonly InputSnapshot _next = new();
    private readonly StringBuilder _line = new();
    private float _nextDeltaTime;
    private bool _hasNext;
    private int _lineNumber;
    private long _length;

    /// <param name="reader">Read line by line as frames are replayed; the caller owns and disposes it.</param>
    public ReplaySource(TextReader reader)
        : this(reader, ownsReader: false)
    {
    }

    private ReplaySource(TextReader reader, bool ownsReader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        _reader = reader;
        _ownsReader = ownsReader;
        var header = ReadLine();
        if (header != InputText.Header)
            throw new FormatException($"Not an input recording: the first line is \"{header}\", not \"{InputText.Header}\".");
        LoadNext();
    }

    /// <summary>
    /// Opens a recording, read line by line as it plays. Only a plain file is opened: a FIFO would be waited
    /// on and a device read without end, so either is refused with an <see cref="IOException"/>.
    /// </summary>
    public static ReplaySource FromFile(string path)
    {
        var facts = NativeFiles.Inspect(path, followLinks: true);
        if (facts.Kind == FileKind.Missing)
            throw new FileNotFoundException($"No input recording at '{path}'.", path);
        if (facts.Kind != FileKind.Regular)
            throw new IOException($"'{path}' is a {DataFiles.Describe(facts.Kind)}, not an input recording.");
        if (facts.Size > MaxLength)
            throw new IOException($"'{path}' is larger than {MaxLength >> 20} MiB, too large for an input recording.");
        var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        try
        {
            return new ReplaySource(reader, ownsReader: true);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Reads a whole recording once and says what is wrong with it, or null when every line is good.</summary>
    public static string? Check(string path)
    {
        try
        {
            using var replay = FromFile(path);
            var scratch = new InputSnapshot();
            while (!replay.Finished)
            {
                scratch.Clear();
                replay.Read(scratch);
            }
            return null;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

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

    public void Dispose()
    {
        if (_ownsReader)
            _reader.Dispose();
    }

    private void LoadNext()
    {
        _next.Clear();
        string? line;
        do
            line = ReadLine();
        while (line is not null && line.Length == 0);
        _hasNext = line is not null;
        if (line is not null)
            _nextDeltaTime = InputText.Parse(line, _next, _lineNumber);
    }

    /// <summary>The next line, or null at the end; a line or a stream past its cap is a bad recording.</summary>
    private string? ReadLine()
    {
        _line.Clear();
        int c = _reader.Read();
        if (c < 0)
            return null;
        _lineNumber++;
        while (c >= 0 && c != '\n')
        {
            if (++_length > MaxLength)
                throw new FormatException($"Input recording, line {_lineNumber}: the recording is longer than {MaxLength >> 20} MiB.");
            if (_line.Length == MaxLineLength)
                throw new FormatException($"Input recording, line {_lineNumber}: longer than {MaxLineLength} characters.");
            _line.Append((char)c);
            c = _reader.Read();
        }
        _length++;
        if (_line.Length > 0 && _line[^1] == '\r')
            _line.Length--;
        return _line.ToString();
    }
}
