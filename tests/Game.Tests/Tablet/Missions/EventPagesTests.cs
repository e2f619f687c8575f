/*
 * Checks the event details and event overview pages, built from their layouts inside a PagesRig,
 * with fixture data in place of a running town. The mission helper makes the data of an event on
 * offer for the details page; running makes the live tasks of a started mission for the overview.
 * A page test shows its page, fills it through initContractDetails or initEventDetails, then reads
 * back rows, labels and icon names. The state table calls the static marksFor directly and needs
 * no rig.
 */
using System.Globalization;
using System.Numerics;
using Brumhall.Content.TabletPages;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The event details page built from its layout: the rows it lists, their numbers and pitch, the total, the icon, closing the tablet on it.</summary>
public sealed class EventPagesTests
{
    /// <summary>
    /// Builds one task per tuple, in order: its pay, whether it is listed, and whether it already
    /// counts as taken on. The last two are separate flags, so a task can be taken on without being
    /// listed.
    /// </summary>
    static TzMissionData mission(TzMissionType type, (int profit, bool displayed, bool takenOn)[] tasks)
    {
        var d = new TzMissionData { missionType = type, missionName = "Fixture" };
        d.parameter.Add(new TzMissionParameterData { key = "headline", value = "eventDetailsTitle" });
        for (int i = 0; i < tasks.Length; i++)
        {
            var s = new TzSubMissionData { displaySubMission = tasks[i].displayed, activateSubMission = tasks[i].takenOn };
            // Parameter values are text, so the number is written culture-independently.
            s.parameter.Add(new TzMissionParameterData { key = "profit", value = tasks[i].profit.ToString(CultureInfo.InvariantCulture) });
            s.parameter.Add(new TzMissionParameterData { key = "headline", value = "task" + i });
            d.subMissions.Add(s);
        }
        return d;
    }

    /// <summary>
    /// Pay goes by position: 100, 200, 500, 300, 1000. "ddhdh" lists the first, second and fourth
    /// task, 100 + 200 + 300 = 600. In "ddtdh" the third is not listed but adds its 500, giving
    /// 1100.
    /// </summary>
    [Theory]
    // displayed (d), hidden (h), hidden but already taken on (t); rows, total
    [InlineData("ddhdh", 3, 600)]    // three of five listed: their pay only
    [InlineData("ddtdh", 3, 1100)]   // a hidden task already taken on counts too
    [InlineData("hhhhh", 0, 0)]
    [InlineData("", 0, 0)]
    public void Listed_tasks_are_numbered_44_apart_and_the_total_counts_every_task_taken_on(string kinds, int rows, int total)
    {
        using var rig = new PagesRig();
        var page = rig.Show(EventDetailsLayout.Build(rig.tablet));
        int[] pay = [100, 200, 500, 300, 1000];
        // Only 'd' sets the displayed flag and only 't' the taken-on flag; 'h' sets neither. The
        // string may have at most five letters, one for each entry in pay.
        var data = mission(TzMissionType.Event, kinds.Select((c, i) => (pay[i], c == 'd', c == 't')).ToArray());
        page.initContractDetails(data);
        Assert.Equal(rows, page.subMissionVisualList.Count);
        for (int k = 0; k < rows; k++)
        {
            var row = page.subMissionVisualList[k];
            // The index counts listed rows, not tasks: in "ddhdh" the third row has index 2 and
            // reads "03.", although its task is the fourth in the data.
            Assert.Equal(k, row.subMissionIndex);
            Assert.Equal(string.Format("{0:00}.", k + 1), row.labelSubMissionIndex!.text);
            Assert.Equal(new Vector3(0f, -44f * k, 0f), row.transform.localPosition);
        }
        // The listed tasks are in list order and are now taken on.
        var listed = data.subMissions.Where(s => s.displaySubMission).ToList();
        Assert.Equal(listed, page.subMissionVisualList.Select(r => r.subMissionData));
        // The fixture left this flag false for each 'd' task, so a true value here was set by
        // initContractDetails.
        Assert.All(listed, s => Assert.True(s.activateSubMission));
        Assert.Equal(TzUtility.getMoneyString(total), page.labelTotal!.text);
    }

    [Theory]
    [InlineData(TzMissionType.Event, "TabletIconsBig01_Events")]
    [InlineData(TzMissionType.Tutorial, "TabletContractIcons01_Tutorial")]
    [InlineData(TzMissionType.Construction, "TabletContractIcons01_Tutorial")]
    public void The_kind_icon(TzMissionType type, string icon)
    {
        using var rig = new PagesRig();
        var page = rig.Show(EventDetailsLayout.Build(rig.tablet));
        page.initContractDetails(mission(type, [(100, true, false)]));
        Assert.Equal(icon, page.spriteEventTypeIcon!.spriteName);
    }

