/*
 * Assembles the paused demo from three panels under one UI root: a HUD with background, badge,
 * gauge and status bar, then the two windows, then the tooltip. A single UiDemo component on the
 * root is the shared state: the badge and status bar hand it their labels, and the windows'
 * handlers write to those labels through it. The component therefore has to exist before the parts
 * are built. After Build returns, everything is driven by events, tweens and the gauge's Update.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content;

/// <summary>
/// The widget toolkit's demo: a window with a clipped, draggable list of buttons, a settings window with a check box,
/// a stepped slider and a text field, an anchored corner badge, a tooltip and real-time tweens. The game is paused
/// (time scale 0) the whole time, to show that the interface runs on real time.
/// </summary>
public sealed class UiDemoScene : ISceneDefinition
{
    public string sceneName => "UiDemo";
    public int buildIndex => 100;

    public void Build(Scene scene)
    {
        // Atlas and sounds are registered before any widget is built, since the sprites below are
        // named only by string.
        InterfaceAtlas.Register();
        InterfaceSounds.EnsureRegistered();
        Time.timeScale = 0f;
        var root = UIRoot.Create("UI Root");
        var go = root.gameObject;
        // Must be on the root before BuildCornerBadge runs, which looks the component up there
        // without a null check.
        var demo = go.AddComponent<UiDemo>();
        // The numbers rise from HUD to windows to overlay, with gaps left for panels in between;
        // the list's own clipped panel uses 11, just above its window's 10.
        var hud = UIBuild.Panel(root.transform, "Hud", 0);
        var windows = UIBuild.Panel(root.transform, "Windows", 10);
        var overlay = UIBuild.Panel(root.transform, "Overlay", 50);

        BuildBackground(hud.transform);
        BuildCornerBadge(hud.transform);
        // Stored so that Say can replace the text; until this is set, Say only writes to the log.
        demo.status = BuildStatusBar(hud.transform);
        UiDemoList.Build(windows.transform, demo);
        UiDemoSettings.Build(windows.transform, demo);
        BuildTooltip(overlay.transform);
    }

    static void BuildBackground(Transform parent)
    {
        var bg = UIBuild.Sprite(parent, "Backdrop", "White", 1, 1, -10, color: new Color(0.075f, 0.09f, 0.115f));
        // The sprite is created one unit square and relies on the stretch in both directions to
        // cover the screen; the two glows sit one step above it, at -9.
        bg.gameObject.AddComponent<UIStretch>().style = UIStretchStyle.Both;
        var glow = UIBuild.Sprite(parent, "Glow", "Glow", 900, 900, -9, color: new Color(0.2f, 0.32f, 0.5f, 0.35f));
        glow.transform.localPosition = new Vector3(-260, 120, 0);
        var warm = UIBuild.Sprite(parent, "WarmGlow", "Glow", 700, 700, -9, color: InterfacePalette.accent.WithAlpha(0.12f));
        warm.transform.localPosition = new Vector3(380, -220, 0);
    }

    /// <summary>Top-left badge: logo, company and balance, anchored to the corner.</summary>
    static void BuildCornerBadge(Transform parent)
    {
        var badge = InterfaceKit.Pinned(parent, "CornerBadge", UIAnchorSide.TopLeft, 24, -24);
        var bg = UIBuild.Sprite(badge.transform, "Background", "Panel", 300, 64, 1, UISpriteType.Sliced, InterfacePalette.toolkitPanel, UIPivot.TopLeft);
        _ = bg;
        var logo = UIBuild.Sprite(badge.transform, "Logo", "Circle", 44, 44, 2, color: InterfacePalette.accent);
        // The badge hangs from its top left corner, so y runs downwards: -32 is the middle of the
        // 64 high background.
        logo.transform.localPosition = new Vector3(34, -32, 0);
        var truck = UIBuild.Sprite(logo.transform, "Truck", "IconTruck", 0.7f, 0.7f, 3, color: InterfacePalette.toolkitTextDark);
        _ = truck;
        var name = UIBuild.Label(badge.transform, "Company", "Brumhall Works", 18, 3, InterfacePalette.toolkitText, UIPivot.TopLeft, bold: true);
        // The badge's topmost ancestor is the UI root, where Build put the UiDemo. Keeping the
        // label there lets the settings window rename the company without knowing the badge.
        badge.transform.root.gameObject.GetComponent<UiDemo>()!.company = name;
        // The logo reaches from 12 to 56 (34 plus half of 44), so text at 66 leaves a gap of 10.
        name.transform.localPosition = new Vector3(66, -12, 0);
        var money = UIBuild.Label(badge.transform, "Balance", "[f5a821]€[-] 12.500   [9aa7b6]Level[-] 4", 16, 3, InterfacePalette.toolkitText, UIPivot.TopLeft);
        money.transform.localPosition = new Vector3(66, -36, 0);

        // Top-right: a gear that turns and a radial gauge that fills, both on real time while paused.
        var corner = InterfaceKit.Pinned(parent, "CornerGauge", UIAnchorSide.TopRight, -60, -56);
        UIBuild.Sprite(corner.transform, "Back", "Circle", 64, 64, 1, color: InterfacePalette.toolkitPanel);
        var ring = UIBuild.Sprite(corner.transform, "Progress", "Ring", 64, 64, 2, UISpriteType.Filled, InterfacePalette.accent);
        ring.fillDirection = UIFillDirection.Radial360;
        var gear = UIBuild.Sprite(corner.transform, "Gear", "IconGear", 32, 32, 3, color: InterfacePalette.toolkitText);
        // One full turn in four seconds, 90 degrees a second. The end angle shows the same picture
        // as the start, so the loop has no visible jump.
        var spin = TweenRotation.Begin(gear.gameObject, 4f, new Vector3(0, 0, -360));
        spin.from = Vector3.Zero;
        spin.style = UITweenStyle.Loop;
        // The gauge skips its Update while ring is null, so assigning it after AddComponent does
        // no harm.
        corner.AddComponent<UiDemoGauge>().ring = ring;
        var paused = UIBuild.Label(corner.transform, "Paused", "PAUSED  ·  time scale 0", 13, 3, InterfacePalette.toolkitTextDim, UIPivot.Right);
        // The label ends at -44, which is 12 to the left of the disc's edge at -32.
        paused.transform.localPosition = new Vector3(-44, 0, 0);
    }

    static UILabel BuildStatusBar(Transform parent)
    {
        var bar = InterfaceKit.Pinned(parent, "StatusBar", UIAnchorSide.Bottom, 0, 34);
        var bg = UIBuild.Sprite(bar.transform, "Background", "Panel", 560, 40, 1, UISpriteType.Sliced, InterfacePalette.toolkitPanel);
        _ = bg;
        var l = UIBuild.Label(bar.transform, "Status", "Drag the list, click a vehicle, change the settings.", 16, 2, InterfacePalette.toolkitTextDim);
        return l;
    }

    static void BuildTooltip(Transform parent)
    {
        var tip = UIBuild.Child(parent, "Tooltip");
        var bg = UIBuild.Sprite(tip.transform, "Background", "Panel", 10, 10, 100, UISpriteType.Sliced, new Color(0.02f, 0.025f, 0.03f, 0.94f));
        var text = UIBuild.Label(tip.transform, "Text", "", 15, 101, InterfacePalette.toolkitText, UIPivot.TopLeft);
        // Tooltip handlers call the static UITooltip.ShowText and hold no reference to this
        // object, so the demo needs this one component in the scene to show their text.
        var t = tip.AddComponent<UITooltip>();
        t.text = text;
        t.background = bg;
    }
}
