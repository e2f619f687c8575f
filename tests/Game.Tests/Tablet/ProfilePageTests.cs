/*
 * Checks the profile page built by ProfilePageLayout on a PagesRig. Two helpers, for play time and
 * for points, are called directly; the other tests show the page and read its labels and rows. The
 * nested Rig creates the achievements first and builds the page after them. A test then sets the
 * player's values and the language, calls Show, whose tick lets the page fill itself, and reads
 * the result.
 */
using System.Globalization;
using Brumhall.Content.TabletPages;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

public sealed class ProfilePageTests
{
    sealed class Rig : IDisposable
    {
        public readonly PagesRig pages = new();
        public readonly TzAchievementManager manager;
        public readonly TzProfileScreen page;

        /// <summary>Achievements named after the table's texts; "c" completed, "h" hidden, "ch" both, "-" neither.</summary>
        public Rig(params string[] kinds)
        {
            var go = new GameObject("AchievementManager");
            // Kept inactive until the children and their fields are complete, so that no component
            // starts up half filled.
            go.SetActive(false);
            manager = go.AddComponent<TzAchievementManager>();
            var keys = new[] { "FirstKilometre", "RoadRegular", "LongHaul", "OnTracks", "Digger", "FirstVehicle", "FleetOwner", "FirstJump", "FrequentJumper", "FirstDelivery" };
            // The i-th kind takes the i-th key, so a test may pass at most ten kinds; an eleventh
            // would index past the array.
            for (int i = 0; i < kinds.Length; i++)
            {
                // Names padded to three digits ("000", "001") sort as text in the same order as
                // the index.
                var a = go.CreateChild(i.ToString("000", CultureInfo.InvariantCulture)).AddComponent<TzAchievement>();
                a.id = "counter" + i;
                a.title = "ach" + keys[i] + "_title";
                a.achievedDescription = a.unachievedDescription = "ach" + keys[i] + "_text";
                a.completed = kinds[i].Contains('c');
                a.hidden = kinds[i].Contains('h');
            }
            go.SetActive(true);
            // The list is filled by hand in child order, which is the order of the kinds, and
            // before the page is built.
            manager.achievements = go.GetComponentsInChildren<TzAchievement>(true).ToList();
            page = ProfilePageLayout.Build(pages.tablet);
        }

        /// <summary>
        /// Searched afresh on each read and, unlike the search in the constructor, without inactive
        /// objects. An empty result after Hide therefore means no row is active, not that the rows
        /// are gone.
        /// </summary>
        public List<TzUIAchievementVisualization> rows => page.achievementParent!.GetComponentsInChildren<TzUIAchievementVisualization>().ToList();

        public void Dispose() => pages.Dispose();
    }

    /// <summary>
    /// Both parts are cut, not rounded: 3725.9 s is one hour with 125.9 s left, which is 2 whole
    /// minutes, and 59.9 s is still 0. A negative time reads as zero.
    /// </summary>
    [Theory]
    // seconds played, text shown
    [InlineData(3725.9f, "01 h 02 min")]
    [InlineData(59.9f, "00 h 00 min")]
    [InlineData(36000f, "10 h 00 min")]
    [InlineData(-5f, "00 h 00 min")]
    public void Play_time_shows_whole_hours_and_the_minutes_past_them(float seconds, string shown)
        => Assert.Equal(shown, TzProfileScreen.formatPlayTime(seconds, "h", "min"));

    /// <summary>
    /// The French separator is the narrow no-break space U+202F, written as an escape because it
    /// can't be told from a normal space by eye.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "12.345.678")]
    [InlineData("en-GB", "12,345,678")]
    [InlineData("fr-FR", "12\u202f345\u202f678")]
    public void Points_have_the_group_separators_of_the_culture_and_no_decimals(string culture, string shown)
        => Assert.Equal(shown, TzProfileScreen.formatPoints(12345678, CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_page_shows_the_player_s_figures_in_the_current_language()
    {
        using var rig = new Rig();
        rig.pages.player.playerName = "Ada";
        rig.pages.player.playTime = 3725.9f;
        // Set before the showing so that the page fills itself in German; the 3725.9 s then carry
        // the units "Std." and "Min." from the language table.
        TzTextManager.currentLanguage = "de";
        rig.pages.Show(rig.page);
        Assert.Equal("Ada", rig.page.labelPlayerName!.text);
        Assert.Equal("01 Std. 02 Min.", rig.page.labelTimePlayed!.text);
        Assert.Equal(TzPlayerManager.getPlayerLevelName(), rig.page.labelPlayerLevel!.text);
        // A rig without kinds has an empty achievement list, and the count is still written out.
        Assert.Equal("0 / 0", rig.page.labelAchievementsCount!.text);
    }

    /// <summary>
    /// Completion outweighs hiding: "ch" looks just like "c". A title and text are concealed only
    /// for "h", which is hidden and not yet completed.
    /// </summary>
    [Theory]
    // kind, title shown, description shown, text grey (not black), icon dimmed
    [InlineData("c", "First kilometre", "Drive 1 km with any vehicle.", false, false)]
    [InlineData("ch", "First kilometre", "Drive 1 km with any vehicle.", false, false)]
    [InlineData("h", "Hidden achievement", "???", true, true)]
    [InlineData("-", "First kilometre", "Drive 1 km with any vehicle.", true, true)]
    public void An_achievement_row_shows_completed_open_and_hidden_ones_apart(string kind, string title, string description, bool grey, bool dimmed)
    {
        using var rig = new Rig(kind);
        rig.pages.Show(rig.page);
        var row = Assert.Single(rig.rows);
        Assert.Equal(title, row.labelAchievementName!.text);
        Assert.Equal(description, row.labelAchievementDescription!.text);
        var ink = row.labelAchievementName.label!.color;
        Assert.Equal(grey ? new Color(0.25f, 0.25f, 0.25f, 1f) : new Color(0f, 0f, 0f, 1f), ink);
        Assert.Equal(dimmed ? new Color(0.5f, 0.5f, 0.5f, 0.5f) : Color.white, row.spriteAchievementIcon!.color);
    }

    [Fact]
    public void Ten_achievements_make_ten_striped_rows_100_apart_and_showing_twice_leaves_one_set()
    {
        using var rig = new Rig("c", "-", "h", "c", "-", "-", "ch", "-", "-", "-");
        rig.pages.Show(rig.page);
        rig.pages.Hide(rig.page);
        Assert.Empty(rig.rows);
        rig.pages.Show(rig.page);
        var rows = rig.rows;
        Assert.Equal(10, rows.Count);
        // Row i stands at -100 * i, from 0 down to -900. A second set left from the first showing
        // would give twenty rows and fail the count above.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => -100f * i), rows.Select(r => r.transform.localPosition.Y));
        // The stripes alternate: the first and third backgrounds have twice the alpha of the
        // second.
        Assert.Equal([0.1875f, 0.09375f, 0.1875f], rows.Take(3).Select(r => r.spriteBackground!.color.a));
        // Completed are the kinds at 0, 3 and 6, the last being "ch". The hidden, uncompleted one
        // at 2 still counts in the total of 10.
        Assert.Equal("3 / 10", rig.page.labelAchievementsCount!.text);
    }
}
