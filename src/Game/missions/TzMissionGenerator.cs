using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The live mission manager: reads the five mission folders when play starts and starts missions.</summary>
public partial class TzMissionGenerator : TzMissionManager, ITzGameFlowStep
{
    public static TzMissionGenerator? instance;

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
    }

    protected override void OnDestroy()
    {
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Missions, this);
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

    /// <summary>Reads the five folders, restores availabilities and the running mission, then sets up every record.</summary>
    public void Init()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        completeData = new OrderedDictionary<string, TzMissionData>(StringComparer.Ordinal);
        missionData = loadMissions(TzSystemSettings.getMissionsPath(), fileNames(missionFiles));
        eventData = loadMissions(TzSystemSettings.getEventsPath(), fileNames(eventFiles));
        heroMissionData = loadMissions(TzSystemSettings.getHeroMissionsPath(), fileNames(heroMissionFiles));
        tutorialData = loadMissions(TzSystemSettings.getTutorialsPath(), fileNames(tutorialFiles));
        builderMissionData = loadMissions(TzSystemSettings.getBuilderMissionsPath(), fileNames(builderMissionFiles));
        registerObject();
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
        loadMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    protected override void Update()
    {
        startChainedMission();
        checkStartConditions();
    }

    /// <summary>Builds and starts a mission; one mission runs at a time.</summary>
    public void startMission(TzMissionData? data, TzGeneratedMission? generatedMission)
    {
        if (data == null) { Log.Error("Start New Mission: No Mission with this Id found."); return; }
        if (currentMission != null) { Log.Error("Mission already active!"); return; }
        TzEventManager.fireEvent("resetDiggingTerrain", new TzEventParameter());
        var mission = data!.createMission(this, generatedMission);
        if (mission == null) return;
        currentMission = mission;
        for (int i = 0; i < mission.subMissions.Count; i++)
        {
            bool chosen = data!.missionType is TzMissionType.Hero or TzMissionType.Tutorial or TzMissionType.Event
                || data!.subMissions[i].activateSubMission;
            mission.subMissions[i].state = chosen ? TzMissionState.Inactive : TzMissionState.NotChoosen;
        }
        mission.connectedSite = data!.constructionSite;
        if (data!.missionType == TzMissionType.Tutorial && data!.availability == TzMissionAvailability.New)
            data!.availability = TzMissionAvailability.Available;
        mission.startMission();
    }

    public override void onStore()
    {
        base.onStore();
        if (currentMission != null) addParameter("currentMissionId", currentMission!.restorableObjectId);
    }

    public override void onRestore()
    {
        base.onRestore();
        var id = GetParameter<string>("currentMissionId");
        if (!string.IsNullOrEmpty(id)) restoreCurrentMission(id, null);
    }
}
