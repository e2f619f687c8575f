/*
 * Tests the static rules behind the tutorial cards on plain mission data, without booting the town
 * or building a page. The tutorial helper makes the data; the rows then go through stateOf and
 * lookOf for a card's state and look, chooseIndex for the first card shown, and totalPay for the
 * reward. In each table the inputs come first and the expected results last.
 */
using System.Globalization;

namespace Brumhall.Game.Tests.Tablet.Missions;

/// <summary>The tutorial cards' rules as tables: the state a card takes and what it shows, the card shown first, the pay.</summary>
public sealed class TutorialPageRulesTests
{
    /// <summary>
    /// Each profit becomes one task with a single "profit" parameter, so passing none gives a
    /// tutorial without tasks.
    /// </summary>
    static TzMissionData tutorial(TzMissionAvailability availability, params int[] profits)
    {
        var d = new TzMissionData { missionType = TzMissionType.Tutorial, missionName = "Fixture", availability = availability };
        foreach (var p in profits)
        {
            var s = new TzSubMissionData();
            // Parameter values are text, written in the invariant culture so the machine's
            // regional settings cannot alter them.
            s.parameter.Add(new TzMissionParameterData { key = "profit", value = p.ToString(CultureInfo.InvariantCulture) });
            d.subMissions.Add(s);
        }
        return d;
    }

    /// <summary>
    /// Unavailable gives Locked whether or not another mission runs. Otherwise the running mission
    /// decides: this one gives Running, another gives Blocked, none gives Open, and New counts the
    /// same as Available. Locked and Blocked differ in look only by the padlock.
    /// </summary>
    [Theory]
    // availability, running: none / this / other, state, highlight, overlay, padlock, start, abort, explain
    [InlineData(TzMissionAvailability.Unavailable, "none", TzUITutorialInfo.CardState.Locked, false, true, true, false, false, true)]
    [InlineData(TzMissionAvailability.Unavailable, "other", TzUITutorialInfo.CardState.Locked, false, true, true, false, false, true)]
    [InlineData(TzMissionAvailability.Available, "this", TzUITutorialInfo.CardState.Running, true, false, false, false, true, false)]
    [InlineData(TzMissionAvailability.New, "other", TzUITutorialInfo.CardState.Blocked, false, true, false, false, false, true)]
    [InlineData(TzMissionAvailability.Available, "none", TzUITutorialInfo.CardState.Open, false, false, false, true, false, false)]
    [InlineData(TzMissionAvailability.New, "none", TzUITutorialInfo.CardState.Open, false, false, false, true, false, false)]
    public void A_card_takes_its_state_from_availability_and_the_running_mission(TzMissionAvailability availability, string running,
        TzUITutorialInfo.CardState state, bool highlight, bool overlay, bool padlock, bool start, bool abort, bool explain)
    {
        var data = tutorial(availability, 100);
        // "this" wraps the very data object under test. "other" wraps a second one with the same
        // name, so telling them apart by name would fail the Blocked row.
        var mission = running switch
        {
            "this" => new TzMission { missionData = data },
            "other" => new TzMission { missionData = tutorial(TzMissionAvailability.Available, 50) },
            _ => null,
        };
        Assert.Equal(state, TzUITutorialInfo.stateOf(data, mission));
        Assert.Equal(new TzUITutorialInfo.StateLook(highlight, overlay, padlock, start, abort, explain), TzUITutorialInfo.lookOf(state));
    }

    /// <summary>
    /// An index of -1 means there is none. With last 3, running 1 and first New 4 the New card
    /// wins; without it the running one does, then the last. A last index of 7 among 5 cards gives
    /// 4, and no cards give 0.
    /// </summary>
    [Theory]
    // last in view, running tutorial, first New, cards, shown
    [InlineData(3, -1, -1, 5, 3)]
    [InlineData(3, 1, -1, 5, 1)]
    [InlineData(3, 1, 4, 5, 4)]
    [InlineData(7, -1, -1, 5, 4)]
    [InlineData(2, -1, -1, 0, 0)]
    public void The_card_shown_first_prefers_a_new_tutorial_then_the_running_one(int last, int running, int firstNew, int count, int shown) =>
        Assert.Equal(shown, TzContractSelectionScreen.chooseIndex(last, running, firstNew, count));

    /// <summary>
    /// A tutorial without tasks pays 0, and 100, 200 and 300 add up to 600.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 250 }, 250)]
    [InlineData(new[] { 100, 200, 300 }, 600)]
    public void A_card_pays_the_sum_of_every_task(int[] profits, int pay) =>
        Assert.Equal(pay, TzUITutorialInfo.totalPay(tutorial(TzMissionAvailability.Available, profits)));
}
