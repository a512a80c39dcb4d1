using System.Buffers.Binary;
using System.IO.Hashing;

namespace PutAway.Engine.Desktop.Sprites;

// Entry layout: magic (4) | version (4) | meta length (4) | payload length (8) | XxHash3 of meta + payload (8)
// | meta | payload. Little-endian. No PNG: encoding costs about 15 ms a sprite, reading raw bytes well under 1.
// The key (source hash and size) is in the file name, so a lookup opens one file; the checksum is a fast
// non-cryptographic one because it only has to catch damage, and it runs over bytes read anyway.
public sealed partial class SpritePixelCache
{
    private const int HeaderLength = 28;
    private static readonly byte[] PixelsMagic = "PAPX"u8.ToArray();
    private static readonly byte[] SizeMagic = "PASZ"u8.ToArray();

    private (byte[] Meta, byte[] Payload)? ReadEntry(string path, byte[] magic, int metaLength, long payloadLength)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1, FileOptions.SequentialScan);
            if (file.Length != HeaderLength + metaLength + payloadLength)
                return null;
            Span<byte> header = stackalloc byte[HeaderLength];
            file.ReadExactly(header);
            if (!header[..4].SequenceEqual(magic)
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != metaLength
                || BinaryPrimitives.ReadInt64LittleEndian(header[12..]) != payloadLength)
                return null;
            var meta = new byte[metaLength];
            var payload = new byte[payloadLength];
            file.ReadExactly(meta);
            file.ReadExactly(payload);
            if (Checksum(meta, payload) != BinaryPrimitives.ReadUInt64LittleEndian(header[20..]))
                return null;
            Touch(path);
            return (meta, payload);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Temp file then rename, so a reader never sees half an entry. No fsync: it costs about 25 ms a file here,
    // and whatever a crash leaves behind fails the checksum and is simply rasterised again.
    private bool WriteEntry(string path, byte[] magic, byte[] meta, byte[] payload)
    {
        var temp = $"{path}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            Directory.CreateDirectory(Folder);
            var header = new byte[HeaderLength];
            magic.CopyTo(header, 0);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), meta.Length);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(12), payload.LongLength);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(20), Checksum(meta, payload));
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(meta);
                file.Write(payload);
                file.Flush();
            }
            File.Move(temp, path, overwrite: true);
            Wrote(HeaderLength + meta.Length + payload.LongLength);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return false;
        }
    }

    private static ulong Checksum(byte[] meta, byte[] payload)
    {
        var hash = new XxHash3();
        hash.Append(meta);
        hash.Append(payload);
        return hash.GetCurrentHashAsUInt64();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
