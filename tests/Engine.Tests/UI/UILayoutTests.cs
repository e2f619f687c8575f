/*
 * Checks scroll views, anchors, stretching and grids by building small UI trees on a headless
 * UIRig and reading back the transforms. Each test sets its components up first and then lets the
 * host tick, since anchors, stretches and springs are read only after frames have run; the grid is
 * laid out by a direct call instead. The scroll tests share MakeList for the scene and
 * AssertInside for the final check, and drive it with the rig's simulated mouse.
 */
using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

public sealed class UILayoutTests
{
    /// <summary>A vertical list of ten 40-pixel rows in a 200 x 120 window, rows forwarding drags to the scroll view.</summary>
    static (UIDraggablePanel drag, UIPanel panel) MakeList(UIRig rig, UIDragEffect effect = UIDragEffect.MomentumAndSpring)
    {
        var panel = UIBuild.ClippedPanel(rig.Root, "List", 1, 0, 0, 200, 120);
        var drag = panel.gameObject.AddComponent<UIDraggablePanel>();
        // Only the y factor is 1, so a drag scrolls vertically and sideways movement is dropped.
        drag.scale = new Vector3(0, 1, 0);
        drag.dragEffect = effect;
        for (int i = 0; i < 10; i++)
        {
            // Row 0 is centred on y = 40 and spans 20 to 60, flush with the window's top edge at
            // 60. Row 9 is centred on -320 and ends at -340, so the contents are 400 high and can
            // scroll by 280 in a 120 window.
            var row = rig.Button(panel.transform, "Row" + i, 0, 40 - i * 40, 200, 40);
            row.AddComponent<UIDragPanelContents>();
        }
        drag.ResetPosition();
        rig.host.Tick();
        return (drag, panel);
    }

    /// <summary>
    /// Passes when the contents cover the window from top to bottom, with 0.6 units of slack for a
    /// spring that has not fully settled. Only the vertical edges are compared, so it suits lists
    /// taller than their window.
    /// </summary>
    static void AssertInside(UIDraggablePanel drag, UIPanel panel)
    {
        var b = drag.CalculateBounds();
        var clip = panel.clipRect;
        Assert.True(b.yMax >= clip.yMax - 0.6f && b.yMin <= clip.yMin + 0.6f, $"contents {b} leave a gap in {clip}");
    }

    [Theory]
    [InlineData(-150f)] // pulled down past the top
    [InlineData(900f)]  // pushed up past the bottom
    public void Scroll_view_springs_back_inside_its_bounds_at_time_scale_0(float dy)
    {
        using var rig = new UIRig();
        rig.host.time.timeScale = 0f;
        var (drag, panel) = MakeList(rig);
        var moves = 0;
        drag.onPositionUpdated += _ => moves++;
        // Scrolling shifts the panel's transform and its clip centre by opposite amounts, so their
        // sum is the window's place on screen. The last two components get zero added and are
        // compared as they are.
        var windowBefore = panel.clipRange + new Vector4(panel.transform.localPosition.X, panel.transform.localPosition.Y, 0, 0);
        // The press at (0, 0) lands on Row1, so the drag reaches the scroll view through the row's
        // UIDragPanelContents.
        rig.Drag(0, 0, 0, dy, steps: 10);
        Assert.True(moves > 0);
        // Game time stands still here, so the contents only return if the spring runs on unscaled
        // time.
        rig.host.Tick(60);
        AssertInside(drag, panel);
        // The window itself never moved on screen.
        var windowAfter = panel.clipRange + new Vector4(panel.transform.localPosition.X, panel.transform.localPosition.Y, 0, 0);
        Assert.Equal(windowBefore, windowAfter);
        Assert.Empty(rig.clicks); // dragging a row is not clicking it
    }

