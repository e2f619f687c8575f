using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

public sealed class UIEventTests
{
    [Theory]
    // panel depth A, panel depth B, widget depth A, widget depth B, expected topmost
    [InlineData(0, 0, 1, 2, "B")]
    [InlineData(0, 0, 5, 2, "B")] // equal panel depths: the later panel sits above, like a window opened later
    [InlineData(2, 1, 0, 9, "A")] // the panel order wins over widget depths
    [InlineData(1, 2, 9, 0, "B")]
    [InlineData(0, 0, 3, 3, "B")] // a tie goes to the later object
    public void Hits_go_to_the_topmost_in_draw_order(int panelA, int panelB, int depthA, int depthB, string expected)
    {
        using var rig = new UIRig();
        var pa = UIBuild.Panel(rig.Root, "PanelA", panelA);
        var pb = UIBuild.Panel(rig.Root, "PanelB", panelB);
        rig.Button(pa.transform, "A", 0, 0, 100, 100, depthA);
        rig.Button(pb.transform, "B", 20, 0, 100, 100, depthB);
        // In one panel the widget depth decides.
        var shared = UIBuild.Panel(rig.Root, "Shared", -5);
        rig.Button(shared.transform, "Low", 0, 300, 100, 100, 4);
        rig.Button(shared.transform, "High", 20, 300, 100, 100, 1);
        rig.host.Tick();

        Assert.Equal(expected, UICamera.Raycast(UIRig.Screen(new Vector2(10, 0)))?.name);
        rig.Click(10, 0);
        Assert.Equal([expected], rig.clicks);
        // The draw list puts the hit one last.
        var order = rig.ui.widgetsInDrawOrder.Select(w => w.transform.parent!.name).ToList();
        Assert.Equal(expected, order[^1]);
        Assert.Equal("Low", UICamera.Raycast(UIRig.Screen(new Vector2(10, 300)))?.name);
    }

    [Theory]
    // button x, expected drawn, probe x, expected hit
    [InlineData(0f, true, 0f, true)]       // inside the window
    [InlineData(300f, false, 300f, false)] // wholly outside: neither drawn nor hit
    [InlineData(100f, true, 80f, true)]    // straddling the edge: the visible part takes hits
    [InlineData(100f, true, 130f, false)]  // ... and the clipped part does not
    public void Clipped_widgets_neither_draw_nor_take_hits(float x, bool drawn, float probe, bool hit)
    {
        using var rig = new UIRig();
        var panel = UIBuild.ClippedPanel(rig.Root, "Clip", 0, 0, 0, 200, 100);
        var b = rig.Button(panel.transform, "Item", x, 0, 80, 40);
        rig.host.Tick();

        Assert.Equal(drawn, b.GetComponentInChildren<UISprite>()!.isDrawn);
        Assert.Equal(hit, UICamera.Raycast(UIRig.Screen(new Vector2(probe, 0))) == b);
    }

    [Fact]
    public void The_clip_follows_a_panel_moved_in_its_own_space()
    {
        using var rig = new UIRig();
        var panel = UIBuild.ClippedPanel(rig.Root, "Clip", 0, 0, 0, 200, 100);
        var b = rig.Button(panel.transform, "Item", 0, 0, 80, 40);
        // Panel moved by p and clip centre by -p: the window stays, the contents move out of it.
        panel.transform.localPosition = new Vector3(300, 0, 0);
        panel.clipRange = new Vector4(-300, 0, 200, 100);
        rig.host.Tick();
        Assert.False(b.GetComponentInChildren<UISprite>()!.isDrawn);
        Assert.Null(UICamera.Raycast(UIRig.Screen(new Vector2(0, 0))));
    }

    [Theory]
    // drag distance, expected clicks, expected drag events
    [InlineData(0f, 1, false)]
    [InlineData(4f, 1, false)]   // inside the threshold: still a click
    [InlineData(40f, 0, true)]   // a drag is not a click
    public void Drag_versus_click(float distance, int expectedClicks, bool expectDrag)
    {
        using var rig = new UIRig();
        var b = rig.Button(rig.Root, "B", 0, 0, 200, 100);
        var drags = new List<Vector2>();
        UIEventListener.Get(b).onDrag += (_, d) => drags.Add(d);
        rig.Drag(0, 0, distance, 0);
        Assert.Equal(expectedClicks, rig.clicks.Count);
        Assert.Equal(expectDrag, drags.Count > 0);
        if (expectDrag) Assert.True(drags.Sum(d => d.X) > 0f);
    }

