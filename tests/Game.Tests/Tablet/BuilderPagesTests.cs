/*
 * Checks the small static rules behind the builder pages with plain values: card index, bonus,
 * colour match, wrapping and level limit. No town or page is built, so a failure here points at
 * the rule itself.
 */
using Brumhall.Engine;
using Brumhall.Game;
using Xunit;

namespace Brumhall.Game.Tests.Tablet;

public class BuilderPagesTests
{
    /// <summary>
    /// The index is the scroll distance divided by the pitch, rounded to the nearest card: 149 /
    /// 100 gives 1 and 150 / 100 gives 2. A half goes up even from an even number, as 250 / 100
    /// gives 3, and scrolling the other way stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-140f, 100f, 1)]
    [InlineData(-149f, 100f, 1)]
    [InlineData(-150f, 100f, 2)]
    [InlineData(60f, 100f, 0)]
    [InlineData(0f, 100f, 0)]
    [InlineData(-250f, 100f, 3)]
    [InlineData(-140f, 0.5f, 0)] // a pitch under one unit would divide by zero
    public void The_card_at_the_top_of_the_column_follows_the_scroll(float clipY, float cellHeight, int index) =>
        Assert.Equal(index, TzBuilderMissionMapScreen.getSelectedSiteIndex(clipY, cellHeight));

    /// <summary>
    /// All tasks give 2.0. Below that 3 of 5 and 2 of 4 give 1.75, while 2 of 5 and 1 of 4 give
    /// 1.5, so the step lies above 0.4 and no higher than 0.5. Other mission types get no bonus
    /// even when complete.
    /// </summary>
    [Theory]
    [InlineData(TzMissionType.Builder, 4, 4, 2.0f)]
    [InlineData(TzMissionType.Builder, 2, 4, 1.75f)]
    [InlineData(TzMissionType.Builder, 1, 4, 1.5f)]
    [InlineData(TzMissionType.Builder, 3, 5, 1.75f)]
    [InlineData(TzMissionType.Builder, 2, 5, 1.5f)]
    [InlineData(TzMissionType.Tutorial, 4, 4, 1.0f)]
    [InlineData(TzMissionType.Event, 4, 4, 1.0f)]
    public void The_builder_bonus_follows_the_share_of_tasks_taken(TzMissionType type, int chosen, int total, float factor) =>
        Assert.Equal(factor, TzBuilderMissionDetailsScreen.bonusFactor(type, chosen, total));

    [Fact]
    public void A_four_task_preview_shows_two_times_its_revenue()
    {
        float f = TzBuilderMissionDetailsScreen.bonusFactor(TzMissionType.Builder, 4, 4);
        Assert.Equal(20000, (int)(f * 10000));
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The bonus text follows the current culture, which could print "2,00"; the old culture is
        // restored even when the assertion throws.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try { Assert.Equal("x 2.00", TzBuilderMissionDetailsScreen.bonusText("x", f)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// A difference of 0.01 in alpha or 0.0001 in one channel is already another colour, so there
    /// is no tolerance.
    /// </summary>
    public static TheoryData<Color, Color, bool> Colours => new()
    {
        { new Color(0.15f, 0.35f, 0.85f), new Color(0.15f, 0.35f, 0.85f), true },
        { new Color(0.15f, 0.35f, 0.85f), new Color(0.15f, 0.35f, 0.85f, 0.99f), false },
        { new Color(0.85f, 0.15f, 0.12f), new Color(0.85f, 0.15f, 0.1201f), false },
        { Color.white, Color.white, true },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void A_swatch_is_the_chosen_one_only_for_its_very_colour(Color swatch, Color chosen, bool same) =>
        Assert.Equal(same, TzUIColorPicker.sameColor(swatch, chosen));

    /// <summary>
    /// One step before the first gives the last (-1 of 3 becomes 2), one past the last gives 0, and
    /// an empty list gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(0, 0, 0)]
    public void Previous_and_next_wrap_around_the_buildings(int index, int count, int expected) =>
        Assert.Equal(expected, TzBuilderMissionSelectionScreen.wrap(index, count));

    /// <summary>
    /// Reaching the required level is enough; only a lower one is refused.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 3, false)]
    public void The_licence_waits_for_its_level(int level, int requirement, bool tooLow) =>
        Assert.Equal(tooLow, TzBuilderMissionLicenseScreen.levelTooLow(level, requirement));
}
