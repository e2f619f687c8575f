using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    /// <summary>Slewing upper carriage, boom, stick and bucket with its shovel, and the mode-switch guard.</summary>
    static void excavator(GameObject template, string mode, float scale)
    {
        var upper = find(template, "UpperStructure");
        var boom = find(template, "Boom");
        var stick = find(template, "Stick");
        var bucket = find(template, "Bucket");
        if (upper == null || boom == null || stick == null || bucket == null) return;

        freeRotation(upper, mode, 10, SLEW_LEFT, "A", SLEW_RIGHT, "D", -Vector3.UnitY, 30);

        // Boom: lowering drops it 50° below its travel pose, into a pit three metres deep; raising lifts it over a
        // tipper's side walls (the small machine needs the steeper lift for that).
        float lift = scale < 1 ? -55 : -25;
        var boomJoint = joint(boom, mode, 11, BOOM_UP, "I", BOOM_DOWN, "K", new Vector3(50, 0, 0), new Vector3(lift, 0, 0), 50f / (50 - lift), 0.3f);
        var stickJoint = joint(stick, mode, 12, STICK_OUT, "W", STICK_IN, "S", new Vector3(45, 0, 0), new Vector3(-30, 0, 0), 45f / 75f, 0.4f);
        var bucketJoint = joint(bucket, mode, 13, BUCKET_IN, "J", BUCKET_OUT, "L", new Vector3(-60, 0, 0), new Vector3(100, 0, 0), 60f / 160f, 0.5f);

        // The keys follow the panel's lever pattern: the euro option trades the stick's keys for the boom's.
        var levers = template.CreateChild("EuroLeverKeys").AddComponent<TzEuroLeverKeys>();
        levers.functionGroup = mode;
        levers.componentPriority = 1;
        levers.leverA = [STICK_OUT, STICK_IN];
        levers.leverB = [BOOM_UP, BOOM_DOWN];
        if (scale < 1) blade(template, mode, scale);

        var shovel = bucket.gameObject.AddComponent<TzDiggingComponent3>();
        shovel.functionGroup = mode;
        shovel.componentPriority = 20;
        shovel.debug = false;
        shovel.frontLoader = false;
        shovel.LocalFrontOfShovelOffset = new Vector3(0, 0, 0.45f) * scale;
        shovel.LocalBackOfShovelOffset = new Vector3(0, 0.7f, -0.35f) * scale;
        shovel.loadLeftRight = footprint(0.6f * scale, 1.3f * scale);
        shovel.loadFrontBack = footprint(0.6f * scale, 1.3f * scale);
        shovel.unloadLeftRight = footprint(0.8f * scale, 1.6f * scale);
        shovel.unloadFrontBack = footprint(0.8f * scale, 1.6f * scale);
        shovel.startDiggingAngle = 110;
        shovel.unloadAngle = 100;
        shovel.unblockAngle = 0;
        shovel.LoadHeightChangeSpeed = 0.8f;
        shovel.UnloadHeightChangeSpeed = 0.8f;
        shovel.loadSlowDown = 0.35f * scale;
        shovel.fillupLayers = 1 << MachineryLayers.fillTriggerLayer;
        shovel.objectIDs = [.. fillableBodies, SkipTemplate.Id];
        shovel.shovelsNeededToFillUpHalfpipe = scale < 1 ? 6 : 3;
        shovel.unloadSound = MachinerySounds.EarthPour();
        shovel.particles = MachineryEffects.FallingEarth(bucket, new Vector3(0, 0.35f, 0.1f) * scale, scale);
        MachineryMarkers.Shovel(template, bucket.gameObject, mode, 21, 0.7f * scale);
        shovel.rotateParticleSystemDown = true;

        // The bucket stops on a truck's body or a wall instead of sinking through it.
        shovel.blocker = blockingVolume(bucket, "BucketBlocker", mode, new Vector3(0, 0.25f, 0) * scale, new Vector3(1.1f, 0.5f, 1.0f) * scale,
            boomJoint, BOOM_DOWN);

        var guard = template.CreateChild("ModeSwitchGuard").AddComponent<TzBlockModeSwitchComponent>();
        guard.functionGroup = mode;
        guard.message = "boomNotInStartState";
        guard.diggingComponent = shovel;
        guard.components.Add(new TzBlockModeSwitchObject { blockComponent = boomJoint, stateThreshold = 0.6f });
        hydraulics(boomJoint);
        hydraulics(stickJoint);
        hydraulics(bucketJoint);
    }

    /// <summary>Loader arm and bucket with its shovel: it digs into heaps by driving in and dumps at the top of the lift.</summary>
    static void frontLoader(GameObject template)
    {
        var boom = find(template, "Boom");
        var bucket = find(template, "Bucket");
        if (boom == null || bucket == null) return;
        const string mode = "frontLoader";
        var arm = joint(boom, mode, 10, LOADER_ARM_UP, "W", LOADER_ARM_DOWN, "S", new Vector3(25, 0, 0), new Vector3(-45, 0, 0), 25f / 70f, 0.3f);
        var tilt = joint(bucket, mode, 11, LOADER_BUCKET_IN, "A", LOADER_BUCKET_OUT, "D", new Vector3(45, 0, 0), new Vector3(-50, 0, 0), 45f / 95f, 0.45f);
        hydraulics(arm);
        hydraulics(tilt);

        var shovel = bucket.gameObject.AddComponent<TzDiggingComponent3>();
        shovel.functionGroup = mode;
        shovel.alwaysUpdate = true;
        shovel.componentPriority = 20;
        shovel.debug = false;
        shovel.frontLoader = true;
        shovel.LocalFrontOfShovelOffset = new Vector3(0, 0, 0.5f);
        shovel.LocalBackOfShovelOffset = new Vector3(0, 0.9f, -0.45f);
        shovel.loadLeftRight = footprint(1.0f, 1.6f);
        shovel.loadFrontBack = footprint(0.5f, 1.0f);
        shovel.unloadLeftRight = footprint(1.0f, 1.8f);
        shovel.unloadFrontBack = footprint(0.8f, 1.4f);
        shovel.startDiggingAngle = 100;
        shovel.maxDiggingAngle = 170;
        // The bucket reads about 133° with the arm up and the bucket tipped right out (150° low down), 88° held
        // level at the top: it empties only once tipped well forward, never while carried.
        shovel.unloadAngle = 125;
        shovel.unblockAngle = 0;
        shovel.fillupLayers = 1 << MachineryLayers.fillTriggerLayer;
        shovel.objectIDs = [.. fillableBodies, SkipTemplate.Id];
        shovel.shovelsNeededToFillUpHalfpipe = 2;
        shovel.unloadSound = MachinerySounds.EarthPour();
        shovel.particles = MachineryEffects.FallingEarth(bucket, new Vector3(0, 0.4f, 0.3f), 1.3f);
        MachineryMarkers.Shovel(template, bucket.gameObject, mode, 21, 1.1f);
        shovel.rotateParticleSystemDown = true;
        // The lowering arm stops with the bucket on a truck's side wall or a wall; driving into a heap is the shovel's job.
        shovel.blocker = blockingVolume(bucket, "LoaderBucketBlocker", mode, new Vector3(0, 0.45f, 0), new Vector3(2.6f, 0.9f, 1.1f), arm, LOADER_ARM_DOWN);
    }

    /// <summary>A stay blocker on a trigger box riding the part: while something solid is inside, the target's input is held.</summary>
    static GameObject blockingVolume(Transform part, string name, string mode, Vector3 centre, Vector3 size, TzVehicleComponent target, string input)
    {
        var volume = triggerBox(part, name, centre, size);
        volume.layer = MachineryLayers.blockerLayer;
        var stop = volume.AddComponent<TzBlockComponentOnTriggerStay>();
        stop.functionGroup = mode;
        stop.componentPriority = 5;
        stop.targetComponent = [target];
        stop.targetInput = input;
        return volume;
    }

    /// <summary>The mini excavator's dozer blade on a hinge at the front of the undercarriage, under its own pair of inputs.</summary>
    static void blade(GameObject template, string mode, float scale)
    {
        var tracks = template.transform.FindDeep("Tracks");
        if (tracks == null)
        {
            Log.Warning($"MachineryParts: \"{template.name}\" has no part \"Tracks\"");
            return;
        }
        var material = tracks.gameObject.GetComponent<MeshRenderer>() is { } r && r.sharedMaterial != null ? r.sharedMaterial! : new Material(Shader.standard);
        var pivot = new GameObject("BladeHinge", tracks);
        pivot.transform.localPosition = new Vector3(0, 0.45f * scale, 1.8f * scale);
        var mesh = new MeshBuilder();
        float width = 2.95f * scale;
        mesh.AddBox(new Vector3(0, -0.05f * scale, 0.75f * scale), new Vector3(width, 0.75f * scale, 0.12f * scale), bladeColour);
        mesh.AddBox(new Vector3(0.45f * scale, 0, 0.35f * scale), new Vector3(0.14f * scale, 0.16f * scale, 0.8f * scale), bladeArmColour);
        mesh.AddBox(new Vector3(-0.45f * scale, 0, 0.35f * scale), new Vector3(0.14f * scale, 0.16f * scale, 0.8f * scale), bladeArmColour);
        MeshBuilder.CreateObject("Blade", mesh.ToMesh("Blade"), material, pivot.transform);
        // State 1 lifts the blade clear of the ground; state 0 presses its edge below the track pads.
        var joint = MachineryParts.joint(pivot.transform, mode, 14, BLADE_UP, "Y", BLADE_DOWN, "H", new Vector3(8, 0, 0), new Vector3(-35, 0, 0), 8f / 43f, 0.5f);
        hydraulics(joint);
    }

    static readonly Color bladeColour = new(0.95f, 0.75f, 0.1f);
    static readonly Color bladeArmColour = new(0.2f, 0.2f, 0.22f);
}
