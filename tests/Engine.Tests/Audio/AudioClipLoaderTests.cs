using System.Text;
using PutAway.Engine.Testing;

namespace PutAway.Engine.Tests.Audio;

public sealed class AudioClipLoaderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("putaway-audio-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A RIFF WAVE file of silence; <paramref name="extraChunk"/> puts an odd-sized LIST chunk before the data.</summary>
    private static byte[] Wav(int channels, int rate, int bits, int frames, int format = 1, bool extraChunk = false, bool unfinished = false)
    {
        var blockAlign = channels * bits / 8;
        var data = frames * blockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((ushort)format); w.Write((ushort)channels); w.Write(rate);
        w.Write(rate * blockAlign); w.Write((ushort)blockAlign); w.Write((ushort)bits);
        if (extraChunk) { w.Write("LIST"u8); w.Write(5); w.Write(new byte[6]); }
        w.Write("data"u8); w.Write(unfinished ? -1 : data); w.Write(new byte[data]);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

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
