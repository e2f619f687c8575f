using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A contract on offer: which mission, which of its tasks, how hard, which vehicles the player still needs, and
/// the family name in its headline. It links to the running mission made from it, and is saved under its own id.
/// </summary>
public class TzGeneratedMission : TzRestorableObject
{
    public const string ID_PREFIX = "generatedMission-";

    public string? missionID;
    public TzGeneratedMissionAvailability missionAvailabilty = TzGeneratedMissionAvailability.Available;
    public TzGeneratedMissionType missionType = TzGeneratedMissionType.ShortMission;
    public List<int> submissionIndicies = new();
    public int difficultySum;
    public int difficulty;
    public List<string> requiredVehicles = new();
    public TzMissionData? missionData;
    public TzMission? mission;
    public int settingsPosition;
    public int difficultyAverage;
    public string familyName = "";

    /// <summary>Gives the contract its id when it has none, then registers it, which restores a saved contract (an id registered already restores nothing).</summary>
    public void init()
    {
        if (string.IsNullOrEmpty(restorableObjectId)) restorableObjectId = ID_PREFIX + Guid.NewGuid().ToString("D");
        registerObject();
    }

    /// <summary>The mission's headline, followed by the family name when the contract has one.</summary>
    public string getGeneratedMissionHeadline()
    {
        var head = missionData == null ? "" : TzTextManager.GetText(missionData!.getHeadline() ?? "");
        return string.IsNullOrEmpty(familyName) ? head : head + " " + TzTextManager.GetText(familyName);
    }

    public override void onStore()
    {
        addParameter("missionID", missionID);
        addParameter("missionType", missionType);
        addParameter("missionAvailabilty", missionAvailabilty);
        addParameter("difficulty", difficulty);
        addParameter("difficultySum", difficultySum);
        addParameter("difficultyAverage", difficultyAverage);
        addParameter("submissionIndicies", submissionIndicies.ToArray());
        addParameter("settingsPosition", settingsPosition);
        if (!string.IsNullOrEmpty(familyName)) addParameter("familyName", familyName);
        for (int i = 0; i < requiredVehicles.Count; i++) addParameter("required-vehicle-" + i, requiredVehicles[i]);
    }

    /// <summary>Reads the contract back; vehicles bought meanwhile leave its list (an event keeps all of its own).</summary>
    public override void onRestore()
    {
        missionID = GetParameter<string>("missionID");
        missionType = GetParameter<TzGeneratedMissionType>("missionType");
        missionAvailabilty = GetParameter<TzGeneratedMissionAvailability>("missionAvailabilty");
        difficulty = GetParameter<int>("difficulty");
        difficultySum = GetParameter<int>("difficultySum");
        difficultyAverage = GetParameter<int>("difficultyAverage");
        submissionIndicies = new List<int>(GetParameter<int[]>("submissionIndicies") ?? []);
        familyName = GetParameter<string>("familyName") ?? "";
        var generator = TzMissionGenerator.instance;
        if (familyName.Length > 0 && generator != null && !generator!.usedFamilyNames.Contains(familyName)) generator!.usedFamilyNames.Add(familyName);
        settingsPosition = GetParameter<int>("settingsPosition");
        if (generator != null && !string.IsNullOrEmpty(missionID) && generator!.completeData.TryGetValue(missionID!, out var data)) missionData = data;
        requiredVehicles = new List<string>();
        for (int n = 0; hasParameter("required-vehicle-" + n); n++)
        {
            var id = GetParameter<string>("required-vehicle-" + n) ?? "";
            if (missionType == TzGeneratedMissionType.EventMission || !TzVehicleManager.isVehicleUnlocked(id)) requiredVehicles.Add(id);
        }
    }
}
