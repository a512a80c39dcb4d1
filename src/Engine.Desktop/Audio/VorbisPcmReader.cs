using System.Buffers.Binary;
using NVorbis;

namespace PutAway.Engine.Desktop.Audio;

/// <summary>
/// Decodes an OGG Vorbis stream into 16-bit little-endian PCM, one buffer of a fixed size at a time, into the
/// same array each time (nothing grows with the length of the file). Looping starts the decoder again at the
/// first sample and goes on filling the same buffer, so the end and the start meet without a gap.
/// </summary>
internal sealed class VorbisPcmReader : IDisposable
{
    private readonly Stream _stream;
    private readonly float[] _floats;
    private VorbisReader _reader;
    private bool _atStart = true;

    /// <summary>Takes ownership of <paramref name="stream"/>, which must be seekable.</summary>
    public VorbisPcmReader(Stream stream, int framesPerBuffer)
    {
        _stream = stream;
        _reader = new VorbisReader(stream, closeOnDispose: false);
        Channels = _reader.Channels;
        SampleRate = _reader.SampleRate;
        _floats = new float[framesPerBuffer * Channels];
        Buffer = new byte[_floats.Length * 2];
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The PCM of the last <see cref="Read"/>; reused by every read.</summary>
    public byte[] Buffer { get; }

    /// <summary>How many times reading went round from the end to the start.</summary>
    public int Loops { get; private set; }

    /// <summary>Fills <see cref="Buffer"/> and returns the bytes written; 0 at the end of a stream that does not loop.</summary>
    public int Read(bool loop)
    {
        var filled = 0;
        var emptyPasses = 0;
        while (filled < _floats.Length)
        {
            var n = _reader.ReadSamples(_floats, filled, _floats.Length - filled);
            if (n > 0)
            {
                _atStart = false;
                filled += n;
                emptyPasses = 0;
                continue;
            }
            // A stream with no samples at all must not spin.
            if (!loop || ++emptyPasses > 1) break;
            Rewind();
            Loops++;
        }
        for (var i = 0; i < filled; i++)
        {
            var s = (short)Math.Clamp(_floats[i] * 32767f, -32768f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(Buffer.AsSpan(i * 2), s);
        }
        return filled * 2;
    }

    /// <summary>
    /// Back to the first sample. The decoder is opened afresh on the same stream: NVorbis 0.10's seek lands on
    /// the wrong samples (or fails) for short files, and a fresh decoder gives exactly the first pass again.
    /// </summary>
    public void Rewind()
    {
        if (_atStart) return;
        _reader.Dispose();
        _stream.Position = 0;
        _reader = new VorbisReader(_stream, closeOnDispose: false);
        _atStart = true;
    }

    /// <summary>Decodes a whole (short) file, for clips played as sound effects.</summary>
    public static (byte[] Pcm, int Channels, int SampleRate) DecodeAll(string file)
    {
        using var reader = new VorbisPcmReader(File.OpenRead(file), 4096);
        using var pcm = new MemoryStream();
        int n;
        while ((n = reader.Read(loop: false)) > 0) pcm.Write(reader.Buffer, 0, n);
        return (pcm.ToArray(), reader.Channels, reader.SampleRate);
    }

    public void Dispose()
    {
        _reader.Dispose();
        _stream.Dispose();
    }
}
