/*
 * Builds the window templates and hands them to a TzDialogueManager. Assign calls one builder per
 * manager field. The message and achievement builders take an inactive root and its window
 * component from Root, set the window's type and category, build the widgets below the root with
 * InterfaceKit, and store the ones the window must reach later in its fields. Registration under
 * "Windows/" happens inside Root, before the caller has added any widget, so a template is
 * complete only when its builder returns.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>
/// The templates of every queued window. Each is an inactive template with its own panel (big windows above the
/// start screen and the heads-up display, notices above big windows), registered under "Windows/...".
/// </summary>
public static partial class WindowTemplates
{
    /// <summary>
    /// Big windows and notices get separate panel depths: 34 is above 31, which leaves 32 and 33
    /// free between them.
    /// </summary>
    public const int BigDepth = 31;
    public const int SmallDepth = 34;

    public static void Assign(TzDialogueManager manager)
    {
        manager.messageWindow = MessageWindow();
        manager.achievementWindow = AchievementWindow();
        manager.confirmWindow = ConfirmWindow();
        manager.dialogueWindow = DialogueWindow();
        manager.popupWindow = PopupWindow();
        manager.levelUpWindow = LevelUpWindow();
        manager.ratingWindow = RatingWindow();
        manager.missionStartWindow = MissionStartWindow();
        manager.requirementsWindow = RequirementsWindow();
        manager.missionResultsWindow = MissionResultsWindow();
    }

    /// <summary>The template's root: inactive, so clones start hidden until their channel shows them.</summary>
    static (GameObject root, T window) Root<T>(string name, int depth) where T : TzUIWindow, new()
    {
        var root = GameObject.CreateTemplate(name);
        root.SetActive(false);
        int uiLayer = Layers.NameToLayer("UI");
        // A negative index means there is no layer of that name; the root then keeps the layer it
        // was created with.
        if (uiLayer >= 0) root.layer = uiLayer;
        root.AddComponent<UIPanel>().depth = depth;
        var w = root.AddComponent<T>();
        // The key is the prefix plus the name, so "MessageWindow" is registered as
        // "Windows/MessageWindow".
        Resources.Register("Windows/" + name, root);
        return (root, w);
    }

    static TzUIMessageWindow MessageWindow()
    {
        var (root, w) = Root<TzUIMessageWindow>("MessageWindow", SmallDepth);
        w.windowType = TzUIWindowType.MessageWindow;
        w.windowCategory = TzUIWindowCategory.Small;
        w.keepAlive = false;
        var place = InterfaceKit.Pinned(root.transform, "Place", UIAnchorSide.Top, 0f, -150f);

        // The normal and the small layout are centred on the same place and would overlap if shown
        // together. The window gets both, through groupNormal and groupSmall, each with its own
        // label and close button.
        var normal = InterfaceKit.Group(place.transform, "GroupNormal");
        InterfaceKit.Frame(normal.transform, "Background", "Hud_Notice", 680f, 104f, 0f, 0f, 0);
        w.labelInfoText = InterfaceKit.Text(normal.transform, "LabelInfoText", "", 22f, -14f, 0f, 2, InterfacePalette.text, lineWidth: 560f);
        // With the frame centred, its right edge is at 680 / 2 = 340; the 40 wide button at 300
        // ends at 320, which leaves a margin of 20.
        w.buttonCloseInfoBox = CloseButton(normal.transform, 300f, 0f);
        w.groupNormal = normal;

        var small = InterfaceKit.Group(place.transform, "GroupSmall");
        InterfaceKit.Frame(small.transform, "Background", "Hud_Notice", 520f, 56f, 0f, 0f, 0);
        w.labelInfoTextSmall = InterfaceKit.Text(small.transform, "LabelInfoTextSmall", "", 22f, -12f, 0f, 2, InterfacePalette.text, lineWidth: 430f);
        w.buttonCloseInfoBoxSmall = CloseButton(small.transform, 226f, 0f);
        w.groupSmall = small;
        return w;
    }

    static TzUIAchievementWindow AchievementWindow()
    {
        var (root, w) = Root<TzUIAchievementWindow>("AchievementWindow", SmallDepth);
        w.windowType = TzUIWindowType.AchievementWindow;
        w.windowCategory = TzUIWindowCategory.Small;
        var place = InterfaceKit.Pinned(root.transform, "Place", UIAnchorSide.Top, 0f, -150f);
        var elements = InterfaceKit.Group(place.transform, "GroupElements");
        w.groupElements = elements.transform;
        InterfaceKit.Frame(elements.transform, "Background", "Hud_Notice", 560f, 104f, 0f, 0f, 0);
        w.spriteAchievementIcon = InterfaceKit.Sprite(elements.transform, "Icon", "achievementIcon_generic", 64f, 64f, -220f, 0f, 2);
        InterfaceKit.Text(elements.transform, "LabelUnlocked", "achievementUnlocked", 18f, -170f, 20f, 2, InterfacePalette.yellow, UIPivot.Left, bold: true);
        // Left-aligned text from -170 with a 360 line ends at 190, clear of the close button,
        // which starts at 220. The icon ends at -220 + 32 = -188, just before the text. Keep these
        // three in step when the frame's width changes.
        w.labelAchievementTitle = InterfaceKit.Text(elements.transform, "LabelTitle", "", 24f, -170f, -12f, 2, InterfacePalette.text, UIPivot.Left, lineWidth: 360f);
        w.buttonCloseWindow = CloseButton(elements.transform, 240f, 0f);
        return w;
    }

    /// <summary>A small round close button (a cross) for notices.</summary>
    static GameObject CloseButton(Transform parent, float x, float y) =>
        InterfaceKit.Button(parent, "ButtonClose", 40f, 40f, x, y, 3, InterfacePalette.closeGrey, "Hud_IconCross", 22f).gameObject;
}
