using System.Buffers.Binary;
using System.Text;
using NVorbis;

namespace PutAway.Engine.Audio;

/// <summary>
/// Headless clip loading: only the header of a WAV file, and only the headers and last page of an OGG file,
/// are read. The backend is then asked to prepare the clip for playing.
/// </summary>
internal static class AudioClipLoader
{
    public static Func<string, AudioClip> Load(AssetDatabase db, AudioService audio) => path =>
    {
        var full = db.FullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Audio file not found: {path}", full);
        var clip = Read(full);
        clip.Name = AssetDatabase.NameOf(path);
        clip.AssetPath = path;
        audio.Prepare(clip);
        return clip;
    };

    /// <summary>Reads a clip's facts from a WAV or OGG file, chosen by its extension.</summary>
    public static AudioClip Read(string file)
    {
        using var stream = File.OpenRead(file);
        var ext = Path.GetExtension(file).ToLowerInvariant();
        var (channels, rate, samples) = ext switch
        {
            ".wav" => ReadWav(stream, file),
            ".ogg" => ReadOgg(stream, file),
            _ => throw new InvalidDataException($"{file}: only .wav and .ogg sounds are supported."),
        };
        var clip = new AudioClip { Channels = channels, SampleRate = rate, Samples = samples, SourceFile = file };
        clip.IsStreamed = ext == ".ogg" && clip.Length > AudioClip.StreamAboveSeconds;
        return clip;
    }

    /// <summary>Channels, sample rate and frames of a RIFF WAVE stream; other chunks are skipped.</summary>
    public static (int Channels, int SampleRate, long Samples) ReadWav(Stream s, string name)
    {
        Span<byte> head = stackalloc byte[12];
        if (s.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || Id(head) != "RIFF" || Id(head[8..]) != "WAVE")
            throw new InvalidDataException($"{name} is not a WAV file.");
        int channels = 0, rate = 0, blockAlign = 0, format = 0;
        long dataBytes = -1, factSamples = -1;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (dataBytes < 0 && s.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var next = s.Position + size + (size & 1);
            switch (Id(chunk))
            {
                case "fmt " when size >= 16:
                    s.ReadExactly(fmt);
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                    rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                    blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                    break;
                case "fact" when size >= 4:
                    s.ReadExactly(fmt[..4]);
                    factSamples = BinaryPrimitives.ReadUInt32LittleEndian(fmt);
                    break;
                case "data":
                    // Writers that never finished the file leave the size too big; the file's end wins.
                    dataBytes = Math.Min(size, s.Length - s.Position);
                    continue;
            }
            s.Position = next;
        }
        if (channels <= 0 || rate <= 0 || blockAlign <= 0) throw new InvalidDataException($"{name} has no usable fmt chunk.");
        if (dataBytes < 0) throw new InvalidDataException($"{name} has no data chunk.");
        var pcm = format is 1 or 3 or 0xFFFE;
        var samples = !pcm && factSamples >= 0 ? factSamples : dataBytes / blockAlign;
        return (channels, rate, samples);
    }

    /// <summary>Channels, sample rate and frames of an OGG Vorbis stream (the total comes from the last page's granule position).</summary>
    public static (int Channels, int SampleRate, long Samples) ReadOgg(Stream s, string name)
    {
        if (OggVorbisHeader.TryRead(s, out var channels, out var rate, out var samples)) return (channels, rate, samples);
        s.Position = 0;
        try
        {
            using var reader = new VorbisReader(s, closeOnDispose: false);
            return (reader.Channels, reader.SampleRate, reader.TotalSamples);
        }
        catch (Exception ex) when (ex is not IOException)
        {
            throw new InvalidDataException($"{name} is not an OGG Vorbis file: {ex.Message}", ex);
        }
    }

    private static string Id(ReadOnlySpan<byte> b) => Encoding.ASCII.GetString(b[..4]);
}
