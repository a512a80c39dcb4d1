namespace PutAway.Engine;

/// <summary>
/// Loads every data file under an assets folder, by pattern, and reports what does not load: the build list
/// (<c>scenes/build.json</c>, whose entries must exist), scenes (<c>scenes/**/*.scene.json</c>), templates
/// (<c>templates/**/*.template.json</c>), configuration assets (<c>**/*.asset.json</c>) and string tables
/// (<c>strings/*.json</c>). Other JSON files under scenes/ or templates/ are reported as misnamed. Register the
/// assemblies of the components the files name on the runtime's <see cref="SceneService.SceneFiles"/> first.
/// </summary>
public static class AssetFileCheck
{
    /// <summary>Every file the check reads, relative to <paramref name="assetsRoot"/> with forward slashes, sorted.</summary>
    public static IReadOnlyList<string> FindFiles(string assetsRoot) =>
        Directory.Exists(assetsRoot)
            ? Directory.EnumerateFiles(assetsRoot, "*.json", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(assetsRoot, f).Replace('\\', '/'))
                .Where(f => KindOf(f) != null)
                .Order(StringComparer.Ordinal).ToList()
            : Array.Empty<string>();

    /// <summary>Reads every file of <paramref name="runtime"/>'s assets folder; returns one line per problem ("file: problem").</summary>
    public static IReadOnlyList<string> Run(GameRuntime runtime)
    {
        var problems = new List<string>();
        var root = runtime.Assets.Root;
        foreach (var file in FindFiles(root))
        {
            try
            {
                switch (KindOf(file))
                {
                    case "build":
                        foreach (var (name, path) in BuildList.Load(Path.Combine(root, file)).Entries)
                            if (!runtime.Assets.Exists(path)) problems.Add($"{file}: scene '{name}' has no file {path}");
                        break;
                    case "scene": runtime.Scenes.SceneFiles.Read(file); break;
                    case "template": runtime.Assets.Load<Template>(file); break;
                    case "asset": runtime.Assets.Load<ConfigAsset>(file); break;
                    case "strings": StringTable.Load(Path.Combine(root, file), file, Path.GetFileNameWithoutExtension(file)); break;
                    default: problems.Add($"{file}: not a scene (.scene.json) or template (.template.json) file name"); break;
                }
            }
            catch (Exception ex) when (ex is SceneFileException or IOException or System.Text.Json.JsonException or InvalidOperationException or KeyNotFoundException)
            {
                problems.Add(ex is SceneFileException ? ex.Message : $"{file}: {ex.Message}");
            }
        }
        return problems;
    }

    private static string? KindOf(string file)
    {
        if (file.EndsWith(".asset.json", StringComparison.Ordinal)) return "asset";
        if (file == "scenes/build.json") return "build";
        if (file.StartsWith("scenes/", StringComparison.Ordinal)) return file.EndsWith(".scene.json", StringComparison.Ordinal) ? "scene" : "misnamed";
        if (file.StartsWith("templates/", StringComparison.Ordinal)) return file.EndsWith(".template.json", StringComparison.Ordinal) ? "template" : "misnamed";
        if (file.StartsWith("strings/", StringComparison.Ordinal) && file.IndexOf('/', 8) < 0) return "strings";
        return null;
    }
}
