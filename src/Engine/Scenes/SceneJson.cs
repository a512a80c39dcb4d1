using System.Text.Json;

namespace PutAway.Engine;

/// <summary>Reads the JSON of scene, template, asset and string-table files: comments and trailing commas allowed.</summary>
public static class SceneJson
{
    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses <paramref name="fullPath"/>; a missing file or broken JSON is a <see cref="SceneFileException"/> naming <paramref name="file"/>.</summary>
    public static JsonDocument Parse(string fullPath, string file) => ParseText(ReadText(fullPath, file), file);

    /// <summary>The text of <paramref name="fullPath"/>; a file that cannot be read is a <see cref="SceneFileException"/> naming <paramref name="file"/>.</summary>
    public static string ReadText(string fullPath, string file)
    {
        try
        {
            return File.ReadAllText(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException(file, "", "", ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : ex.Message, ex);
        }
    }

    /// <summary>Parses a file's text; broken JSON is a <see cref="SceneFileException"/> naming <paramref name="file"/>.</summary>
    public static JsonDocument ParseText(string text, string file)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException ex)
        {
            throw new SceneFileException(file, "", "", $"broken JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
    }
}
