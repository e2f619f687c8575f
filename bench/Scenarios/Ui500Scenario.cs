/*
 * Builds a fixed grid of interface widgets, lets it settle, then times 400 frames of it and prints
 * medians, 95th percentiles and allocation per frame. Run opens the host, registers atlas and
 * sounds, and calls Build, which lays out the widgets and starts the Ticker that keeps some labels
 * changing. Build times come from UISystem in either mode, while the draw and submit figures are
 * printed only if the window callback attached an overlay.
 */
using System.Globalization;
using System.Numerics;
using Brumhall.Content;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Brumhall.Engine.Raylib.UI;
using Brumhall.Engine.UI;

namespace Brumhall.Bench;

/// <summary>
/// 500 widgets of every kind (sliced buttons with labels, icons, text, radial and bar gauges, a clipped scrolling list),
/// some of them animated and some labels changing every frame: the time to build the UI's draw list and, in the window,
/// to draw it.
/// </summary>
public sealed class Ui500Scenario : IBenchScenario
{
    /// <summary>
    /// These frames run before the allocation count and the timings begin, so start-up work stays
    /// out of the results.
    /// </summary>
    const int WarmUpFrames = 60;
    const int MeasuredFrames = 400;

    public string name => "ui-500";

    /// <summary>Rewrites some labels each frame, as the heads-up display does with speed and money.</summary>
    sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Starts empty so that an Update before Build hands over the labels loops over nothing.
        /// </summary>
        public UILabel[] labels = [];
        int n;

