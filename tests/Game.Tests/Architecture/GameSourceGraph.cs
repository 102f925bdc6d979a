using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>
/// The game's source compiled from its files, with every name resolved to the folder under <c>src/Game</c> that
/// declares its type: one use per (file, type), so an edge between two folders can be traced to its files.
/// </summary>
public sealed class GameSourceGraph
{
    private static readonly string[] ImplicitUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks",
    ];

    private GameSourceGraph(IReadOnlyList<FolderUse> uses) => Uses = uses;

    /// <summary>Each place a file of one folder names a type declared in another folder.</summary>
    public IReadOnlyList<FolderUse> Uses { get; }

    /// <summary>Compiles every <c>.cs</c> file under <paramref name="gameFolder"/> and collects its cross-folder uses.</summary>
    public static GameSourceGraph Build(string gameFolder)
    {
        var compilation = Compile(gameFolder);
        // Source generators do not run here, so partial methods they would implement (regexes) stay unimplemented.
        var errors = compilation.GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != "CS8795").Take(5).ToList();
        if (errors.Count > 0)
        {
            throw new InvalidOperationException(
                "The game's source did not compile for the scan:\n" + string.Join("\n", errors));
        }

        var uses = new HashSet<FolderUse>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var fromFolder = FolderOf(gameFolder, tree.FilePath);
            if (fromFolder is null)
            {
                continue;
            }

            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (DeclaringType(model, name) is not { } type)
                {
                    continue;
                }

                var toFolder = DeclaringFolder(gameFolder, type);
                if (toFolder is not null && toFolder != fromFolder)
                {
                    var file = Path.GetRelativePath(gameFolder, tree.FilePath).Replace('\\', '/');
                    uses.Add(new FolderUse(fromFolder, toFolder, file, type.ToDisplayString()));
                }
            }
        }

        return new GameSourceGraph(uses.OrderBy(u => u.From).ThenBy(u => u.To).ThenBy(u => u.File)
            .ThenBy(u => u.Type).ToList());
    }

    private static CSharpCompilation Compile(string gameFolder)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Latest);
        var trees = Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(gameFolder, path))
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path))
            .Append(CSharpSyntaxTree.ParseText(
                string.Concat(ImplicitUsings.Select(u => $"global using global::{u};\n")), parse, "GlobalUsings.g.cs"));
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary,
            nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true);
        return CSharpCompilation.Create("GameSourceScan", trees, References(), options);
    }

    // The scanned assembly must come from source, so its built copy beside the tests is left out; everything else
    // it links against (runtime, engine, SDK stand-ins, libraries) is in the test's output folder or the runtime.
    private static IEnumerable<MetadataReference> References()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var local = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return platform.Concat(local)
            .Where(path => Path.GetFileNameWithoutExtension(path) != "Brindlewick.Saltmere")
            .DistinctBy(Path.GetFileName)
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    private static bool IsBuildOutput(string gameFolder, string path)
    {
        var first = Path.GetRelativePath(gameFolder, path).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    private static INamedTypeSymbol? DeclaringType(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        return symbol switch
        {
            IAliasSymbol alias => alias.Target as INamedTypeSymbol,
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol method => (method.ReducedFrom ?? method).ContainingType?.OriginalDefinition,
            IPropertySymbol or IFieldSymbol or IEventSymbol => symbol.ContainingType?.OriginalDefinition,
            _ => null,
        };
    }

    private static string? DeclaringFolder(string gameFolder, INamedTypeSymbol type)
    {
        var reference = type.DeclaringSyntaxReferences.FirstOrDefault();
        return reference is null ? null : FolderOf(gameFolder, reference.SyntaxTree.FilePath);
    }

    private static string? FolderOf(string gameFolder, string path)
    {
        if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path))
        {
            return null;
        }

        var parts = Path.GetRelativePath(gameFolder, path).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 && parts[0] != ".." ? parts[0] : null;
    }
}
