using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace PutAway.Game.Tests;

/// <summary>
/// Finds every place where a game file names a type (or a member of a type) defined in a folder after its own
/// in the order written in src/Game/README.md, and every folder that the order lacks.
/// </summary>
internal sealed partial class FolderOrderCheck
{
    public FolderOrderCheck(GameSources sources)
    {
        Sources = sources;
        Order = ReadOrder(Path.Combine(sources.Folder, "README.md"));
    }

    public GameSources Sources { get; }

    /// <summary>The folders, lowest first.</summary>
    public IReadOnlyList<string> Order { get; }

    /// <summary>
    /// One line per problem. Without <paramref name="extra"/> every file is checked; with it, only the added
    /// sources (path relative to src/Game, text), compiled together with the game.
    /// </summary>
    public List<string> Problems(params (string Path, string Text)[] extra)
    {
        var (compilation, added) = Sources.With(extra);
        var files = added.Count == 0 ? Sources.Files : added;

        var problems = new List<string>();
        foreach (var folder in files.Select(t => FolderOf(t.FilePath)).Where(f => f != null).Distinct())
            if (!Order.Contains(folder!)) problems.Add($"src/Game/{folder}/ is not in the folder order of src/Game/README.md");
        foreach (var file in files)
        {
            if (FolderOf(file.FilePath) is not { } own || !Order.Contains(own)) continue;
            foreach (var type in GameSources.NamedTypes(compilation, file))
            {
                // The file named after the type first, for the message.
                var declared = type.DeclaringSyntaxReferences.Select(d => d.SyntaxTree.FilePath)
                    .OrderBy(f => !f.EndsWith("/" + type.Name + ".cs", StringComparison.Ordinal));
                foreach (var other in declared)
                {
                    if (FolderOf(other) is not { } folder || !Order.Contains(folder) || Rank(folder) <= Rank(own)) continue;
                    problems.Add($"src/Game/{file.FilePath} ({own}) names {type.Name} of src/Game/{other} ({folder}), a folder after {own}");
                    break;
                }
            }
        }
        return problems;
    }

    private int Rank(string folder) => ((IList<string>)Order).IndexOf(folder);

    private static string? FolderOf(string path) => path.Contains('/') ? path[..path.IndexOf('/')] : null;

    private static List<string> ReadOrder(string readme)
    {
        var order = File.ReadLines(readme).Select(l => OrderLine().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
        if (order.Count == 0) throw new InvalidDataException($"{readme} lists no folders (lines such as \"1. `core` — ...\").");
        return order;
    }

    [GeneratedRegex(@"^\d+\. `([a-z]+)`")]
    private static partial Regex OrderLine();
}
