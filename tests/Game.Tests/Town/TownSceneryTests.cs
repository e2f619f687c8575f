using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Town;

/// <summary>The town's solid objects: each has its collider on the scenery layer, and the truck cannot pass through them.</summary>
public sealed class TownSceneryTests
{
    static readonly Vector2 home = TownLayout.HomeBase, homeSize = TownLayout.HomeBaseSize;

    /// <summary>A tree standing alone with 20 m of open ground south of it, so the truck can be driven straight at it.</summary>
    static TownTrees.Tree loneTree()
    {
        var trees = TownTrees.Plan(TownRig.terrainHeights, new TownRoads()).ToList();
        return trees.First(t => trees.All(o => o.Equals(t)
            || MathF.Abs(o.basePoint.X - t.basePoint.X) > 6f
            || o.basePoint.Z > t.basePoint.Z + 6f || o.basePoint.Z < t.basePoint.Z - 26f));
    }

    public static TheoryData<string, float, float, float, bool, float, float> Obstacles()
    {
        var tree = loneTree().basePoint;
        var slot = TownPlaces.HomeSlot(0);
        // The office stands east of the yard: 10 m wide, its east wall 17 m beyond the yard's fence.
        float officeEast = home.X + homeSize.X / 2 + 12f + 5f;
        return new()
        {
            { "the back fence of the home base, reversing from the first bay", slot.X, slot.Y, 0f, true, slot.X, home.Y - homeSize.Y / 2 },
            { "a lone tree's trunk", tree.X, tree.Z - 18f, 0f, false, tree.X, tree.Z },
            { "the office beside the yard", officeEast + 18f, home.Y + 6f, 270f, false, officeEast, home.Y + 6f },
            { "a container on the harbour quay", 242f, -226f, 180f, false, 242f, -238.75f },
        };
    }

    /// <summary>Twelve seconds on the pedal straight at the obstacle: the truck's middle never gets past its face.</summary>
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void TheTruckIsStoppedBy(string obstacle, float x, float z, float yaw, bool reverse, float faceX, float faceZ)
    {
        using var rig = new TownRig();
        if (!(x == TownPlaces.HomeSlot(0).X && z == TownPlaces.HomeSlot(0).Y)) rig.place(new Vector2(x, z), yaw);
        var hull = rig.truck.GetComponent<BoxCollider>()!;
        var d = Vector3.Transform(Vector3.UnitZ, Quat.Euler(0f, yaw, 0f)) * (reverse ? -1f : 1f);
        var face = new Vector3(faceX, 0f, faceZ);
        float deepest = float.MinValue;
        rig.hold(reverse ? KeyCode.S : KeyCode.W, 12f, () =>
        {
            var c = hull.bounds.center;
            deepest = MathF.Max(deepest, Vector3.Dot(new Vector3(c.X, 0f, c.Z) - face, d));
        });
        Assert.True(deepest < -1f, $"{obstacle}: the truck's middle came {deepest:F2} m past it (at {rig.truck.transform.position})");
        Assert.True(deepest > -6f, $"{obstacle}: the truck never came near it, stopping {-deepest:F2} m short");
    }

    [Fact]
    public void EveryLayerTheTownNamesHasANumberOfItsOwn()
    {
        using var rig = new TownRig();
        string[] names = [TownLayers.StaticScenery, TownSites.TriggerLayer, CargoTemplates.CargoLayerName, MachineryLayers.FillTrigger, MachineryLayers.Blocker];
        var numbers = names.Select(Layers.NameToLayer).ToArray();
        Assert.All(names.Zip(numbers), p => Assert.True(p.Second > 0, $"the layer \"{p.First}\" has no number"));
        Assert.Equal(names.Length, numbers.Distinct().Count());
    }

