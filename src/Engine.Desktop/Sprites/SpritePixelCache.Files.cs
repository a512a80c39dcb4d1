using System.Buffers.Binary;
using System.Security.Cryptography;

namespace PutAway.Engine.Desktop.Sprites;

// Entry layout: magic (4) | version (4) | meta length (4) | payload length (8) | SHA-256 of meta + payload (32)
// | meta | payload. Little-endian. No PNG: encoding costs about 15 ms a sprite, reading raw bytes well under 1.
public sealed partial class SpritePixelCache
{
    private const int HeaderLength = 52;
    private static readonly byte[] PixelsMagic = "PAPX"u8.ToArray();
    private static readonly byte[] SizeMagic = "PASZ"u8.ToArray();

    private static (byte[] Meta, byte[] Payload)? ReadEntry(string path, byte[] magic, int metaLength, long payloadLength)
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
            return Checksum(meta, payload).AsSpan().SequenceEqual(header[20..]) ? (meta, payload) : null;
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
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var header = new byte[HeaderLength];
            magic.CopyTo(header, 0);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), meta.Length);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(12), payload.LongLength);
            Checksum(meta, payload).CopyTo(header, 20);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(meta);
                file.Write(payload);
                file.Flush();
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return false;
        }
    }

    private static byte[] Checksum(byte[] meta, byte[] payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(meta);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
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
