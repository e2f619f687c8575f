/*
 * Builds a headless scene of sandbox ground, vehicle, slewing arm and bucket, then lets an
 * Operator behaviour move the bucket from its Update. The Operator times the bucket update and the
 * tile push on their own, while FrameMeter times the whole frame around them, so the ground's cost
 * is also contained in the logic figures. Run warms the scene up before it sets measuring, so both
 * sets of figures cover the same frames. The exit code is 0 only when earth really moved and
 * enough particles stayed alive.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Bench;

/// <summary>
/// An excavator bucket digging continuously in the town's sandbox ground (5 × 5 tiles): it curls through the earth, lifts, swings
/// and dumps back onto the ground, round and round. Measures the ground's share of the frame (the bucket's pass
/// with every ground edit, and the push of the changed tiles to meshes and colliders) and what it allocates.
/// </summary>
public sealed class DiggingScenario : IBenchScenario
{
    public string name => "digging";

    const int Warmup = 120;
    const int Frames = 900;

    sealed class Operator : Behaviour
    {
        public TzDiggingComponent3 bucket = null!;
        public TzDiggingTerrainParent ground = null!;
        public Transform slew = null!;
        /// <summary>
        /// Room for 2048 samples, so the 900 measured frames never grow the list; growth would
        /// happen inside the frame and count in FrameMeter's allocation figure.
        /// </summary>
        public readonly List<double> ms = new(2048);
        public long allocated;
        public float maxFill;
        public bool measuring;
        int frame;

        protected internal override void Update()
        {
            // A 60-frame cycle: 30 frames curling through the earth, 30 lifted and tipped, slewing all the while.
            int phase = frame % 60;
            slew.Rotate(Vector3.UnitY, 1.5f, false);
            var t = bucket.transform;
            // The pose depends on phase alone: the curl goes from 0 degrees at phase 0 to 58 at
            // phase 29, then phase 30 jumps straight to the lifted pose.
            if (phase < 30)
            {
                t.localPosition = new Vector3(0, -0.6f, 7);
                t.localRotation = Quat.Euler(phase * 2f, 0, 0);
            }
            else
            {
                t.localPosition = new Vector3(0, 1.8f, 7);
                t.localRotation = Quat.Euler(-50, 0, 0);
            }
            frame++;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            bucket.updateComponent();
            ground.pushChangedTiles();
            long t1 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            // Warm-up frames dig just the same but leave here, so first-use costs stay out of the
            // samples.
            if (!measuring) return;
            maxFill = MathF.Max(maxFill, bucket.vehicle == null ? 0 : bucket.vehicle.fillState);
            ms.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            allocated += a1 - a0;
        }
    }

    public int Run(BenchArgs args)
    {
        using var host = EngineHost.CreateHeadless();
        var ground = SandboxGround.Build(Vector2.Zero, 0);
        var machine = new GameObject("excavator").AddComponent<TzVehicle>();
        machine.vehicleID = "excavator_IOS";
        var slew = new GameObject("slew", machine.transform);
        var bucketObject = new GameObject("bucket", slew.transform);
        // Stays inactive until its curves, angles and particles are set, so that it does not start
        // half configured.
        bucketObject.SetActive(false);
        var bucket = bucketObject.AddComponent<TzDiggingComponent3>();
        bucket.debug = false;
        bucket.LocalFrontOfShovelOffset = new Vector3(0, 0, 1.2f);
        bucket.loadLeftRight = new TzCurve((0f, 1f), (1.2f, 0.2f), (1.3f, -1f));
        bucket.loadFrontBack = new TzCurve((0f, 1f), (1.2f, 0.2f), (1.3f, -1f));
        bucket.unloadLeftRight = bucket.loadLeftRight;
        bucket.unloadFrontBack = bucket.loadFrontBack;
        bucket.startDiggingAngle = 20;
        bucket.unloadAngle = 60;
        bucket.particles = MachineryEffects.FallingEarth(bucketObject.transform, new Vector3(0, 0.35f, 0.1f), 1f);
        bucket.rotateParticleSystemDown = true;
        bucketObject.SetActive(true);
        bucket.vehicle = machine;
        var site = SiteParticles.Add(host, ground.transform.position);
        var op = new GameObject("operator").AddComponent<Operator>();
        op.bucket = bucket;
        op.ground = ground;
        op.slew = slew.transform;
        host.Tick(Warmup);
        op.measuring = true;
        var frames = FrameMeter.Run(host, Frames, site);
        // Exact comparison with the starting height, made once at the end, so vertices moved
        // during the warm-up count too.
        int moved = ground.vertices.Count(v => v.worldPosition.Y != v.startPosition.Y);
        var sorted = op.ms.OrderBy(x => x).ToList();
        double median = sorted[sorted.Count / 2];
        // With 900 samples this is index 855; the median above is index 450, the upper of the two
        // middle values.
        double p95 = sorted[(int)(sorted.Count * 0.95)];
        // Digging and dumping went on: many vertices moved and the bucket filled on the way.
        bool worked = moved > 20 && op.maxFill > 0.1f && ground.children.Count == SandboxGround.Tiles * SandboxGround.Tiles;
        Console.WriteLine($"ground_tiles: {ground.children.Count}");
        Console.WriteLine($"ground_vertices: {ground.vertices.Count}");
        Console.WriteLine($"ground_ms_median: {median.ToString("F4", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"ground_ms_p95: {p95.ToString("F4", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"ground_alloc_bytes_per_frame: {(op.allocated / (double)Frames).ToString("F1", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"ground_vertices_moved: {moved}");
        Console.WriteLine($"bucket_fill_max: {op.maxFill.ToString("F2", CultureInfo.InvariantCulture)}");
        frames.Print();
        Console.WriteLine($"digging: {(worked ? "yes" : "no")}");
        // The digging line leaves the particles out, so a run can print yes and still return 1.
        return worked && frames.particlesReached ? 0 : 1;
    }
}
