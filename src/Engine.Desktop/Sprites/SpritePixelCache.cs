using System.Buffers.Binary;
using System.Security.Cryptography;
using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// Raw-pixel disk cache for rasterised sprites, one file per source content and pixel size, so a sprite whose SVG
/// did not change is read back instead of parsed and drawn again. Also keeps each source's natural size, so the
/// pixel size can be worked out without parsing. Entries are written atomically and carry a checksum; a damaged or
/// foreign entry reads as a miss and is overwritten by the next <c>Put</c>. The folder is kept under
/// <see cref="CapBytes"/> by <see cref="Trim"/>. Nothing here throws for disk trouble: failed writes return false. Safe to use from several threads and processes at once.
/// </summary>
public sealed partial class SpritePixelCache
{
    /// <summary>Bumped whenever the file layout or the rasterising changes, so old entries stop matching.</summary>
    public const int FormatVersion = 2;

    public SpritePixelCache(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
    }

    /// <summary>The folder the entries live in; created on the first write.</summary>
    public string Folder { get; }

    /// <summary>The key of a source file's content: the hex SHA-256 of its bytes.</summary>
    public static string SourceKey(ReadOnlySpan<byte> source) => Convert.ToHexStringLower(SHA256.HashData(source));

    /// <summary>Pixels stored for this source at exactly this size, or null when there are none or they are damaged.</summary>
    public RasterImage? TryGet(string sourceKey, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        var entry = ReadEntry(PixelsPath(sourceKey, width, height), PixelsMagic, 12, (long)width * height * 4);
        if (entry is not var (meta, pixels)
            || BinaryPrimitives.ReadInt32LittleEndian(meta) != width
            || BinaryPrimitives.ReadInt32LittleEndian(meta.AsSpan(4)) != height)
            return null;
        return new RasterImage(width, height, pixels, BinaryPrimitives.ReadInt32LittleEndian(meta.AsSpan(8)) == 1);
    }

    /// <summary>Stores pixels under this source and the image's size; returns false if the disk refused.</summary>
    public bool Put(string sourceKey, RasterImage image)
    {
        var meta = new byte[12];
        BinaryPrimitives.WriteInt32LittleEndian(meta, image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(meta.AsSpan(4), image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(meta.AsSpan(8), image.IsPremultiplied ? 1 : 0);
        return WriteEntry(PixelsPath(sourceKey, image.Width, image.Height), PixelsMagic, meta, image.Pixels);
    }

    /// <summary>Natural size recorded for this source, if any.</summary>
    public bool TryGetNaturalSize(string sourceKey, out Vector2 naturalSize)
    {
        naturalSize = default;
        if (ReadEntry(SizePath(sourceKey), SizeMagic, 8, 0) is not var (meta, _))
            return false;
        var width = BinaryPrimitives.ReadSingleLittleEndian(meta);
        var height = BinaryPrimitives.ReadSingleLittleEndian(meta.AsSpan(4));
        if (!(width > 0 && height > 0 && float.IsFinite(width) && float.IsFinite(height)))
            return false;
        naturalSize = new Vector2(width, height);
        return true;
    }

    /// <summary>Records a source's natural size; returns false if the disk refused.</summary>
    public bool PutNaturalSize(string sourceKey, Vector2 naturalSize)
    {
        var meta = new byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(meta, naturalSize.X);
        BinaryPrimitives.WriteSingleLittleEndian(meta.AsSpan(4), naturalSize.Y);
        return WriteEntry(SizePath(sourceKey), SizeMagic, meta, []);
    }

    /// <summary>Where the pixels of a source at a size are kept (one file per size).</summary>
    public string PixelsPath(string sourceKey, int width, int height)
        => Path.Combine(Folder, $"{CheckKey(sourceKey)}-{width}x{height}.v{FormatVersion}.rgba");

    private string SizePath(string sourceKey) => Path.Combine(Folder, $"{CheckKey(sourceKey)}.v{FormatVersion}.size");

    // The key becomes a file name, so only the hex form SourceKey makes is allowed.
    private static string CheckKey(string sourceKey)
    {
        if (sourceKey.Length != 64 || !sourceKey.All(char.IsAsciiHexDigitLower))
            throw new ArgumentException("Expected a key made by SourceKey.", nameof(sourceKey));
        return sourceKey;
    }
}
