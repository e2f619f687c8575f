using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Asks the player to rate the game, at most once per hour of play and only just after a success: once the hour
/// has passed it listens for a finished mission or a bought vehicle, and a few seconds of play after one it shows
/// the rating window, unless a mission is running. Rating now or never ends it for the profile.
/// </summary>
public partial class TzReviewReminder : TzRestorableObject, ITzReviewReminder, ITzGameFlowStep
{
    public static TzReviewReminder? instance;

    static TzReviewReminder() => TzGameStatics.register(typeof(TzReviewReminder), TzStaticScope.Session, resetStatics);

    static void resetStatics() => instance = null;

    public bool noReminder;
    /// <summary>Seconds of play time before it listens for a success.</summary>
    public int showReminderAfter = 3600;
    /// <summary>Seconds of play time between the success and the window.</summary>
    public int showReminderAfterSuccess = 10;
    public bool reviewed;
    /// <summary>Play time at the last reminder, success or decline; 0 while not yet set.</summary>
    public float lastReminder;
    public bool playerSuccess;
    public bool eventRegistered;

    [NonSerialized] TzEventManager.TzOnEventTrigger? handler;

    protected override void Awake()
    {
        instance = this;
        TzPlayerManager.reviewReminder.register(this);
        TzAdministration.registerFlowStep(TzGameFlowRole.ReviewReminder, this);
    }

    protected override void OnDestroy()
    {
        stopListening();
        TzPlayerManager.reviewReminder.unregister(this);
        TzAdministration.unregisterFlowStep(TzGameFlowRole.ReviewReminder, this);
        if (instance == this) instance = null;
    }

    /// <summary>Registers with the current profile, which restores the saved state at once.</summary>
    public void init()
    {
        // Listening is never saved: every profile starts waiting from its saved last reminder.
        stopListening();
        noReminder = false;
        reviewed = false;
        lastReminder = 0f;
        playerSuccess = false;
        registerObject();
    }

    void ITzGameFlowStep.onProfileLoaded() => init();

    void ITzReviewReminder.showReviewReminder() => showReminder();

    /// <summary>Called every frame in which play time advances.</summary>
    public static void showReminder()
    {
        var r = instance;
        if (r == null) return;
        r.checkReminder(TzPlayerManager.getPlayTime());
    }

    void checkReminder(float t)
    {
        if (noReminder || reviewed) return;
        if (lastReminder == 0f) lastReminder = t;
        if (!eventRegistered)
        {
            if (t > lastReminder + showReminderAfter)
            {
                startListening();
                lastReminder = t;
            }
            return;
        }
        if (!playerSuccess || t <= lastReminder + showReminderAfterSuccess) return;
        // A running mission skips this turn; it still counts as a reminder.
        if (!missionRunning()) TzDialogueManager.showRatingWindow();
        else Log.Info("TzReviewReminder: a mission is running, no rating window this time");
        lastReminder = t;
        playerSuccess = false;
        stopListening();
    }

    static bool missionRunning()
    {
        var generator = TzMissionGenerator.instance;
        return generator != null && generator.currentMission != null;
    }

    void startListening()
    {
        handler ??= successHappendTrigger;
        TzEventManager.subscribeEvent("missionFinishedSucessfully", handler);
        TzEventManager.subscribeEvent("newVehiclePurchased", handler);
        eventRegistered = true;
    }

    void stopListening()
    {
        eventRegistered = false;
        if (handler == null) return;
        TzEventManager.unsubscribeEvent("missionFinishedSucessfully", handler);
        TzEventManager.unsubscribeEvent("newVehiclePurchased", handler);
    }

    /// <summary>A success while listening; the delay counts from the latest one.</summary>
    public void successHappendTrigger(TzEventParameter wep)
    {
        playerSuccess = true;
        lastReminder = TzPlayerManager.getPlayTime();
    }

    public override void onRestore()
    {
        reviewed = GetParameter<bool>("reviewed");
        noReminder = GetParameter<bool>("noReminder");
        lastReminder = GetParameter<float>("lastReminder");
        if (!float.IsFinite(lastReminder) || lastReminder < 0f)
        {
            Log.Warning("TzReviewReminder: the saved time of the last reminder is not a valid time; it starts again");
            lastReminder = 0f;
        }
    }

    /// <summary>Exactly one value is kept: reviewed, else never, else the time of the last reminder.</summary>
    public override void onStore()
    {
        if (reviewed) addParameter("reviewed", true);
        else if (noReminder) addParameter("noReminder", true);
        else addParameter("lastReminder", lastReminder);
    }
}
