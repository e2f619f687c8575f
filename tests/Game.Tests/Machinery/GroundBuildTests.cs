/*
 * Checks what the ground works out when it gathers its tiles: seam partners, neighbour counts,
 * borders, start colours, digging depth and ids. The fixture lays out tiles of 11 by 11 vertices
 * at 1 m spacing, and the tests reach a vertex by its index in the tile or by its world position.
 * These results are computed by findChildren, so a test that moves, removes or renames a tile
 * afterwards must call it again.
 */
using System.Numerics;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.GroundFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class GroundBuildTests
{
    [Theory]
    // Second tile's offset: 0.04 m short of a shared seam still links, 0.05 m does not (the pair is still a neighbour).
    [InlineData(10.04f, false, 0f, 1)]
    [InlineData(10.05f, false, 0f, 0)]
    // With the height check, partners must agree within 0.05 m.
    [InlineData(10f, true, 0.04f, 1)]
    [InlineData(10f, true, 0.06f, 0)]
    [InlineData(10f, false, 0.06f, 1)]
    public void SeamPartnersLinkOnlyWhenCloseEnough(float offset, bool checkHeight, float heightStep, int expectedPartners)
    {
        using var game = new TestGame();
        var g = Make(2, 1, s => s.checkCorrespondedHeight = checkHeight, spacing: offset);
        if (heightStep != 0)
        {
            // Make has already linked the tiles at equal height, so the step only counts once
            // findChildren has linked them anew.
            g.children[1].transform.position += new Vector3(0, heightStep, 0);
            g.findChildren();
        }
        var a = g.vertices[Local(10, 5)];
        Assert.Equal(expectedPartners, a.correspondent.Count);
        // Being a neighbour tile does not depend on the vertices linking, so this holds in the
        // cases without partners too.
        Assert.Contains(g.children[1], g.children[0].neighbors);
        if (expectedPartners == 1)
        {
            var b = a.correspondent[0];
            // The link must be mutual, as an edit may start from either side of the seam.
            Assert.Same(a, b.correspondent[0]);
            // The later partner takes the earlier one's height.
            Assert.Equal(a.worldPosition.Y, b.worldPosition.Y);
        }
    }

    /// <summary>
    /// A vertex counts its neighbours on each tile plus its partners. On a seam that is 5 + 5 + 1 =
    /// 11, and where four tiles meet it is 4 * 3 + 3 = 15.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 8, false)]     // inner vertex
    [InlineData(10f, 5f, 11, false)]   // seam of two tiles
    [InlineData(10f, 10f, 15, false)]  // corner shared by four tiles
    [InlineData(0f, 5f, 5, true)]      // outer edge
    [InlineData(0f, 0f, 3, true)]      // outer corner
    public void NeighbourCountsDecideTheBorder(float x, float z, int neighbours, bool border)
    {
        using var game = new TestGame();
        var g = Make(2, 2);
        var v = g.vertices[IndexAt(g, x, z)];
        Assert.Equal(neighbours, v.nbOfNeigbors);
        Assert.Equal(border, v.isOnBorder);
        // Green is zeroed before the comparison, so only the other channels decide between grass
        // and earth.
        Assert.Equal(border ? DiggingColors.grass : DiggingColors.earth, v.color with { g = 0 });
        // The tile keeps its own border flags by local index, and they must agree with the vertex
        // records.
        Assert.Equal(border, v.diggingTerrain.isVertexOnBorder[v.indexInTerrain]);
    }

    [Fact]
    public void ReEntrantCornerWithTwoPartnersIsBorder_AndConcreteNeverIs()
    {
        using var game = new TestGame();
        // An L of three tiles: the inner corner (10, 10) is shared by exactly three tiles.
        var g = Make(2, 2);
        UnityDestroyLast(g);
        // Three tiles give 3 * 3 + 2 = 11 neighbours, the same as an inner seam, so the count
        // alone cannot tell this corner from one that is not a border. Its two partners do.
        var corner = g.vertices[IndexAt(g, 10, 10)];
        Assert.Equal(2, corner.correspondent.Count);
        Assert.True(corner.isOnBorder);

        var concrete = Make(1, 1, s => s.concreteTerrain = true, name: "floor");
        Assert.All(concrete.vertices, v => Assert.False(v.isOnBorder));
        Assert.All(concrete.vertices, v => Assert.Equal(DiggingColors.grass, v.color));
        var wall = Make(1, 1, s => { s.concreteTerrain = true; s.isWall = true; }, name: "wall");
        Assert.All(wall.vertices, v => Assert.Equal(DiggingColors.concrete, v.color));
    }

    /// <summary>
    /// The tile is detached before it is destroyed so that the following findChildren no longer
    /// meets it among the children.
    /// </summary>
    static void UnityDestroyLast(TzDiggingTerrainParent g)
    {
        var last = g.transform.GetChild(g.transform.childCount - 1).gameObject;
        last.transform.SetParent(null);
        Brumhall.Engine.EngineObject.DestroyImmediate(last);
        g.findChildren();
    }

    [Fact]
    public void StartColoursApplyOnlyInsideAndOnlyWithRedBlueOrAlpha()
    {
        using var game = new TestGame();
        var g = Make(1, 1, s =>
        {
            var tile = s.transform.GetChild(0).GetComponent<TzDiggingTerrain>()!;
            tile.startColors = new Brumhall.Engine.Color[TzDiggingPlane.VertexCount];
            // Three cases: an inner vertex with a usable colour, an inner one with green only, and
            // a border one. The second falls back to earth, and the third keeps the border's grass
            // although stone was asked for.
            tile.startColors[Local(5, 5)] = DiggingColors.grass;
            tile.startColors[Local(4, 5)] = new Brumhall.Engine.Color(0, 1, 0, 0);
            tile.startColors[Local(0, 5)] = DiggingColors.stone;
        });
        Assert.Equal(DiggingColors.grass, g.vertices[Local(5, 5)].color);
        Assert.Equal(DiggingColors.earth, g.vertices[Local(4, 5)].color);
        Assert.Equal(DiggingColors.grass, g.vertices[Local(0, 5)].color);
    }

    [Fact]
    public void FrontLoaderDepthIsTheLowestTargetOrZero()
    {
        using var game = new TestGame();
        // One vertex is deeper than the rest, so the result must be the minimum and not an average
        // or the first target.
        var pit = Make(1, 1, target: (t, i) => i == Local(5, 5) ? -2.5f : -1f);
        Assert.Equal(-2.5f, pit.maxDepthFrontloader);
        var mound = Make(1, 1, target: (t, i) => 1f, name: "mound");
        Assert.Equal(0f, mound.maxDepthFrontloader);
        // With setFrontloaderMaxDepth on, the given depth stands even though the targets go down
        // to -2.
        var kept = Make(1, 1, s => { s.setFrontloaderMaxDepth = true; s.maxDepthFrontloader = -0.7f; }, target: (t, i) => -2f, name: "kept");
        Assert.Equal(-0.7f, kept.maxDepthFrontloader);
    }

    [Fact]
    public void NearestVertexIsHorizontal_FirstWinsATie_NoneOnAnEmptyGround()
    {
        using var game = new TestGame();
        var g = Make(2, 1);
        // The point lies 50 m below the ground, which must not matter: X 3.2 and Z 4.9 are nearest
        // to the vertex at (3, 5).
        var hit = g.NearestVertexTo(new Vector3(3.2f, -50f, 4.9f));
        Assert.Equal(new Vector3(3, 0, 5), hit!.worldPosition);
        // The seam point (10, 0, 5) exists on both tiles: the first tile's record wins.
        Assert.Same(g.children[0], g.NearestVertexTo(new Vector3(10, 0, 5))!.diggingTerrain);
        // A ground of no tiles has no vertices, and the search answers null rather than throwing.
        var empty = Make(0, 0, name: "empty");
        Assert.Null(empty.NearestVertexTo(Vector3.Zero));
    }

    [Fact]
    public void EveryTileHasAStableIdAndAnEmptyIdGetsAGeneratedOne()
    {
        using var game = new TestGame();
        var g = Make(2, 1);
        Assert.Equal("ground-tile-1-0", g.children[1].restorableObjectId);
        // An empty id is filled in when the tiles are gathered, with a fixed prefix and a GUID.
        g.children[0].restorableObjectId = "";
        g.findChildren();
        Assert.Matches("^diggingTerrain-[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", g.children[0].restorableObjectId);
    }
}
