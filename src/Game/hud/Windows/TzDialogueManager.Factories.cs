/*
 * Builds windows for callers anywhere in the game through static methods. Each one clones a
 * template under queueParent, keeps the clone inactive, sets its place and id, fills in its
 * content and only then passes it to showWindowSmall or showWindowBig, which opens or queues it.
 * Messages and achievements take the small channel, the others the big one. A missing manager or
 * template ends in a logged warning and no window.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzDialogueManager
{
    /// <summary>A new, hidden window from a template, placed on the dialogue panel; null (logged) when there is no manager or template.</summary>
    static T? create<T>(T? template, int windowId, string what) where T : TzUIWindow
    {
        var m = instance;
        if (m == null)
        {
            Log.Warning($"TzDialogueManager: no window manager to show the {what}");
            return null;
        }
        if (template == null)
        {
            Log.Warning($"TzDialogueManager: the {what} has no template");
            return null;
        }
        var window = Instantiate(template, m.queueParent);
        // A template left active would show its clone before its channel makes it current.
        window.gameObject.SetActive(false);
        m.setupWindow(window, windowId);
        return window;
    }

    /// <summary>
    /// A non-null result from create proves that instance was set, which is what permits instance!
    /// below. The windowId decides how a waiting message treats others with the same id; see
    /// showWindowSmall.
    /// </summary>
    public static void showMessageWindow(string text, float duration, bool oneLiner, bool preTranslated, int windowId)
    {
        var w = create(instance == null ? null : instance.messageWindow, windowId, "message window");
        if (w == null) return;
        w.init(new TzInfoTextBoxData(text, duration, oneLiner, preTranslated));
        instance!.showWindowSmall(w);
    }

    public static void showAchievementWindow(string achievementTitle, string spriteName, int windowId)
    {
        var w = create(instance == null ? null : instance.achievementWindow, windowId, "achievement window");
        if (w == null) return;
        w.initWindowData(new TzAchievementWindowData(achievementTitle, spriteName));
        instance!.showWindowSmall(w);
    }

    public static void showConfirmWindow(string header, string text, TzAcceptCallback? acceptCallback, TzDeclineCallback? declineCallback,
        bool hideActivePanel, float bgAlpha, bool preTranslated, string? acceptText, string? declineText)
    {
        var m = instance;
        if (m == null || m.confirmWindow == null)
        {
            // Called only for its warning: with no manager or no template, create logs which one
            // is missing and returns null.
            create(m == null ? null : m.confirmWindow, 0, "confirm window");
            return;
        }
        var w = Instantiate(m.confirmWindow, m.queueParent);
        w.gameObject.SetActive(false);
        // The callbacks are stored before showWindowBig, which may open the window at once.
        w.acceptCallback = acceptCallback;
        w.declineCallback = declineCallback;
        m.setupWindow(w, 0);
        w.initWindow(header, text, hideActivePanel, bgAlpha, preTranslated, acceptText, declineText);
        m.showWindowBig(w);
    }

    public static void showDialogue(string title, List<TzDialogueItem> dialogueItems, bool hidePanels)
    {
        var m = instance;
        // Checked before the manager, so an empty dialogue never reaches the channel, where it
        // would occupy the big slot without a page to show.
        if (dialogueItems == null || dialogueItems.Count == 0)
        {
            Log.Warning("TzDialogueManager: a dialogue without pages is not shown");
            return;
        }
        if (m == null || m.dialogueWindow == null)
        {
            create(m == null ? null : m.dialogueWindow, 0, "dialogue window");
            return;
        }
        var w = Instantiate(m.dialogueWindow, m.queueParent);
        w.gameObject.SetActive(false);
        w.hidePanels = hidePanels;
        m.setupWindow(w, 0);
        w.initWindow(title, dialogueItems);
        m.showWindowBig(w);
    }

    /// <summary>
    /// Header and text are text ids unless preTranslated is true. The shop button is added after
    /// initWindow and before the window can open.
    /// </summary>
    public static void showPopupWindow(string header, string text, bool showBlurBackground, bool preTranslated, bool shopPopup)
    {
        var w = create(instance == null ? null : instance.popupWindow, 0, "pop-up window");
        if (w == null) return;
        w.initWindow(header, text, showBlurBackground, preTranslated);
        if (shopPopup) w.showShopButton();
        instance!.showWindowBig(w);
    }

    /// <summary>
    /// Passes text ids, hence preTranslated is false; the last argument turns on the shop button.
    /// </summary>
    public static void showShopPopup() => showPopupWindow("visitShopPopupCoinsHeader", "visitShopPopupCoinsText", true, false, true);

    public static void showLevelUpWindow(int newLevel)
    {
        var w = create(instance == null ? null : instance.levelUpWindow, 0, "level-up window");
        if (w == null) return;
        w.initWindow(newLevel);
        instance!.showWindowBig(w);
    }

    public static void showRatingWindow()
    {
        var w = create(instance == null ? null : instance.ratingWindow, 0, "rating window");
        if (w == null) return;
        w.initWindow();
        instance!.showWindowBig(w);
    }
}
