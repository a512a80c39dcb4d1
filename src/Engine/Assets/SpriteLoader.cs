/*
 * Turns a sprite path into a Sprite without decoding the picture. AssetDatabase registers the
 * delegate made by Load, which picks PngSize or SvgSize by extension, stores the size and then
 * takes the outlines from ReadSidecar or, failing that, Rectangle. That order matters, because
 * Rectangle works from the stored size. TryDeclaredSize is a separate, stricter entry: for an SVG
 * it answers false where SvgSize would fall back to the viewBox or to 100.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml;

namespace PutAway.Engine;

/// <summary>
/// Headless sprite loading: the size comes from the SVG's width and height (or viewBox) or the PNG header,
/// physics shapes from a "NAME.shape.json" sidecar when there is one, else the sprite's rectangle. The
/// desktop backend replaces this loader with one that rasterises and traces outlines.
/// </summary>
internal static class SpriteLoader
{
    public static Func<string, Sprite> Load(AssetDatabase db) => path =>
    {
        var full = db.FullPath(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Sprite file not found: {path}", full);
        var sprite = new Sprite { SourceFile = full };
        var (w, h) = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? PngSize(full) : SvgSize(full);
        sprite.PixelWidth = w;
        sprite.PixelHeight = h;
        // Only a missing sidecar gives the rectangle; one with an empty "paths" array leaves the
        // sprite without shapes.
        sprite.PhysicsShapes = ReadSidecar(full) ?? new List<Vector2[]> { Rectangle(sprite) };
        return sprite;
    };

    public static Vector2[] Rectangle(Sprite s)
    {
        var size = s.WorldSize;
        // Puts the pivot at the origin: 200×100 pixels at 100 per unit with a centre pivot give
        // min (-1, -0.5) and max (1, 0.5). Corners run counter-clockwise from the bottom-left.
        var min = -size * s.Pivot;
        var max = min + size;
        return new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
    }

    /// <summary>Reads "NAME.shape.json" beside the sprite: <c>{ "paths": [[[x, y], ...], ...] }</c>.</summary>
    public static List<Vector2[]>? ReadSidecar(string spriteFile)
    {
        var dir = Path.GetDirectoryName(spriteFile)!;
        // Only the last extension is dropped, so cup.svg and cup.png in one folder share
        // cup.shape.json.
        var sidecar = Path.Combine(dir, Path.GetFileNameWithoutExtension(spriteFile) + ".shape.json");
        if (!File.Exists(sidecar)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(sidecar));
        var paths = new List<Vector2[]>();
        foreach (var path in doc.RootElement.GetProperty("paths").EnumerateArray())
            paths.Add(path.EnumerateArray().Select(p => new Vector2(p[0].GetSingle(), p[1].GetSingle())).ToArray());
        return paths;
    }

    private static (int, int) SvgSize(string file)
    {
        // Ignoring the DTD lets files with a DOCTYPE load, where the default settings would throw;
        // the null resolver keeps external resources from being fetched.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg") continue;
            var w = ParseLength(reader.GetAttribute("width"));
            var h = ParseLength(reader.GetAttribute("height"));
            // One unusable length is enough for the viewBox to replace both: width 50 without a
            // height and viewBox "0 0 200 80" give 200×80.
            if ((w <= 0 || h <= 0) && reader.GetAttribute("viewBox") is { } vb)
            {
                var parts = vb.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4)
                {
                    w = float.Parse(parts[2], CultureInfo.InvariantCulture);
                    h = float.Parse(parts[3], CultureInfo.InvariantCulture);
                }
            }
            return ((int)MathF.Round(w > 0 ? w : 100), (int)MathF.Round(h > 0 ? h : 100));
        }
        throw new InvalidDataException($"{file} has no <svg> element.");
    }

    /// <summary>
    /// The size an SVG declares in plain pixel width and height attributes, read from its first element only;
    /// false when it declares none (or uses other units), so the caller must measure the picture itself.
    /// </summary>
    internal static bool TryDeclaredSize(string file, out Vector2 size)
    {
        if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            var (w, h) = PngSize(file);
            size = new Vector2(w, h);
            return w > 0 && h > 0;
        }
        return TryDeclaredSvgSize(file, out size);
    }

    internal static bool TryDeclaredSvgSize(string file, out Vector2 size)
    {
        size = default;
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") return false;
            if (!PlainPixels(reader.GetAttribute("width"), out var w) || !PlainPixels(reader.GetAttribute("height"), out var h)) return false;
            size = new Vector2(w, h);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Accepts "64" and "64px"; "64pt", "50%", zero and negative values fail, since their pixel
    /// size is not stated outright.
    /// </summary>
    private static bool PlainPixels(string? value, out float pixels)
    {
        pixels = 0;
        if (string.IsNullOrWhiteSpace(value)) return false;
        var text = value.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out pixels) && pixels > 0;
    }

    /// <summary>
    /// Reads the leading number and drops any unit, so "12.5mm" gives 12.5. Missing or unreadable
    /// text gives 0, which sends SvgSize to the viewBox.
    /// </summary>
    private static float ParseLength(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return 0;
        var digits = new string(value.TakeWhile(ch => char.IsDigit(ch) || ch == '.' || ch == '-').ToArray());
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0;
    }

    /// <summary>
    /// A PNG starts with an 8-byte signature, then the IHDR chunk's length and type, so width sits
    /// at byte 16 and height at byte 20, both big-endian.
    /// </summary>
    private static (int, int) PngSize(string file)
    {
        var header = new byte[24];
        using var s = File.OpenRead(file);
        if (s.Read(header) < 24) throw new InvalidDataException($"{file} is not a PNG file.");
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
