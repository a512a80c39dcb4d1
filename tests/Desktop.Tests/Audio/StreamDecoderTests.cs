/*
 * Compares the bytes from the buffering StreamDecoder with a plain read of the same file.
 * Reference reads the file once from start to end, and Drain collects the decoder's buffers as
 * they become ready. The test restarts the decoder part way through, so any buffer left from
 * before the restart would spoil the comparison.
 */
using PutAway.Engine.Desktop.Audio;

namespace PutAway.Desktop.Tests.Audio;

public class StreamDecoderTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-0.5s.ogg");
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// No buffer being ready is not the end, so the loop sleeps and tries again until Drained. Each
    /// buffer is copied before Release hands it back for reuse. Whole buffers are written, so the
    /// result can run past maxBytes.
    /// </summary>
    private static byte[] Drain(StreamDecoder decoder, int maxBytes)
    {
        using var pcm = new MemoryStream();
        while (pcm.Length < maxBytes && !decoder.Drained)
        {
            if (!decoder.TryTake(out var buffer, out var bytes))
            {
                Thread.Sleep(1);
                continue;
            }
            pcm.Write(buffer, 0, bytes);
            decoder.Release();
        }
        return pcm.ToArray();
    }

    /// <summary>
    /// A read of 0 marks the end of the file when looping is off.
    /// </summary>
    private static byte[] Reference()
    {
        using var reader = new VorbisPcmReader(File.OpenRead(Fixture), 1000);
        using var pcm = new MemoryStream();
        int n;
        while ((n = reader.Read(loop: false)) > 0) pcm.Write(reader.Buffer, 0, n);
        return pcm.ToArray();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Decoded_buffers_match_the_file_and_a_restart_throws_away_what_was_decoded_ahead(bool loop)
    {
        var once = Reference();
        using var decoder = new StreamDecoder(File.OpenRead(Fixture), 1000, 3);

        decoder.Restart(loop, Wait);
        Assert.True(decoder.TryTake(out _, out _)); // the ring is full before playback starts
        Drain(decoder, once.Length / 2); // part way in, with more decoded ahead
        decoder.Restart(loop, Wait);
        // A looping decoder does not run dry, so it is cut off after two passes. Without the loop
        // it is read until Drained.
        var pcm = Drain(decoder, loop ? once.Length * 2 : int.MaxValue);

        if (!loop)
        {
            Assert.True(once.AsSpan().SequenceEqual(pcm));
            Assert.True(decoder.Drained);
            return;
        }
        Assert.True(decoder.Loops >= 1);
        Assert.True(once.AsSpan().SequenceEqual(pcm.AsSpan(0, once.Length)));
        // The second pass must start right where the first ends, so a gap or a lost sample at the
        // seam would shift every byte after it.
        Assert.True(once.AsSpan().SequenceEqual(pcm.AsSpan(once.Length, once.Length)), "the second pass differs");
    }
}
