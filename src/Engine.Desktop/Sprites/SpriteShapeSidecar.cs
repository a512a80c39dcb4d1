using System.Text.Json;
using Microsoft.Xna.Framework;

namespace PutAway.Engine.Desktop.Sprites;

/// <summary>
/// Hand-made collider shapes kept next to a sprite as <c>NAME.shape.json</c>:
/// <c>{ "paths": [[[x, y], [x, y], ...], ...] }</c>, in the tracer's units (origin at the image centre, y up,
/// source pixels / pixels-per-unit). When the file exists it replaces tracing. Paths read back counter-clockwise
/// whichever way they were written. Stateless and thread-safe.
/// </summary>
public static class SpriteShapeSidecar
{
    /// <summary>The sidecar path for a sprite file: its extension replaced by <c>.shape.json</c>.</summary>
    public static string PathFor(string spritePath) => Path.ChangeExtension(spritePath, ".shape.json");

    /// <summary>
    /// The sprite's sidecar paths, or null when it has no sidecar. A malformed file throws
    /// <see cref="InvalidDataException"/> naming the file and the path at fault.
    /// </summary>
    public static IReadOnlyList<Vector2[]>? TryRead(string spritePath)
    {
        var file = PathFor(spritePath);
        if (!File.Exists(file))
            return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("paths", out var pathsJson)
                || pathsJson.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("expected an object with a \"paths\" array");
            var paths = new List<Vector2[]>();
            foreach (var pathJson in pathsJson.EnumerateArray())
                paths.Add(ReadPath(pathJson, paths.Count));
            return paths;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }
    }

    /// <summary>Writes the sidecar for a sprite, replacing any old one atomically.</summary>
    public static void Write(string spritePath, IReadOnlyList<Vector2[]> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        var file = PathFor(spritePath);
        var temp = $"{file}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteStartArray("paths");
                foreach (var path in paths)
                {
                    json.WriteStartArray();
                    foreach (var point in path)
                    {
                        json.WriteStartArray();
                        json.WriteNumberValue(point.X);
                        json.WriteNumberValue(point.Y);
                        json.WriteEndArray();
                    }
                    json.WriteEndArray();
                }
                json.WriteEndArray();
                json.WriteEndObject();
                json.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static Vector2[] ReadPath(JsonElement pathJson, int index)
    {
        if (pathJson.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"path {index} is not an array of points");
        var points = new List<Vector2>();
        foreach (var pointJson in pathJson.EnumerateArray())
        {
            if (pointJson.ValueKind != JsonValueKind.Array || pointJson.GetArrayLength() != 2)
                throw new InvalidDataException($"path {index}, point {points.Count} is not an [x, y] pair");
            var point = new Vector2(pointJson[0].GetSingle(), pointJson[1].GetSingle());
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
                throw new InvalidDataException($"path {index}, point {points.Count} is not finite");
            points.Add(point);
        }
        if (points.Count < 3)
            throw new InvalidDataException($"path {index} has {points.Count} points; a path needs at least 3");
        if (!PolygonMath.IsSimple(points))
            throw new InvalidDataException($"path {index} crosses itself");
        if (PolygonMath.SignedArea(points) < 0)
            points.Reverse();
        return points.ToArray();
    }
}
