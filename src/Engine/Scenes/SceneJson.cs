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
    public static JsonDocument Parse(string fullPath, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException(file, "", "", ex is FileNotFoundException or DirectoryNotFoundException ? "file not found" : ex.Message, ex);
        }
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
