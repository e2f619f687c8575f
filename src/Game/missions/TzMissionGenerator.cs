using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The live mission manager: reads the mission definitions when play starts.</summary>
public class TzMissionGenerator : TzMissionManager
{
    public static TzMissionGenerator? instance;

    static TzMissionGenerator() => TzGameStatics.register(typeof(TzMissionGenerator), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    /// <summary>Definition files found per folder at the last <see cref="Init"/>.</summary>
    public Dictionary<string, int> definitionCounts = new(StringComparer.Ordinal);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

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
