/*
 * Drives cars over small road networks and checks how they brake, follow, give way, keep to limits
 * and leave the road. RoadRig supplies the network and host, TrafficRig puts a car at a node, and
 * the host's frames move it. A car joins its lane in the first Tick, so a case that sets progress
 * or speed by hand does so after that. Values that matter along the way, such as the closest
 * distance, are gathered after each frame, since the end state would not show them.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town.Roads;

public sealed class TrafficTests
{
    /// <summary>A long straight road of four lanes, 100 m each, ending at the last node.</summary>
    static RoadRig straight(float speed = 8f) => new(RoadRig.file(
        [new(0, 0), new(100, 0), new(200, 0), new(300, 0), new(400, 0)],
        (0, 1, speed, 0, ""), (1, 2, speed, 0, ""), (2, 3, speed, 0, ""), (3, 4, speed, 0, "")));

    [Fact]
    public void A_touch_brakes_the_car_over_nine_frames()
    {
        using var rig = straight(14f);
        var c = TrafficRig.car(rig, 0, 14f);
        rig.host.Tick();
        c.currentSpeed = 10f;
        c.proximityObserver!.hasHitPlayer = true;
        var speeds = new List<float>();
        for (int i = 0; i < 9; i++)
        {
            // Called directly, without a Tick, so nothing else changes the speed between readings.
            // The loss grows by 0.2 each time, 0.1, 0.3, 0.5 and so on, which leaves 10 - 0.1n²
            // after n calls: 9.1 after three and 1.9 after nine.
            c.proximityObserver.checkProximity();
            speeds.Add(MathF.Round(c.currentSpeed, 2));
        }
        Assert.Equal([9.9f, 9.6f, 9.1f, 8.4f, 7.5f, 6.4f, 5.1f, 3.6f, 1.9f], speeds);
        Assert.True(c.proximityObserver.proximitySpeedControl);
    }

    [Fact]
    public void A_car_closing_on_a_standing_car_stops_behind_it_and_goes_when_it_goes()
    {
        using var rig = straight();
        // A limit of 0 keeps the front car standing at node 1, 100 m ahead of the rear one.
        var front = TrafficRig.car(rig, 1, 0f);
        rig.host.Tick();
        var rear = TrafficRig.car(rig, 0);
        float closest = float.MaxValue;
        for (int i = 0; i < 900; i++)
        {
            rig.host.Tick();
            closest = MathF.Min(closest, Vector3.Distance(TrafficRig.at(front), TrafficRig.at(rear)));
        }
        Assert.Same(front, rear.proximityObserver!.carInFrontOfMe);
        Assert.Equal(0f, rear.currentSpeed, 2);
        // The lower bound is measured over all frames, so a car that ran in too close and fell
        // back would fail too.
        Assert.InRange(closest, 6f, 8.5f);
        front.maxSpeed = 8f;
        front.currentMaxSpeed = 8f;
        rig.host.Simulate(10f);
        Assert.True(rear.currentSpeed > 3f, $"the follower stands at {rear.currentSpeed} m/s");
        Assert.True(Vector3.Distance(TrafficRig.at(front), TrafficRig.at(rear)) > 6f);
    }

    [Fact]
    public void A_car_whose_lanes_lead_nowhere_leaves_the_road_and_its_follower_lets_go()
    {
        using var rig = new RoadRig(RoadRig.file([new(0, 0), new(30, 0), new(60, 0)], (0, 1, 8f, 0, ""), (1, 2, 8f, 0, "")));
        // From node 1 the one lane leads to node 2, which has no way out, so the car is gone after
        // a single frame. From node 0 there is a lane to follow on, so that car drives first and
        // is removed later.
        var lonely = TrafficRig.car(rig, 1);
        rig.host.Tick();
        Assert.True(lonely.removed);
        var c = TrafficRig.car(rig, 0);
        rig.host.Tick();
        Assert.False(c.removed);
        Assert.True(rig.host.TickUntil(() => c.removed, 900));
        Assert.Empty(rig.network.graph.edgeList[0].carsOnEdge);
        Assert.Empty(rig.network.graph.edgeList[1].carsOnEdge);
    }

    /// <summary>
    /// Two approach lanes meet at a junction whose lanes cross: (west) 0 → 1 → 2 → 3 and (south) 4 → 5 → 6 → 7,
    /// the middle lanes over crossing 1 and listed as crossing each other.
    /// </summary>
    static RoadRig junction() => new(RoadRig.file(
        [new(-60, 0), new(-8, 0), new(8, 0), new(60, 0), new(0, -60), new(0, -8), new(0, 8), new(0, 60), new(100, 0), new(0, 100)],
        (0, 1, 8f, 0, ""), (1, 2, 8f, 1, "5 "), (2, 3, 8f, 0, ""), (3, 8, 8f, 0, ""),
        (4, 5, 8f, 0, ""), (5, 6, 8f, 1, "1 "), (6, 7, 8f, 0, ""), (7, 9, 8f, 0, "")));

    /// <summary>With <paramref name="leader"/> a car drives ahead of the west car, which follows it closely towards the junction.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(6f, false)]
    [InlineData(12f, true)]
    public void Two_cars_meeting_at_a_junction_take_turns_and_never_meet(float headStart, bool leader)
    {
        using var rig = junction();
        TzCarController? ahead = null;
        if (leader)
        {
            // The leader starts at the same node as the west car, so it is moved 20 m along its
            // lane, at full speed, before the west car is placed.
            ahead = TrafficRig.car(rig, 0);
            rig.host.Tick();
            ahead.edgeProgress = 20f;
            ahead.currentSpeed = ahead.cachedSpeed = 8f;
        }
        var west = TrafficRig.car(rig, 0);
        var south = TrafficRig.car(rig, 4);
        rig.host.Tick();
        south.edgeProgress = headStart;
        float closest = float.MaxValue;
        bool someoneWaited = false;
        var crossing = rig.network.crossings[1];
        for (int i = 0; i < 1200 && !(west.removed && south.removed); i++)
        {
            rig.host.Tick();
            if (!west.removed && !south.removed) closest = MathF.Min(closest, Vector3.Distance(TrafficRig.at(west), TrafficRig.at(south)));
            foreach (var c in new[] { west, south })
                if (!c.removed && c.currentSpeed == 0f && c.currentEdgeRestLength < 0.2f && c.currentEdge!.onCrossing == 0) someoneWaited = true;
        }
        Assert.True(west.removed && south.removed, "a car never got through the junction");
        // With a leader the order at the junction may work out without a full stop, so waiting is
        // not demanded there.
        Assert.True(someoneWaited || leader, "neither car gave way");
        Assert.True(closest > 5f, $"the cars came within {closest} m of each other");
        // Both cars must have signed off from the junction; an entry left behind would still count
        // as a car near it.
        Assert.Empty(crossing.carsNextToCrossing);
    }

    [Fact]
    public void A_lone_car_does_not_wait_at_a_junction()
    {
        using var rig = junction();
        var west = TrafficRig.car(rig, 0);
        bool stopped = false;
        for (int i = 0; i < 900 && !west.removed; i++)
        {
            rig.host.Tick();
            // Read from the first frame on, so the car must already be rolling after one Tick.
            if (!west.removed && west.currentSpeed == 0f) stopped = true;
        }
        Assert.True(west.removed);
        Assert.False(stopped);
    }

    [Theory]
    [InlineData(10f, 5f, 10f)]
    [InlineData(4f, 14f, 14f)]
    public void Speed_keeps_within_the_car_and_lane_limits(float carLimit, float laneLimit, float nextLimit)
    {
        using var rig = new RoadRig(RoadRig.file([new(0, 0), new(300, 0), new(600, 0), new(900, 0)],
            (0, 1, laneLimit, 0, ""), (1, 2, nextLimit, 0, ""), (2, 3, nextLimit, 0, "")));
        var c = TrafficRig.car(rig, 0, carLimit);
        float highest = 0f;
        for (int i = 0; i < 600; i++)
        {
            rig.host.Tick();
            // Just the first lane is measured, because the next may allow more: with limits 10, 5
            // and 10 the car must hold 5 here and may speed up after the node.
            if (!c.removed && c.currentEdge == rig.network.graph.edgeList[0]) highest = MathF.Max(highest, c.currentSpeed);
        }
        Assert.Equal(MathF.Min(carLimit, laneLimit), highest, 1);
    }

    [Fact]
    public void A_lower_limit_ahead_is_met_at_the_node()
    {
        // The third lane gives the second one a way on; a car is taken off the road when its lanes
        // lead nowhere.
        using var rig = new RoadRig(RoadRig.file([new(0, 0), new(100, 0), new(200, 0), new(300, 0)],
            (0, 1, 10f, 0, ""), (1, 2, 5f, 0, ""), (2, 3, 5f, 0, "")));
        var c = TrafficRig.car(rig, 0, 12f);
        rig.host.Tick();
        c.currentSpeed = c.cachedSpeed = 10f;
        float atNode = -1f;
        for (int i = 0; i < 600 && atNode < 0f; i++)
        {
            // The speed is read before the Tick, so when the lane changes it is the last one
            // driven on the old lane. If the node is not reached, atNode stays at -1 and fails the
            // range.
            float before = c.currentSpeed;
            rig.host.Tick();
            if (c.currentEdge == rig.network.graph.edgeList[1]) atNode = before;
        }
        Assert.InRange(atNode, 4.9f, 5.4f);
    }
}
