using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Met when a vehicle (any, or the one named) has entered a place of the town. The place is the town's zone
/// object, found by its object name when the profile loads, because the town is built after the achievements.
/// </summary>
public class TzAchConditionVehicleTrigger : TzAchievementCondition
{
    public string vehicleId = "";
    public bool vehicleEnter;
    public bool clearOnLeave;
    /// <summary>The scene object name of the town zone.</summary>
    public string locationObjectName = "";
    /// <summary>The zone's object; the reports name it by their "location" parameter.</summary>
    [NonSerialized] public GameObject? location;

    protected override void Awake() => subscribe();

    /// <summary>
    /// Listens again on every profile load: exit to title empties the event bus, and a subscription made once at
    /// creation would leave the place conditions deaf after it.
    /// </summary>
    public void subscribe()
    {
        TzEventManager.subscribeEvent("vehicleEnteredLocation", onCheckEvent);
        TzEventManager.subscribeEvent("vehicleExitedLocation", onExitEvent);
    }

    protected override void OnDestroy()
    {
        TzEventManager.unsubscribeEvent("vehicleEnteredLocation", onCheckEvent);
        TzEventManager.unsubscribeEvent("vehicleExitedLocation", onExitEvent);
    }

    /// <summary>Finds the zone object of the current town.</summary>
    public override void initCondition()
    {
        subscribe();
        if (string.IsNullOrEmpty(locationObjectName)) return;
        location = GameObject.Find(locationObjectName);
        if (location == null) Log.Warning("TzAchConditionVehicleTrigger: no place \"" + locationObjectName + "\" in the town for the achievement " + achievementName());
    }

    public void onCheckEvent(TzEventParameter p)
    {
        if (isLocation(p))
            vehicleEnter = string.IsNullOrEmpty(vehicleId) || p.getValue<string>("vehicleID") == vehicleId;
        if (achievement != null) achievement.updateAchievement();
    }

    void onExitEvent(TzEventParameter p)
    {
        if (!clearOnLeave || !isLocation(p)) return;
        if (!string.IsNullOrEmpty(vehicleId) && p.getValue<string>("vehicleID") != vehicleId) return;
        vehicleEnter = false;
        if (achievement != null) achievement.updateAchievement();
    }

    bool isLocation(TzEventParameter p)
    {
        if (location == null) return false;
        return p.getValue<object>("location") is Component c && c != null && c.gameObject == location;
    }

    string achievementName() => achievement == null ? "(none)" : achievement.id;

    public override bool checkCondition() => vehicleEnter;

    public override void resetCondition() => vehicleEnter = false;
}
