/*
 * Checks the older contract details and overview pages, partly on pages built in a PagesRig and
 * partly through the static functions behind them. The mission helper supplies contracts with
 * known pay and required vehicles, and invariant pins the culture where a bonus is formatted as
 * text. On the details page the tests follow a tick from the checkbox through the task data to
 * count, pay and the accept button. On the overview they cover the rows of a running mission, the
 * builder group and the contract icons.
 */
using System.Globalization;
using Brumhall.Content.TabletPages;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The older contract pages: the ticks and what they add up to, the bonus texts, the builder group, the row icons, the missing vehicles.</summary>
public sealed class OlderContractPagesTests
{
    /// <summary>
    /// Task i pays 1000 * (i + 1), so each choice of ticks can be told by its sum: four tasks pay
    /// 1000, 2000, 3000 and 4000, together 10000. Vehicles are matched to tasks by position; a task
    /// with an empty entry or none at all requires no vehicle.
    /// </summary>
    static TzMissionData mission(TzMissionType type, int tasks, params string[] vehicles)
    {
        var d = new TzMissionData { missionType = type, missionName = "Fixture" };
        for (int i = 0; i < tasks; i++)
        {
            var s = new TzSubMissionData();
            s.parameter.Add(new TzMissionParameterData { key = "profit", value = (1000 * (i + 1)).ToString(CultureInfo.InvariantCulture) });
            s.parameter.Add(new TzMissionParameterData { key = "headline", value = "task" + i });
            // One entry may hold several ids separated by commas, which together form a single
            // group.
            if (i < vehicles.Length && vehicles[i].Length > 0) s.parameter.Add(new TzMissionParameterData { key = "requiredVehicleA", value = vehicles[i] });
            d.subMissions.Add(s);
        }
        return d;
    }

