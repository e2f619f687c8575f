using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The live mission manager: reads the mission definitions when play starts.</summary>
public class TzMissionGenerator : TzMissionManager, ITzGameFlowStep
{
    public static TzMissionGenerator? instance;

    static TzMissionGenerator() => TzGameStatics.register(typeof(TzMissionGenerator), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    /// <summary>Definition files found per folder at the last <see cref="Init"/>.</summary>
    public Dictionary<string, int> definitionCounts = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        instance = this;
        TzAdministration.registerFlowStep(TzGameFlowRole.Missions, this);
    }

    protected override void OnDestroy()
    {
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Missions, this);
        if (instance == this) instance = null;
    }

    /// <summary>At the start of play the sites are batched, then the definitions are read.</summary>
    void ITzGameFlowStep.onGameStart()
    {
        TzConstructionSite.batchAllSites();
        Init();
    }

    /// <summary>The site registry is emptied on exit to title, so no site of the old town remains.</summary>
    void ITzGameFlowStep.onExitToTitle() => TzConstructionSite.clearData();

    /// <summary>Finds the definitions of the five mission folders; a missing folder is logged and counts none.</summary>
    public void Init()
    {
        definitionCounts.Clear();
        foreach (var folder in new[] { TzSystemSettings.getMissionsPath(), TzSystemSettings.getEventsPath(), TzSystemSettings.getHeroMissionsPath(),
                     TzSystemSettings.getTutorialsPath(), TzSystemSettings.getBuilderMissionsPath() })
        {
            int n = 0;
            try { if (Directory.Exists(folder)) n = Directory.GetFiles(folder, "*.xml").Length; else Log.Warning($"TzMissionGenerator: no folder {folder}"); }
            catch (Exception e) { Log.Error($"TzMissionGenerator: can't read {folder}: {e.Message}"); }
            definitionCounts[folder] = n;
        }
    }
}
