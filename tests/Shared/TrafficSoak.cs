/*
 * Collects traffic faults over a long run. The caller runs check once per frame with the current
 * time in seconds; it gathers the live cars from the spawner, tests each one's place and movement,
 * then compares them in pairs. Counters and standing times carry over between calls, so one
 * instance must serve the whole run, and summary and problems are read at the end.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Tests.Shared;

/// <summary>
/// Watches the town's traffic frame by frame: cars that leave the road, cars that overlap, and cars that stand
/// still longer than allowed without a reason (a car close in front, a touch of the player's vehicle).
/// </summary>
public sealed class TrafficSoak
{
    readonly TownRoads roads = new();
    /// <summary>
    /// Holds the time an unexplained stand began; a car has no entry while it moves or has a
    /// reason.
    /// </summary>
    readonly Dictionary<TzCarController, float> standingSince = new();
    /// <summary>
    /// offRoad and overlaps grow by one per car or pair in every frame the fault lasts, so they
    /// measure duration as well as number.
    /// </summary>
    public int frames, offRoad, overlaps, stuck, mostCars, carsSeen;
    public float longestStand;
    public readonly List<string> problems = new();
    readonly Dictionary<TzCarController, int> seen = new();
    /// <summary>How long (s) a car may stand without a reason.</summary>
    public float allowedStand = 60f;

    public void check(float now)
    {
        frames++;
        var spawner = TzCarSpawner.instance;
        if (spawner == null) return;
        var cars = new List<TzCarController>();
        foreach (var go in spawner.spawnedCars)
        {
            if (go == null) continue;
            var c = go.GetComponent<TzCarController>();
            if (c != null && !c.removed && c.currentEdge != null) cars.Add(c);
        }
        mostCars = Math.Max(mostCars, cars.Count);
        foreach (var c in cars)
        {
            // The number is the running count at first sight, starting at 1, and stays with the
            // car in all later messages.
            if (seen.TryAdd(c, carsSeen + 1)) carsSeen++;
            var p = c.transform.position;
            var (d, h) = roads.nearest(new Vector2(p.X, p.Z));
            if (d > TownLayout.RoadWidth * 0.5f + 0.5f || MathF.Abs(p.Y - h) > 2.5f) note(ref offRoad, $"car {idOf(c)} off the road at {p} ({d:0.0} m from the centre line)");
            bool moving = c.currentSpeed > 0.05f;
            if (moving || hasReason(c)) standingSince.Remove(c);
            else if (!standingSince.ContainsKey(c)) standingSince[c] = now;
            else
            {
                float stood = now - standingSince[c];
                // Because the clock restarts after each report, this rises only slightly above
                // allowedStand, by about one frame's time.
                longestStand = MathF.Max(longestStand, stood);
                if (stood > allowedStand)
                {
                    note(ref stuck, $"car {idOf(c)} stood {stood:0} s at {p} on lane {c.currentEdge!.id} without a reason");
                    // Restarting the clock reports a lasting stand once per allowed period: with
                    // 60 s, just after 60 s and again just after 120 s.
                    standingSince[c] = now;
                }
            }
        }
        for (int i = 0; i < cars.Count; i++)
        for (int j = i + 1; j < cars.Count; j++)
            if (Vector3.Distance(cars[i].transform.position, cars[j].transform.position) < 1.5f)
                note(ref overlaps, $"cars {idOf(cars[i])} and {idOf(cars[j])} overlap at {cars[i].transform.position}, on lanes {cars[i].currentEdge!.id} and {cars[j].currentEdge!.id}");
    }

    int idOf(TzCarController c) => seen.TryGetValue(c, out var n) ? n : 0;

    /// <summary>Queued close behind another car, or touched by the player's vehicle.</summary>
    static bool hasReason(TzCarController c)
    {
        var o = c.proximityObserver;
        if (o == null) return false;
        if (o.hasHitPlayer || o.iteration != 0) return true;
        var front = o.carInFrontOfMe;
        if (front == null || front.removed) return false;
        // A car in front explains the stand only within 12 units; farther off, the road ahead
        // counts as free.
        return Vector3.Distance(front.transform.position, c.transform.position) < 12f;
    }

    void note(ref int counter, string line)
    {
        // Counting goes on after the list is full, so the totals stay right while the messages
        // stop at 20.
        counter++;
        if (problems.Count < 20) problems.Add(line);
    }

    public string summary() =>
        $"frames {frames}, cars at most {mostCars}, cars seen {carsSeen}, off the road {offRoad}, overlaps {overlaps}, stuck {stuck}, longest unexplained stand {longestStand:0.0} s";
}
