/*
 * Holds one mission's file records and answers questions about them by looking up parameters or
 * asking the tasks. Init must follow the restore of availability: it either settles that value or
 * hands over to the start condition, which later writes it back through its missionData link.
 * createMission builds the runtime tree from the same records and may fill constructionSite, on
 * which getMissionPosition depends.
 */
using System.Numerics;

namespace Brumhall.Game;

/// <summary>One mission as its file gives it, with its availability and the site it is bound to.</summary>
public partial class TzMissionData
{
    public string missionId = "";
    public string missionName = "";
    public TzConstructionSite? constructionSite;
    public TzMissionAvailability availability = TzMissionAvailability.Unavailable;
    public TzMissionType missionType = TzMissionType.Construction;
    public TzSiteType siteType = TzSiteType.ResidentialBuilding;
    public string connectedSiteId = "";
    public TzStartConditionData? startCondition;
    public List<TzSubMissionData> subMissions = new();
    public List<TzMissionParameterData> parameter = new();

    /// <summary>
    /// A missing key gives the default, so an absent levelRequirement reads as 0. Reading also
    /// rewrites marker ids in the entries it passes.
    /// </summary>
    T? get<T>(string key) => TzMissionParameterData.getParameter<T>(parameter, key);

    public string? getHeadline() => get<string>("headline");
    public string? getSubHeadline() => get<string>("subHeadline");
    public string? getDescription() => get<string>("description");
    public string? getRequiredVehicle() => get<string>("requiredVehicle");
    public int getLevelRequirement() => get<int>("levelRequirement");
    public int getUnlockCost() => get<int>("unlockCost");

    /// <summary>Repeatable unless a "repeatabale" parameter says false.</summary>
    public bool isRepeatable() => !parameter.Exists(p => p.key == "repeatabale") || get<bool>("repeatabale");

    public string getPreviewImagePath() => "Missions/" + missionName + "/missionPreview";

    public Vector3 getMissionPosition() => constructionSite != null ? constructionSite!.transform.position : Vector3.Zero;

    /// <summary>Every vehicle id the tasks ask for (or only those not yet satisfied), each once, in task order.</summary>
    public List<string> getRequiredVehicles(bool returnAll)
    {
        var result = new List<string>();
        // One owned vehicle satisfies its whole group: with "a,b" and "b,c" the full list is a, b,
        // c, but owning b leaves nothing when returnAll is false.
        foreach (var s in subMissions)
            foreach (var id in s.getRequiredVehicleList(returnAll))
                if (!result.Contains(id)) result.Add(id);
        return result;
    }

    public int getAvailableSubMissionCount() => subMissions.Count(s => s.isSubMissionAvailable());
    public List<TzSubMissionData> getAvailableSubMissions() => subMissions.FindAll(s => s.isSubMissionAvailable());
    public List<TzSubMissionData> getNotAvailableSubMissions() => subMissions.FindAll(s => !s.isSubMissionAvailable());
    public List<TzSubMissionData> getAllSubMissions() => new(subMissions);

    /// <summary>Sets up availability and the start condition after the manager restored the availability.</summary>
    public void Init()
    {
        // This test comes before the one for a missing condition, which would otherwise turn a
        // restored Available back into New.
        if (availability == TzMissionAvailability.Available) { dropStartCondition(); return; }
        if (startCondition == null) { availability = TzMissionAvailability.New; return; }
        if (availability == TzMissionAvailability.New) { dropStartCondition(); return; }
        // The link must be set first, because the condition changes availability only through it.
        startCondition!.missionData = this;
        startCondition!.initStartCondition();
    }

    void dropStartCondition()
    {
        if (startCondition != null) startCondition!.release();
        startCondition = null;
    }
}
