using System.Text.RegularExpressions;

namespace PutAway.Engine.Desktop.Rendering;

/// <summary>
/// The sprite files a scene file names, directly or through the templates it names (and theirs), found from the
/// text alone without loading anything: what a scene will draw, so its pictures can be made before it opens.
/// Other scene files it names (a menu's level buttons name their levels) are not followed. A file that cannot be
/// read adds nothing; a sprite the scene only names in code is not found.
/// </summary>
public static partial class SceneSpriteFiles
{
    [GeneratedRegex("\"([^\"]+\\.(?:svg|png|json))\"", RegexOptions.IgnoreCase)]
    private static partial Regex Reference();

    /// <summary>Full paths of the sprite files under <paramref name="assetsRoot"/> that the scene at the relative path names.</summary>
    public static IReadOnlyList<string> Find(string assetsRoot, string scenePath)
    {
        var sprites = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var files = new Stack<string>();
        files.Push(scenePath);
        while (files.Count > 0)
        {
            var relative = files.Pop();
            if (!seen.Add(relative)) continue;
            string text;
            try
            {
                text = File.ReadAllText(Path.Combine(assetsRoot, relative));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                continue;
            }
            foreach (Match m in Reference().Matches(text))
            {
                var named = m.Groups[1].Value.Replace('\\', '/');
                if (named.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(named)) continue;
                if (named.EndsWith(".scene.json", StringComparison.OrdinalIgnoreCase)) continue;
                if (named.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) files.Push(named);
                else if (seen.Add(named) && File.Exists(Path.Combine(assetsRoot, named))) sprites.Add(Path.Combine(assetsRoot, named));
            }
        }
        return sprites;
    }
}
