using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The older single mission manager, with its own builder licence, builder offers and plot choice. The town uses
/// the contract generator; this manager only acts when a scene carries it, and never registers with the profile.
/// </summary>
public class TzConstructionMissionManager : TzMissionManager
{
    public const int MAX_NR_OF_BUILDER_SITES = 8;
    public const float BONUS_FACTOR_NONBUILDER_FULL = 1.5f;
    public const float BONUS_FACTOR_NONBUILDER_HALF = 1.25f;
    public const float BONUS_FACTOR_NONBUILDER_NONE = 1.0f;
    public const float BONUS_FACTOR_BUILDER_FULL = 3.0f;
    public const float BONUS_FACTOR_BUILDER_HALF = 2.0f;
    public const float BONUS_FACTOR_BUILDER_NONE = 1.5f;

    public int builderLicenseCost = 100000;
    public bool builderLicense;
    public List<TzConstructionSite> builderConstructionSites = new();
    public static TzConstructionMissionManager? instance;

    static TzConstructionMissionManager() => TzGameStatics.register(typeof(TzConstructionMissionManager), TzStaticScope.Session, () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void init() { }

    /// <summary>Starts a mission unless one runs (silently then); a site named in the data becomes a builder site.</summary>
    public void startMission(TzMissionData missionData)
    {
        if (currentMission != null) return;
        var mission = missionData.createMission(this, null);
        if (mission == null) return;
        currentMission = mission;
        for (int i = 0; i < mission.subMissions.Count && i < missionData.subMissions.Count; i++)
            mission.subMissions[i].state = missionData.subMissions[i].activateSubMission ? TzMissionState.Inactive : TzMissionState.NotChoosen;
        if (missionData.constructionSite == null)
        {
            assignConstructionSite(mission, missionData);
            if (mission.connectedSite != null) mission.connectedSite!.isBuilderMission = false;
        }
        else
        {
            mission.connectedSite = missionData.constructionSite;
            missionData.constructionSite!.isBuilderMission = true;
        }
        mission.startMission();
    }

    /// <summary>A plot of the mission's type: an empty one, else one not held by a builder mission, else any.</summary>
    public void assignConstructionSite(TzMission mission, TzMissionData missionData)
    {
        var candidates = TzConstructionSite.constructionSites.Values.Where(s => s != null && s.type == missionData.siteType).ToList();
        if (candidates.Count == 0)
        {
            Log.Error("No Construction Site available for Mission: " + missionData.missionId);
            return;
        }
        var chosen = candidates.Where(s => s.state == TzSiteState.Pre).ToList();
        if (chosen.Count == 0) chosen = candidates.Where(s => !s.isBuilderMission).ToList();
        if (chosen.Count == 0) chosen = candidates;
        mission.connectedSite = TzMissionRandom.Pick(chosen);
    }

    public bool isBuilderLicenseAvailable() => builderLicense;

    public void buyBuilderLicense()
    {
        if (!TzBuilderOffers.buyLicense(builderLicenseCost)) return;
        builderLicense = true;
        TzProfileManager.saveProfile();
    }

    /// <summary>The same offers as the generator's: aged offers leave, then nine distinct plots, empty ones first.</summary>
    public List<TzConstructionSite> getBuilderConstructionSites() => TzBuilderOffers.refresh(builderConstructionSites, MAX_NR_OF_BUILDER_SITES);

    public override void onStore()
    {
        base.onStore();
        addParameter("builderLicense", builderLicense);
    }

    public override void onRestore()
    {
        base.onRestore();
        builderLicense = GetParameter<bool>("builderLicense");
    }
}
