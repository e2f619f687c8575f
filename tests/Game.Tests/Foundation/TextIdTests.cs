/*
 * Gathers text ids from two sides and checks them in one test: SourceIds scans source files with
 * regular expressions, and ContentIds walks live objects by reflection through CollectMarked. Both
 * give pairs of an id and its place, so that a fault can say where the id comes from. ContentIds
 * reads the running game, so the test loads the boot scene and ticks until the town is there
 * before it collects. Faults are gathered and reported together at the end.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>
/// Every text id the game looks up is in the packaged table with a text in each of the table's languages: the ids
/// written as literals at the text calls of the source, and the ids the content puts into fields marked as text ids.
/// </summary>
public sealed class TextIdTests
{
    /// <summary>
    /// Each capture group is one id. Only string literals match, so an id passed as a variable is
    /// not seen here, and the third pattern matches only when its first two arguments are both
    /// literals.
    /// </summary>
    static readonly Regex[] textCalls =
    [
        new(@"GetText\(\s*""([^""]+)"""),
        new(@"showMessageWindow\(\s*""([^""]+)"""),
        new(@"show(?:Popup|Confirm|Explanation)Window\(\s*""([^""]+)""\s*,\s*""([^""]+)"""),
        new(@"showDialogue\(\s*""([^""]+)"""),
        new(@"TzDialogueItem\(\s*""([^""]+)"""),
    ];

    static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the nearest folder that holds the solution file.
        // Above the drive's root dir becomes null, which the assertion reports.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brumhall.slnx"))) dir = dir.Parent;
        Assert.True(dir != null, "the repository root is not above the test folder");
        return dir!.FullName;
    }

    /// <summary>Literal ids at the text calls of the game's and the content's source, with the file they are in.</summary>
    static List<(string id, string where)> SourceIds()
    {
        var found = new List<(string, string)>();
        var root = RepositoryRoot();
        foreach (var folder in new[] { "src/Game", "src/Content" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var code = File.ReadAllText(file);
                foreach (var call in textCalls)
                    foreach (Match m in call.Matches(code))
                        for (int g = 1; g < m.Groups.Count; g++)
                            if (m.Groups[g].Success) found.Add((m.Groups[g].Value, Path.GetRelativePath(root, file)));
            }
        return found;
    }

    /// <summary>The values of the marked fields of a component and of the game's data records it holds.</summary>
    static void CollectMarked(object? o, string where, List<(string, string)> found, HashSet<object> seen, int depth)
    {
        // An object met before is skipped, which ends cycles and reports a shared record only
        // under the first path that reached it. The component itself is depth 0, so records are
        // read down to depth 4.
        if (o == null || depth > 4 || !seen.Add(o)) return;
        // Reflection on a derived type leaves out the private fields of its bases, so each class
        // is read by itself, up to the first base outside the game's assembly.
        for (var t = o.GetType(); t != null && t.Assembly == typeof(TzTextManager).Assembly; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(o);
                if (f.GetCustomAttribute<TzTextIdAttribute>() != null)
                {
                    if (value is string s) found.Add((s, where + "." + f.Name));
                    else if (value is string[] all) foreach (var a in all) found.Add((a, where + "." + f.Name));
                    continue;
                }
                // Engine objects are not followed through references; ContentIds lists the
                // components to visit itself.
                if (value is EngineObject || value is string) continue;
                if (value is IEnumerable items and not string)
                {
                    // An item counts by its own type, so numbers, strings and a dictionary's
                    // key-value pairs are passed over.
                    foreach (var item in items)
                        if (item != null && item.GetType().Assembly == typeof(TzTextManager).Assembly && item is not EngineObject)
                            CollectMarked(item, where + "." + f.Name, found, seen, depth + 1);
                }
                else if (value != null && value.GetType().IsClass && value.GetType().Assembly == typeof(TzTextManager).Assembly)
                    CollectMarked(value, where + "." + f.Name, found, seen, depth + 1);
            }
    }

    /// <summary>Marked ids in the booted town with its interface, every registered template and the input definitions.</summary>
    static List<(string id, string where)> ContentIds(TestGame game)
    {
        var found = new List<(string, string)>();
        // Compares by reference, so two records with equal content are both visited.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var components = EngineObject.FindObjectsOfType<Component>(true).ToList();
        foreach (var path in game.host.resources.Paths)
            if (Resources.Load<GameObject>(path) is { } template) components.AddRange(template.GetComponentsInChildren<Component>(true));
        foreach (var c in components)
            if (c.GetType().Assembly == typeof(TzTextManager).Assembly) CollectMarked(c, c.gameObject.name + "/" + c.GetType().Name, found, seen, 0);
        foreach (var (name, d) in TzInputManager.inputDefinitions) CollectMarked(d, "input " + name, found, seen, 0);
        return found;
    }

    [Fact]
    public void EveryIdTheGameLooksUpIsInTheTableInEveryLanguage()
    {
        using var game = new TestGame(registerScenes: true);
        SceneManager.LoadNow("BootScene");
        Assert.True(game.host.TickUntil(() => TzAdministration.sceneLoaded, 240), "the town scene did not load");
        var ids = SourceIds().Concat(ContentIds(game)).Where(x => x.id.Length > 0).ToList();
        // Two ids known to be in use must turn up, so a scan that finds nothing fails here instead
        // of passing without faults.
        Assert.Contains(ids, x => x.id == "cantFillUpAnymore");
        Assert.Contains(ids, x => x.id == "excavator_IOS_name");
        var faults = new List<string>();
        // The first place of a repeated id is kept, and source ids come first, so a fault names
        // the source file when an id is found on both sides.
        foreach (var (id, where) in ids.DistinctBy(x => x.id))
        {
            if (!TzTextManager.textEntries.TryGetValue(id, out var texts)) { faults.Add($"\"{id}\" ({where}) is not in the table"); continue; }
            foreach (var code in TzTextManager.tableLanguages)
                if (string.IsNullOrEmpty(texts[code])) faults.Add($"\"{id}\" ({where}) has no {code} text");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
