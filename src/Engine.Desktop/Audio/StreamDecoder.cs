using System.Runtime.ExceptionServices;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>
/// Decodes a music file on a thread of its own into a small ring of PCM buffers made once, so the frame that
/// hands them to the device allocates nothing (the Vorbis decoder allocates for every page it reads). The
/// decoder runs only while the ring has room; <see cref="Restart"/> throws away what was decoded ahead.
/// </summary>
internal sealed class StreamDecoder : IDisposable
{
    private readonly VorbisPcmReader _reader;
    private readonly byte[][] _buffers;
    private readonly int[] _lengths;
    private readonly object _gate = new();
    private readonly Thread _thread;
    private int _head;
    private int _filled;
    private int _generation;
    private bool _rewind;
    private bool _ended = true; // nothing to decode until the first Restart
    private bool _disposed;
    private ExceptionDispatchInfo? _failure;
    private volatile bool _loop;

    /// <summary>Takes ownership of <paramref name="stream"/>, which must be seekable.</summary>
    public StreamDecoder(Stream stream, int framesPerBuffer, int bufferCount)
    {
        _reader = new VorbisPcmReader(stream, framesPerBuffer);
        _buffers = new byte[bufferCount][];
        for (var i = 0; i < bufferCount; i++) _buffers[i] = new byte[_reader.Buffer.Length];
        _lengths = new int[bufferCount];
        _thread = new Thread(Run) { IsBackground = true, Name = "music decoder" };
        _thread.Start();
    }

    public int Channels => _reader.Channels;
    public int SampleRate => _reader.SampleRate;

    /// <summary>How many times decoding went round from the end to the start.</summary>
    public int Loops => Volatile.Read(ref _loopsSeen);
    private int _loopsSeen;

    /// <summary>Whether decoding goes on from the start at the end; read by the decoder before each buffer.</summary>
    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>True once the end was reached and every decoded buffer was taken.</summary>
    public bool Drained
    {
        get { lock (_gate) return _ended && _filled == 0; }
    }

    /// <summary>
    /// Back to the first sample; waits (at most <paramref name="wait"/>) until the ring is full or the file
    /// ended, so playback starts with as much queued as before.
    /// </summary>
    public void Restart(bool loop, TimeSpan wait)
    {
        _loop = loop;
        lock (_gate)
        {
            _generation++;
            _head = 0;
            _filled = 0;
            _ended = false;
            _rewind = true;
            Monitor.PulseAll(_gate);
            var deadline = Environment.TickCount64 + (long)wait.TotalMilliseconds;
            while (_filled < _buffers.Length && !_ended && !_disposed)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_gate, (int)left)) break;
            }
        }
    }

    /// <summary>The oldest decoded buffer, if any; give it back with <see cref="Release"/> once submitted.</summary>
    public bool TryTake(out byte[] buffer, out int bytes)
    {
        lock (_gate)
        {
            _failure?.Throw();
            if (_filled == 0)
            {
                buffer = [];
                bytes = 0;
                return false;
            }
            buffer = _buffers[_head];
            bytes = _lengths[_head];
            return true;
        }
    }

    /// <summary>Frees the buffer <see cref="TryTake"/> gave out for decoding again.</summary>
    public void Release()
    {
        lock (_gate)
        {
            if (_filled == 0) return;
            _head = (_head + 1) % _buffers.Length;
            _filled--;
            Monitor.PulseAll(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            int generation, slot;
            bool rewind;
            lock (_gate)
            {
                while (!_disposed && !_rewind && (_ended || _filled == _buffers.Length)) Monitor.Wait(_gate);
                if (_disposed) return;
                rewind = _rewind;
                _rewind = false;
                generation = _generation;
                slot = (_head + _filled) % _buffers.Length;
            }
            int bytes;
            try
            {
                if (rewind) _reader.Rewind();
                bytes = _reader.Read(_loop);
                Volatile.Write(ref _loopsSeen, _reader.Loops);
            }
            catch (Exception ex)
            {
                lock (_gate)
                {
                    _failure = ExceptionDispatchInfo.Capture(ex);
                    _ended = true;
                    Monitor.PulseAll(_gate);
                }
                return;
            }
            lock (_gate)
            {
                if (generation != _generation || _disposed) continue;
                if (bytes == 0) _ended = true;
                else
                {
                    Buffer.BlockCopy(_reader.Buffer, 0, _buffers[slot], 0, bytes);
                    _lengths[slot] = bytes;
                    _filled++;
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        _reader.Dispose();
    }
}
