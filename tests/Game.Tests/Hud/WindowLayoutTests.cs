using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>Every window, filled with real texts, keeps its texts inside its frame, apart from each other and clear of the buttons.</summary>
public sealed class WindowLayoutTests
{
    internal static UIRect Bounds(Component c)
    {
        if (c is UIWidget w) return w.CalculateRootBounds();
        var box = (UIBoxCollider)c;
        var root = c.GetComponentInParent<UIRoot>()!;
        var m = c.transform.localToWorldMatrix * root.transform.worldToLocalMatrix;
        var a = System.Numerics.Vector3.Transform(box.center - box.size / 2, m);
        var b = System.Numerics.Vector3.Transform(box.center + box.size / 2, m);
        return new UIRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    static bool Inside(UIRect inner, UIRect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;

    static bool Overlap(UIRect a, UIRect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    /// <summary>
    /// Checks one laid-out group: every text sits on one of the frames (the window's body, a badge); texts do not
    /// overlap each other, buttons do not overlap each other, and no text lies under a button it is not part of.
    /// Corner buttons may stand over the frame's edge.
    /// </summary>
    internal static void AssertLaidOut(GameObject group, params string[] frameNames) =>
        AssertLaidOut(group, frameNames.Select(n => group.transform.FindDeep(n)!.GetComponent<UISprite>()!));

    /// <summary>As above, with the frames given as sprites (a page's cards and faces, the tablet's screen).</summary>
    internal static void AssertLaidOut(GameObject group, IEnumerable<UISprite> frameSprites)
    {
        var frames = frameSprites.Select(f => Bounds(f)).ToList();
        var labels = group.GetComponentsInChildren<UILabel>().Where(l => l.text.Length > 0).ToList();
        var buttons = group.GetComponentsInChildren<UIBoxCollider>().Where(b => b.GetComponent<UIStretch>() == null).ToList();
        Assert.NotEmpty(labels);
        foreach (var l in labels) Assert.True(frames.Exists(f => Inside(Bounds(l), f)), $"text \"{l.text}\" ({l.name}) is on none of the frames");
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
                Assert.False(Overlap(Bounds(labels[i]), Bounds(labels[j])), $"\"{labels[i].text}\" overlaps \"{labels[j].text}\"");
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                // A button on a button (the delete corner of a profile card) is drawn and hit above it.
                if (!buttons[i].transform.IsChildOf(buttons[j].transform) && !buttons[j].transform.IsChildOf(buttons[i].transform))
                    Assert.False(Overlap(Bounds(buttons[i]), Bounds(buttons[j])), $"{buttons[i].name} overlaps {buttons[j].name}");
        foreach (var l in labels)
            foreach (var b in buttons)
                if (!l.transform.IsChildOf(b.transform))
                    Assert.False(Overlap(Bounds(l), Bounds(b)), $"\"{l.text}\" lies under the button {b.name}");
    }

    static readonly string[] windowKinds = ["confirm", "popup", "shop", "levelup", "rating", "dialogue"];

    public static TheoryData<string, string> LanguagesAndWindows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var language in TzTextManager.tableLanguages)
            foreach (var kind in windowKinds) rows.Add(language, kind);
        return rows;
    }

    public static TheoryData<string> Languages => new(TzTextManager.tableLanguages);

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void WindowsAreLaidOutInEveryLanguage(string language, string kind)
    {
        using var rig = new HudRig();
        TzTextManager.currentLanguage = language;
        string[] frame = ["Window"];
        switch (kind)
        {
            case "confirm":
                TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", null, null, false, 0.9f, false, "yes", "no");
                break;
            case "popup":
                TzDialogueManager.showPopupWindow("purchaseErrorHeader", "purchaseErrorText", true, false, false);
                break;
            case "shop":
                TzDialogueManager.showShopPopup();
                break;
            case "levelup":
                TzDialogueManager.showLevelUpWindow(3);
                frame = ["Window", "Badge"];
                break;
            case "rating":
                TzDialogueManager.showRatingWindow();
                break;
            default:
                TzDialogueManager.showDialogue("advisorWelcomeHeader", [new TzDialogueItem("advisorWelcome02")], false);
                frame = ["Bubble"];
                break;
        }
        rig.Tick(2);
        AssertLaidOut(rig.manager.currentWindowBig!.gameObject, frame);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheAdvisorsBubbleIsLaidOut(string language)
    {
        using var rig = new HudRig();
        TzTextManager.currentLanguage = language;
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome03", true, 0.5f, false, false, 0, 0);
        rig.Tick(2);
        AssertLaidOut(rig.manager.explanationWindow!.groupWindow!, "Bubble");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheProfileSlotsAreLaidOut(string language)
    {
        // The device locale that chooses the language: "en" alone stands for the American texts.
        string locale = language switch { "en" => "en-GB", "us" => "en", "pt" => "pt-BR", _ => language + "-" + language.ToUpperInvariant() };
        using var game = new StartScreenGame(beforeBoot: () => AndroidUtil.localeOverride = locale);
        Assert.Equal(language, TzTextManager.currentLanguage);
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Annabel Longname"));
        var s = game.screen!;
        s.showProfileButtons();
        game.host.Tick();
        for (int slot = 0; slot < 3; slot++)
            AssertLaidOut(s.profileSelectionGroup!.transform.Find("Profile" + slot)!.gameObject, "Card");
        s.setProfile(1);
        s.inputProfileName!.text = "Anna";
        game.host.Tick();
        AssertLaidOut(s.profileInputGroup!, "Window");
    }
}
