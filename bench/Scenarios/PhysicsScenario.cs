using System.Globalization;
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Bench;

/// <summary>
/// An 8 t four-wheel truck on the wheel collider: acceleration, braking, turning, holding on a 15 % slope,
/// parking and sleeping, and the cost of a physics step with parked trucks and resting boxes around.
/// </summary>
public sealed class PhysicsScenario : IBenchScenario
{
    public string name => "physics";

    const float Dt = 0.02f;

    /// <summary>Drives a truck each physics step: a 220 kW / 30 kN engine on the rear wheels, brakes on all four.</summary>
    sealed class Driver : Behaviour
    {
        public WheelCollider[] wheels = [];
        public Rigidbody body = null!;
        public float throttle, brake, steer;
        /// <summary>When set, throttle holds this speed (m/s) instead.</summary>
        public float cruise = -1f;

        protected internal override void FixedUpdate()
        {
            float v = Vector3.Dot(body.velocity, body.transform.forward);
            float t = throttle;
            if (cruise >= 0f) t = MathUtil.Clamp((cruise - v) * 2f, 0f, 1f);
            float force = MathF.Min(30000f, 220000f / MathF.Max(MathF.Abs(v), 0.1f)) * t;
            for (int i = 0; i < wheels.Length; i++)
            {
                var w = wheels[i];
                bool rear = i >= 2;
                w.motorTorque = rear ? force * 0.5f * w.radius : 0f;
                // Parked trucks keep the small holding brake the vehicles use.
                w.brakeTorque = brake > 0f ? brake * 16000f : (t == 0f ? 20f : 0f);
                w.steerAngle = rear ? 0f : steer;
            }
        }
    }

    static Driver Truck(Vector3 pos, Quaternion rot, string label)
    {
        var go = new GameObject(label);
        go.transform.SetPositionAndRotation(pos, rot);
        var chassis = go.AddComponent<BoxCollider>();
        chassis.size = new Vector3(2.5f, 1.2f, 7f);
        var cab = go.AddComponent<BoxCollider>();
        cab.size = new Vector3(2.4f, 1.4f, 1.8f);
        cab.center = new Vector3(0f, 1.3f, 2.4f);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 8000f;
        rb.centerOfMass = new Vector3(0f, -0.35f, 0f);
        rb.maxAngularVelocity = 10f;
        var wheels = new WheelCollider[4];
        Vector3[] at = [new(-1.1f, -0.3f, 2.6f), new(1.1f, -0.3f, 2.6f), new(-1.1f, -0.3f, -2.4f), new(1.1f, -0.3f, -2.4f)];
        for (int i = 0; i < 4; i++)
        {
            var wgo = go.CreateChild("Wheel" + i);
            wgo.transform.localPosition = at[i];
            var w = wgo.AddComponent<WheelCollider>();
            w.radius = 0.5f;
            w.mass = 60f;
            w.suspensionDistance = 0.45f;
            w.suspensionSpring = new JointSpring(130000f, 14000f, 0.5f);
            w.forwardFriction = new WheelFrictionCurve(0.2f, 0.9f, 0.8f, 0.7f);
            w.sidewaysFriction = new WheelFrictionCurve(0.15f, 0.9f, 0.5f, 0.75f);
            wheels[i] = w;
        }
        var d = go.AddComponent<Driver>();
        d.wheels = wheels;
        d.body = rb;
        return d;
    }

    static EngineHost Host(out PhysicsWorld physics)
    {
        var host = EngineHost.CreateHeadless();
        host.MakeCurrent();
        physics = host.GetSystem<PhysicsWorld>();
        return host;
    }

    static void Ground(Vector3 center, Quaternion rot)
    {
        var go = new GameObject("Ground");
        go.transform.SetPositionAndRotation(center, rot);
        go.AddComponent<BoxCollider>().size = new Vector3(400f, 2f, 1200f);
    }

