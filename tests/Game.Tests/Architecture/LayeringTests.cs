namespace Brumhall.Game.Tests.Architecture;

/// <summary>
/// The folders of src/Game in their order: a folder may use only those to its left. Each type's source files sit
/// in one folder, so a type's folder is a fact of the source tree, not of its name.
/// </summary>
public sealed class LayeringTests
{
    static readonly string[] Order = ["foundation", "vehicles", "machinery", "town", "missions", "hud", "tablet"];

    static readonly Lazy<GameTypeGraph> game = new(() => GameTypeGraph.Read(typeof(TzAdministration).Assembly.Location));

    /// <summary>Every use of a type that sits in a folder to the user's right, as "user (folder) -> used (folder)".</summary>
    public static List<string> Violations(IReadOnlyDictionary<string, SortedSet<string>> folders, IReadOnlyDictionary<string, SortedSet<string>> uses)
    {
        var found = new List<string>();
        foreach (var (user, used) in uses)
        {
            if (!folders.TryGetValue(user, out var from) || from.Count != 1) continue;
            int rank = Array.IndexOf(Order, from.Min);
            foreach (var target in used)
            {
                if (!folders.TryGetValue(target, out var to) || to.Count != 1) continue;
                if (Array.IndexOf(Order, to.Min) > rank) found.Add($"{user} ({from.Min}) -> {target} ({to.Min})");
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    static SortedSet<string> In(string folder) => new(StringComparer.Ordinal) { folder };

    [Theory]
    [InlineData("hud", "foundation", false)]
    [InlineData("vehicles", "foundation", false)]
    [InlineData("machinery", "vehicles", false)]
    [InlineData("tablet", "hud", false)]
    [InlineData("foundation", "vehicles", true)]
    [InlineData("foundation", "hud", true)]
    [InlineData("vehicles", "machinery", true)]
    [InlineData("missions", "tablet", true)]
    [InlineData("hud", "tablet", true)]
    public void AFolderMayUseOnlyTheFoldersToItsLeft(string user, string used, bool violation)
    {
        var folders = new Dictionary<string, SortedSet<string>> { ["A"] = In(user), ["B"] = In(used) };
        var uses = new Dictionary<string, SortedSet<string>> { ["A"] = new(StringComparer.Ordinal) { "B" } };
        Assert.Equal(violation ? [$"A ({user}) -> B ({used})"] : Array.Empty<string>(), Violations(folders, uses));
    }

    [Fact]
    public void TheGameAssemblyIsReadDownToItsMethodBodies()
    {
        var g = game.Value;
        // Every folder holds types, and no type's sources lie outside the folders.
        Assert.Equal(Order.OrderBy(f => f, StringComparer.Ordinal), g.folders.Values.SelectMany(f => f).Distinct().OrderBy(f => f, StringComparer.Ordinal));
        Assert.Empty(g.unplaced);
        // An enumeration has no method bodies: its folder comes from the type's document record.
        Assert.Equal(In("missions"), g.folders["Brumhall.Game.TzMissionType"]);
        // Uses found only inside method bodies: a static call, and a type named in a lambda.
        Assert.Contains("Brumhall.Game.TzProfileManager", g.uses["Brumhall.Game.TzAdministration"]);
        Assert.Contains("Brumhall.Game.TzEventParameter", g.uses["Brumhall.Game.TzScreen"]);
    }

    [Fact]
    public void EachTypeKeepsItsSourceFilesInOneDirectory()
    {
        var spread = game.Value.directories.Where(kv => kv.Value.Count > 1).Select(kv => kv.Key + ": " + string.Join(", ", kv.Value)).ToList();
        Assert.True(spread.Count == 0, "types whose files sit in more than one directory:\n" + string.Join("\n", spread));
    }

    [Fact]
    public void NoFolderOfTheGameUsesOneToItsRight()
    {
        var found = Violations(game.Value.folders, game.Value.uses);
        Assert.True(found.Count == 0, "uses against the folder order " + string.Join(" <- ", Order) + ":\n" + string.Join("\n", found));
    }
}