    [Fact]
    public void Scroll_view_moves_with_the_drag_inside_its_bounds()
    {
        using var rig = new UIRig();
        var (drag, panel) = MakeList(rig, UIDragEffect.None);
        float y0 = panel.transform.localPosition.Y;
        // A pull of 100 stays within the 280 units of scroll range, so the bounds do not cut the
        // movement short.
        rig.Drag(0, 0, 0, 100, steps: 10);
        rig.host.Tick(30);
        // The threshold eats the first few pixels; the rest moves the list up.
        Assert.InRange(panel.transform.localPosition.Y - y0, 80f, 100f);
        AssertInside(drag, panel);
    }

    [Theory]
    // side, pixel offset, relative offset, expected position on a 1000 x 600 screen
    [InlineData(UIAnchorSide.TopRight, -10f, -20f, 0f, 0f, 490f, 280f)]
    [InlineData(UIAnchorSide.BottomLeft, 10f, 10f, 0f, 0f, -490f, -290f)]
    [InlineData(UIAnchorSide.Center, 0f, 0f, 0.25f, 0f, 250f, 0f)]
    [InlineData(UIAnchorSide.Top, 0f, -30f, 0f, -0.5f, 0f, -30f)]
    public void Anchors_follow_a_resize(UIAnchorSide side, float px, float py, float rx, float ry, float ex, float ey)
    {
        using var rig = new UIRig();
        var go = UIBuild.Child(rig.Root, "Corner");
        var a = go.AddComponent<UIAnchor>();
        a.side = side;
        a.pixelOffset = new Vector2(px, py);
        a.relativeOffset = new Vector2(rx, ry);
        // The first tick places the anchor for the 1280 x 800 screen, so the later result shows
        // that it reacts to the new size.
        rig.host.Tick();
        rig.host.backend.SetResolution(1000, 600, false);
        rig.host.Tick();
        Assert.Equal(new Vector3(ex, ey, 0), go.transform.localPosition);
    }

    [Fact]
    public void Anchor_to_a_widget_and_stretch_to_the_screen()
    {
        using var rig = new UIRig();
        var box = UIBuild.Sprite(rig.Root, "Box", "Box", 200, 100, 0, pivot: UIPivot.BottomLeft);
        box.transform.localPosition = new Vector3(50, 50, 0);
        var tag = UIBuild.Child(rig.Root, "Tag");
        var a = tag.AddComponent<UIAnchor>();
        a.side = UIAnchorSide.TopRight;
        a.widgetContainer = box;
        var bg = UIBuild.Sprite(rig.Root, "Shade", "Box", 1, 1, 0);
        var st = bg.gameObject.AddComponent<UIStretch>();
        st.style = UIStretchStyle.Horizontal;
        st.relativeSize = new Vector2(0.5f, 1f);
        rig.host.Tick();
        // The box has its bottom-left pivot at (50, 50) and measures 200 x 100, so its top-right
        // corner is (250, 150).
        Assert.Equal(new Vector3(250, 150, 0), tag.transform.localPosition);
        // Half of the 1280 screen width; after the resize it is half of 800. The height stays 1
        // because the style is horizontal only.
        Assert.Equal(640f, bg.transform.localScale.X);
        rig.host.backend.SetResolution(800, 600, false);
        rig.host.Tick();
        Assert.Equal(400f, bg.transform.localScale.X);
        Assert.Equal(1f, bg.transform.localScale.Y);
    }

    [Fact]
    public void Grid_places_children_in_cells()
    {
        using var rig = new UIRig();
        var g = UIBuild.Child(rig.Root, "Grid");
        for (int i = 0; i < 5; i++) UIBuild.Child(g.transform, "C" + i);
        var grid = g.AddComponent<UIGrid>();
        grid.cellWidth = 100; grid.cellHeight = 50; grid.maxPerLine = 2;
        grid.Reposition();
        var pos = g.transform.Children.Select(c => c.localPosition).ToArray();
        // Cells fill from left to right and wrap after two, with rows going down: child 4 is in
        // column 0 of row 2, at y = -2 * 50.
        Assert.Equal([new(0, 0, 0), new(100, 0, 0), new(0, -50, 0), new(100, -50, 0), new(0, -100, 0)], pos);
    }
}
