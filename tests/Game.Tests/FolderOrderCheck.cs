using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace PutAway.Game.Tests;

/// <summary>
/// Compiles the game's sources and finds every place where a file names a type (or a member of a type) that is
/// defined in a folder after its own in the order written in src/Game/README.md.
/// </summary>
internal sealed partial class FolderOrderCheck
{
    private static readonly string[] GlobalUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks", "Microsoft.Xna.Framework", "PutAway.Engine",
    ];

    public FolderOrderCheck(string gameFolder)
    {
        GameFolder = gameFolder;
        Order = ReadOrder(Path.Combine(gameFolder, "README.md"));
        _game = new Lazy<CSharpCompilation>(Compile);
    }

    private readonly Lazy<CSharpCompilation> _game;

    public string GameFolder { get; }

    /// <summary>The folders, lowest first.</summary>
    public IReadOnlyList<string> Order { get; }

    public static string FindGameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PutAway.sln"))) return Path.Combine(dir.FullName, "src", "Game");
        throw new DirectoryNotFoundException("No PutAway.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// One line per back edge or unlisted folder. Without <paramref name="extra"/> every file is checked; with it,
    /// only the added sources (path relative to the game folder, text), compiled together with the game.
    /// </summary>
    public List<string> Problems(params (string Path, string Text)[] extra)
    {
        var added = extra.Select(s => CSharpSyntaxTree.ParseText(s.Text, ParseOptions, s.Path)).ToList();
        var compilation = added.Count == 0 ? _game.Value : _game.Value.AddSyntaxTrees(added);
        var checkedTrees = added.Count == 0 ? compilation.SyntaxTrees.ToList() : added;

        var problems = new List<string>();
        foreach (var folder in checkedTrees.Select(t => FolderOf(t.FilePath)).Where(f => f != null).Distinct())
            if (!Order.Contains(folder!)) problems.Add($"src/Game/{folder}/ is not in the folder order of src/Game/README.md");
        foreach (var tree in checkedTrees)
        {
            var own = FolderOf(tree.FilePath);
            if (own == null || !Order.Contains(own)) continue;
            var rank = Rank(own);
            var model = compilation.GetSemanticModel(tree);
            var seen = new HashSet<string>();
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                if (TypeOf(info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } type) continue;
                // The file named after the type first, for the message.
                foreach (var declaration in type.DeclaringSyntaxReferences.OrderBy(d => !d.SyntaxTree.FilePath.EndsWith("/" + type.Name + ".cs", StringComparison.Ordinal)))
                {
                    var file = declaration.SyntaxTree.FilePath;
                    if (FolderOf(file) is not { } other || !Order.Contains(other) || Rank(other) <= rank) continue;
                    if (seen.Add(file + type.Name))
                        problems.Add($"src/Game/{tree.FilePath} ({own}) names {type.Name} of src/Game/{file} ({other}), a folder after {own}");
                    break;
                }
            }
        }
        return problems;
    }

    private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Preview);

    private CSharpCompilation Compile()
    {
        var trees = Directory.GetFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(GameFolder, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("obj/", StringComparison.Ordinal) && !f.StartsWith("bin/", StringComparison.Ordinal))
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(GameFolder, f)), ParseOptions, f))
            .Append(CSharpSyntaxTree.ParseText(string.Concat(GlobalUsings.Select(u => $"global using {u};\n")), ParseOptions, "GlobalUsings.cs"));
        return CSharpCompilation.Create("FolderOrder", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    private int Rank(string folder) => ((IList<string>)Order).IndexOf(folder);

    private static string? FolderOf(string path) => path.Contains('/') ? path[..path.IndexOf('/')] : null;

    // A type named itself, or the type a named member (an extension method too) belongs to.
    private static INamedTypeSymbol? TypeOf(ISymbol? symbol) => symbol switch
    {
        INamedTypeSymbol t => t.OriginalDefinition,
        IMethodSymbol { ReducedFrom: { } m } => m.ContainingType,
        IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
        _ => null,
    };

    private static List<MetadataReference> References()
    {
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToHashSet();
        foreach (var name in typeof(SaveLoad).Assembly.GetReferencedAssemblies())
            if (Assembly.Load(name).Location is { Length: > 0 } location) paths.Add(location);
        return paths.Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToList();
    }

    private static List<string> ReadOrder(string readme)
    {
        var order = File.ReadLines(readme).Select(l => OrderLine().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
        if (order.Count == 0) throw new InvalidDataException($"{readme} lists no folders (lines such as \"1. `core` — ...\").");
        return order;
    }

    [GeneratedRegex(@"^\d+\. `([a-z]+)`")]
    private static partial Regex OrderLine();
}
