/*
 * Runs DestroyedObjectRule over the game's compiled sources and over a small probe class added to
 * them. The first test demands no findings in the game; the second shows that the rule does find
 * each form, so that an empty result means something.
 */
using Microsoft.CodeAnalysis;

namespace Brumhall.Game.Tests.Architecture;

public sealed class DestroyedObjectRuleTests
{
    [Fact]
    public void GameCodeComparesEngineObjectsWithTheEngineOperator()
    {
        var compilation = GameSources.Compilation;
        // Types that fail to bind would not be recognised as engine objects, so compile errors
        // must fail the test before the rule's result is read.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        Assert.True(errors.Count == 0, "the game's sources did not compile for the rule: " + string.Join("; ", errors));
        var found = DestroyedObjectRule.Violations(compilation);
        Assert.True(found.Count == 0, "use == null / != null on engine objects:\n" + string.Join("\n", found));
    }

    [Fact]
    public void EachFormThatSkipsTheEngineOperatorIsFound_PlainObjectsAreLeftAlone()
    {
        // The expected line numbers count from the first line of this text, so adding or removing
        // a line shifts them.
        const string code = """
            using Brumhall.Engine;
            namespace Brumhall.Game;
            public class RuleProbe
            {
                GameObject? go;
                Transform? t;
                string? text;
                void probe<T>(T c) where T : Component
                {
                    var n = go?.name;
                    var u = t ?? go!.transform;
                    go ??= new GameObject("x");
                    if (go is null) return;
                    if (t is not null) return;
                    if (c is null) return;
                    var plain = text?.Length ?? 0;
                    if (text is null || go == null) return;
                }
            }
            """;
        // Compilations are immutable: this returns a new one and leaves the shared one without the
        // probe.
        var compilation = GameSources.Compilation.AddSyntaxTrees(
            Microsoft.CodeAnalysis.CSharp.CSharpSyntaxTree.ParseText(code, GameSources.ParseOptions, "RuleProbe.cs"));
        // The game's own trees are scanned too, so their findings are filtered out here.
        var found = DestroyedObjectRule.Violations(compilation).Where(f => f.StartsWith("RuleProbe.cs", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["RuleProbe.cs:10: ?. on go", "RuleProbe.cs:11: ?? on t", "RuleProbe.cs:12: ??= on go", "RuleProbe.cs:13: is null on go",
             "RuleProbe.cs:14: is not null on t", "RuleProbe.cs:15: is null on c"],
            found);
    }
}
