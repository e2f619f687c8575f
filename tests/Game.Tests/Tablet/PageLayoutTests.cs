/*
 * Builds every tablet page in every language and measures its texts against the screen, each other
 * and the colliders. LanguagesAndPages crosses the two lists, build makes the page with the data
 * it needs, and Bounds brings widgets and colliders into the root's space so that Overlap can
 * compare them. Texts inside a clipping panel are treated as list rows: they are held to the sides
 * of the list's window and compared only with other list content. The language has to be set
 * before the page is built.
 */
using System.Reflection;
using Brumhall.Content;
using Brumhall.Content.Hud;
using Brumhall.Content.TabletPages;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>Each page in each language: its texts stay on the screen, clear of each other and of the buttons and boxes.</summary>
public sealed class PageLayoutTests
{
    /// <summary>
    /// Each name is a case in build except "input", which falls to the default there; a new name
    /// without a case of its own would test the input page again.
    /// </summary>
    static readonly string[] pages = ["options", "settings", "input", "profile", "shop", "support"];

    /// <summary>
    /// One row for each language and page, so a failing combination is reported by itself.
    /// </summary>
    public static TheoryData<string, string> LanguagesAndPages()
    {
        var rows = new TheoryData<string, string>();
        foreach (var language in TzTextManager.tableLanguages)
            foreach (var page in pages) rows.Add(language, page);
        return rows;
    }

    /// <summary>
    /// Takes a widget or a box collider; any other component fails at the cast.
    /// </summary>
    static UIRect Bounds(Component c)
    {
        if (c is UIWidget w) return w.CalculateRootBounds();
        var box = (UIBoxCollider)c;
        var root = c.GetComponentInParent<UIRoot>()!;
        // Vectors are multiplied from the left here, so the box goes to world space first and then
        // into the root's space.
        var m = c.transform.localToWorldMatrix * root.transform.worldToLocalMatrix;
        var a = System.Numerics.Vector3.Transform(box.center - box.size / 2, m);
        var b = System.Numerics.Vector3.Transform(box.center + box.size / 2, m);
        // Min and Max put the two corners back in order in case a negative scale has swapped them.
        return new UIRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Half a unit of overlap is forgiven, and both axes must overlap. With one box ending at 100,
    /// a neighbour starting at 99.6 passes and one starting at 99 counts as overlapping.
    /// </summary>
    static bool Overlap(UIRect a, UIRect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    /// <summary>Every input the machines register, in one group, so that each name is laid out.</summary>
    static TzInputDefinition[] allMachineInputs() =>
        typeof(HudInputs).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetValue(null)!).Distinct().Select(id => new TzInputDefinition(id, KeyCode.JoystickButton19, KeyCode.RightControl)).ToArray();

    static TzScreen build(PagesRig rig, string page)
    {
        switch (page)
        {
            case "options": return OptionsPageLayout.Build(rig.tablet);
            case "settings": return SettingsPageLayout.Build(rig.tablet);
            case "shop": return ShopPageLayout.Build(rig.tablet);
            case "support": return SupportPageLayout.Build(rig.tablet);
            case "profile":
                // The achievements must exist before the profile page is built over them.
                AchievementCatalogue.Build(new GameObject("Administration"));
                // Large figures make long texts, the harder case for the layout.
                rig.player.playTime = 123456f;
                rig.player.playerPoints = 12345678;
                return ProfilePageLayout.Build(rig.tablet);
            default:
                var go = new GameObject("InputManager");
                // Held inactive until the groups are assigned, so the manager never becomes active
                // without them.
                go.SetActive(false);
                go.AddComponent<TzInputManager>().inputGroups = [.. StartSceneInputs.Groups(), new TzInputGroup("excavator_IOS", allMachineInputs())];
                go.SetActive(true);
                return InputPageLayout.Build(rig.tablet);
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndPages))]
    public void Every_page_is_laid_out_in_every_language(string language, string page)
    {
        using var rig = new PagesRig();
        TzTextManager.currentLanguage = language;
        var screen = rig.Show(build(rig, page));
        rig.hud.Tick();
        var screenRect = Bounds(screen.transform.FindDeep("Bar")!.GetComponent<UISprite>()!);
        // The sides and the top come from the bar sprite, while the bottom edge is the fixed -270.
        var area = new UIRect(screenRect.xMin, -270f, screenRect.xMax, screenRect.yMax);
        // Texts in a scrolling list are checked against the list's window, the others against the screen.
        var labels = screen.GetComponentsInChildren<UILabel>().Where(l => l.text.Length > 0).ToList();
        // Colliders for dragging a list are left out, otherwise the rows lying over them would
        // count as covered.
        var boxes = screen.GetComponentsInChildren<UIBoxCollider>().Where(b => b.GetComponent<UIDragPanelContents>() == null).ToList();
        foreach (var l in labels)
        {
            var b = Bounds(l);
            var panel = l.GetComponentInParent<UIPanel>();
            bool listed = panel != null && panel.clipping;
            // A list's window is looked up beside its clipping panel, under the same parent, so a
            // new list needs a sprite named Window there.
            var window = listed ? Bounds(panel!.transform.parent!.FindDeep("Window")!.GetComponent<UISprite>()!) : area;
            Assert.True(b.xMin >= window.xMin - 0.5f && b.xMax <= window.xMax + 0.5f, $"\"{l.text}\" ({l.name}) runs past the side of its window");
            // Rows of a list may lie above or below its window because they scroll; only their
            // sides are checked.
            if (!listed) Assert.True(b.yMin >= window.yMin && b.yMax <= window.yMax, $"\"{l.text}\" ({l.name}) runs off the screen");
        }
        // A list's rows scroll under its window's clip: they meet only each other.
        static bool inList(Component c) => c.GetComponentInParent<UIPanel>() is { clipping: true };
        // Starting j after i compares each pair once and keeps a label from being tested against
        // itself.
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
                if (inList(labels[i]) == inList(labels[j]))
                    Assert.False(Overlap(Bounds(labels[i]), Bounds(labels[j])), $"\"{labels[i].text}\" overlaps \"{labels[j].text}\"");
        foreach (var l in labels)
            foreach (var b in boxes)
                if (!l.transform.IsChildOf(b.transform) && inList(l) == inList(b))
                    Assert.False(Overlap(Bounds(l), Bounds(b)), $"\"{l.text}\" ({l.name}) lies under {b.name}");
    }
}
