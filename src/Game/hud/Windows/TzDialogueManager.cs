/*
 * Runs two window channels, each with one current window, a queue and a delay timer. The factories
 * call showWindowBig or showWindowSmall, which open the window directly if the channel is free and
 * otherwise queue it; Update drops null entries and promotes the first queued window once its
 * delay has passed. Opening a big window closes the current notice unless that notice has
 * keepAlive. isDialogueWindowOpen blocks only the small channel. Awake publishes the manager
 * through the static instance and the interface slots, and OnDestroy withdraws it.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Opens every window of the game. Each factory makes a window from its template and hands it to one of two
/// channels: the big one for modal windows and the small one for notices. Each channel shows one window at a time
/// and queues the rest; the manager also owns the advisor's explanation window and the dialogue-window flag that
/// holds notices back while something modal is open.
/// </summary>
public partial class TzDialogueManager : Behaviour, ITzMessageWindows, ITzMissionWindows
{
    public static TzDialogueManager? instance;

    /// <summary>
    /// A static constructor runs before the type is first used, so the reset is registered before
    /// any Awake can set instance.
    /// </summary>
    static TzDialogueManager() => TzGameStatics.register(typeof(TzDialogueManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public delegate void TzAcceptCallback();
    public delegate void TzDeclineCallback();

    public TzUIDialogueWindow? dialogueWindow;
    public TzUIPopupWindow? popupWindow;
    public TzUIMessageWindow? messageWindow;
    public TzUIConfirmWindow? confirmWindow;
    public TzUIMissionStartWindow? missionStartWindow;
    public TzUIMissionResultsWindow? missionResultsWindow;
    public TzUIAchievementWindow? achievementWindow;
    public TzUIRatingWindow? ratingWindow;
    public TzUIExplanationWindow? explanationWindow;
    public TzUIRequirementsWindow? requirementsWindow;
    public TzUILevelUpWindow? levelUpWindow;
    public Transform? queueParent;
    public List<TzUIWindow> windowQueueSmall = new();
    public List<TzUIWindow> windowQueueBig = new();
    public TzUIWindow? currentWindowSmall;
    public TzUIWindow? currentWindowBig;
    public float windowTimerSmall;
    public float windowTimerBig;
    public bool isDialogueWindowOpen;

    protected override void Awake()
    {
        instance = this;
        TzAdministration.messageWindows.register(this);
        TzMissionActionLinks.windows.register(this);
        TzGUIManager.runningMission.register(this);
        TzEventManager.subscribeEvent(TzSaveStatus.SAVE_FAILED_EVENT, onSaveFailed);
    }

    protected override void OnDestroy()
    {
        // If another manager has since taken over instance, the registrations now belong to it and
        // must survive this object's destruction.
        if (instance != this) return;
        instance = null;
        TzAdministration.messageWindows.unregister(this);
        TzMissionActionLinks.windows.unregister(this);
        TzGUIManager.runningMission.unregister(this);
        TzEventManager.unsubscribeEvent(TzSaveStatus.SAVE_FAILED_EVENT, onSaveFailed);
    }

    // The lower folders pass texts that are already translated.
    void ITzMessageWindows.showMessageWindow(string text, float seconds, bool oneLine, int windowId) => showMessageWindow(text, seconds, oneLine, true, windowId);
    void ITzMessageWindows.showPopupWindow(string headerId, string textId) => showPopupWindow(headerId, textId, true, false, false);
    void ITzMessageWindows.showLevelUpWindow(int level) => showLevelUpWindow(level);
    void ITzMessageWindows.showAchievementWindow(string titleId, string spriteName, int windowId) => showAchievementWindow(titleId, spriteName, windowId);

    /// <summary>Seconds the notice of a failed save stays on screen.</summary>
    public const float SAVE_FAILED_SECONDS = 6f;
    /// <summary>
    /// Negative, so when a save fails again while an earlier notice is current, the new notice is
    /// destroyed instead of piling up.
    /// </summary>
    const int SAVE_FAILED_WINDOW_ID = -40;

    /// <summary>
    /// Uses the text id from the event, or the general one when that is null or empty. Either is an
    /// id, so preTranslated is false.
    /// </summary>
    static void onSaveFailed(TzEventParameter p)
    {
        var textId = p.getValue<string>("textId");
        showMessageWindow(string.IsNullOrEmpty(textId) ? TzSaveStatus.SAVE_FAILED_TEXT : textId, SAVE_FAILED_SECONDS, false, false, SAVE_FAILED_WINDOW_ID);
    }

    public static void setDialogueWindowOpen(bool open)
    {
        if (instance != null) instance.isDialogueWindowOpen = open;
    }

    public static bool getDialogueWindowOpen() => instance != null && instance.isDialogueWindowOpen;

    /// <summary>Places a new window on the dialogue panel and gives it its de-duplication id.</summary>
    public void setupWindow(TzUIWindow window, int windowId)
    {
        var t = window.transform;
        // The parent comes first because the position and scale set below are relative to it.
        t.SetParent(queueParent, false);
        t.localPosition = new Vector3(0f, 0f, window.zDepth);
        t.localScale = TzSystemSettings.tzPlatform.isPhone ? window.phoneScale : Vector3.One;
        window.windowId = windowId;
    }

    /// <summary>
    /// Opens at once when no big window is current, even ahead of windows still waiting out their
    /// delay in the queue. Otherwise the window goes to the end, and Update takes it up after
    /// currentWindowBig has become null.
    /// </summary>
    public void showWindowBig(TzUIWindow window)
    {
        if (currentWindowBig == null)
        {
            clearWindowSmall(false);
            windowTimerBig = 0f;
            currentWindowBig = window;
            window.gameObject.SetActive(true);
            window.openWindow();
            return;
        }
        windowQueueBig.Add(window);
    }

    /// <summary>
    /// Opens the notice if the channel is free. Otherwise showImmediately is looked at first, then
    /// the id: 0 always queues, a negative id keeps the older notice, and a positive id keeps the
    /// newer one. The loop runs at most twice.
    /// </summary>
    public void showWindowSmall(TzUIWindow window)
    {
        while (true)
        {
            if (currentWindowSmall == null && !isDialogueWindowOpen)
            {
                openSmall(window);
                return;
            }
            if (window.showImmediately)
            {
                // Forced, so even a keepAlive notice gives way. If the dialogue flag is set, the
                // new window still has to queue, at the end like any other.
                clearWindowSmall(true);
                if (!isDialogueWindowOpen) openSmall(window);
                else windowQueueSmall.Add(window);
                return;
            }
            int id = window.windowId;
            if (id == 0)
            {
                windowQueueSmall.Add(window);
                return;
            }
            if (id < 0)
            {
                // With id -40 already current or queued, a second -40 is destroyed; its clone
                // exists already, so merely not queueing it would leave it behind.
                bool duplicate = (currentWindowSmall != null && currentWindowSmall.windowId == id) || windowQueueSmall.Exists(w => w != null && w.windowId == id);
                if (duplicate) Destroy(window.gameObject);
                else windowQueueSmall.Add(window);
                return;
            }
            if (currentWindowSmall != null && currentWindowSmall.windowId == id)
            {
                // Start again: the new window replaces the current one at once, or, while the flag holds it back, waits.
                clearWindowSmall(true);
                // The current notice is now null, so the second pass either opens the window or,
                // with the flag set, falls through to dropQueued and queues it.
                continue;
            }
            // An older waiting notice with this id is outdated by the new one, which takes a place
            // at the end and not the old position.
            dropQueued(id);
            windowQueueSmall.Add(window);
            return;
        }
    }

    void dropQueued(int id)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = windowQueueSmall.Count - 1; i >= 0; i--)
        {
            var w = windowQueueSmall[i];
            if (w == null || w.windowId != id) continue;
            windowQueueSmall.RemoveAt(i);
            Destroy(w.gameObject);
        }
    }

    void openSmall(TzUIWindow window)
    {
        windowTimerSmall = 0f;
        currentWindowSmall = window;
        window.gameObject.SetActive(true);
        window.openWindow();
    }

    /// <summary>
    /// Without forceDelete a keepAlive notice stays current. The slot is emptied only after
    /// closeWindow has returned.
    /// </summary>
    public void clearWindowSmall(bool forceDelete)
    {
        var w = currentWindowSmall;
        if (w == null || (!forceDelete && w.keepAlive)) return;
        w.closeWindow();
        currentWindowSmall = null;
    }

    protected override void Update()
    {
        float dt = TzAdministration.deltaTime;
        // Null entries go first, because the code below reads windowDelay from element 0 without a
        // check.
        windowQueueBig.RemoveAll(w => w == null);
        windowQueueSmall.RemoveAll(w => w == null);
        if (windowQueueBig.Count > 0 && currentWindowBig == null)
        {
            windowTimerBig += dt;
            var first = windowQueueBig[0];
            // The timer counts only while the slot is free and something waits. With a windowDelay
            // of 0.5 and frames of 0.2 seconds it reaches 0.2, 0.4 and 0.6, so the window opens on
            // the third frame.
            if (windowTimerBig > first.windowDelay)
            {
                windowQueueBig.RemoveAt(0);
                showWindowBig(first);
                windowTimerBig = 0f;
            }
        }
        if (windowQueueSmall.Count > 0 && currentWindowSmall == null && !isDialogueWindowOpen)
        {
            windowTimerSmall += dt;
            var first = windowQueueSmall[0];
            if (windowTimerSmall > first.windowDelay)
            {
                // Removed before it is shown, or the notice would be current and queued at once.
                // The conditions just checked let showWindowSmall open it directly.
                windowQueueSmall.RemoveAt(0);
                showWindowSmall(first);
                windowTimerSmall = 0f;
            }
        }
    }
}
