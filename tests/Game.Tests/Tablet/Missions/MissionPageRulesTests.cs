using System.Globalization;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The missions pages' rules as tables: bonus factors, the card shown first, card titles and states, task rows.</summary>
public sealed class MissionPageRulesTests
{
    static TzSubMissionData task(int profit, TzSubmissionCategory category = TzSubmissionCategory.DiggingSmall)
    {
        var d = new TzSubMissionData();
        d.parameter.Add(new TzMissionParameterData { key = "profit", value = profit.ToString(CultureInfo.InvariantCulture) });
        d.parameter.Add(new TzMissionParameterData { key = "submissionCategory", value = category.ToString() });
        d.parameter.Add(new TzMissionParameterData { key = "headline", value = "task_" + category });
        return d;
    }

    static (TzGeneratedMission contract, TzMissionData data) contract(TzMissionType type, int[] profits, params int[] included)
    {
        var data = new TzMissionData { missionType = type, missionName = "Fixture" };
        foreach (var p in profits) data.subMissions.Add(task(p));
        var g = new TzGeneratedMission { missionData = data, missionID = "fixture" };
        g.submissionIndicies.AddRange(included);
        return (g, data);
    }

    [Theory]
    // variant, type, included, total, factor
    [InlineData("card", TzMissionType.Construction, 6, 6, 1.5f)]
    [InlineData("card", TzMissionType.Construction, 3, 6, 1.25f)]
    [InlineData("card", TzMissionType.Construction, 2, 6, 1.0f)]
    [InlineData("card", TzMissionType.Tutorial, 6, 6, 1.5f)]     // only an event is left as it stands on a card
    [InlineData("card", TzMissionType.Event, 6, 6, 1.0f)]
    [InlineData("preview", TzMissionType.Construction, 3, 5, 1.25f)]
    [InlineData("preview", TzMissionType.Construction, 2, 5, 1.0f)]
    [InlineData("preview", TzMissionType.Hero, 5, 5, 1.5f)]
    [InlineData("preview", TzMissionType.Tutorial, 5, 5, 1.0f)]
    [InlineData("preview", TzMissionType.Event, 5, 5, 1.0f)]
    [InlineData("builder", TzMissionType.Builder, 8, 8, 2.0f)]
    [InlineData("builder", TzMissionType.Builder, 4, 8, 1.75f)]
    [InlineData("builder", TzMissionType.Builder, 3, 8, 1.5f)]
    [InlineData("builder", TzMissionType.Event, 8, 8, 1.0f)]
    [InlineData("older", TzMissionType.Construction, 4, 4, 1.5f)]
    [InlineData("older", TzMissionType.Event, 1, 4, 1.0f)]       // the older page ignores the type
    [InlineData("older", TzMissionType.Builder, 2, 4, 1.75f)]    // half a point more for a builder mission
    public void The_four_bonus_factor_variants(string variant, TzMissionType type, int included, int total, float expected)
    {
        float f = variant switch
        {
            "card" => TzBonusFactor.contractCard(type, included, total),
            "preview" => TzBonusFactor.contractPreview(type, included, total),
            "builder" => TzBonusFactor.builderPreview(type, included, total),
            _ => TzBonusFactor.olderContract(type == TzMissionType.Builder, included, total),
        };
        Assert.Equal(expected, f);
    }

    [Theory]
    // last in view, running contract, first New, cards, shown
    [InlineData(2, -1, -1, 3, 2)]   // nothing running, nothing new: the card last in view
    [InlineData(0, 2, -1, 3, 2)]    // the running contract over the last in view
    [InlineData(0, 2, 1, 3, 1)]     // the first New one over the running contract
    [InlineData(5, -1, -1, 3, 2)]   // fewer cards than before: clamped to the last
    [InlineData(3, -1, -1, 0, 0)]   // no card at all: 0, never -1
    public void The_card_shown_first(int lastInView, int running, int firstNew, int count, int expected) =>
        Assert.Equal(expected, TzContractSelectionScreen.chooseIndex(lastInView, running, firstNew, count));

    [Theory]
    [InlineData(TzMissionType.Construction, 6, 6, "constructionMissionTitle03")]
    [InlineData(TzMissionType.Construction, 3, 6, "constructionMissionTitle02")]
    [InlineData(TzMissionType.Construction, 2, 6, "constructionMissionTitle01")]
    [InlineData(TzMissionType.Hero, 1, 6, "heroMissionTitle")]
    [InlineData(TzMissionType.Event, 1, 6, "eventMissionTitle")]
    [InlineData(TzMissionType.Tutorial, 1, 6, null)]
    public void A_cards_title_by_kind_and_share(TzMissionType type, int included, int total, string? titleId) =>
        Assert.Equal(titleId, TzUIContractInfo.typeLook(type, included, total)?.titleId);

