/*
 * Checks that loading a sound through the runtime's assets yields the right channels, sample rate
 * and length from the file's header. WAV files are built in memory by Wav, while Ogg files come
 * from the test fixtures and the game's music folder, some compared with NVorbis and one damaged
 * on purpose. Tests that load through a host first write into a temp folder made per test instance
 * and deleted on disposal.
 */
using System.Text;
using PutAway.Engine.Audio;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Audio;

public sealed class AudioClipLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("putaway-audio-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A RIFF WAVE file of silence; <paramref name="extraChunk"/> puts an odd-sized LIST chunk before the data.</summary>
    private static byte[] Wav(int channels, int rate, int bits, int frames, int format = 1, bool extraChunk = false, bool unfinished = false)
    {
        // Bytes per frame across all channels: stereo 16-bit gives 2 * 16 / 8 = 4, so 22050 frames
        // make 88200 data bytes.
        var blockAlign = channels * bits / 8;
        var data = frames * blockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        // The RIFF size is written as zero because the total is not known yet; it is patched at
        // offset 4 once all chunks are in place.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((ushort)format); w.Write((ushort)channels); w.Write(rate);
        w.Write(rate * blockAlign); w.Write((ushort)blockAlign); w.Write((ushort)bits);
        // RIFF chunks are padded to an even length, and the pad byte is not counted in the size: 5
        // is declared, 6 bytes follow. A reader that skips just 5 would look for the data chunk
        // one byte too early.
        if (extraChunk) { w.Write("LIST"u8); w.Write(5); w.Write(new byte[6]); }
        // An unfinished file declares -1, which is 0xFFFFFFFF when read as unsigned, yet holds its
        // real samples, so the length has to come from the bytes present.
        w.Write("data"u8); w.Write(unfinished ? -1 : data); w.Write(new byte[data]);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own 8-byte prefix, the tag and the size field.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>
    /// Columns are label, file, channels, rate and seconds. The length is frames over rate: 5292 /
    /// 44100 = 0.12, whatever the sample width.
    /// </summary>
    public static TheoryData<string, byte[], int, int, float> Files => new()
    {
        { "mono 16-bit", Wav(1, 44100, 16, 5292), 1, 44100, 0.12f },
        { "stereo 16-bit with a chunk before the data", Wav(2, 22050, 16, 22050, extraChunk: true), 2, 22050, 1f },
        { "mono 8-bit 48 kHz", Wav(1, 48000, 8, 12000), 1, 48000, 0.25f },
        { "stereo float", Wav(2, 44100, 32, 4410, format: 3), 2, 44100, 0.1f },
        { "data size never written", Wav(1, 44100, 16, 4410, unfinished: true), 1, 44100, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Wav_header_gives_channels_rate_and_length(string label, byte[] file, int channels, int rate, float length)
    {
        File.WriteAllBytes(Path.Combine(_root, "sound.wav"), file);
        using var host = new TestHost(assetsRoot: _root);
        var clip = host.Runtime.Assets.Load<AudioClip>("sound.wav");

        Assert.True(clip.Channels == channels, label);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(length, clip.Length, 4);
        Assert.False(clip.IsStreamed);
        Assert.Equal("sound", clip.Name);
        Assert.Equal(Path.Combine(_root, "sound.wav"), clip.SourceFile);
    }

    [Fact]
    public void Ogg_header_gives_channels_rate_and_exact_length()
    {
        File.Copy(AudioFixtures.Path("tone-stereo-0.5s.ogg"), Path.Combine(_root, "tone.ogg"));
        using var host = new TestHost(assetsRoot: _root);
        var clip = host.Runtime.Assets.Load<AudioClip>("tone.ogg");

        Assert.Equal(2, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(22050, clip.Samples);
        Assert.Equal(0.5f, clip.Length, 5);
        Assert.False(clip.IsStreamed);
    }

    // The game's music and the test tone, read by the full Vorbis reader as the reference.
    public static TheoryData<string> OggFiles()
    {
        var data = new TheoryData<string> { AudioFixtures.Path("tone-stereo-0.5s.ogg") };
        foreach (var f in Directory.GetFiles(Path.Combine(AudioFixtures.AssetsRoot(), "audio", "music"), "*.ogg").Order()) data.Add(f);
        return data;
    }

    [Theory]
    [MemberData(nameof(OggFiles))]
    public void Ogg_facts_match_the_full_vorbis_reader(string file)
    {
        using var reference = new NVorbis.VorbisReader(file);
        using var stream = File.OpenRead(file);
        Assert.True(OggVorbisHeader.TryRead(stream, out var channels, out var rate, out var samples));
        Assert.Equal((reference.Channels, reference.SampleRate, reference.TotalSamples), (channels, rate, samples));
    }

    // A download cut short or a damaged last page still loads, with the length up to the last whole page.
    [Theory]
    [InlineData("cut in the last page", false)]
    [InlineData("last page's checksum damaged", true)]
    public void Ogg_with_a_bad_last_page_takes_the_length_of_the_page_before(string label, bool damage)
    {
        var bytes = File.ReadAllBytes(Directory.GetFiles(Path.Combine(AudioFixtures.AssetsRoot(), "audio", "music"), "*.ogg").Order().First());
        // Ogg pages start with the "OggS" tag, so searching backwards finds the last page, and
        // searching again before it finds the one ahead.
        var last = bytes.AsSpan().LastIndexOf("OggS"u8);
        var previous = bytes.AsSpan(0, last).LastIndexOf("OggS"u8);
        // Six bytes into a page header is its 64-bit granule position, which in Vorbis counts the
        // samples up to the end of that page.
        var (whole, beforeLast) = (BitConverter.ToInt64(bytes, last + 6), BitConverter.ToInt64(bytes, previous + 6));
        // Flipping the file's final byte spoils the last page's content while its header still
        // reads well. The cut keeps 40 bytes of that page, enough for the granule position, so a
        // loader that trusted the header alone would report the full length.
        if (damage) bytes[^1] ^= 0xFF;
        else bytes = bytes[..(last + 40)];
        File.WriteAllBytes(Path.Combine(_root, "cut.ogg"), bytes);
        using var host = new TestHost(assetsRoot: _root);
        var clip = host.Runtime.Assets.Load<AudioClip>("cut.ogg");

        Assert.True(beforeLast == clip.Samples, label);
        // Guards the test itself: if both pages held the same position, the check above could not
        // tell which one was used.
        Assert.True(beforeLast < whole, label);
    }

    [Theory]
    [InlineData("noise.wav")]
    [InlineData("noise.ogg")]
    [InlineData("noise.mp3")]
    public void File_that_is_not_a_supported_sound_fails_naming_it(string name)
    {
        File.WriteAllBytes(Path.Combine(_root, name), Encoding.ASCII.GetBytes("definitely not audio, just some text"));
        using var host = new TestHost(assetsRoot: _root);
        var ex = Assert.Throws<InvalidDataException>(() => host.Runtime.Assets.Load<AudioClip>(name));
        Assert.Contains(name, ex.Message);
    }
}