    [Fact]
    public void Release_elsewhere_is_not_a_click_and_a_disabled_collider_takes_no_hits()
    {
        using var rig = new UIRig();
        var b = rig.Button(rig.Root, "B", 0, 0, 100, 100);
        rig.Press(0, 0);
        rig.host.input.mousePosition = UIRig.Screen(new Vector2(400, 300));
        rig.Release();
        Assert.Empty(rig.clicks);

        b.GetComponent<UIBoxCollider>()!.enabled = false;
        rig.Click(0, 0);
        Assert.Empty(rig.clicks);
    }

    [Fact]
    public void Touches_press_their_own_objects()
    {
        using var rig = new UIRig();
        var a = rig.Button(rig.Root, "A", -200, 0, 100, 100);
        var b = rig.Button(rig.Root, "B", 200, 0, 100, 100);
        var pressed = new List<(string, bool, int)>();
        foreach (var go in new[] { a, b })
            UIEventListener.Get(go).onPress += (g, p) => pressed.Add((g.name, p, UICamera.currentTouchID));
        rig.host.input.SetTouches([
            new Touch { fingerId = 3, position = UIRig.Screen(new Vector2(-200, 0)), phase = TouchPhase.Began },
            new Touch { fingerId = 4, position = UIRig.Screen(new Vector2(200, 0)), phase = TouchPhase.Began }]);
        rig.host.Tick();
        rig.host.input.SetTouches([
            new Touch { fingerId = 3, position = UIRig.Screen(new Vector2(-200, 0)), phase = TouchPhase.Ended },
            new Touch { fingerId = 4, position = UIRig.Screen(new Vector2(200, 0)), phase = TouchPhase.Stationary }]);
        rig.host.Tick();
        Assert.Equal([("A", true, 3), ("B", true, 4), ("A", false, 3)], pressed);
        Assert.Equal(["A"], rig.clicks);
    }

    [Fact]
    public void Tooltip_after_the_hover_delay_on_real_time()
    {
        using var rig = new UIRig();
        rig.host.time.timeScale = 0f;
        var b = rig.Button(rig.Root, "B", 0, 0, 100, 100);
        var shown = new List<bool>();
        UIEventListener.Get(b).onTooltip += (_, s) => shown.Add(s);
        UICamera.tooltipDelay = 0.5f;
        rig.MoveTo(0, 0, 10);   // 0.33 s
        Assert.Empty(shown);
        rig.MoveTo(0, 0, 10);
        Assert.Equal([true], shown);
        rig.MoveTo(300, 300);
        Assert.Equal([true, false], shown);
    }

    [Fact]
    public void A_control_in_a_window_wins_over_the_window_blocker_whatever_its_siblings_depths()
    {
        using var rig = new UIRig();
        var win = rig.Button(rig.Root, "Window", 0, 0, 400, 300, depth: 1);
        var ok = rig.Button(win.transform, "Ok", 0, 0, 100, 40, depth: 2);
        var locked = rig.Button(win.transform, "Locked", 0, 100, 100, 40, depth: 9);
        locked.GetComponent<UIBoxCollider>()!.enabled = false;
        UIBuild.Label(locked.transform, "Text", "locked", 20, 10);
        rig.host.Tick();
        Assert.Equal(ok, UICamera.Raycast(UIRig.Screen(new Vector2(0, 0))));
        // The disabled button takes no hits; the window under it does.
        Assert.Equal(win, UICamera.Raycast(UIRig.Screen(new Vector2(0, 100))));
    }

    [Fact]
    public void Release_and_press_in_one_frame_finish_the_first_click()
    {
        using var rig = new UIRig();
        rig.Button(rig.Root, "A", -200, 0, 100, 100);
        rig.Button(rig.Root, "B", 200, 0, 100, 100);
        rig.Press(-200, 0);
        // Up on A and down on B before the next frame, as a fast script or a slow frame gives them.
        rig.host.input.SetMouseButton(0, false);
        rig.host.input.mousePosition = UIRig.Screen(new Vector2(200, 0));
        rig.host.input.SetMouseButton(0, true);
        rig.host.Tick();
        rig.Release();
        Assert.Equal(["A", "B"], rig.clicks);
    }

    [Fact]
    public void A_click_that_hides_its_button_still_reaches_the_buttons_other_handlers()
    {
        using var rig = new UIRig();
        var go = UIBuild.Child(rig.Root, "Opener", 0, 0);
        UIBuild.Sprite(go.transform, "Bg", "Box", 100, 100, 0, UISpriteType.Sliced);
        UIBuild.Collider(go, 100, 100);
        // The button's own handler comes first and hides it, as a button that opens a page over itself does.
        go.AddComponent<UIButton>().onClick = g => g.SetActive(false);
        UIEventListener.Get(go).onClick += g => rig.clicks.Add(g.name);
        rig.host.Tick();
        rig.Click(0, 0);
        Assert.False(go.activeSelf);
        Assert.Equal(["Opener"], rig.clicks);
    }
}
