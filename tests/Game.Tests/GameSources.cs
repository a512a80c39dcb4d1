/*
 * Compiles the game's source files in memory and tells which types each file really names, by
 * asking the compiler instead of searching text. Game builds one shared instance on first use;
 * With adds made-up files to its compilation, and NamedTypes walks the syntax tree of a file and
 * resolves each name through the semantic model. File paths are kept relative to the game folder
 * with forward slashes, since callers take the folder from the part before the first slash.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace PutAway.Game.Tests;

/// <summary>
/// The game's sources compiled in memory (file paths relative to src/Game), for checks of what each file names.
/// Built once per test run.
/// </summary>
internal sealed class GameSources
{
    /// <summary>
    /// The obj folder is skipped, and with it any global usings the build writes there. A namespace
    /// missing here leaves its names unresolved, and NamedTypes then passes over them without an
    /// error.
    /// </summary>
    private static readonly string[] GlobalUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks", "Microsoft.Xna.Framework", "PutAway.Engine",
    ];

    private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Preview);

    private static readonly Lazy<GameSources> Shared = new(() => new GameSources(FindGameFolder()));

    private GameSources(string folder)
    {
        Folder = folder;
        // Build output is filtered on the relative path, so only obj and bin directly under the
        // game folder are skipped.
        var trees = Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("obj/", StringComparison.Ordinal) && !f.StartsWith("bin/", StringComparison.Ordinal))
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(Path.Combine(folder, f)), ParseOptions, f))
            .ToList();
        Files = trees;
        // The tree of global usings goes into the compilation but not into Files, so it is not
        // checked as a game file.
        Compilation = CSharpCompilation.Create("GameSources",
            trees.Append(CSharpSyntaxTree.ParseText(string.Concat(GlobalUsings.Select(u => $"global using {u};\n")), ParseOptions, "GlobalUsings.cs")),
            References(), new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
    }

    public static GameSources Game => Shared.Value;

    /// <summary>src/Game on disk.</summary>
    public string Folder { get; }

    /// <summary>The game's own files (without the global usings).</summary>
    public IReadOnlyList<SyntaxTree> Files { get; }

    public CSharpCompilation Compilation { get; }

    /// <summary>The game with more source files (path relative to src/Game, text), and those files.</summary>
    public (CSharpCompilation Compilation, List<SyntaxTree> Added) With(params (string Path, string Text)[] files)
    {
        var added = files.Select(f => CSharpSyntaxTree.ParseText(f.Text, ParseOptions, f.Path)).ToList();
        // A Roslyn compilation is immutable: this returns a new one and leaves the shared one
        // without the added files, so one test's probe cannot reach another.
        return (Compilation.AddSyntaxTrees(added), added);
    }

    /// <summary>
    /// Every type a file names, once per type: named itself, or as the type of a named member (an extension
    /// method too). Comments are not read.
    /// </summary>
    public static IEnumerable<INamedTypeSymbol> NamedTypes(CSharpCompilation compilation, SyntaxTree file)
    {
        var model = compilation.GetSemanticModel(file);
        // Symbols are compared with Roslyn's own comparer, as reference equality is not reliable
        // for them.
        var seen = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        foreach (var name in file.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var info = model.GetSymbolInfo(name);
            // When a name does not bind to one symbol, as with an overload that cannot be chosen,
            // the first candidate still tells which type is meant.
            if (TypeOf(info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is { } type && seen.Add(type)) yield return type;
        }
    }

    /// <summary>
    /// Generic types are reduced to their definition, so SavedValue&lt;int&gt; and
    /// SavedValue&lt;bool&gt; count as one type. An extension method called on a value counts for
    /// the static class that declares it, and locals, parameters and namespaces give null.
    /// </summary>
    private static INamedTypeSymbol? TypeOf(ISymbol? symbol) => symbol switch
    {
        INamedTypeSymbol t => t.OriginalDefinition,
        IMethodSymbol { ReducedFrom: { } m } => m.ContainingType,
        IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
        _ => null,
    };

    private static string FindGameFolder()
    {
        // Tests run from a build output folder, so the search climbs from there until it meets the
        // folder that holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PutAway.sln"))) return Path.Combine(dir.FullName, "src", "Game");
        throw new DirectoryNotFoundException("No PutAway.sln above " + AppContext.BaseDirectory);
    }

    private static List<MetadataReference> References()
    {
        // The runtime gives its platform assemblies as one string of paths. The set keeps an
        // assembly from being referenced twice when the loop below finds the same path.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).ToHashSet();
        // Location is empty for an assembly not loaded from a file, and such an assembly cannot be
        // referenced by path.
        foreach (var name in typeof(SaveLoad).Assembly.GetReferencedAssemblies())
            if (Assembly.Load(name).Location is { Length: > 0 } location) paths.Add(location);
        return paths.Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToList();
    }
}
