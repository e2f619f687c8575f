using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>
/// A display with a heads-up panel and a tablet panel carrying the controller, a 0.3 s fade clip and recording
/// pages; every page call and page event goes to <see cref="calls"/> in order.
/// </summary>
public sealed class TabletRig : IDisposable
{
    public readonly TestGame game = new();
    public readonly TzGUIManager gui;
    public readonly TzUITabletController controller;
    public readonly List<string> calls = new();
    readonly GameObject pages;

    public EngineHost host => game.host;

    public TabletRig(bool phone = false, bool debug = false, params (string name, TzScreenType type, bool debugScreen)[] screens)
    {
        TzSystemSettings.tzPlatform.isPhone = phone;
        TzSystemSettings.isDebug = debug;
        game.Add<TzEventManager>("Events");
        foreach (var e in new[] { "screenEnabled", "screenDisabled" })
            TzEventManager.subscribeEvent(e, p => calls.Add(e + ":" + p.getValue<TzScreenType>("screenType")));
        var root = UIRoot.Create("UI Root");
        var go = new GameObject("GUI", root.transform);
        go.SetActive(false);
        gui = go.AddComponent<TzGUIManager>();
        gui.restorableObjectId = "gui";
        gui.hudPanel = go.CreateChild("HUD").AddComponent<UIPanel>();
        gui.tabletPanel = go.CreateChild("Tablet").AddComponent<UIPanel>();
        gui.tabletPanel.gameObject.AddComponent<UIAnimation>().Add(new UIAnimationClip(TzGUIManager.TABLET_CLIP)
            .Alpha(0f, 0f).Alpha(0.3f, 1f).Scale(0f, new Vector3(0.9f)).Scale(0.3f, Vector3.One));
        controller = gui.tabletPanel.gameObject.AddComponent<TzUITabletController>();
        pages = gui.tabletPanel.gameObject.CreateChild("Screens");
        if (screens.Length == 0) screens = [("Home", TzScreenType.Home, false), ("Map", TzScreenType.Map, false), ("Vehicles", TzScreenType.VehicleOverview, false)];
        foreach (var (name, type, debugScreen) in screens) Add(name, type, debugScreen);
        go.SetActive(true);
    }

    public RecordingScreen Add(string name, TzScreenType type, bool debugScreen = false)
    {
        var s = pages.CreateChild(name).AddComponent<RecordingScreen>();
        s.screenType = type;
        s.debugScreen = debugScreen;
        s.calls = calls;
        return s;
    }

    public RecordingScreen Screen(string name) => pages.transform.Find(name)!.GetComponent<RecordingScreen>()!;

    /// <summary>Starts play: the display shows its heads-up panel and registers the pages.</summary>
    public TabletRig Play()
    {
        TzProfileManager.currentProfile = new TzProfile();
        gui.initHUD();
        TzAdministration.gameStarted = true;
        calls.Clear();
        return this;
    }

    public bool hudShown => gui.hudPanel!.gameObject.activeSelf;
    public bool tabletShown => gui.tabletPanel!.gameObject.activeSelf;

    /// <summary>Lets the fade run out (real time, so it runs while the game is paused).</summary>
    public void Settle() => host.Tick(15);

    public void Dispose() => game.Dispose();
}