    [Theory]
    // tasks included with their kinds (digits), rows shown, "more" row
    [InlineData("012345", 4, true)]   // six kinds: four rows and "more"
    [InlineData("01234", 5, false)]   // five kinds: five rows
    [InlineData("001122", 3, false)]  // repeated kinds are listed once
    [InlineData("", 0, false)]
    public void The_kinds_of_work_on_a_card(string kinds, int rows, bool more)
    {
        var included = Enumerable.Range(0, kinds.Length).ToList();
        var (shown, hasMore) = TzUIContractInfo.taskKindRows(included, p => (TzSubmissionCategory)(kinds[p] - '0'));
        Assert.Equal((rows, more), (shown.Count, hasMore));
    }

    [Fact]
    public void A_card_state_follows_lock_and_the_running_mission()
    {
        var (mine, _) = contract(TzMissionType.Construction, [100], 0);
        var (other, _) = contract(TzMissionType.Construction, [100], 0);
        var running = new TzMission { generatedMission = mine };
        mine.mission = running;
        var locked = new TzGeneratedMission { missionAvailabilty = TzGeneratedMissionAvailability.Locked };
        Assert.Equal(TzUIContractInfo.CardState.Locked, TzUIContractInfo.stateOf(locked, running));
        Assert.Equal(TzUIContractInfo.CardState.Open, TzUIContractInfo.stateOf(other, null));
        Assert.Equal(TzUIContractInfo.CardState.Running, TzUIContractInfo.stateOf(mine, running));
        Assert.Equal(TzUIContractInfo.CardState.Blocked, TzUIContractInfo.stateOf(other, running));
        // Running pulses and opens; locked shows the padlock; blocked is dimmed without it; only open and running open details.
        Assert.Equal(new TzUIContractInfo.StateLook(true, false, false, true, true), TzUIContractInfo.lookOf(TzUIContractInfo.CardState.Running));
        Assert.Equal(new TzUIContractInfo.StateLook(false, true, true, false, false), TzUIContractInfo.lookOf(TzUIContractInfo.CardState.Locked));
        Assert.Equal(new TzUIContractInfo.StateLook(false, true, false, false, false), TzUIContractInfo.lookOf(TzUIContractInfo.CardState.Blocked));
    }

    [Theory]
    // task state, complete mark, incomplete mark, skip and restart; "template" leaves all three as they are
    [InlineData(TzMissionState.Inactive, "incomplete")]
    [InlineData(TzMissionState.Active, "buttons")]
    [InlineData(TzMissionState.Done, "complete")]
    [InlineData(TzMissionState.Aborted, "complete")]
    [InlineData(TzMissionState.NotAvailable, "template")]
    [InlineData(TzMissionState.NotChoosen, "template")]
    public void The_skip_restart_state_table_of_a_task_row(TzMissionState state, string shows)
    {
        var marks = TzUITaskInfo.marksFor(state);
        if (shows == "template") { Assert.Null(marks); return; }
        Assert.Equal((shows == "complete", shows == "incomplete", shows == "buttons"), (marks!.Value.complete, marks.Value.incomplete, marks.Value.buttons));
    }

    [Theory]
    [InlineData(0, "01", TzUITaskInfo.DARK_ALPHA)]
    [InlineData(1, "02", TzUITaskInfo.LIGHT_ALPHA)]
    [InlineData(10, "11", TzUITaskInfo.DARK_ALPHA)]
    public void Row_numbers_and_backgrounds(int index, string text, float alpha)
    {
        Assert.Equal(text, TzUITaskInfo.indexText(index));
        Assert.Equal(alpha, TzUITaskInfo.backgroundAlpha(index));
    }

    [Theory]
    // type, included, count, pay, bonus text
    [InlineData(TzMissionType.Construction, new[] { 0, 2, 4 }, 3, 4000, "x 1.25")]
    [InlineData(TzMissionType.Construction, new[] { 0, 1 }, 2, 3000, "x 1.00")]
    [InlineData(TzMissionType.Construction, new[] { 0, 1, 2, 3, 4 }, 5, 7000, "x 1.50")]
    [InlineData(TzMissionType.Event, new[] { 0, 1, 2, 3, 4 }, 5, 7000, "x 1.00")]
    public void The_preview_figures(TzMissionType type, int[] included, int count, int pay, string bonus)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var (g, data) = contract(type, [1000, 2000, 2000, 1000, 1000], included);
            var f = TzContractDetailsScreen.previewFigures(g, data);
            Assert.Equal((count, pay, bonus), (f.count, f.pay, f.bonusText));
            Assert.Equal(f.factor * pay, f.total);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
