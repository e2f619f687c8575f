/*
 * Checks how the ground's heights are edited and how the edits reach mesh and collider. An edit
 * goes through changeHeight, which tests the limits, moves the vertex together with its seam
 * partners and notes the touched tiles as changed. The updateChangedChildren methods then mark
 * what has to be renewed, and pushChangedTiles hands the marked tiles over, so mesh and collider
 * lag behind the vertices until the push. Most tests use a single tile; the seam tests need at
 * least two.
 */
using System.Numerics;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using static Brumhall.Game.Tests.Machinery.GroundFixture;

namespace Brumhall.Game.Tests.Machinery;

public sealed class GroundEditTests
{
    /// <summary>
    /// A change that would pass a limit is refused whole, not cut short: from -0.9 a change of -0.2
    /// would reach -1.1, past the goal of -1, so the vertex stays at -0.9. Landing exactly on the
    /// goal is allowed. A vertex already above the cap is refused even a change of zero.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, float> Limits => new()
    {
        // case, start offset of the vertex, change, maxDepth, maxHeight (goal of -1 on the included vertex) -> ok, height after
        { "dig within depth", 0f, -0.5f, -3f, 2f, true, -0.5f },
        { "below the goal even slightly", -0.9f, -0.2f, -3f, 2f, false, -0.9f },
        { "down to the goal exactly", -0.8f, -0.2f, -3f, 2f, true, -1f },
        { "raise within height", 0f, 1.5f, -3f, 2f, true, 1.5f },
        { "raise above the cap", 1.5f, 0.6f, -3f, 2f, false, 1.5f },
        { "zero change above the cap", 2.5f, 0f, -3f, 2f, false, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void HeightChangesStayWithinTheirLimitsWithoutPartialMoves(string name, float startOffset, float change, float maxDepth, float maxHeight, bool ok, float after)
    {
        _ = name;
        using var game = new TestGame();
        int idx = Local(5, 5);
        // Only this vertex gets a goal away from its start height, which is what includes it in
        // the progress.
        var g = Make(1, 1, target: (t, i) => i == idx ? -1f : 0f);
        var v = g.vertices[idx];
        Assert.True(v.includedInProgress);
        // Setting the height directly skips the limits, which lets a case start above the cap.
        v.setHeight(startOffset);
        Assert.Equal(ok, g.changeHeight(idx, change, maxDepth, maxHeight, true));
        Assert.Equal(after, v.worldPosition.Y, 5);
        // The record and the tile's vertex array both hold the height and must stay equal, also
        // after a refusal.
        Assert.Equal(after, g.children[0].vertices[idx].Y, 5);
    }

    [Fact]
    public void VertexOutsideProgressGoesDownToTheGroundDepthOnly()
    {
        using var game = new TestGame();
        var g = Make(1, 1);
        int idx = Local(5, 5);
        Assert.False(g.vertices[idx].includedInProgress);
        // Six steps of 0.5 reach the ground's depth of -3 exactly; with no goal to stop at,
        // maxDepth is the only floor.
        for (int i = 0; i < 6; i++) g.changeHeight(idx, -0.5f, g.maxDepth, 2, true);
        Assert.Equal(-3f, g.vertices[idx].worldPosition.Y, 5);
        Assert.False(g.changeHeight(idx, -0.01f, g.maxDepth, 2, true));
    }

    [Theory]
    [InlineData(false, false, true, true)]   // earth border with the check: refused
    [InlineData(false, false, false, false)] // earth border without the check: moves (a border vertex of earth ground is only protected by the check)
    [InlineData(true, false, true, false)]   // concrete ground never flags borders
    [InlineData(false, true, true, true)]    // blocked: refused whatever the check
    public void BordersAndBlocksRefuse(bool concrete, bool blocked, bool checkBorder, bool refused)
    {
        using var game = new TestGame();
        // The blocked case uses an inner vertex, so its refusal cannot come from the border check.
        int idx = blocked ? Local(5, 5) : Local(0, 5);
        var g = Make(1, 1, s =>
        {
            s.concreteTerrain = concrete;
            // The cap leaves room for the 0.2 raise below, so the concrete case is not refused for
            // its height.
            s.concreteMaxHeight = 0.5f;
            var tile = s.transform.GetChild(0).GetComponent<TzDiggingTerrain>()!;
            if (blocked) tile.blockedVertices = Enumerable.Range(0, TzDiggingPlane.VertexCount).Select(i => i == idx).ToArray();
        });
        bool ok = g.changeHeight(idx, 0.2f, -3, 2, checkBorder);
        Assert.Equal(!refused, ok);
        Assert.Equal(refused ? 0f : 0.2f, g.vertices[idx].worldPosition.Y, 5);
    }

    [Fact]
    public void SeamPartnersMoveTogether_AndDriftWhenOnlyThePartnerMayMove()
    {
        using var game = new TestGame();
        // The goal of the second tile's seam vertex is deeper than the first tile's, so at -1 the first refuses.
        int seamA = Local(10, 5), seamB = Local(0, 5);
        // Both targets lie on the same seam point, seen once from each tile, and differ so that
        // the two partners run into their limits at different depths.
        var g = Make(2, 2, target: (t, i) => t == 0 && i == seamA ? -1f : t == 1 && i == seamB ? -2f : 0f);
        var a = g.vertices[seamA];
        var b = a.correspondent.Single();
        Assert.True(g.changeHeight(seamA, -0.5f, -3, 2, true));
        Assert.Equal((-0.5f, -0.5f), (a.worldPosition.Y, b.worldPosition.Y));
        Assert.Equal(-0.5f, b.diggingTerrain.vertices[b.indexInTerrain].Y, 5);
        // Both tiles must be noted as changed although the edit named a vertex of the first one
        // only; otherwise the second tile's mesh would keep its old edge.
        Assert.Contains(a.diggingTerrain, g.changedChildren);
        Assert.Contains(b.diggingTerrain, g.changedChildren);
        Assert.True(g.changeHeight(seamA, -0.5f, -3, 2, true));
        // The third step would take the first vertex to -1.5, past its goal of -1, so it stays.
        // The partner's goal is -2, so it still moves. The return value speaks for the named
        // vertex alone, and false therefore does not mean that nothing moved.
        Assert.False(g.changeHeight(seamA, -0.5f, -3, 2, true));
        Assert.Equal((-1f, -1.5f), (a.worldPosition.Y, b.worldPosition.Y));

        // A four-tile corner moves as one point.
        int corner = IndexAt(g, 10, 10);
        // Setting the height directly carries the partners along too, here the three on the other
        // tiles.
        g.setHeight(corner, 0.7f);
        Assert.All(g.vertices.Where(v => v.worldPosition.X == 10 && v.worldPosition.Z == 10), v => Assert.Equal(0.7f, v.worldPosition.Y));
    }

    [Fact]
    public void WallRisesAsAWholeUpToTheCapAndKeepsBlockedVertices()
    {
        using var game = new TestGame();
        int blocked = Local(3, 3);
        var g = Make(1, 1, s =>
        {
            s.concreteTerrain = s.isWall = true;
            s.concreteMaxHeight = 1f;
            s.transform.GetChild(0).GetComponent<TzDiggingTerrain>()!.blockedVertices =
                Enumerable.Range(0, TzDiggingPlane.VertexCount).Select(i => i == blocked).ToArray();
        });
        // Three raises reach 0.9. The fourth would give 1.2, above the cap of 1, and is refused
        // whole, so the wall stays at 0.9 and is not topped up to 1.
        for (int i = 0; i < 5; i++) g.changeWallHeight(0.3f);
        Assert.Equal(0.9f, g.vertices[0].worldPosition.Y, 4);
        Assert.Equal(0f, g.vertices[blocked].worldPosition.Y);
        Assert.Equal(DiggingColors.concrete, g.vertices[0].color);
    }

    [Fact]
    public void ColliderRebuildFollowsTheSharedCadence()
    {
        using var game = new TestGame();
        var g = Make(1, 1);
        // A single edit before the loop: the tile stays among the changed ones, so later rounds
        // still have something to rebuild.
        g.changeHeight(Local(5, 5), -0.1f, -3, 2, true);
        var rebuilt = new List<int>();
        for (int call = 1; call <= 15; call++)
        {
            g.pushChangedTiles();
            g.updateChangedChildrenCollider(7);
            if (g.children[0].colliderDirty) rebuilt.Add(call);
        }
        // With an interval of 7 the first call rebuilds at once and then every seventh one after
        // it: 1, 8, 15.
        Assert.Equal(new[] { 1, 8, 15 }, rebuilt);
        g.pushChangedTiles();
        // An interval of -1 asks for the rebuild now, whatever the cadence, and leaves the counter
        // at 1.
        g.updateChangedChildrenCollider(-1);
        Assert.True(g.children[0].colliderDirty);
        Assert.Equal(1, g.frameCollider);
    }

    [Fact]
    public void MeshAndColliderTakeTheTileOncePerPushHoweverManyEdits()
    {
        using var game = new TestGame();
        var g = Make(1, 1);
        // Pushes what building the ground left pending, so the version read below is a settled
        // starting point.
        g.pushChangedTiles();
        var mesh = g.children[0].mesh!;
        int before = mesh.dataVersion;
        int idx = Local(4, 6);
        for (int k = 0; k < 4; k++) g.changeHeight(idx, -0.1f, -3, 2, true);
        // Edits alone must not touch the mesh; its version only moves with the push.
        Assert.Equal(before, mesh.dataVersion);
        g.updateChangedChildrenVertices();
        g.updateChangedChildrenCollider(-1);
        g.pushChangedTiles();
        // Four edits of the same vertex cost one upload, and the mesh then shows their sum of 4 *
        // -0.1 = -0.4.
        Assert.Equal(before + 1, mesh.dataVersion);
        Assert.Equal(-0.4f, mesh.vertices[idx].Y, 5);
        Assert.NotEqual(mesh.colors[idx], mesh.colors[Local(8, 8)]);
        var collider = g.children[0].meshCollider!;
        // The collider is read by grid position, so this also checks that X and Z are not swapped:
        // the vertex next to the edited one is still at 0.
        Assert.Equal(-0.4f, collider.GetHeight(4, 6), 5);
        Assert.Equal(0f, collider.GetHeight(5, 6));
        Assert.Equal(-0.4f, g.children[0].currentPosition![idx], 5);
    }

    [Fact]
    public void SeamNormalsAgreeAfterRecalculation()
    {
        using var game = new TestGame();
        var g = Make(2, 1, s => s.filterDistanceBetweenVertices = 1.5f);
        int seam = Local(10, 5);
        // The dug vertex is one step inside the first tile. It tilts the seam there, while no
        // vertex of the second tile has moved.
        g.changeHeight(Local(9, 5), -1f, -3, 2, true);
        g.updateChangedChildrenNormals();
        var a = g.vertices[seam];
        var b = a.correspondent.Single();
        // The partners must share one normal, or the light would show a crease along the seam.
        Assert.Equal(a.GetNormalVector(), b.GetNormalVector());
        // A dot product above 0.5 keeps the normal within 60 degrees of straight up, which rules
        // out a flipped or zero normal.
        Assert.True(Vector3.Dot(a.GetNormalVector(), Vector3.UnitY) > 0.5f);
    }
}
