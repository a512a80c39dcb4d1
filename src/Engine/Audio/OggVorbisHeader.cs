using System.Buffers.Binary;

namespace PutAway.Engine.Audio;

/// <summary>
/// Channels, sample rate and length of an OGG Vorbis file from its first page and its last page alone. A full
/// Vorbis reader also parses the codebooks and walks the pages to find the length, which for a few music files
/// costs tens of milliseconds while a scene that names them loads. Returns false for anything it does not
/// recognise, leaving the file to the full reader.
/// </summary>
internal static class OggVorbisHeader
{
    private const int PageHeaderSize = 27;
    // Pages hold at most 255 segments of 255 bytes; the last one starts within this distance of the end.
    private const int LastPageReach = PageHeaderSize + 255 + 255 * 255;
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static bool TryRead(Stream s, out int channels, out int sampleRate, out long samples)
    {
        channels = sampleRate = 0;
        samples = 0;
        if (!s.CanSeek || s.Length < PageHeaderSize) return false;
        s.Position = 0;
        Span<byte> first = stackalloc byte[PageHeaderSize + 1 + 30];
        if (s.ReadAtLeast(first, first.Length, throwOnEndOfStream: false) < first.Length) return false;
        // The first page starts the stream and holds only the 30-byte identification packet, in one segment.
        if (!first.StartsWith("OggS"u8) || first[4] != 0 || (first[5] & 2) == 0 || first[26] != 1 || first[27] != 30) return false;
        var id = first[(PageHeaderSize + 1)..];
        if (id[0] != 1 || !id[1..7].SequenceEqual("vorbis"u8) || BinaryPrimitives.ReadUInt32LittleEndian(id[7..]) != 0) return false;
        channels = id[11];
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        if (channels == 0 || sampleRate <= 0 || (id[29] & 1) == 0) return false;
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(first[14..]);

        var tailLength = (int)Math.Min(s.Length, LastPageReach);
        var tail = new byte[tailLength];
        s.Position = s.Length - tailLength;
        s.ReadExactly(tail);
        // The last page of this stream with a granule position gives the sample count; a match of the capture
        // pattern inside audio data fails its checksum and is passed over.
        for (var at = tailLength - PageHeaderSize; at >= 0; at--)
        {
            if (tail[at] != (byte)'O' || !tail.AsSpan(at).StartsWith("OggS"u8)) continue;
            if (!IsPage(tail, at, out var granule, out var pageSerial) || pageSerial != serial || granule < 0) continue;
            samples = granule;
            return true;
        }
        return false;
    }

    private static bool IsPage(byte[] buffer, int at, out long granule, out uint serial)
    {
        var header = buffer.AsSpan(at);
        granule = BinaryPrimitives.ReadInt64LittleEndian(header[6..]);
        serial = BinaryPrimitives.ReadUInt32LittleEndian(header[14..]);
        if (header[4] != 0) return false;
        var segments = header[26];
        if (header.Length < PageHeaderSize + segments) return false;
        var length = PageHeaderSize + segments;
        foreach (var lacing in header.Slice(PageHeaderSize, segments)) length += lacing;
        if (header.Length < length) return false;
        var stored = BinaryPrimitives.ReadUInt32LittleEndian(header[22..]);
        return Crc(header[..length]) == stored;
    }

    // The page checksum counts its own field as zero.
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            for (var k = 0; k < 8; k++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
