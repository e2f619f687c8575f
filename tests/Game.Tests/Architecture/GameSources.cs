/*
 * Finds the game's source folder from the test's output directory, parses the files and binds them
 * into one in-memory compilation that is never emitted. The Compilation property builds it on
 * first use and then shares it, while the public Compile makes a fresh one from a given folder and
 * extra sources.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brumhall.Game.Tests.Architecture;

/// <summary>The game's source files compiled once, with symbols, for rules that need to know the types in the code.</summary>
public static class GameSources
{
    /// <summary>
    /// Deferred for more than speed: static fields are set in textual order, and Compile needs
    /// ParseOptions, which is set further down.
    /// </summary>
    static readonly Lazy<CSharpCompilation> compilation = new(Compile);

    public static CSharpCompilation Compilation => compilation.Value;

    public static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Preview);

    /// <summary>src/Game of this checkout.</summary>
    public static string Folder()
    {
        // Climbs from the output directory until a parent holds both the solution file and
        // src/Game.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "src", "Game");
            if (File.Exists(Path.Combine(d.FullName, "Brumhall.slnx")) && Directory.Exists(p)) return p;
        }
        throw new DirectoryNotFoundException("src/Game");
    }

    public static CSharpCompilation Compile(string folder, params (string path, string text)[] extra)
    {
        var options = ParseOptions;
        // Build output is left out, including the generated global usings, which is why they are
        // supplied by hand below. The extra sources are added after this filter.
        var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => (path: f, text: File.ReadAllText(f)))
            .Concat(extra)
            .Select(f => CSharpSyntaxTree.ParseText(f.text, options, f.path));
        var global = CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; global using System.Threading; global using System.Threading.Tasks;",
            options, "GlobalUsings.g.cs");
        // The runtime's list of assemblies it can load, joined by the platform's path separator;
        // it provides the framework references.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var references = platform.Append(typeof(Brumhall.Engine.EngineObject).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
        return CSharpCompilation.Create("GameRules", files.Append(global), references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
    }

    static CSharpCompilation Compile() => Compile(Folder());
}
