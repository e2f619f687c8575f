using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The live mission manager of the town: reads the five mission folders when play starts, keeps one offered
/// contract per slot of the player's level, unlocks contracts once their vehicles are owned, and starts missions.
/// </summary>
public partial class TzMissionGenerator : TzMissionManager, ITzGameFlowStep, ITzMissionContracts
{
    public static TzMissionGenerator? instance;

    public const int MAX_NR_OF_BUILDER_SITES = 8;
    public const float BONUS_FACTOR_NONBUILDER_FULL = 1.5f;
    public const float BONUS_FACTOR_NONBUILDER_HALF = 1.25f;
    public const float BONUS_FACTOR_NONBUILDER_NONE = 1.0f;
    public const float BONUS_FACTOR_BUILDER_FULL = 2.0f;
    public const float BONUS_FACTOR_BUILDER_HALF = 1.75f;
    public const float BONUS_FACTOR_BUILDER_NONE = 1.5f;

    public int builderLicenseCost = 100000;
    public int builderLicenseLevelRequirement = 3;
    public bool builderLicense;
    public List<TzConstructionSite> builderConstructionSites = new();
    /// <summary>The category table: how hard each kind of task counts.</summary>
    public List<TzSubmissionCategoryDifficulty> submissionCategoryDifficulty = new();
    /// <summary>The level table: the contract slots of each player level.</summary>
    public List<TzPlayerLevelMissions> playerLevelMissions = new();
    /// <summary>The offered contracts, in display order.</summary>
    public List<TzGeneratedMission> currentMissions = new();
    public int level;
    /// <summary>When set, a slot given up after too many attempts is logged.</summary>
    public bool debug;
    public List<string> usedFamilyNames = new();
    public string startNewMissionId = "";

    static TzMissionGenerator() => TzGameStatics.register(typeof(TzMissionGenerator), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    /// <summary>Milliseconds the last <see cref="Init"/> took to read the files and build the registries.</summary>
    public double loadMilliseconds;

    protected override void Awake()
    {
        instance = this;
        if (string.IsNullOrEmpty(restorableObjectId)) restorableObjectId = "missionGenerator";
        TzAdministration.registerFlowStep(TzGameFlowRole.Missions, this);
        TzPlayerManager.contracts.register(this);
        TzCameraMovement.missionSetUp.register(this);
    }

    protected override void OnDestroy()
    {
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Missions, this);
        TzPlayerManager.contracts.unregister(this);
        TzCameraMovement.missionSetUp.unregister(this);
        unregisterObject();
        if (instance == this) instance = null;
    }

    /// <summary>At the start of play the sites are batched, then the missions are read.</summary>
    void ITzGameFlowStep.onGameStart()
    {
        TzConstructionSite.batchAllSites();
        Init();
    }

    /// <summary>The site registry is emptied on exit to title, so no site of the old town remains.</summary>
    void ITzGameFlowStep.onExitToTitle() => TzConstructionSite.clearData();

    /// <summary>
    /// Reads the five folders, restores the saved state (licence, contracts, the running mission), sets up every
    /// record, and fills every slot when nothing was saved.
    /// </summary>
    public void Init()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        completeData = new OrderedDictionary<string, TzMissionData>(StringComparer.Ordinal);
        currentMissions = new List<TzGeneratedMission>();
        missionData = loadMissions(TzSystemSettings.getMissionsPath(), fileNames(missionFiles));
        eventData = loadMissions(TzSystemSettings.getEventsPath(), fileNames(eventFiles));
        heroMissionData = loadMissions(TzSystemSettings.getHeroMissionsPath(), fileNames(heroMissionFiles));
        tutorialData = loadMissions(TzSystemSettings.getTutorialsPath(), fileNames(tutorialFiles));
        builderMissionData = loadMissions(TzSystemSettings.getBuilderMissionsPath(), fileNames(builderMissionFiles));
        bool restored = registerObject();
        foreach (var map in new[] { missionData, eventData, heroMissionData, tutorialData, builderMissionData })
            foreach (var data in map.Values.ToList())
            {
                try { data.Init(); }
                catch (FormatException e)
                {
                    Log.Error($"TzMissionGenerator: the mission {data.missionId} can't be set up: {e.Message}");
                    data.startCondition = null;
                }
            }
        foreach (var contract in currentMissions.ToList())
            if (contract != null) contract.init();
        if (!restored) generateMissions(false, false);
        loadMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    protected override void Update()
    {
        checkStartConditions();
        unlockContracts();
    }

    /// <summary>A Locked contract drops the vehicles now owned; with none left it turns New once its level test passes.</summary>
    void unlockContracts()
    {
        foreach (var contract in currentMissions)
        {
            if (contract == null || contract.missionAvailabilty != TzGeneratedMissionAvailability.Locked) continue;
            contract.requiredVehicles.RemoveAll(TzVehicleManager.isVehicleUnlocked);
            if (contract.requiredVehicles.Count > 0 || contract.missionData == null) continue;
            var data = contract.missionData!;
            if (TzPlayerManager.getPlayerLevel() >= data.getLevelRequirement() || data.availability != TzMissionAvailability.Unavailable)
                contract.missionAvailabilty = TzGeneratedMissionAvailability.New;
        }
    }

    public List<TzGeneratedMission> getGeneratedMissions() => currentMissions;

    public int getNewGeneratedMissionsCount() => currentMissions.Count(c => c != null && c.missionAvailabilty == TzGeneratedMissionAvailability.New);

    /// <summary>The first offered contract with the restorable id, or null.</summary>
    public TzGeneratedMission? getGeneratedMission(string restorableObjectId)
    {
        foreach (var c in currentMissions)
            if (c != null && c.restorableObjectId == restorableObjectId) return c;
        return null;
    }

    protected override TzGeneratedMission? findGeneratedMission(string generatedMissionId) => getGeneratedMission(generatedMissionId);
}
