/*
 * Prepares sample data for the start, requirements and results windows and passes it to
 * TzDialogueManager. The start and results windows read mission11.xml through contract() and open
 * nothing when that returns null. The requirements window reads a short mission written out in the
 * code instead, so it does not depend on that file.
 */
using System.Text;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>The three mission windows, filled from the first contract's file as a running mission would fill them.</summary>
public sealed partial class WindowsDemo
{
    static TzMissionData? contract()
    {
        // Only a FormatException is logged and turned into null; any other exception passes on to
        // the caller.
        try { return TzMissionReader.readFile(TzSystemSettings.getMissionsPath(), "mission11.xml"); }
        catch (FormatException e) { Log.Error("WindowsDemo: " + e.Message); return null; }
    }

    static void showStartWindow()
    {
        var data = contract();
        if (data == null) return;
        var briefing = new TzMissionStartWindowData
        {
            missionType = TzMissionType.Construction,
            missionHeadline = TzTextManager.GetText(data.getHeadline() ?? ""),
            subMissionHeadline = "m11_s0",
            dialogueText = "m11_desc",
            currentMissionStep = 1,
            maxMissionStep = data.subMissions.Count,
            missionItems = TzStartWindowPresets.getRows(TzStartWindowPreset.Digging),
        };
        TzDialogueManager.showMissionStartWindow(briefing);
    }

    static void showRequirementsWindow()
    {
        // Asks for level 2, a cost of 2500 and two vehicle entries, the first listing two vehicles
        // and the second one, so both list lengths can be looked at.
        const string xml = "<mission missionType=\"Construction\"><parameter key=\"levelRequirement\">2</parameter><parameter key=\"unlockCost\">2500</parameter>" +
            "<subMission><parameter key=\"requiredVehicleA\">miniExcavator_IOS, excavator_IOS</parameter><parameter key=\"requiredVehicleB\">lowLoaderTruck_IOS</parameter></subMission></mission>";
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(xml));
        TzDialogueManager.showRequirementsWindow(TzMissionReader.read(stream));
    }

    /// <summary>A finished contract: both tasks done, so the full bonus.</summary>
    static void showResultsWindow()
    {
        var data = contract();
        if (data == null) return;
        var go = new GameObject("DemoMission");
        var mission = go.AddComponent<TzMission>();
        mission.missionData = data;
        mission.type = TzMissionType.Construction;
        mission.state = TzMissionState.Done;
        mission.endStatement = "m11_end";
        foreach (var s in data.subMissions)
        {
            // Each task gets a child object of its own, with its profit copied from the mission
            // data.
            var sub = go.CreateChild("SubMission").AddComponent<TzSubMission>();
            sub.profit = s.getProfit();
            sub.state = TzMissionState.Done;
            mission.subMissions.Add(sub);
        }
        // The mission object only carries the results into this call, so it is destroyed
        // afterwards, and its task children go with it.
        TzDialogueManager.showMissionResultsWindow(mission, false);
        Destroy(go);
    }
}