    /// <summary>
    /// Runs f under the invariant culture, so that 1.25 is written with a point on any machine, and
    /// restores the old culture even if f throws. f has to do its formatting before it returns: a
    /// lazy sequence would be evaluated only after the culture is back.
    /// </summary>
    static T invariant<T>(Func<T> f)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { return f(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Unticking "23" leaves 1000 + 2000 = 3000 and half the tasks, which is enough for 1.25; one
    /// task of four earns no bonus. The builder rows stand half a point higher than a construction
    /// contract would: 2.00 for all tasks, 1.75 for three of four.
    /// </summary>
    [Theory]
    // kind, tasks, boxes unticked (by row), count, pay, bonus text, accept usable
    [InlineData(TzMissionType.Construction, 4, "", "4 #", 10000, "x 1.50", true)]
    [InlineData(TzMissionType.Construction, 4, "23", "2 #", 3000, "x 1.25", true)]    // 2 of 4 is half
    [InlineData(TzMissionType.Construction, 4, "123", "1 #", 1000, "x 1.00", true)]
    [InlineData(TzMissionType.Construction, 4, "0123", "0 #", 0, "x 1.00", false)]
    [InlineData(TzMissionType.Builder, 4, "", "4 #", 10000, "x 2.00", true)]
    [InlineData(TzMissionType.Builder, 4, "3", "3 #", 6000, "x 1.75", true)]
    [InlineData(TzMissionType.Hero, 3, "012", "3 #", 6000, "x 1.50", true)]           // a public contract runs every task: its ticks are fixed
    public void The_ticks_decide_count_pay_bonus_and_whether_accept_can_be_used(TzMissionType type, int tasks, string untick, string count,
        int pay, string bonus, bool accept)
    {
        using var rig = new PagesRig();
        var overview = ContractOverviewOldLayout.Build(rig.tablet, null);
        var page = rig.Show(ContractDetailsOldLayout.Build(rig.tablet, overview));
        var data = mission(type, tasks);
        page.initContractDetails(data, null);
        // Every box starts ticked, so the single click on each row below can only mean unticking
        // it.
        Assert.All(page.subMissionVisualList, r => Assert.True(r.checkboxSelectSubMission!.isChecked));
        // Each digit is a row index. For the Hero case the clicks have to change nothing, which is
        // why its expected count stays at 3.
        foreach (char c in untick) page.subMissionVisualList[c - '0'].checkboxSelectSubMission!.OnClick();
        Assert.Equal(count, page.labelSubmissionCount!.text);
        Assert.Equal(TzUtility.getMoneyString(invariant(() => TzContractDetailsScreenOld.breakdownOf(data).total)), page.labelTotal!.text);
        Assert.Equal(TzUtility.getMoneyString(pay), page.labelRevenues!.text);
        // The bonus text is checked on the breakdown and not on a label, so that it can be
        // formatted under the invariant culture.
        Assert.Equal(bonus, invariant(() => TzContractDetailsScreenOld.breakdownOf(data).bonusText));
        Assert.Equal(accept, page.buttonAcceptContract!.isEnabled);
        // The ticks have to reach the task data as well: the number before the space in the label
        // equals the count of tasks marked as activated.
        Assert.Equal(count.Split(' ')[0], data.subMissions.Count(s => s.activateSubMission).ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_task_without_its_vehicle_shows_a_padlock_that_names_each_missing_group_on_a_yellow_line()
    {
        using var rig = new PagesRig();
        // Only the truck is owned. The id "ghost", required below, is deliberately not registered
        // here, so it stands for an unknown vehicle.
        foreach (var (id, owned) in new[] { ("exA", false), ("exB", false), ("truck", true), ("crane", false) })
            PageRig.Vehicle(id, 100, owned).vehicleData.vehicleName = "name_" + id;
        var overview = ContractOverviewOldLayout.Build(rig.tablet, null);
        var page = rig.Show(ContractDetailsOldLayout.Build(rig.tablet, overview));
        var data = mission(TzMissionType.Construction, 3, "exA,exB,ghost", "truck", "crane");
        // The first task now has two groups, A with exA, exB and ghost, and B with crane, and owns
        // nothing from either.
        data.subMissions[0].parameter.Add(new TzMissionParameterData { key = "requiredVehicleB", value = "crane" });
        page.initContractDetails(data, null);
        var rows = page.subMissionVisualList;
        // Padlock and checkbox exclude each other: a row shows the one or the other. Only the
        // truck's row can be ticked, hence the count of 1 below.
        Assert.Equal([true, false, true], rows.Select(r => r.buttonLockedSubMission!.gameObject.activeSelf));
        Assert.Equal([false, true, false], rows.Select(r => r.checkboxSelectSubMission!.gameObject.activeSelf));
        Assert.Equal(TzUISubMissionVisualization.GREY, rows[0].labelSubMissionName!.label!.color);
        Assert.Equal("1 #", page.labelSubmissionCount!.text);
        // The unknown id is left out of its group.
        string name(string id) => TzTextManager.GetText("name_" + id);
        // Each missing group takes one line, with its names joined by a slash and wrapped in
        // colour tags that switch back to white at the end. Three line breaks set the first group
        // off from the heading, two separate it from the next.
        Assert.Equal(TzTextManager.GetText("requiredVehicleMissingText") + "\n\n\n[fec106]" + name("exA") + " / " + name("exB") + "[ffffff]"
            + "\n\n[fec106]" + name("crane") + "[ffffff]", TzUISubMissionVisualization.missingVehiclesText(data.subMissions[0].getRequiredVehicles()));
    }

    /// <summary>
    /// The text carries only the decimals it needs, "X1.5", unlike the details page, which writes
    /// the same factor as "x 1.50".
    /// </summary>
    [Theory]
    [InlineData(1f, "X1")]
    [InlineData(1.25f, "X1.25")]
    [InlineData(1.5f, "X1.5")]
    public void The_overview_shows_the_bonus_without_fixed_decimals(float factor, string text) =>
        Assert.Equal(text, invariant(() => TzContractOverviewScreen.bonusText(factor)));

    /// <summary>
    /// A licence shows the plots whatever the money. Without one, money equal to the cost is enough
    /// for the licence offer, and being short by 1 (99999 of 100000) shows the coins instead.
    /// </summary>
    [Theory]
    // licence, money, cost: plots by type, licence offer, coins
    [InlineData(true, 0, 100000, true, false, false)]
    [InlineData(false, 99999, 100000, false, false, true)]
    [InlineData(false, 100000, 100000, false, true, false)]
    public void The_builder_group_by_licence_and_money(bool licence, int money, int cost, bool sites, bool buy, bool coins) =>
        Assert.Equal(new TzContractOverviewScreen.BuilderLook(sites, buy, coins), TzContractOverviewScreen.builderLook(licence, money, cost));

    /// <summary>
    /// For a Hero contract the site type does not matter, the icon is the same for both sites. A
    /// construction contract goes by site, and null means that the site has no icon, as with the
    /// town hall.
    /// </summary>
    [Theory]
    [InlineData(TzMissionType.Construction, TzSiteType.IndustryBig, "TabletIconsBig01_SiteTypeIndustryBig")]
    [InlineData(TzMissionType.Construction, TzSiteType.BigResidentialBuilding, "TabletIconsBig01_SiteTypeResidentialBig")]
    [InlineData(TzMissionType.Construction, TzSiteType.ResidentialBuilding, "TabletIconsBig01_SiteTypeResidential")]
    [InlineData(TzMissionType.Construction, TzSiteType.TownHall, null)]
    [InlineData(TzMissionType.Hero, TzSiteType.ResidentialBuilding, "TabletIconsBig01_SiteTypeHero")]
    [InlineData(TzMissionType.Hero, TzSiteType.School, "TabletIconsBig01_SiteTypeHero")]
    public void A_contract_rows_icon(TzMissionType type, TzSiteType site, string? icon) =>
        Assert.Equal(icon, TzUIMissionVisualization.iconFor(type, site));

    [Fact]
    public void Running_task_rows_keep_their_place_in_the_whole_mission_and_only_the_task_in_progress_offers_skip_and_restart()
    {
        using var rig = new PagesRig();
        var page = ContractOverviewOldLayout.Build(rig.tablet, null);
        rig.Show(page);
        var m = new TzMission { type = TzMissionType.Construction };
        // The task "b" was not chosen and gets no row, but it still takes up a number.
        foreach (var (h, s) in new[] { ("a", TzMissionState.Done), ("b", TzMissionState.NotChoosen), ("c", TzMissionState.Active), ("d", TzMissionState.Inactive) })
            m.subMissions.Add(new TzSubMission { headline = h, state = s, profit = 100 });
        page.initMissionDetails(m);
        // Numbers come from the place in the mission, so "c" at index 2 reads "03.", while
        // positions go by row and close the gap: "c" is the second row, at -60. The event overview
        // differs here and numbers its rows without gaps.
        Assert.Equal(["01.", "03.", "04."], page.taskVisualList.Select(r => r.labelSubMissionIndex!.text));
        Assert.Equal([0f, -60f, -120f], page.taskVisualList.Select(r => r.transform.localPosition.Y));
        Assert.Equal([false, true, false], page.taskVisualList.Select(r => r.buttonSkipSubMission!.gameObject.activeSelf));
        Assert.Equal([false, true, false], page.taskVisualList.Select(r => r.buttonRestartSubMission!.gameObject.activeSelf));
        Assert.Equal("1 #", page.labelSubmissionCount!.text);
        // Hiding the page has to clear its rows, so that none are left over from this mission.
        rig.Hide(page);
        Assert.Empty(page.taskVisualList);
    }
}