    [Fact]
    public void Closing_the_tablet_on_the_page_hands_back_to_the_page_it_came_from_without_its_rows()
    {
        using var rig = new PagesRig();
        var page = EventDetailsLayout.Build(rig.tablet);
        var from = new GameObject("From");
        from.transform.SetParent(rig.tablet, false);
        var overview = from.AddComponent<RecordingScreen>();
        // The back button is checked against this type below, so the stand-alone screen has to
        // carry one.
        overview.screenType = TzScreenType.OldEventOverview;
        rig.Show(overview);
        page.openFrom(overview);
        rig.hud.Tick();
        page.initContractDetails(mission(TzMissionType.Event, [(100, true, false), (200, true, false)]));
        // Copied because closing empties the page's own list; the copy keeps the references needed
        // to check the rows themselves.
        var rows = page.subMissionVisualList.ToList();
        Assert.False(overview.gameObject.activeSelf);
        Assert.Equal(TzScreenType.OldEventOverview, page.backButton!.screenToOpen);

        // With the tablet object switched off, nothing below it is active in the hierarchy. The
        // checks after the close therefore read activeSelf, each page's own flag.
        rig.tablet.gameObject.SetActive(false);
        page.onTabletClose();
        rig.hud.Tick();
        Assert.True(overview.gameObject.activeSelf);
        Assert.False(page.gameObject.activeSelf);
        Assert.Empty(page.subMissionVisualList);
        Assert.All(rows, r => Assert.True(r == null, "a row outlived the page"));
    }

    static TzSubMission running(string headline, TzMissionState state, int profit, bool displayed = true) =>
        new() { headline = headline, state = state, profit = profit, displaySubMission = displayed };

    [Fact]
    public void A_running_contract_shows_its_listed_tasks_in_order_60_apart_its_pay_so_far_and_the_other_kinds_icon()
    {
        using var rig = new PagesRig();
        var details = EventDetailsLayout.Build(rig.tablet);
        var page = EventOverviewLayout.Build(rig.tablet, details);
        rig.Show(page);
        var mission = new TzMission { type = TzMissionType.Construction, description = "noEventsAvailable" };
        mission.subMissions.AddRange([running("a", TzMissionState.Done, 400), running("b", TzMissionState.Done, 300, displayed: false),
            running("c", TzMissionState.Active, 900)]);
        page.initEventDetails(mission);
        // The task that is not displayed gets no row, and the rows after it close up: "c" is third
        // in the mission but numbered "02." and placed at -60.
        Assert.Equal(["a", "c"], page.taskVisualList.Select(r => r.subMission!.headline));
        Assert.Equal(["01.", "02."], page.taskVisualList.Select(r => r.labelSubMissionIndex!.text));
        Assert.Equal([0f, -60f], page.taskVisualList.Select(r => r.transform.localPosition.Y));
        // 400 + 300: the finished task counts even though it is not listed, while the 900 of the
        // task in progress does not count yet.
        Assert.Equal(TzUtility.getMoneyString(700), page.labelTotal!.text);
        Assert.Equal("TabletContractIcons01_Tutorial", page.spriteEventTypeIcon!.spriteName);
        // Only the task in progress offers restart.
        Assert.Equal([false, true], page.taskVisualList.Select(r => r.buttonRestartSubMission!.gameObject.activeSelf));
        Assert.True(page.taskVisualList[0].spriteSubMissionComplete!.activeSelf);
        rig.Hide(page);
        Assert.Empty(page.taskVisualList);
    }

    [Theory]
    // state, complete mark, incomplete mark, restart; "template" keeps the row as the template has it
    [InlineData(TzMissionState.Inactive, "incomplete")]
    [InlineData(TzMissionState.Active, "restart")]
    [InlineData(TzMissionState.Done, "complete")]
    [InlineData(TzMissionState.Aborted, "template")]
    [InlineData(TzMissionState.NotChoosen, "template")]
    public void The_event_task_rows_state_table(TzMissionState state, string shows)
    {
        // Null means the row's marks are left untouched. Aborted falls under that here, whereas
        // TzUITaskInfo.marksFor shows an aborted task as complete.
        var marks = TzUIEventTaskVisualization.marksFor(state);
        if (shows == "template") { Assert.Null(marks); return; }
        // Comparing all three flags at once also proves that exactly one of them is set.
        Assert.Equal((shows == "complete", shows == "incomplete", shows == "restart"), (marks!.Value.complete, marks.Value.incomplete, marks.Value.restart));
    }
}