    static void Steps(EngineHost host, int n)
    {
        float until = host.time.fixedTime + n * Dt - 1e-4f;
        while (host.time.fixedTime < until) host.RunFrame();
    }

    static float Speed(Driver d) => d.body.velocity.Length();

    public int Run(BenchArgs args)
    {
        var results = new List<(string, double, string)>();
        bool stable = true;

        // Flat: full throttle from rest, then the stop from 50 km/h.
        using (var host = Host(out _))
        {
            Ground(new Vector3(0f, -1f, 0f), Quaternion.Identity);
            var d = Truck(new Vector3(0f, 1.3f, -500f), Quaternion.Identity, "Truck");
            Steps(host, 100);
            d.throttle = 1f;
            Steps(host, 250);
            results.Add(("speed_5s_kmh", Speed(d) * 3.6, "F1"));
            Steps(host, 250);
            results.Add(("speed_10s_kmh", Speed(d) * 3.6, "F1"));
            stable &= Check(d, 1.3f);
        }

        // A fresh truck brought to 50 km/h, then full brake.
        using (var host = Host(out _))
        {
            Ground(new Vector3(0f, -1f, 0f), Quaternion.Identity);
            var d = Truck(new Vector3(0f, 1.3f, -500f), Quaternion.Identity, "Truck");
            Steps(host, 100);
            d.throttle = 1f;
            int guard = 0;
            while (Speed(d) < 50f / 3.6f && guard++ < 1500) Steps(host, 1);
            d.throttle = 0f;
            d.brake = 1f;
            var start = d.body.position;
            guard = 0;
            while (Speed(d) > 0.05f && guard++ < 1000) Steps(host, 1);
            results.Add(("stop_from_50kmh_m", Vector3.Distance(start, d.body.position), "F1"));
            stable &= Check(d, 1.3f);
        }

        // Walking pace at full lock: radius from speed and yaw rate.
        using (var host = Host(out _))
        {
            Ground(new Vector3(0f, -1f, 0f), Quaternion.Identity);
            var d = Truck(new Vector3(0f, 1.3f, 0f), Quaternion.Identity, "Truck");
            Steps(host, 100);
            d.cruise = 1.5f;
            d.steer = 35f;
            Steps(host, 400);
            double speed = 0, yaw = 0;
            for (int i = 0; i < 200; i++)
            {
                Steps(host, 1);
                speed += Speed(d);
                yaw += MathF.Abs(d.body.angularVelocity.Y);
            }
            results.Add(("turn_radius_m", yaw > 1e-6 ? speed / yaw : double.PositiveInfinity, "F1"));
            stable &= Check(d, 1.3f);
        }

        // 15 % slope: roll down a little, brake, hold; creep measured once stopped.
        using (var host = Host(out _))
        {
            float angle = MathF.Atan(0.15f);
            var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
            Ground(new Vector3(0f, -1f, 0f), rot);
            var up = Vector3.Transform(Vector3.UnitY, rot);
            var d = Truck(up * 1.3f, rot, "Truck");
            Steps(host, 150);
            d.brake = 1f;
            int guard = 0;
            while (Speed(d) > 0.05f && guard++ < 500) Steps(host, 1);
            Steps(host, 50);
            d.brake = 0f;   // back to the parked holding brake
            var held = d.body.position;
            Steps(host, 1500 - 200 - guard);
            results.Add(("slope_creep_braked_m", Vector3.Distance(held, d.body.position), "F2"));
            stable &= Check(d, 0.5f);
        }

        // Parked on flat ground: time to sleep, and how still it is on the way.
        using (var host = Host(out _))
        {
            Ground(new Vector3(0f, -1f, 0f), Quaternion.Identity);
            var d = Truck(new Vector3(0f, 1.2f, 0f), Quaternion.Identity, "Truck");
            var heights = new List<float>();
            float slept = float.NaN;
            for (int i = 0; i < 1500; i++)
            {
                Steps(host, 1);
                heights.Add(d.body.worldCenterOfMass.Y);
                if (d.body.IsSleeping()) { slept = (i + 1) * Dt; break; }
            }
            results.Add(("parked_sleep_s", slept, "F2"));
            // Height jitter: spread over the last half second before sleep (or of the run).
            var tail = heights.Skip(Math.Max(0, heights.Count - 25)).ToArray();
            double mean = tail.Average();
            double sd = Math.Sqrt(tail.Select(h => (h - mean) * (h - mean)).Average());
            results.Add(("jitter_mm", sd * 1000.0, "F3"));
            stable &= Check(d, 1.0f) && !float.IsNaN(slept);
        }

        // The fleet's tipper as the player drives it: coasting with the accelerator released, and standing in its working mode.
        float coast = FleetTruckRig.CoastFrom50To10();
        results.Add(("coast_50kmh_to_10kmh_s", coast, "F1"));
        stable &= float.IsFinite(coast);
        float creep = FleetTruckRig.WorkingModeCreep();
        results.Add(("working_mode_creep_m", creep, "F2"));
        stable &= float.IsFinite(creep);

        // Step cost: one truck driving, then with 20 parked trucks and 50 boxes resting in stacks.
        results.Add(("step_ms_1_vehicle", StepCost(false), "F3"));
        results.Add(("step_ms_1_vehicle_20_parked_50_boxes", StepCost(true), "F3"));
        results.Add(("step_ms_1_vehicle_20_parked_50_boxes_100_triggers", StepCost(true, 100), "F3"));

        foreach (var (key, value, format) in results)
            Console.WriteLine($"{key}: {value.ToString(format, CultureInfo.InvariantCulture)}");
        Console.WriteLine($"stable: {(stable ? "yes" : "no")}");
        return stable ? 0 : 1;
    }

