using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.RoadNetwork;

/// <summary>
/// Writes the town's road-network file from the town's road layout. With no argument it writes the file the game
/// packages; "--check" only says whether that file is up to date; any other argument names the file to write.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var packaged = Path.Combine(repositoryRoot(), "src", "Content", "StreamingAssets", TownRoadGraph.FileName);
        var text = TownRoadGraph.FileText();
        if (args.Length == 1 && args[0] == "--check")
        {
            bool same = File.Exists(packaged) && File.ReadAllText(packaged) == text;
            Log.Info(same ? $"RoadNetwork: {packaged} is up to date" : $"RoadNetwork: {packaged} differs from the town's roads; run the tool without arguments");
            return same ? 0 : 1;
        }
        if (args.Length > 1 || (args.Length == 1 && args[0].StartsWith('-')))
        {
            Log.Info("usage: RoadNetwork [--check | FILE]");
            return 2;
        }
        var target = args.Length == 1 ? args[0] : packaged;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        File.WriteAllText(target, text);
        Log.Info($"RoadNetwork: wrote {target}");
        return 0;
    }

    static string repositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brumhall.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
