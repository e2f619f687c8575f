using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>The orbit camera round a truck parked under a tree: never inside the tree, never with the tree hiding the truck.</summary>
public sealed class TownCameraTests
{
    static bool insideTree(TownTrees.Tree t, Vector3 p)
    {
        var b = t.basePoint;
        float across = new Vector2(p.X - b.X, p.Z - b.Z).Length();
        float up = p.Y - b.Y;
        bool canopy = across < t.canopyRadius && up > t.canopyBottom && up < t.canopyBottom + t.canopyHeight;
        bool trunk = across < TownTrees.TrunkRadius + 0.1f && up < t.canopyBottom;
        return canopy || trunk;
    }

    /// <summary>A tree with room round it, and the truck parked with its side 3 m from the trunk.</summary>
    static TownTrees.Tree parkBesideATree(TownRig rig)
    {
        var trees = TownTrees.Plan(TownRig.terrainHeights, new TownRoads()).ToList();
        var tree = trees.First(t => trees.All(o => o.Equals(t) || Vector3.Distance(o.basePoint, t.basePoint) > 16f));
        rig.place(new Vector2(tree.basePoint.X, tree.basePoint.Z - 4.5f), 90f);
        return tree;
    }

    [Fact]
    public void TheOrbitCameraKeepsOutOfTheTreeBesideTheTruck_AllTheWayRound()
    {
        using var rig = new TownRig();
        var tree = parkBesideATree(rig);
        var cam = TzCameraManager.instance!.activeCamera!;
        var target = cam.target!;
        var problems = new List<string>();
        for (int step = 0; step < 24; step++)
        {
            foreach (float pitch in new[] { 2f, 8f, 15f, 30f })
            {
                cam.setOrbitCameraRotationAndZoom(step * 15f, pitch, cam.maxDistance);
                rig.host.Tick(2);
                var p = cam.transform.position;
                if (insideTree(tree, p)) problems.Add($"inside the tree at yaw {step * 15}, pitch {pitch}: {p}");
                // Neither the target nor the top of the cab may be behind scenery.
                var top = rig.truck.vehicleControl!.vehicleTrigger!.bounds;
                foreach (var seen in new[] { target.position, new Vector3(top.center.X, top.max.Y - 0.3f, top.center.Z) })
                {
                    var toSeen = seen - p;
                    if (Physics.Raycast(p, Vector3.Normalize(toSeen), out var hit, toSeen.Length(), TownRig.sceneryMask))
                        problems.Add($"{hit.collider.gameObject.name} hides the truck at yaw {step * 15}, pitch {pitch}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("; ", problems.Take(6)));
        // Where nothing is in the way, the camera keeps its whole distance.
        cam.setOrbitCameraRotationAndZoom(270f, 30f, cam.maxDistance);
        rig.host.Tick(2);
        Assert.Equal(cam.maxDistance, Vector3.Distance(cam.transform.position, target.position), 1);
    }

    /// <summary>Dragged round from behind the tree into the open, the camera eases back out instead of jumping.</summary>
    [Fact]
    public void SwungClearOfTheTree_TheCameraEasesBackToItsDistance()
    {
        using var rig = new TownRig();
        parkBesideATree(rig);
        var cam = TzCameraManager.instance!.activeCamera!;
        var target = cam.target!;
        cam.setOrbitCameraRotationAndZoom(180f, 8f, cam.maxDistance);
        rig.host.Tick(2);
        float start = Vector3.Distance(cam.transform.position, target.position);
        Assert.True(start < cam.maxDistance - 3f, $"behind the tree the camera stayed {start:F2} m out");
        cam.dstX = 270f;
        float last = start, largestStep = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            rig.host.Tick();
            float d = Vector3.Distance(cam.transform.position, target.position);
            largestStep = MathF.Max(largestStep, d - last);
            last = d;
        }
        Assert.True(largestStep < 1f, $"the camera jumped {largestStep:F2} m out in one frame");
        Assert.Equal(cam.maxDistance, last, 1);
    }
}