        protected internal override void Update()
        {
            n++;
            // The step of 37 changes the number each frame and the offset of 101 keeps neighbours
            // apart: at n = 1, label 2 shows 37 + 202 = 239. The remainder keeps it below 100000.
            // Formatting a new string allocates, which counts in the bytes per frame.
            for (int i = 0; i < labels.Length; i++) labels[i].text = $"€ {(n * 37 + i * 101) % 100000:N0}";
        }
    }

    public int Run(BenchArgs args)
    {
        UIRaylibOverlay? overlay = null;
        // The callback fills overlay while the host opens; without a window it stays null, and
        // later code tests for that.
        using var host = BenchHost.Open(args, window => overlay = UIRaylibOverlay.Attach(window));
        if (host is null) return 1;
        host.MakeCurrent();
        InterfaceAtlas.Register();
        InterfaceSounds.EnsureRegistered();
        int widgets = Build(out var ticker);
        host.Tick(WarmUpFrames);

        var build = new double[MeasuredFrames];
        var draw = new double[MeasuredFrames];
        var flush = new double[MeasuredFrames];
        var sys = host.GetSystem<UISystem>();
        // Taken after the three arrays are made, so they are not counted; it covers this thread
        // only.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < MeasuredFrames; f++)
        {
            host.RunFrame();
            // The timings describe the last frame alone, so they are copied out after each
            // RunFrame.
            build[f] = sys.lastBuildMs;
            draw[f] = overlay is null ? sys.lastBuildMs : overlay.renderer.lastDrawMs;
            flush[f] = overlay is null ? 0 : overlay.renderer.lastFlushMs;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Each array is sorted on its own, so an index no longer means the same frame across them.
        // With 400 frames the median is entry 200 and the 95th percentile entry 380.
        Array.Sort(build);
        Array.Sort(draw);
        Array.Sort(flush);
        Console.WriteLine($"widgets: {widgets}");
        Console.WriteLine($"draw_items: {sys.drawList.items.Count}");
        Print("ui_build_ms_median", build[MeasuredFrames / 2]);
        Print("ui_build_ms_p95", build[(int)(MeasuredFrames * 0.95)]);
        if (overlay is not null)
        {
            Print("ui_draw_ms_median", draw[MeasuredFrames / 2]);
            Print("ui_draw_ms_p95", draw[(int)(MeasuredFrames * 0.95)]);
            Print("ui_gpu_submit_ms_median", flush[MeasuredFrames / 2]);
            Console.WriteLine($"scissor_changes: {overlay.renderer.lastScissorChanges}");
        }
        Print("alloc_bytes_per_frame", allocated / (double)MeasuredFrames);
        // The overlay goes only after its last figures are printed, and before the host is cleaned
        // up.
        overlay?.Dispose();
        _ = ticker;
        BenchHost.Cleanup(host);
        return 0;
    }

    static void Print(string key, double v) => Console.WriteLine($"{key}: {v.ToString("F3", CultureInfo.InvariantCulture)}");

    static int Build(out Ticker ticker)
    {
        var ui = UIRoot.Create();
        var panel = UIBuild.Panel(ui.transform, "Grid", 0);
        var changing = new List<UILabel>();
        // 60 buttons (sliced background, icon, label): 180 widgets.
        for (int i = 0; i < 60; i++)
        {
            // Six columns, 190 apart, in rows 52 apart: button 7 lands at x = -370, y = 278.
            float x = -560 + (i % 6) * 190, y = 330 - (i / 6) * 52;
            InterfaceKit.TextButton(panel.transform, "Button" + i, "Action " + i, x, y, 180, 44, 2, primary: i % 5 == 0, icon: "IconTruck");
        }
        // 120 icons and 60 gauges (radial and bar): 180 widgets.
        for (int i = 0; i < 120; i++)
        {
            var s = UIBuild.Sprite(panel.transform, "Icon" + i, i % 2 == 0 ? "IconGear" : "IconStar", 24, 24, 3, color: InterfacePalette.accent);
            s.transform.localPosition = new Vector3(-600 + (i % 40) * 30, -210 - (i / 40) * 30, 0);
            // Every tenth icon spins without end, so 12 of the 120 keep moving during the
            // measurement.
            if (i % 10 == 0) TweenRotation.Begin(s.gameObject, 2f, new Vector3(0, 0, 360)).style = UITweenStyle.Loop;
        }
        for (int i = 0; i < 60; i++)
        {
            var g = UIBuild.Sprite(panel.transform, "Gauge" + i, i % 2 == 0 ? "Ring" : "Track", i % 2 == 0 ? 28 : 60, i % 2 == 0 ? 28 : 10, 3,
                UISpriteType.Filled, InterfacePalette.accent);
            g.fillDirection = i % 2 == 0 ? UIFillDirection.Radial360 : UIFillDirection.Horizontal;
            // Runs from 0.1 to 1.0, so no gauge is empty; even ones are rings, odd ones bars.
            g.fillAmount = (i % 10 + 1) / 10f;
            g.transform.localPosition = new Vector3(-600 + (i % 20) * 62, -310 - (i / 20) * 30, 0);
        }
        // 80 labels, 20 of them rewritten each frame: 80 widgets.
        for (int i = 0; i < 80; i++)
        {
            var l = UIBuild.Label(panel.transform, "Text" + i, "Balance € 12.500", 15, 4, InterfacePalette.toolkitText, UIPivot.Left);
            l.transform.localPosition = new Vector3(-620 + (i % 8) * 155, 60 - (i / 8) * 20, 0);
            if (i < 20) changing.Add(l);
        }
        // A clipped list of 30 rows (sliced background and label): 60 widgets, half of them outside the clip.
        var list = UIBuild.ClippedPanel(ui.transform, "List", 1, 0, 0, 300, 200);
        list.transform.localPosition = new Vector3(460, -120, 0);
        for (int i = 0; i < 30; i++)
        {
            // Rows step down by 34 from y = 80, the last reaching -906, far beyond a list 200
            // high.
            var row = UIBuild.Child(list.transform, "Row" + i, 0, 80 - i * 34);
            UIBuild.Sprite(row.transform, "Bg", "ButtonFlat", 280, 30, 1, UISpriteType.Sliced, InterfacePalette.toolkitRow);
            UIBuild.Label(row.transform, "Name", "Row " + i, 15, 2, InterfacePalette.toolkitText);
        }
        var go = new GameObject("Ticker");
        ticker = go.AddComponent<Ticker>();
        ticker.labels = changing.ToArray();
        // Counted from the finished tree, so the printed number follows any change to the layout
        // above.
        return ui.GetComponentsInChildren<UIWidget>().Length;
    }
}
