/*
 * Turns the child objects of a ground into one flat list of vertex records and works out how they
 * touch. findChildren initialises each tile and appends its records, compares records of nearby
 * tiles through linkPair, and colours each record once its own comparisons are done. Heights
 * settled at the seams are then written back to the tiles' local arrays. A tile's records lie
 * together from firstVertex on, in mesh vertex order, and other code relies on that layout.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrainParent
{
    /// <summary>
    /// Measured between tile positions: diagonal 10 m tiles are 14.14 m apart and are compared,
    /// tiles two steps away are 20 m apart and are not.
    /// </summary>
    const float TileSkipDistance = 15f;
    const float PairBox = 2f;
    const float SeamDistance = 0.05f;

    /// <summary>Builds the tiles and the vertex list, links seam partners, counts neighbours and sets the start colours.</summary>
    public void findChildren()
    {
        children.Clear();
        vertices.Clear();
        changedChildren.Clear();
        // Starts at 0 and only falls, so targets of -0.5 and -1.2 leave -1.2, and targets above 0
        // change nothing.
        if (!setFrontloaderMaxDepth) maxDepthFrontloader = 0;

        for (int c = 0; c < transform.childCount; c++)
        {
            var child = transform.GetChild(c).gameObject;
            var tile = child.GetComponent<TzDiggingTerrain>();
            if (tile == null) tile = child.AddComponent<TzDiggingTerrain>();
            // The parent must be set before Initialize, which takes the ground material from it
            // and queues the tile's upload there.
            tile.parent = this;
            tile.Initialize();
            tile.nbInChildren = children.Count;
            // Taken before addRecords appends, so it is the index of the tile's first record.
            tile.firstVertex = vertices.Count;
            children.Add(tile);
            addRecords(tile);
        }

        // Tiles farther apart than the skip distance share no vertices; each record only visits near tiles, in list order.
        var nearTiles = new List<int>[children.Count];
        for (int a = 0; a < children.Count; a++)
        {
            nearTiles[a] = new List<int>();
            var pa = children[a].transform.position;
            // A tile is at distance 0 from itself and so is in its own list, which lets vertices
            // within one tile be counted as neighbours.
            for (int b = 0; b < children.Count; b++)
                if (Vector3.Distance(pa, children[b].transform.position) <= TileSkipDistance) nearTiles[a].Add(b);
        }

        for (int ia = 0; ia < vertices.Count; ia++)
        {
            var A = vertices[ia];
            var tileA = A.diggingTerrain;
            if (!setFrontloaderMaxDepth && tileA.IsTargetPositionSet())
                maxDepthFrontloader = MathF.Min(maxDepthFrontloader, tileA.targetPosition![A.indexInTerrain]);
            foreach (int t in nearTiles[tileA.nbInChildren])
            {
                var tileB = children[t];
                int end = tileB.firstVertex + tileB.vertexCount;
                for (int ib = tileB.firstVertex; ib < end; ib++)
                {
                    if (ib == ia) continue;
                    // Each pair comes up twice with the roles swapped, so linkPair counts
                    // neighbours for A only.
                    linkPair(A, vertices[ib]);
                }
            }
            // A's neighbour count is complete here, and the border test depends on it.
            setStartColor(A);
        }

        // Runs after all pairs, since linking can still change the height of a record visited
        // earlier or later.
        foreach (var v in vertices) v.diggingTerrain.setLocalFromWorld(v.indexInTerrain, v.worldPosition);
        foreach (var tile in children) tile.SetVerticesChanged();
        updateColors();
    }

    void addRecords(TzDiggingTerrain tile)
    {
        var m = tile.transform.localToWorldMatrix;
        int n = tile.vertexCount;
        // Targets count only when both height arrays match the mesh; otherwise the records keep
        // their default target and progress settings.
        bool hasTargets = tile.currentPosition != null && tile.currentPosition.Length == n
            && tile.targetPosition != null && tile.targetPosition.Length == tile.currentPosition.Length;
        for (int i = 0; i < n; i++)
        {
            var v = new TzDiggingVertex(tile, i, Vector3.Transform(tile.vertices[i], m));
            if (tile.blockedVertices != null && tile.blockedVertices.Length > i) v.isBlocked = tile.blockedVertices[i];
            if (hasTargets)
            {
                float t = tile.targetPosition![i], cur = tile.currentPosition![i];
                v.targetheight = Vector3.Transform(new Vector3(0, t, 0), m).Y;
                // A vertex already at its target needs no work, so it must not weigh on the
                // progress.
                if (approximately(t, cur)) v.includedInProgress = false;
            }
            vertices.Add(v);
        }
    }

    /// <summary>
    /// The tolerance grows with the values, about 0.00001 at height 10; the tiny floor lets two
    /// zeros match.
    /// </summary>
    static bool approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    void linkPair(TzDiggingVertex A, TzDiggingVertex B)
    {
        float dx = B.worldPosition.X - A.worldPosition.X, dz = B.worldPosition.Z - A.worldPosition.Z;
        // A cheap rejection before the square root, which also caps linking at 2 m along x or z
        // however large the configured distances are.
        if (MathF.Abs(dx) > PairBox || MathF.Abs(dz) > PairBox) return;
        float d = MathF.Sqrt(dx * dx + dz * dz);
        if (d <= distanceBetweenVertices)
        {
            if (d < SeamDistance && (!checkCorrespondedHeight || MathF.Abs(A.worldPosition.Y - B.worldPosition.Y) < SeamDistance))
            {
                // The record first in the list sets the height: with A at 1.00 and B at 1.03, B
                // moves to 1.00. Without the height check, partners are joined whatever their
                // height difference.
                B.setHeight(A.worldPosition.Y);
                if (!A.correspondent.Contains(B)) A.correspondent.Add(B);
                if (!B.correspondent.Contains(A)) B.correspondent.Add(A);
            }
            var ta = A.diggingTerrain;
            var tb = B.diggingTerrain;
            if (tb != ta && !ta.neighbors.Contains(tb))
            {
                ta.neighbors.Add(tb);
                if (!tb.neighbors.Contains(ta)) tb.neighbors.Add(ta);
            }
            A.nbOfNeigbors++;
        }
        if (d < filterDistanceBetweenVertices) A.neighbors.Add(B);
    }

    void setStartColor(TzDiggingVertex v)
    {
        if (concreteTerrain)
        {
            v.color = isWall ? DiggingColors.concrete : DiggingColors.grass;
            v.startColor = v.color;
            return;
        }
        v.color = DiggingColors.earth;
        int nb = v.nbOfNeigbors;
        // With a link distance that covers diagonals but not 2 m, an inner vertex has 8
        // neighbours, an outer edge 5 and a corner 3. On a straight seam the doubled vertices make
        // 11. Where three tiles meet around a missing fourth the count is also 11, so the two seam
        // partners mark that border instead.
        bool border = (nb != 0 && nb != 8 && nb < 11) || v.correspondent.Count == 2;
        if (border)
        {
            if (!dontCheckBorders)
            {
                v.diggingTerrain.isVertexOnBorder[v.indexInTerrain] = true;
                v.isOnBorder = true;
                v.color = DiggingColors.grass;
            }
        }
        else
        {
            var sc = v.diggingTerrain.startColors;
            if (sc != null && sc.Length == v.diggingTerrain.vertexCount)
            {
                var c = sc[v.indexInTerrain];
                // A start colour with only green, or with all zeros, is ignored and the vertex
                // stays earth.
                if (c.r != 0 || c.b != 0 || c.a != 0) v.color = c;
            }
        }
        v.startColor = v.color;
    }
}
