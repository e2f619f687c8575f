/*
 * Checks the line drawing that the overlay makes for the lanes of a road network. The network
 * comes from a RoadRig, the overlay is pointed at it by hand, and setVisible(true) produces one
 * line per lane in the order of getEdges. The geometry is compared with the lanes' own end points,
 * so it holds for any CurveSteps and lift.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town.Roads;

public sealed class RoadGraphOverlayTests
{
    static readonly Vector2[] Nodes = [new(-20, 0), new(20, 0), new(0, -20), new(0, 20)];

    [Fact]
    public void Each_lane_gets_a_line_from_its_start_to_an_arrow_at_its_end_and_hiding_keeps_them_off_screen()
    {
        // Two lanes lie on crossing 1 and one on none, so both line colours occur.
        using var rig = new RoadRig(RoadRig.file(Nodes, (0, 1, 5f, 1, "1 "), (2, 3, 5f, 1, "0 "), (1, 2, 5f, 0, "")));
        var overlay = new GameObject("Overlay").AddComponent<TzRoadGraphOverlay>();
        overlay.network = rig.network;
        Assert.False(overlay.visible);
        Assert.Empty(overlay.lines);

        overlay.setVisible(true);
        var lanes = rig.network.getEdges();
        Assert.Equal(lanes.Count, overlay.lines.Count);
        var up = new Vector3(0f, overlay.lift, 0f);
        for (int i = 0; i < lanes.Count; i++)
        {
            var line = overlay.lines[i];
            var lane = lanes[i];
            int end = TzRoadGraphOverlay.CurveSteps;
            // Points 0 to end follow the curve, which makes end + 1; a wing, the tip again and the
            // other wing add three.
            Assert.Equal(end + 4, line.positionCount);
            Assert.True(Vector3.Distance(lane.originPos + up, line.GetPosition(0)) < 1e-3f);
            Assert.True(Vector3.Distance(lane.targetPos + up, line.GetPosition(end)) < 1e-3f);
            Assert.Equal(line.GetPosition(end), line.GetPosition(end + 2));
            // Both wings lie behind the tip, one on either side of the lane.
            var dir = Vector3.Normalize(lane.targetPos - lane.originPos);
            // Up crossed with the direction gives a level vector across the lane. Wings on
            // opposite sides have dot products of opposite sign with it, so their product is
            // negative.
            var side = Vector3.Cross(Vector3.UnitY, dir);
            var left = line.GetPosition(end + 1) - line.GetPosition(end);
            var right = line.GetPosition(end + 3) - line.GetPosition(end);
            Assert.True(Vector3.Dot(left, dir) < -0.5f && Vector3.Dot(right, dir) < -0.5f);
            Assert.True(Vector3.Dot(left, side) * Vector3.Dot(right, side) < 0f);
            Assert.Equal(lane.onCrossing != 0 ? overlay.crossingColor : rig.network.color, line.startColor);
            Assert.True(line.gameObject.activeInHierarchy);
        }

        overlay.setVisible(false);
        Assert.All(overlay.lines, l => Assert.False(l.gameObject.activeInHierarchy));
    }
}
