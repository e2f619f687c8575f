/*
 * Turns the vertex records into the colours the tiles show and into the share of the ground's work
 * that is done. Concrete, roller and earth ground each count progress in their own way, and the
 * concrete flag is tested first. Concrete reads the records' world heights directly and roller
 * ground their green channel, but earth reads the tiles' stored currentPosition, so an earth edit
 * counts only once those heights have been taken again.
 */
using Brumhall.Engine;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

public partial class TzDiggingTerrainParent
{
    /// <summary>A poured vertex this close to the cap counts as at it, so a finished floor reads exactly 1.</summary>
    public const float concreteTolerance = 1e-4f;

    /// <summary>Recolours earth vertices by their height and copies every colour into its tile's array.</summary>
    public void updateColors()
    {
        bool earthGround = !concreteTerrain && !plattmakerTerrain;
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            if (earthGround)
            {
                float start = v.startPosition.Y, h = v.worldPosition.Y;
                if (!dontCheckBorders)
                {
                    if (h != start) v.color = DiggingColors.earth;
                    // Tested after the earth colour so that a vertex at its goal ends up stone
                    // even though it has also moved.
                    if (v.isDepthReached()) v.color = DiggingColors.stone;
                }
                // Comes last because both choices above replace the whole colour. A vertex 1.5
                // below its start gets 0.2, one 3 or more below gets 0.4, and a raised one gets 0.
                v.color = v.color with { g = 0.4f * MathUtil.Clamp01((start - h) / 3f) };
            }
            var tile = v.diggingTerrain;
            if (tile.colors[v.indexInTerrain] != v.color)
            {
                tile.colors[v.indexInTerrain] = v.color;
                tile.SetColorsChanged();
            }
        }
    }

    /// <summary>How much of the ground's work is done, 0..1. The first query on a pit takes the progress baseline.</summary>
    public float getProgress()
    {
        float C = 0, T = 0;
        if (concreteTerrain)
        {
            foreach (var v in vertices)
            {
                T += concreteMaxHeight;
                float rise = v.worldPosition.Y - v.startPosition.Y;
                C += MathF.Abs(rise - concreteMaxHeight) < concreteTolerance ? concreteMaxHeight : rise;
            }
        }
        else if (plattmakerTerrain)
        {
            foreach (var v in vertices)
            {
                var target = v.diggingTerrain.targetPosition;
                if (target == null || target.Length != v.diggingTerrain.vertexCount) continue;
                if (target[v.indexInTerrain] == 0 || !v.includedInProgress || v.isOnBorder) continue;
                T += 1;
                // Any green above 0 counts the vertex as fully done, however weak the compaction.
                if (v.color.g > 0) C += 1;
            }
        }
        else
        {
            foreach (var v in vertices)
            {
                if (!v.includedInProgress) continue;
                var tile = v.diggingTerrain;
                var target = tile.targetPosition;
                var current = tile.currentPosition;
                if (target == null || target.Length != tile.vertexCount || current == null || current.Length != target.Length) continue;
                C += current[v.indexInTerrain];
                T += target[v.indexInTerrain];
            }
        }
        float p;
        if (T < 0)
        {
            float B = startTargetPosition;
            // Zero stands for no baseline yet, so the present sum becomes the baseline and the
            // result is 0. Later, with B = -2, T = -10 and C = -6, p is -4 / -8 = 0.5.
            if (B == 0)
            {
                startTargetPosition = C;
                B = C;
            }
            if (B == T) return 0;
            p = (C - B) / (T - B);
        }
        else
        {
            if (T == 0) return 0;
            p = C / T;
        }
        // Ground raised above its baseline gives a negative share, which reads as 0.
        if (float.IsNaN(p) || p < 0) return 0;
        return MathF.Min(p, 1);
    }
}
