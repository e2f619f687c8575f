using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Where a machine can stand to work: a pose on level ground whose body box is clear of everything solid (the
/// stage's walls and slabs, loads, other vehicles), as a player parks beside the work rather than on it.
/// </summary>
public static class StandHands
{
    /// <summary>The vehicle's body in its own frame: the union of its solid boxes (wheels and triggers aside).</summary>
    public static (Vector3 centre, Vector3 half) bodyBox(TzVehicle v)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var box in v.GetComponentsInChildren<BoxCollider>(false))
        {
            if (box.isTrigger || !box.enabled) continue;
            var h = box.size * 0.5f;
            for (int i = 0; i < 8; i++)
            {
                var corner = box.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
                var local = v.transform.InverseTransformPoint(box.transform.TransformPoint(corner));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        if (min.X > max.X) return (new Vector3(0f, 1.5f, 0f), new Vector3(1.5f, 1f, 3f));
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }

    /// <summary>
    /// Whether the vehicle could stand at the position (on the ground there) with the rotation: the ground under
    /// its body is level within a few centimetres per metre and within <paramref name="maxRise"/> of
    /// <paramref name="groundLevel"/>, and nothing solid but the ground is inside its body box grown by the margin.
    /// </summary>
    public static bool clear(TzVehicle v, Vector3 position, Quaternion rotation, float groundLevel, float margin = 0.6f, float maxRise = 1.0f, Func<Collider, bool>? ignore = null)
    {
        var (centre, half) = bodyBox(v);
        var at = VehicleSteps.ground(position with { Y = groundLevel + 1f });
        if (MathF.Abs(at.Y - 0.3f - groundLevel) > maxRise) return false;
        // The corners and the middles of the sides stand on the same surface: not half on a slab's edge.
        for (int i = 0; i < 8; i++)
        {
            float sx = i < 4 ? ((i & 1) == 0 ? -1f : 1f) : (i == 4 ? -1f : i == 5 ? 1f : 0f);
            float sz = i < 4 ? ((i & 2) == 0 ? -1f : 1f) : (i == 6 ? -1f : i == 7 ? 1f : 0f);
            var corner = new Vector3(sx * half.X, 0f, sz * half.Z) + centre with { Y = 0f };
            var p = position + Vector3.Transform(corner, rotation);
            var g = VehicleSteps.ground(p with { Y = at.Y + 0.7f });
            if (MathF.Abs(g.Y - at.Y) > 0.3f) return false;
        }
        var world = at + Vector3.Transform(centre, rotation);
        // The box's foot is kept off the ground: a slope under it is not a wall.
        var grown = half + new Vector3(margin, 0f, margin);
        float lift = Math.Max(0f, 0.35f - (centre.Y - half.Y));
        var probe = world + new Vector3(0f, lift * 0.5f, 0f);
        var probeHalf = grown with { Y = Math.Max(0.2f, half.Y - lift * 0.5f) };
        foreach (var c in Physics.OverlapBox(probe, probeHalf, rotation, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore))
        {
            if (c == null || c.isTrigger || c.transform.IsChildOf(v.transform) || c is HeightfieldCollider) continue;
            if (c.GetComponent<TzDiggingTerrain>() != null) continue;
            if (ignore != null && ignore(c)) continue;
            return false;
        }
        return true;
    }

    /// <summary>The height of the open ground about the point: the middle of ground samples on a ring round it (a pit or a slab on one side does not count).</summary>
    public static float groundLevel(Vector3 around, float radius)
    {
        var heights = new List<float>();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            heights.Add(VehicleSteps.ground(around + new Vector3(MathF.Cos(a) * radius, 1.5f, MathF.Sin(a) * radius)).Y - 0.3f);
        }
        heights.Sort();
        return heights[heights.Count / 2];
    }

    /// <summary>
    /// The first clear stand for the vehicle on rings round the target: at each distance of <paramref name="radii"/>
    /// and each of 36 bearings, the headings that <paramref name="headings"/> gives for the flat direction from the
    /// stand to the target; null when none is clear.
    /// </summary>
    public static (Vector3 position, Quaternion rotation)? find(TzVehicle v, Vector3 target, float[] radii, Func<Vector2, IEnumerable<Quaternion>> headings,
        float level, Func<Vector3, Quaternion, bool>? fits = null, Func<Collider, bool>? ignore = null)
    {
        foreach (float r in radii)
            for (int i = 0; i < 36; i++)
            {
                float a = i * MathF.PI / 18f;
                var at = target + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                var towards = Vector2.Normalize(flat(target) - flat(at));
                foreach (var rotation in headings(towards))
                {
                    if (fits != null && !fits(at, rotation)) continue;
                    if (clear(v, at, rotation, level, ignore: ignore)) return (VehicleSteps.ground(at with { Y = level + 1f }), rotation);
                }
            }
        return null;
    }

    /// <summary>The rotation of a vehicle heading along the flat direction.</summary>
    public static Quaternion heading(Vector2 direction) => Quat.LookRotation(new Vector3(direction.X, 0f, direction.Y), Vector3.UnitY);

    public static Vector2 flat(Vector3 p) => new(p.X, p.Z);
}
