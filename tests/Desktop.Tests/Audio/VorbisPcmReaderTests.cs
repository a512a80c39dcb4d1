/*
 * Checks that the Vorbis reader decodes a short stereo tone to PCM in full and loops without a
 * seam. ReadAll drains a reader through its shared Buffer, and the loop test uses one unlooped
 * pass as the reference for three looped ones.
 */
using PutAway.Engine.Desktop.Audio;

namespace PutAway.Desktop.Tests.Audio;

public class VorbisPcmReaderTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-0.5s.ogg");

    private static byte[] ReadAll(VorbisPcmReader reader, bool loop, int maxBytes)
    {
        // The length is tested before each read, so a looping reader stops there; the result may
        // pass maxBytes by part of a buffer.
        using var pcm = new MemoryStream();
        int n;
        while (pcm.Length < maxBytes && (n = reader.Read(loop)) > 0) pcm.Write(reader.Buffer, 0, n);
        return pcm.ToArray();
    }

    [Fact]
    public void Reading_without_loop_gives_every_frame_once_then_nothing()
    {
        using var reader = new VorbisPcmReader(File.OpenRead(Fixture), framesPerBuffer: 1000);
        var pcm = ReadAll(reader, loop: false, int.MaxValue);

        // 22050 frames of 2 channels at 2 bytes each make 88200 bytes.
        Assert.Equal(22050 * 2 * 2, pcm.Length);
        Assert.Equal(0, reader.Read(loop: false));
        Assert.Equal(0, reader.Loops);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(4096)]
    public void Looping_read_goes_on_from_the_first_frame_without_a_gap(int framesPerBuffer)
    {
        var once = ReadAll(new VorbisPcmReader(File.OpenRead(Fixture), 4096), loop: false, int.MaxValue);
        using var reader = new VorbisPcmReader(File.OpenRead(Fixture), framesPerBuffer);

        var looped = ReadAll(reader, loop: true, once.Length * 3);

        Assert.Equal(framesPerBuffer * 4, reader.Buffer.Length);
        Assert.True(reader.Loops >= 2);
        for (var pass = 0; pass < 3; pass++)
            Assert.True(once.AsSpan().SequenceEqual(looped.AsSpan(pass * once.Length, once.Length)), $"pass {pass} differs");
    }
}
