using System.Diagnostics;
using System.Globalization;
using Brumhall.Engine;
using Brumhall.Engine.Raylib.UI;
using Brumhall.Engine.UI;
using Brumhall.Game;

namespace Brumhall.Bench;

/// <summary>
/// The town on a new profile: the tablet opened and closed ten times (the first opening sets the pages up), then
/// each of its pages shown for a while. Prints the longest frame of an opening (the toggle and every frame of the
/// fade) beside the median frame of play with the tablet closed, the longest frame that shows the vehicle grid or the map for the first time, and per page the median time
/// to build (and, in the window, to draw) the interface while the page stands open.
/// </summary>
public sealed class TabletScenario : IBenchScenario
{
    public string name => "tablet";

    const int Openings = 10;
    const int FadeFrames = 12;
    const int PageFrames = 120;

    public int Run(BenchArgs args)
    {
        UIRaylibOverlay? overlay = null;
        using var host = BenchHost.Open(args, window => overlay = UIRaylibOverlay.Attach(window));
        if (host is null) return 1;
        if (!BenchHost.PlayTown(host)) return 1;
        host.Tick(60);
        var clock = new Stopwatch();
        // The frames of play with the tablet closed, to tell the tablet's part from the town's.
        var baseline = new double[FadeFrames * 4];
        for (int f = 0; f < baseline.Length; f++)
        {
            clock.Restart();
            host.RunFrame();
            baseline[f] = clock.Elapsed.TotalMilliseconds;
        }
        Print("frame_ms_closed_median", Median(baseline));
        double openMax = 0, openFirst = 0;
        var opens = new List<double>();
        for (int i = 0; i < Openings; i++)
        {
            double longest = 0;
            clock.Restart();
            TzGUIManager.showTablet();
            for (int f = 0; f < FadeFrames; f++)
            {
                host.RunFrame();
                longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
                clock.Restart();
            }
            if (i == 0) openFirst = longest;
            opens.Add(longest);
            openMax = Math.Max(openMax, longest);
            TzGUIManager.showTablet();
            host.Tick(FadeFrames);
        }
        if (!TzGUIManager.isTabletActive()) TzGUIManager.showTablet();
        host.Tick(FadeFrames);
        var sys = host.GetSystem<UISystem>();
        var pages = new (string key, TzScreenType type)[] { ("home", TzScreenType.Home), ("vehicles", TzScreenType.VehicleOverview), ("map", TzScreenType.Map) };
        foreach (var (key, type) in pages)
        {
            clock.Restart();
            TzUITabletController.openScreen(type);
            host.RunFrame();
            Print($"tablet_{key}_show_ms", clock.Elapsed.TotalMilliseconds);
            var build = new double[PageFrames];
            var draw = new double[PageFrames];
            for (int f = 0; f < PageFrames; f++)
            {
                host.RunFrame();
                build[f] = sys.lastBuildMs;
                draw[f] = overlay is null ? 0 : overlay.renderer.lastDrawMs;
            }
            Print($"tablet_{key}_ui_build_ms_median", Median(build));
            if (overlay is not null) Print($"tablet_{key}_ui_draw_ms_median", Median(draw));
        }
        Print("tablet_open_ms", openMax);
        Print("tablet_open_first_ms", openFirst);
        Print("tablet_open_median_ms", Median([.. opens]));
        Console.WriteLine($"tablet_paused_while_open: {TzAdministration.gamePaused}");
        BenchHost.Cleanup(host);
        return 0;
    }

    static double Median(double[] v)
    {
        var s = (double[])v.Clone();
        Array.Sort(s);
        return s[s.Length / 2];
    }

    static void Print(string key, double v) => Console.WriteLine($"{key}: {v.ToString("F3", CultureInfo.InvariantCulture)}");
}
