namespace Quorvex.Engine;

public sealed partial class PreferenceStore
{
    // one durable write at a time, from the writer thread or a synchronous save
    private readonly Lock _fileGate = new();

    // guards the hand-off between the frame and the writer thread; the writer waits on it
    private readonly object _handoff = new();
    private byte[] _pendingBytes = [];
    private byte[] _writingBytes = [];
    private int _pendingLength;
    private bool _hasPending;
    private bool _busy;
    private bool _stopping;
    private Thread? _writer;

    // set by the writer when the disk refused a write: the frame hands the values over again
    private volatile bool _retry;

    /// <summary>
    /// Whether the end-of-frame flush leaves the durable write (fsync, renames) to a writer thread, so a frame that
    /// changed a value does not wait for the disk. The frame still serialises the values, so what is written is the
    /// state at the end of that frame; a newer hand-off replaces one not yet started. <see cref="Save"/> and the
    /// engine's quit wait for it and write the last values themselves, so nothing set before quitting is lost.
    /// </summary>
    public bool WritesInBackground { get; set; }

    private bool BackgroundWriteOutstanding
    {
        get
        {
            lock (_handoff)
                return _hasPending || _busy;
        }
    }

    /// <summary>Copies the frame's bytes into the hand-off buffer (reused: grown only when the file grows) and wakes the writer.</summary>
    private void HandOff(ReadOnlySpan<byte> bytes)
    {
        lock (_handoff)
        {
            if (_pendingBytes.Length < bytes.Length)
                _pendingBytes = new byte[Math.Max(bytes.Length, _pendingBytes.Length * 2)];
            bytes.CopyTo(_pendingBytes);
            _pendingLength = bytes.Length;
            _hasPending = true;
            _stopping = false;
            if (_writer is null)
            {
                _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Preferences writer" };
                _writer.Start();
            }
            Monitor.PulseAll(_handoff);
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            int length;
            lock (_handoff)
            {
                while (!_hasPending && !_stopping)
                    Monitor.Wait(_handoff);
                if (!_hasPending)
                {
                    _writer = null;
                    return;
                }
                (_writingBytes, _pendingBytes) = (_pendingBytes, _writingBytes);
                length = _pendingLength;
                _hasPending = false;
                _busy = true;
            }
            bool written;
            lock (_fileGate)
                written = WriteFile(_writingBytes.AsSpan(0, length));
            lock (_handoff)
            {
                _busy = false;
                if (!written)
                    _retry = true;
                Monitor.PulseAll(_handoff);
            }
        }
    }

    /// <summary>A background write the disk refused leaves its values unsaved: the next flush tries again.</summary>
    private void TakeBackgroundFailure()
    {
        if (!_retry)
            return;
        _retry = false;
        _changed = true;
    }

    /// <summary>Drops a hand-off the writer has not started (the caller writes newer values) and waits for one in flight.</summary>
    private void DropPendingWrite()
    {
        if (_writer is null)
            return;
        lock (_handoff)
        {
            if (_hasPending)
            {
                _hasPending = false;
                _changed = true;
            }
            while (_busy)
                Monitor.Wait(_handoff);
        }
        TakeBackgroundFailure();
    }

    /// <summary>
    /// Waits until the writer thread has nothing left to write: tests, and figures that must count a hand-off's
    /// work whole (the app's <c>--stats</c>), call it; play never needs to.
    /// </summary>
    public void WaitForBackgroundWrites()
    {
        lock (_handoff)
        {
            while (_hasPending || _busy)
                Monitor.Wait(_handoff);
        }
    }

    /// <summary>Ends the writer thread once its work is done; the engine's shutdown calls it after the last save.</summary>
    internal void StopWriter()
    {
        Thread? writer;
        lock (_handoff)
        {
            writer = _writer;
            _stopping = true;
            Monitor.PulseAll(_handoff);
        }
        writer?.Join();
    }
}