    [Fact]
    public void EveryFixedColliderOfTheTownLiesOnTheSceneryLayer_AndEveryTreeHasOne()
    {
        using var rig = new TownRig();
        int layer = Layers.NameToLayer(TownLayers.StaticScenery);
        Assert.True(layer > 0, "no scenery layer");
        var stray = EngineObject.FindObjectsOfType<Collider>()
            .Where(c => c.attachedRigidbody == null && !c.isTrigger && c.gameObject.layer != layer && c.gameObject.layer != TzDiggingTerrain.groundLayer())
            .Select(c => c.gameObject.name).Distinct().ToArray();
        Assert.Empty(stray);

        // Across every trunk a metre above its foot, and every canopy at its middle, a level ray meets the tree.
        var trees = TownTrees.Plan(TownRig.terrainHeights, new TownRoads()).Concat(TownRim.Belt(TownRig.terrainHeights)).ToList();
        Assert.Equal(TownTrees.Count, trees.Count(t => MathF.Max(MathF.Abs(t.basePoint.X), MathF.Abs(t.basePoint.Z)) < TownRim.InnerHalf - 5f));
        foreach (var t in trees)
        {
            foreach (var (height, reach) in new[] { (1f, TownTrees.TrunkRadius), (t.canopyBottom + t.canopyHeight * 0.5f, t.canopyRadius) })
            {
                // Neighbours may stand in the way: any hit where this tree's surface is counts.
                var from = t.basePoint + new Vector3(-6f, height, 0f);
                var hits = Physics.RaycastAll(from, Vector3.UnitX, 12f, TownRig.sceneryMask);
                Assert.True(hits.Any(h => MathF.Abs(h.distance - (6f - reach)) < 0.3f), $"nothing solid at the tree at {t.basePoint}, {height:F1} m up");
            }
        }
    }

    /// <summary>
    /// No two differently coloured upward faces of the town's props overlap at the same height: such a pair fights
    /// for the same depth and shimmers as the view moves by a hair (the bay lines on the yard did).
    /// </summary>
    [Fact]
    public void NoPaintedSurfaceLiesInThePlaneOfTheSurfaceUnderIt()
    {
        using var rig = new TownRig();
        // The static scenery as drawn: the combined groups below the culling areas, in world space.
        var drawn = GameObject.Find("CullingAreas")!.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToArray();
        Assert.NotEmpty(drawn);
        var up = new List<(Vector2 min, Vector2 max, float y, Color colour)>();
        foreach (var r in drawn)
        {
        var mesh = r.drawnMesh!;
        var world = r.transform.localToWorldMatrix;
        var v = mesh.vertices.Select(p => Vector3.Transform(p, world)).ToArray();
        var colours = mesh.colors;
        var tris = mesh.triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f || Vector3.Normalize(n).Y < 0.999f) continue;
            up.Add((new Vector2(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Z, MathF.Min(b.Z, c.Z))),
                new Vector2(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z))), (a.Y + b.Y + c.Y) / 3f, colours[tris[i]]));
        }
        }
        Assert.Contains(up, f => f.min.X > home.X - homeSize.X / 2 && f.max.X < home.X + homeSize.X / 2 && f.max.Y - f.min.Y > 10f);
        var sorted = up.OrderBy(f => f.y).ToArray();
        var clashes = new List<string>();
        for (int i = 0; i < sorted.Length; i++)
        for (int j = i + 1; j < sorted.Length && sorted[j].y - sorted[i].y < 0.005f; j++)
        {
            var (p, q) = (sorted[i], sorted[j]);
            if (p.colour == q.colour) continue;
            float w = MathF.Min(p.max.X, q.max.X) - MathF.Max(p.min.X, q.min.X), d = MathF.Min(p.max.Y, q.max.Y) - MathF.Max(p.min.Y, q.min.Y);
            if (w > 0.01f && d > 0.01f) clashes.Add($"{p.min}..{p.max} and {q.min}..{q.max} at {p.y:F3} m");
        }
        Assert.True(clashes.Count == 0, "faces in one plane: " + string.Join("; ", clashes.Take(5)));
    }
}
