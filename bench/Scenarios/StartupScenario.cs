using System.Diagnostics;
using System.Globalization;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.Raylib.UI;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Bench;

/// <summary>
/// Start-up in fresh processes, in the window: from process start to the first drawn frame of the title screen
/// (<c>start_to_title_ms</c>; the first start paints the interface atlas, later ones read it from the data folder),
/// and how long the game takes to read a profile with a dug sandbox at start (<c>profile_load_cold_ms</c>).
/// The profile is made first, headless, by a process of its own.
/// </summary>
public sealed class StartupScenario : IBenchScenario
{
    public string name => "startup";

    const int Runs = 4;
    const string ProfileLine = "TzProfileManager: ";

    public int Run(BenchArgs args)
    {
        string? child = Option(args.rest, "--child");
        string? root = Option(args.rest, "--root");
        if (child == "prepare" && root is not null) return Prepare(root);
        if (child == "title" && root is not null) return Title(args, root);
        if (!args.window) { Console.Error.WriteLine("bench: startup measures the window; run it with --window"); return 2; }

        root = Path.Combine(Path.GetTempPath(), "brumhall-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (Child(["--child", "prepare", "--root", root], out _) != 0) { Console.Error.WriteLine("bench: making the profile failed"); return 1; }
            var title = new List<double>();
            var load = new List<double>();
            for (int i = 0; i < Runs; i++)
            {
                if (Child(["--window", "--child", "title", "--root", root], out var output) != 0) { Console.Error.WriteLine("bench: a start failed"); return 1; }
                title.Add(Figure(output, "start_to_title_ms"));
                load.Add(Figure(output, "profile_load_ms"));
            }
            Print("start_to_title_ms_first", title[0]);
            Print("start_to_title_ms", Median(title.Skip(1)));
            Print("start_to_title_ms_max", title.Skip(1).Max());
            Print("profile_load_cold_ms", Median(load));
            Print("profile_load_cold_ms_max", load.Max());
            return 0;
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    /// <summary>A new profile played in the town, with the sandbox dug in a wide pit, saved.</summary>
    static int Prepare(string root)
    {
        using var host = BenchHost.Open(new BenchArgs(false, []), keptRoot: root);
        if (host is null || !BenchHost.PlayTown(host)) return 1;
        int dug = 0;
        foreach (var tile in EngineObject.FindObjectsOfType<TzDiggingTerrain>())
        {
            var heights = tile.GetCurrentPosition();
            if (heights is null) continue;
            for (int i = 0; i < heights.Length; i += 2) { tile.SetSpecificCurrentPosition(i, heights[i] - 0.8f); dug++; }
        }
        TzProfileManager.saveProfile();
        Console.WriteLine($"dug_vertices: {dug}");
        return dug > 0 ? 0 : 1;
    }

    /// <summary>One start: the boot scene to the title screen's first drawn frame, then out.</summary>
    static int Title(BenchArgs args, string root)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var host = BenchHost.Open(args, window => UIRaylibOverlay.Attach(window), root);
        if (host is null) return 1;
        ContentScenes.RegisterAll();
        SceneManager.LoadNow("BootScene");
        bool shown = false;
        for (int f = 0; f < 3000 && !shown; f++)
        {
            // The frame after the title screen stands with the profiles read is its first drawn one.
            shown = TzAdministration.instance != null && TzAdministration.instance!.initialized
                && EngineObject.FindObjectsOfType<TzUIStartScreen>().Any(s => s.isActiveAndEnabled);
            host.RunFrame();
        }
        double ms = (DateTime.UtcNow - started).TotalMilliseconds;
        if (!shown) { Console.Error.WriteLine("bench: the title screen did not show"); return 1; }
        Print("start_to_title_ms", ms);
        var line = host.log.Lines.LastOrDefault(l => l.message.StartsWith(ProfileLine, StringComparison.Ordinal) && l.message.Contains(" read in "));
        if (line.message is null) { Console.Error.WriteLine("bench: the profiles were not read"); return 1; }
        var text = line.message[(line.message.IndexOf(" read in ", StringComparison.Ordinal) + 9)..].Split(' ')[0];
        Print("profile_load_ms", double.Parse(text, CultureInfo.InvariantCulture));
        return 0;
    }

    static int Child(string[] childArgs, out string output)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("startup");
        foreach (var a in childArgs) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    static double Figure(string output, string key)
    {
        foreach (var l in output.Split('\n'))
            if (l.StartsWith(key + ": ", StringComparison.Ordinal)) return double.Parse(l[(key.Length + 2)..].Trim(), CultureInfo.InvariantCulture);
        return double.NaN;
    }

    static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v.Length == 0 ? double.NaN : v[v.Length / 2];
    }

    static string? Option(string[] rest, string name)
    {
        int i = Array.IndexOf(rest, name);
        return i >= 0 && i + 1 < rest.Length ? rest[i + 1] : null;
    }

    static void Print(string key, double value) => Console.WriteLine($"{key}: {value.ToString("0.000", CultureInfo.InvariantCulture)}");
}
