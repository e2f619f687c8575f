using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

public sealed class UIPagerTests
{
    /// <summary>A pager 350 wide with three cards 350 apart and its dot row below; the game runs at time scale 0, as on the tablet.</summary>
    static UIPager MakePager(UIRig rig, int cards, List<int> inView)
    {
        rig.host.time.timeScale = 0f;
        var holder = UIBuild.Child(rig.Root, "Holder");
        var panel = UIBuild.ClippedPanel(holder.transform, "Viewport", 1, 0, 0, 350, 200);
        var drag = panel.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(1, 0, 0);
        for (int i = 0; i < cards; i++)
        {
            var card = rig.Button(panel.transform, "Card" + i, 350 * i, 0, 330, 180);
            card.AddComponent<UIDragPanelContents>();
        }
        var dots = UIBuild.Child(holder.transform, "Dots", 0, -120);
        var pager = panel.gameObject.AddComponent<UIPager>();
        pager.cellWidth = 350;
        pager.dotFrame = dots.transform;
        pager.onPageInView += i => inView.Add(i);
        pager.SetPageCount(cards);
        rig.host.Tick();
        return pager;
    }

    static int Marked(UIPager p) => p.dots.Select((d, i) => (d, i)).Where(x => x.d.transform.localScale.X == 14f).Select(x => x.i).SingleOrDefault(-1);

    [Theory]
    // clip x, cell width, page in view
    [InlineData(0f, 350f, 0)]
    [InlineData(174.9f, 350f, 0)]
    [InlineData(175f, 350f, 1)]   // half a card past the first
    [InlineData(524f, 350f, 1)]
    [InlineData(525f, 350f, 2)]
    [InlineData(-200f, 350f, 0)]  // left of the first card: whole-number division towards zero
    [InlineData(-700f, 350f, -1)] // far left: outside the dots, marks none
    [InlineData(500f, 0.9f, 0)]   // a cell narrower than one unit counts as 0 and gives page 0
    public void The_page_in_view_follows_the_clip_centre_in_whole_units(float clipX, float cell, int expected)
        => Assert.Equal(expected, UIPager.IndexAt(clipX, cell));

    [Fact]
    public void Dots_are_centred_and_the_shown_page_is_marked()
    {
        using var rig = new UIRig();
        var inView = new List<int>();
        var pager = MakePager(rig, 3, inView);
        Assert.Equal(3, pager.dots.Count);
        Assert.Equal(-20f, pager.dotFrame!.localPosition.X); // three dots 20 apart: the middle one on the origin
        Assert.Equal(0, Marked(pager));

        pager.ShowPage(2);
        var panel = pager.GetComponent<UIPanel>()!;
        Assert.Equal(700f, panel.clipRange.X);
        Assert.Equal(-700f, pager.transform.localPosition.X);
        Assert.Equal(2, Marked(pager));
        Assert.Equal(Color.yellow, pager.dots[2].color);
        Assert.Equal(new Color(0, 0, 0, 0.5f), pager.dots[0].color);

        pager.ShowPage(9); // clamped to the last page: nothing moves, nothing is reported again
        Assert.Equal(700f, panel.clipRange.X);
        Assert.Equal([0, 2], inView);
    }

    [Theory]
    // swipe to the left by this many units, the page marked and settled on
    [InlineData(200f, 1)] // over half a card (the pointer moves a few units before the drag starts)
    [InlineData(90f, 0)]  // a quarter: springs back
    [InlineData(-300f, 0)] // past the first card: stays on it
    public void A_swipe_marks_the_dot_under_the_view_and_snaps_to_that_page(float swipe, int page)
    {
        using var rig = new UIRig();
        var pager = MakePager(rig, 3, new List<int>());
        var drag = pager.GetComponent<UIDraggablePanel>()!;
        drag.momentumAmount = 0f;
        rig.Drag(0, 0, -swipe, 0, steps: 10);
        rig.host.Tick(90);
        var panel = pager.GetComponent<UIPanel>()!;
        Assert.Equal(page, Marked(pager));
        Assert.Equal(350f * page, panel.clipRange.X, 0.6f);
        Assert.Equal(0f, pager.transform.localPosition.X + panel.clipRange.X, 0.01f); // the window never moved on screen
    }

    [Fact]
    public void Rebuilding_leaves_one_set_of_dots_and_no_pages_leaves_none()
    {
        using var rig = new UIRig();
        var pager = MakePager(rig, 3, new List<int>());
        pager.SetPageCount(5);
        rig.host.Tick();
        Assert.Equal(5, pager.dotFrame!.childCount);
        Assert.Equal(-40f, pager.dotFrame.localPosition.X);

        pager.SetPageCount(0);
        pager.ShowPage(3);
        rig.host.Tick();
        Assert.Equal(0, pager.dotFrame.childCount);
        Assert.Equal(0f, pager.GetComponent<UIPanel>()!.clipRange.X);
    }
}
