/*
 * Searches a compilation for null tests that bypass the engine's own equality operator. Violations
 * walks each syntax tree, picks out the operand of each such form, and asks the semantic model for
 * its type, so the verdict rests on types and not on spelling. IsNullPattern recognises the
 * pattern forms and IsEngineObject decides whether the type counts.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brumhall.Game.Tests.Architecture;

/// <summary>
/// A destroyed engine object only compares equal to null through the engine's == operator; ?., ??, ??= and
/// is null test the reference and so treat a destroyed object as alive. This finds them on engine objects.
/// </summary>
public static class DestroyedObjectRule
{
    public static List<string> Violations(CSharpCompilation compilation)
    {
        // Throws when the base type can't be resolved, because an empty list would then look like
        // a pass.
        var engineObject = compilation.GetTypeByMetadataName("Brumhall.Engine.EngineObject")
            ?? throw new InvalidOperationException("the engine's object base is not referenced");
        var found = new List<string>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                var (operand, what) = node switch
                {
                    ConditionalAccessExpressionSyntax c => (c.Expression, "?."),
                    BinaryExpressionSyntax b when b.IsKind(SyntaxKind.CoalesceExpression) => (b.Left, "??"),
                    AssignmentExpressionSyntax a when a.IsKind(SyntaxKind.CoalesceAssignmentExpression) => (a.Left, "??="),
                    IsPatternExpressionSyntax p when IsNullPattern(p.Pattern, out var negated) => (p.Expression, negated ? "is not null" : "is null"),
                    _ => ((ExpressionSyntax?)null, ""),
                };
                if (operand == null || !IsEngineObject(model.GetTypeInfo(operand).Type, engineObject)) continue;
                // Roslyn counts lines from zero, hence the + 1 in the message.
                var at = tree.GetLineSpan(node.Span).StartLinePosition;
                found.Add($"{Path.GetFileName(tree.FilePath)}:{at.Line + 1}: {what} on {operand}");
            }
        }
        return found;
    }

    /// <summary>
    /// Strips one leading "not" and then requires the literal null, so "is not null" gives true
    /// with negated set.
    /// </summary>
    static bool IsNullPattern(PatternSyntax pattern, out bool negated)
    {
        negated = false;
        if (pattern is UnaryPatternSyntax { Pattern: var inner } u && u.OperatorToken.IsKind(SyntaxKind.NotKeyword))
        {
            negated = true;
            pattern = inner;
        }
        return pattern is ConstantPatternSyntax { Expression: LiteralExpressionSyntax l } && l.IsKind(SyntaxKind.NullLiteralExpression);
    }

    static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        // A type parameter has no base chain to climb, so its constraints are tried instead,
        // recursively: with T : U and U : Component, T counts too.
        if (type is ITypeParameterSymbol tp) return tp.ConstraintTypes.Any(c => IsEngineObject(c, engineObject));
        // Arrays and other unnamed types make the cast null and skip the loop. The default
        // comparer ignores nullable annotations, so GameObject? matches as well.
        for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }
}
