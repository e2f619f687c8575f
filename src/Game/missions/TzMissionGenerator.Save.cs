/*
 * Stores the licence, the offered contracts and the running mission as named parameters and reads
 * them back. onStore numbers the contracts, and onRestore counts up from 0 and hands each id to
 * restoreContract. The mission records must be loaded before a restore, because the running
 * mission is looked up in completeData.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMissionGenerator
{
    public override void onStore()
    {
        base.onStore();
        addParameter("builderLicense", builderLicense);
        int n = 0;
        // n rises only when an entry is written, so skipped contracts leave no gap: of three
        // contracts whose middle one has no mission id, the numbers are 0 and 1. A gap would end
        // the loop in onRestore early.
        foreach (var contract in currentMissions)
            if (contract != null && !string.IsNullOrEmpty(contract.missionID)) addParameter("generatedMission-ID-" + n++, contract.restorableObjectId);
        if (currentMission == null) return;
        addParameter("currentMissionId", currentMission!.restorableObjectId);
        if (currentMission!.generatedMission != null) addParameter("currentGeneratedMissionId", currentMission!.generatedMission!.restorableObjectId);
    }

    /// <summary>
    /// Reads the licence, the offered contracts and the running mission back. After an emergency reset every slot
    /// is filled afresh and nothing runs. A contract whose mission is not loaded any more is withdrawn with a log
    /// line and its slot refilled.
    /// </summary>
    public override void onRestore()
    {
        base.onRestore();
        builderLicense = GetParameter<bool>("builderLicense");
        if (Settings.GetInt(TzSystemSettings.EMERGENCY_KEY, 0) != 0)
        {
            generateMissions(true, false);
            Settings.SetInt(TzSystemSettings.EMERGENCY_KEY, 0);
            Settings.SetInt(TzSystemSettings.APPSTARTS_KEY, 4);
            return;
        }
        var saved = new List<TzRestorableXmlParameter>(parameter);
        int read = 0, kept = 0;
        for (int n = 0; saved.Exists(p => p.id == "generatedMission-ID-" + n); n++)
        {
            read++;
            if (restoreContract(saved.Find(p => p.id == "generatedMission-ID-" + n)!.value)) kept++;
        }
        // Puts the copy back, so the two ids below are read from this object's entries whatever
        // restoring the contracts did to the field.
        parameter = saved;
        if (kept < read) generateMissions(true, false);
        var missionId = GetParameter<string>("currentMissionId");
        // Must follow the contracts, since the running mission's contract is searched for in
        // currentMissions.
        if (!string.IsNullOrEmpty(missionId)) restoreCurrentMission(missionId, GetParameter<string>("currentGeneratedMissionId"));
    }

    bool restoreContract(string id)
    {
        var go = new GameObject("GeneratedMission");
        go.transform.SetParent(transform, false);
        var contract = go.AddComponent<TzGeneratedMission>();
        contract.restorableObjectId = id;
        contract.init();
        if (contract.missionType == TzGeneratedMissionType.HeroMission) go.name = "HeroMission";
        else if (contract.missionType == TzGeneratedMissionType.EventMission) go.name = "EventMission";
        // An empty mission id fails without a log line, yet still counts as read and not kept, so
        // onRestore refills.
        if (string.IsNullOrEmpty(contract.missionID) || contract.missionData == null)
        {
            if (!string.IsNullOrEmpty(contract.missionID)) Log.Warning($"TzMissionGenerator: the contract {id} names the mission \"{contract.missionID}\", which is not loaded; it is withdrawn");
            withdraw(contract);
            return false;
        }
        currentMissions.Add(contract);
        return true;
    }
}
