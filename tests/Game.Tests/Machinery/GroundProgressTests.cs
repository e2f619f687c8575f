/*
 * Checks how a ground turns heights and colours into a progress figure, and depth and goals into
 * vertex colours. Every test builds a one-tile ground through Make, changes it, then queries
 * getProgress or reads colours back. The flags and goal heights given to Make decide what is
 * measured: concrete rise, roller compaction, a mound or a pit.
 */
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.GroundFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class GroundProgressTests
{
    [Theory]
    [InlineData(0.5f, 0.25f, 0.5f)]  // every vertex risen 0.25 of a 0.5 cap: 30.25 m of 60.5
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(0f, 0f, 0f)]         // a zero cap reports 0, not a division by zero
    public void ConcreteProgressCountsTheRise(float cap, float rise, float expected)
    {
        using var game = new TestGame();
        var g = Make(1, 1, s => { s.concreteTerrain = true; s.concreteMaxHeight = cap; });
        for (int i = 0; i < g.vertices.Count; i++) g.changeHeight(i, rise, -3, 2, true);
        Assert.Equal(expected, g.getProgress(), 4);
    }

    /// <summary>
    /// Column and row 10 are the plane's last, so 19 of the block's 100 vertices lie on the border
    /// and 81 remain to be counted.
    /// </summary>
    [Fact]
    public void RollerProgressCountsCompactedVerticesInsideTheMarkedArea()
    {
        using var game = new TestGame();
        // A 10 × 10 block of inner vertices is marked; a border vertex with a target does not count.
        bool marked(int i) => i % 11 >= 1 && i % 11 <= 10 && i / 11 >= 1 && i / 11 <= 10 || i == Local(0, 0);
        var g = Make(1, 1, s => s.plattmakerTerrain = true, target: (t, i) => marked(i) ? 1f : 0f);
        var counted = g.vertices.Where(v => marked(v.indexInTerrain) && !v.isOnBorder).ToList();
        Assert.Equal(81, counted.Count);
        foreach (var v in counted.Take(27)) v.color = v.color with { g = 0.3f };
        Assert.Equal(27f / 81f, g.getProgress(), 4);
    }

    /// <summary>
    /// The four goals sum to 12: a current sum of 3 gives 3 / 12 = 0.25, while 15 / 12 and -1 / 12
    /// are clamped to 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.25f)]
    [InlineData(15f, 1f)]
    [InlineData(-1f, 0f)]
    public void MoundProgressIsCurrentOverTarget(float currentSum, float expected)
    {
        using var game = new TestGame();
        int[] goals = [Local(3, 3), Local(4, 3), Local(5, 3), Local(6, 3)];
        var g = Make(1, 1, target: (t, i) => goals.Contains(i) ? 3f : 0f);
        var tile = g.children[0];
        foreach (var i in goals) tile.currentPosition![i] = currentSum / goals.Length;
        Assert.Equal(expected, g.getProgress(), 4);
    }

    /// <summary>
    /// Ten goals of -2 sum to -20 and the baseline becomes -2. With the current sum at -11,
    /// progress is (-11 + 2) / (-20 + 2) = 0.5.
    /// </summary>
    [Fact]
    public void PitProgressTakesItsBaselineAtTheFirstNonFlatQuery()
    {
        using var game = new TestGame();
        int[] goals = Enumerable.Range(0, 10).Select(k => Local(1 + k % 5, 2 + k / 5)).ToArray();
        var g = Make(1, 1, target: (t, i) => goals.Contains(i) ? -2f : 0f);
        var current = g.children[0].currentPosition!;
        // Flat: the baseline stays unset.
        Assert.Equal(0f, g.getProgress());
        Assert.Equal(0f, g.startTargetPosition);
        current[goals[0]] = -2f;
        // This query itself stores the baseline; without it the last query would take -11 as its
        // start and return 0.
        Assert.Equal(0f, g.getProgress());
        Assert.Equal(-2f, g.startTargetPosition);
        foreach (var i in goals.Skip(1).Take(4)) current[i] = -2f;
        current[goals[5]] = -1f;
        Assert.Equal(0.5f, g.getProgress(), 4);
    }

    /// <summary>
    /// Green follows 0.4 × depth / 3, so 1.5 m down gives 0.2, and ground above zero gets none.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(-1.5f, 0.2f)]
    [InlineData(-2.9f, 0.4f * 2.9f / 3f)]
    public void EarthIsShadedByDepth(float height, float green)
    {
        using var game = new TestGame();
        int idx = Local(5, 5);
        var g = Make(1, 1);
        g.setHeight(idx, height);
        g.updateColors();
        var c = g.children[0].colors[idx];
        Assert.Equal(green, c.g, 4);
        Assert.Equal(1f, c.a);
        Assert.Equal(0f, c.b);
    }

    [Fact]
    public void DiggingToTheGoalShowsStone_FillingBackKeepsEarth_AndGoalsAboveStartShowStoneAtOnce()
    {
        using var game = new TestGame();
        int idx = Local(5, 5);
        var g = Make(1, 1, target: (t, i) => i == idx ? -1f : i == Local(2, 2) ? 1f : 0f);
        Assert.Equal(DiggingColors.stone, g.vertices[Local(2, 2)].color);
        Assert.Equal(DiggingColors.earth, g.vertices[Local(6, 6)].color);
        // At -0.95 the vertex already counts as having reached its goal of -1; raised by 0.45 to
        // -0.5 it no longer does.
        g.changeHeight(idx, -0.95f, -3, 2, true);
        Assert.Equal(1f, g.vertices[idx].color.b);
        g.changeHeight(idx, 0.45f, -3, 2, true);
        // Green is zeroed before comparing because the vertex, still 0.5 m down, carries a depth
        // shade there.
        Assert.Equal(DiggingColors.earth, g.vertices[idx].color with { g = 0 });
        Assert.True(g.children[0].colorsDirty);
    }
}
