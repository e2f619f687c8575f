using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The points where the town's roads meet or cross, each with where it lies along every road through it.</summary>
public sealed class TownJunctions
{
    public readonly Vector2 point;
    readonly float?[] along;

    TownJunctions(Vector2 point, float?[] along)
    {
        this.point = point;
        this.along = along;
    }

    /// <summary>The arc length of the junction on road <paramref name="road"/>, or null when that road does not pass it.</summary>
    public float? stations(int road) => along[road];

    /// <summary>Junctions from the roads' plan: every meeting of two roads' segments, merged when closer than 3 m.</summary>
    public static List<TownJunctions> Find(List<CentreLine> lines)
    {
        var plan = TownLayout.Roads;
        var points = new List<Vector2>();
        for (int r = 0; r < plan.Length; r++)
        for (int q = r + 1; q < plan.Length; q++)
        for (int i = 1; i < plan[r].Length; i++)
        for (int k = 1; k < plan[q].Length; k++)
            if (meet(plan[r][i - 1], plan[r][i], plan[q][k - 1], plan[q][k]) is Vector2 p && !points.Any(x => Vector2.Distance(x, p) < 3f))
                points.Add(p);
        var result = new List<TownJunctions>();
        foreach (var p in points)
        {
            var along = new float?[lines.Count];
            for (int r = 0; r < lines.Count; r++)
            {
                var (s, d) = lines[r].project(p);
                if (d < 1.5f) along[r] = s < 0.5f ? 0f : s > lines[r].length - 0.5f ? lines[r].length : s;
            }
            result.Add(new TownJunctions(p, along));
        }
        return result;
    }

    /// <summary>How far along each road from a junction's centre its roads lie at the junction's one height (m).</summary>
    public const float LevelReach = 5f;
    /// <summary>Over how many metres beyond that a road eases back to its own grade.</summary>
    public const float RampLength = 30f;

    /// <summary>
    /// Each road follows the hills on its own, so two roads reach a junction at different heights. Every junction
    /// is set to the mean of its roads' heights there, each road lies at that height near the junction (its paving,
    /// the ground beside it and the lanes on it meet the other roads flush) and eases back to its own grade beyond.
    /// </summary>
    public static void Level(List<Vector3[]> lines)
    {
        var centres = lines.Select(l => new CentreLine(l)).ToList();
        var junctions = Find(centres);
        // All heights are read before any road is changed: the centre lines share the roads' points.
        var levels = junctions.Select(j => Enumerable.Range(0, lines.Count).Where(r => j.along[r] != null)
            .Average(r => centres[r].at(j.along[r]!.Value).Y)).ToList();
        for (int r = 0; r < lines.Count; r++)
        {
            var line = lines[r];
            float s = 0f;
            for (int i = 0; i < line.Length; i++)
            {
                if (i > 0) s += Vector2.Distance(new(line[i - 1].X, line[i - 1].Z), new(line[i].X, line[i].Z));
                for (int j = 0; j < junctions.Count; j++)
                {
                    if (junctions[j].along[r] is not float at) continue;
                    float w = MathUtil.SmoothStep(1f, 0f, (MathF.Abs(s - at) - LevelReach) / RampLength);
                    line[i].Y = MathUtil.LerpUnclamped(line[i].Y, levels[j], w);
                }
            }
        }
    }

    /// <summary>Where two segments meet, their ends included; null when they do not.</summary>
    static Vector2? meet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a; var s = d - c;
        float den = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(den) < 1e-6f) return null;
        var ac = c - a;
        float t = (ac.X * s.Y - ac.Y * s.X) / den;
        float u = (ac.X * r.Y - ac.Y * r.X) / den;
        const float eps = 1e-4f;
        if (t < -eps || t > 1 + eps || u < -eps || u > 1 + eps) return null;
        return a + r * t;
    }
}
