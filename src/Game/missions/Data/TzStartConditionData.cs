/*
 * Decides when a waiting mission becomes available, in two stages. initStartCondition reads the
 * condition type, then starts the mission, records what already holds or subscribes to events
 * whose handlers only raise isAvailableInternal. checkStartCondition is the polling side: it reads
 * that flag or the player's points, ends the subscription and sets the mission to New. missionData
 * must be linked beforehand, and release must be called before a waiting record is dropped.
 */
namespace Brumhall.Game;

/// <summary>What makes a mission available: waits for a finished mission, a purchase, points, or starts at once.</summary>
public class TzStartConditionData
{
    public List<TzMissionParameterData> parameter = new();
    public TzMissionData? missionData;
    public TzStartConditionType conditionType;
    /// <summary>
    /// Raised by the handlers or by a vehicle check at start, and not lowered again here.
    /// </summary>
    public bool isAvailableInternal;
    /// <summary>
    /// Vehicle id to owned; filled for AreVehiclesAvailable only.
    /// </summary>
    public Dictionary<string, bool> requiredVehicles = new(StringComparer.Ordinal);

    string? text(string key) => TzMissionParameterData.getParameter<string>(parameter, key);

    public void initStartCondition()
    {
        // A missing or unknown type reads as None, which has no case in either switch, so the
        // mission keeps waiting.
        conditionType = TzMissionParameterData.getParameter<TzStartConditionType>(parameter, "conditionType");
        switch (conditionType)
        {
            case TzStartConditionType.StartImmediately:
                if (missionData == null) return;
                // Set before the start, so startMission already sees the mission as Available.
                // Without a generator it stays Available but is not started.
                missionData!.availability = TzMissionAvailability.Available;
                if (TzMissionGenerator.instance != null) TzMissionGenerator.instance!.startMission(missionData, null);
                if (TzVehicleManager.instance != null && TzVehicleManager.instance!.currentVehicle != null)
                    TzVehicleManager.instance!.currentVehicle!.EnableVehicle(true);
                break;
            case TzStartConditionType.IsMissionFinished:
                TzEventManager.subscribeEvent("missionFinished", onMissionFinishedEvent);
                break;
            case TzStartConditionType.IsVehicleAvailable:
                // A vehicle already owned raises the flag directly, as no purchase event needs to
                // be awaited.
                if (TzVehicleManager.isVehicleUnlocked(text("vehicleId") ?? "")) isAvailableInternal = true;
                else TzEventManager.subscribeEvent("newVehiclePurchased", onVehiclePurchasedEvent);
                break;
            case TzStartConditionType.AreVehiclesAvailable:
                requiredVehicles = new Dictionary<string, bool>(StringComparer.Ordinal);
                // With "a, b" and only a owned this gives a true and b false, and buying b
                // completes the set. A repeated id throws before anything is subscribed.
                foreach (var id in TzSubMissionData.splitIds(text("vehicleIds") ?? ""))
                    if (!requiredVehicles.TryAdd(id, TzVehicleManager.isVehicleUnlocked(id)))
                        throw new FormatException($"the vehicle \"{id}\" is listed twice in \"vehicleIds\"");
                TzEventManager.subscribeEvent("newVehiclePurchased", onMultipleVehiclesPurchasedEvent);
                // All is true for an empty set, so a list without ids counts as met here.
                if (requiredVehicles.Values.All(o => o)) isAvailableInternal = true;
                break;
        }
    }

    /// <summary>True when the mission has just become available; it is then New.</summary>
    public bool checkStartCondition()
    {
        bool met = false;
        switch (conditionType)
        {
            case TzStartConditionType.ExperiencePoints:
                // Points are compared afresh on each call and need no event; a missing parameter
                // means 0.
                met = TzPlayerManager.getPlayerPoints() >= TzMissionParameterData.getParameter<int>(parameter, "experiencePoints");
                break;
            case TzStartConditionType.IsMissionFinished:
                if (isAvailableInternal) { TzEventManager.unsubscribeEvent("missionFinished", onMissionFinishedEvent); met = true; }
                break;
            case TzStartConditionType.IsVehicleAvailable:
                if (isAvailableInternal) { TzEventManager.unsubscribeEvent("newVehiclePurchased", onVehiclePurchasedEvent); met = true; }
                break;
            case TzStartConditionType.AreVehiclesAvailable:
                if (isAvailableInternal)
                {
                    TzEventManager.unsubscribeEvent("newVehiclePurchased", onMultipleVehiclesPurchasedEvent);
                    // Owning the vehicles is not enough: below the required level this stays
                    // false, and since the flag remains raised, a later call tests the level
                    // again.
                    met = missionData != null && TzPlayerManager.getPlayerLevel() >= missionData!.getLevelRequirement();
                }
                break;
        }
        // An earlier success is not remembered, so another call while the condition holds sets New
        // and returns true again.
        if (met && missionData != null) missionData!.availability = TzMissionAvailability.New;
        return met;
    }

    public void onMissionFinishedEvent(TzEventParameter p)
    {
        if (p.getValue<string>("missionId") == text("missionId")) isAvailableInternal = true;
    }

    public void onVehiclePurchasedEvent(TzEventParameter p)
    {
        if (p.getValue<string>("vehicleId") == text("vehicleId")) isAvailableInternal = true;
    }

    public void onMultipleVehiclesPurchasedEvent(TzEventParameter p)
    {
        var id = p.getValue<string>("vehicleId");
        // Purchases outside the set are ignored, which keeps the dictionary to the ids the file
        // lists.
        if (id != null && requiredVehicles.ContainsKey(id)) requiredVehicles[id] = true;
        if (requiredVehicles.Count > 0 && requiredVehicles.Values.All(o => o)) isAvailableInternal = true;
    }

    /// <summary>Drops the subscriptions, so a record left behind hears nothing.</summary>
    public void release()
    {
        // Which handler was subscribed is not tracked, so all three are removed whatever the type.
        TzEventManager.unsubscribeEvent("missionFinished", onMissionFinishedEvent);
        TzEventManager.unsubscribeEvent("newVehiclePurchased", onVehiclePurchasedEvent);
        TzEventManager.unsubscribeEvent("newVehiclePurchased", onMultipleVehiclesPurchasedEvent);
    }
}