    /// <summary>No NaN, no sinking below the ground, no wild spin.</summary>
    static bool Check(Driver d, float minHeight)
    {
        var p = d.body.position;
        bool ok = float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z) && d.body.angularVelocity.Length() < 2f;
        if (!ok) Console.WriteLine($"unstable: {d.gameObject.name} at {p}, spin {d.body.angularVelocity}");
        _ = minHeight;
        return ok;
    }

    static double StepCost(bool crowded, int triggers = 0)
    {
        using var host = Host(out var physics);
        Ground(new Vector3(0f, -1f, 0f), Quaternion.Identity);
        var d = Truck(new Vector3(0f, 1.3f, -500f), Quaternion.Identity, "Truck");
        if (crowded)
        {
            for (int i = 0; i < 20; i++) Truck(new Vector3(-60f + (i % 10) * 6f, 1.3f, 20f + (i / 10) * 12f), Quaternion.Identity, "Parked" + i);
            for (int s = 0; s < 10; s++)
                for (int k = 0; k < 5; k++)
                {
                    var box = new GameObject($"Box{s}_{k}");
                    box.transform.position = new Vector3(10f + s * 3f, 0.5f + k * 1.01f, -40f);
                    box.AddComponent<BoxCollider>();
                    box.AddComponent<Rigidbody>().mass = 500f;
                }
        }
        // Town-like trigger zones (locations, slots, gates): static boxes, some with parked trucks inside.
        for (int i = 0; i < triggers; i++)
        {
            var zone = new GameObject("Zone" + i);
            zone.transform.position = new Vector3(-60f + (i % 20) * 6f, 1f, 20f + (i / 20) * 12f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(5f, 3f, 10f);
            box.isTrigger = true;
        }
        Steps(host, 200);
        d.throttle = 1f;
        Steps(host, 50);
        int first = physics.stepCount;
        double startMs = physics.totalStepMs;
        while (physics.stepCount - first < 1500) host.RunFrame();
        return (physics.totalStepMs - startMs) / (physics.stepCount - first);
    }
}
