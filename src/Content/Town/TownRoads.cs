/*
 * Turns the layout's road polylines into evenly spaced 3D centre lines, answers nearest-road
 * queries on them and builds the visible and solid road strips. The constructor does the
 * preparation in order: round the corners, sample with smoothed heights, level the lines together,
 * then index each segment by grid cell. Queries and meshes both read centreLines, so they agree on
 * where a road lies and how high. The grid holds indices rather than points: a later height change
 * is seen at once, but moving, adding or removing points would leave it stale.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The roads of the town from their centre lines: corners rounded, sampled every few metres, with a gentle
/// grade that follows the hills and levels out where roads meet; built as street meshes with colliders tagged "Street".
/// </summary>
public sealed class TownRoads
{
    public const float Step = 4f;
    /// <summary>Each road as its sampled centre points (x, height, z).</summary>
    public readonly List<Vector3[]> centreLines = new();

    const float Cell = 32f;
    /// <summary>
    /// Each entry names a segment by its end point, so index is at least 1 and the segment runs
    /// from index - 1 to index. It is filed under the end point's cell alone.
    /// </summary>
    readonly Dictionary<(int, int), List<(int line, int index)>> grid = new();

    public TownRoads()
    {
        foreach (var line in TownLayout.Roads) centreLines.Add(sample(round(line)));
        TownJunctions.Level(centreLines);
        for (int l = 0; l < centreLines.Count; l++)
        for (int i = 1; i < centreLines[l].Length; i++)
        {
            var key = cellOf(new Vector2(centreLines[l][i].X, centreLines[l][i].Z));
            if (!grid.TryGetValue(key, out var list)) grid[key] = list = new();
            list.Add((l, i));
        }
    }

    /// <summary>
    /// Floor, not a plain cast, keeps cells equal in size across zero: x = -1 falls in cell -1,
    /// while a cast would put it in cell 0.
    /// </summary>
    static (int, int) cellOf(Vector2 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell));

    static List<Vector2> round(Vector2[] line)
    {
        var pts = new List<Vector2> { line[0] };
        for (int i = 1; i < line.Length - 1; i++)
        {
            var a = line[i - 1]; var b = line[i]; var c = line[i + 1];
            // At most 45% of the shorter leg, so the curves at both ends of a leg cannot overlap.
            // Legs of 40 m and 100 m give 18 m.
            float r = MathF.Min(30f, MathF.Min(Vector2.Distance(a, b), Vector2.Distance(b, c)) * 0.45f);
            var p0 = b + Vector2.Normalize(a - b) * r;
            var p1 = b + Vector2.Normalize(c - b) * r;
            for (int k = 0; k <= 8; k++)
            {
                float t = k / 8f;
                // A quadratic Bézier with the corner as its control point, so the curve leaves and
                // joins the legs along their own direction.
                pts.Add((1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * b + t * t * p1);
            }
        }
        pts.Add(line[^1]);
        return pts;
    }

    static Vector3[] sample(List<Vector2> pts)
    {
        var flat = new List<Vector2> { pts[0] };
        float carry = 0f;
        for (int i = 1; i < pts.Count; i++)
        {
            var a = pts[i - 1]; var b = pts[i];
            float len = Vector2.Distance(a, b);
            float t = Step - carry;
            while (t <= len)
            {
                flat.Add(Vector2.Lerp(a, b, t / len));
                t += Step;
            }
            // Distance walked since the last sample, carried over so spacing ignores the
            // polyline's points. A first leg of 10 m gives samples at 4 and 8 and carries 2, so
            // the next sample comes 2 m into the following leg.
            carry = len - (t - Step);
        }
        if (Vector2.Distance(flat[^1], pts[^1]) > 0.5f) flat.Add(pts[^1]);
        var raw = flat.Select(p => TownTerrain.Hills(p.X, p.Y)).ToArray();
        var result = new Vector3[flat.Count];
        const int half = 7;
        for (int i = 0; i < flat.Count; i++)
        {
            float sum = 0f; int count = 0;
            // Averages up to 15 samples, about 56 m of road. The window shrinks at the ends, hence
            // the division by count.
            for (int k = Math.Max(0, i - half); k <= Math.Min(flat.Count - 1, i + half); k++) { sum += raw[k]; count++; }
            result[i] = new Vector3(flat[i].X, sum / count, flat[i].Y);
        }
        return result;
    }

    /// <summary>
    /// Distance on the ground to the nearest road centre line, and the road's height there. With
    /// <paramref name="exact"/> false, a point with no road in the neighbouring cells (beyond about 30 m) is only
    /// reported as far, which is all the ground shaping needs.
    /// </summary>
    public (float distance, float height) nearest(Vector2 p, bool exact = true)
    {
        // Holds the squared distance until the return; the height stays the bare hill's if no
        // segment is tested.
        float best = float.MaxValue, height = TownTerrain.Hills(p.X, p.Y);
        var (cx, cz) = cellOf(p);
        for (int dx = -1; dx <= 1; dx++)
        for (int dz = -1; dz <= 1; dz++)
            if (grid.TryGetValue((cx + dx, cz + dz), out var list))
                foreach (var (l, i) in list) test(centreLines[l], i, p, ref best, ref height);
        if (best == float.MaxValue && exact)
            foreach (var line in centreLines)
                for (int i = 1; i < line.Length; i++) test(line, i, p, ref best, ref height);
        return (best == float.MaxValue ? float.MaxValue : MathF.Sqrt(best), height);
    }

    static void test(Vector3[] line, int i, Vector2 p, ref float best, ref float height)
    {
        var a = new Vector2(line[i - 1].X, line[i - 1].Z); var b = new Vector2(line[i].X, line[i].Z);
        var ab = b - a;
        // Clamping keeps the closest point on the segment, and the floor on the divisor avoids
        // dividing by zero when both ends coincide.
        float t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()));
        float d = Vector2.DistanceSquared(p, a + ab * t);
        if (d < best)
        {
            best = d;
            height = MathUtil.LerpUnclamped(line[i - 1].Y, line[i].Y, t);
        }
    }

    public void Build(Material material)
    {
        var parent = new GameObject("Roads") { layer = TownLayers.staticScenery };
        for (int r = 0; r < centreLines.Count; r++)
        {
            var line = centreLines[r];
            // Each road lies 1 cm above the one before, so surfaces that overlap at a junction do
            // not share a depth.
            float lift = 0.08f + 0.01f * r;
            var surface = new MeshBuilder();
            var marks = new MeshBuilder();
            var verts = new List<Vector3>();
            var tris = new List<int>();
            for (int i = 0; i < line.Length; i++)
            {
                // Taken across both neighbours, so adjoining quads share one edge in a bend; the
                // end points use their single neighbour.
                var dir = line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)];
                var side = Vector3.Normalize(new Vector3(dir.Z, 0f, -dir.X)) * (TownLayout.RoadWidth * 0.5f);
                var c = line[i] + new Vector3(0f, lift, 0f);
                verts.Add(c - side);
                verts.Add(c + side);
                if (i == 0) continue;
                // First vertex of the previous row, as each point adds two: at i = 1 there are
                // four vertices and k is 0.
                int k = verts.Count - 4;
                surface.AddQuad(verts[k], verts[k + 2], verts[k + 3], verts[k + 1], Vector3.UnitY, new Color(0.30f, 0.30f, 0.32f));
                tris.AddRange([k, k + 2, k + 3, k, k + 3, k + 1]);
                // One 2.4 m dash on every third segment, so dashes repeat about every 12 m.
                if (i % 3 == 0)
                {
                    var f = Vector3.Normalize(line[i] - line[i - 1]);
                    var s = Vector3.Normalize(side) * 0.09f;
                    var m0 = line[i - 1] + new Vector3(0f, lift + 0.01f, 0f);
                    var m1 = m0 + f * 2.4f;
                    marks.AddQuad(m0 - s, m1 - s, m1 + s, m0 + s, Vector3.UnitY, new Color(0.92f, 0.92f, 0.86f));
                }
            }
            var road = MeshBuilder.CreateObject("Road" + r, surface.ToMesh("Road" + r), material, parent.transform);
            road.tag = "Street";
            road.layer = TownLayers.staticScenery;
            var collider = road.AddComponent<MeshCollider>();
            collider.SetMesh(verts.ToArray(), tris.ToArray());
            MeshBuilder.CreateObject("RoadMarks" + r, marks.ToMesh("RoadMarks" + r), material, parent.transform);
        }
    }
}
