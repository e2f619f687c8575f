using System.Globalization;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// Reading the 66 shipped mission files and building the six registries, as at the start of play: the first run
/// (cold, as a player meets it) and the median of ten more.
/// </summary>
public sealed class MissionsLoadScenario : IBenchScenario
{
    public string name => "missions-load";

    public int Run(BenchArgs args)
    {
        using var host = BenchHost.Open(args with { window = false });
        if (host is null) return 1;
        TzSystemSettings.dataPath = Application.streamingAssetsPath.TrimEnd('/') + "/";
        TzSystemSettings.savegamePath = TzSystemSettings.savegamePathFor(TzPlatformMain.Android, "", Application.persistentDataPath);
        var runs = new List<double>();
        int loaded = 0;
        for (int i = 0; i < 11; i++)
        {
            TzProfileManager.currentProfile = new TzProfile { profileSlot = 0 };
            var generator = new GameObject("MissionGenerator").AddComponent<TzMissionGenerator>();
            generator.Init();
            runs.Add(generator.loadMilliseconds);
            loaded = generator.completeData.Count;
            if (generator.currentMission != null) EngineObject.DestroyImmediate(generator.currentMission!.gameObject);
            EngineObject.DestroyImmediate(generator.gameObject);
        }
        Print("missions_loaded", loaded);
        Print("missions_load_ms", runs[0]);
        var warm = runs.Skip(1).OrderBy(v => v).ToList();
        Print("missions_load_warm_median_ms", warm[warm.Count / 2]);
        BenchHost.Cleanup(host);
        return loaded == 66 ? 0 : 1;
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}
