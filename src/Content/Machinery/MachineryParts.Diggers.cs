using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.HudLayout.HudInputs;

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

        var slew = upper.gameObject.AddComponent<TzRotationFreeComponent>();
        slew.functionGroup = mode;
        slew.componentPriority = 10;
        slew.buttonLeftName = SLEW_LEFT;
        slew.buttonLeftDefaultKey = "A";
        slew.buttonRightName = SLEW_RIGHT;
        slew.buttonRightDefaultKey = "D";
        slew.rotationAxis = new Vector3(0, -1, 0);
        slew.rotationSpeed = 30;

        // Boom: lowering drops it 50° below its travel pose, into a pit three metres deep; raising lifts it over a
        // tipper's side walls (the small machine needs the steeper lift for that).
        float lift = scale < 1 ? -55 : -25;
        var boomJoint = joint(boom, mode, 11, BOOM_UP, "W", BOOM_DOWN, "S", new Vector3(50, 0, 0), new Vector3(lift, 0, 0), 50f / (50 - lift), 0.3f);
        var stickJoint = joint(stick, mode, 12, STICK_OUT, "I", STICK_IN, "K", new Vector3(45, 0, 0), new Vector3(-30, 0, 0), 45f / 75f, 0.4f);
        var bucketJoint = joint(bucket, mode, 13, BUCKET_IN, "J", BUCKET_OUT, "L", new Vector3(-60, 0, 0), new Vector3(100, 0, 0), 60f / 160f, 0.5f);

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
        shovel.objectIDs = [.. fillableBodies];
        shovel.shovelsNeededToFillUpHalfpipe = scale < 1 ? 6 : 3;
        shovel.unloadSound = MachinerySounds.EarthPour();

        // The bucket stops on a truck's body or a wall instead of sinking through it.
        var volume = new GameObject("BucketBlocker", bucket);
        volume.layer = MachineryLayers.blockerLayer;
        volume.transform.localPosition = new Vector3(0, 0.25f, 0) * scale;
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.1f, 0.5f, 1.0f) * scale;
        var stop = volume.AddComponent<TzBlockComponentOnTriggerStay>();
        stop.functionGroup = mode;
        stop.componentPriority = 5;
        stop.targetComponent = [boomJoint];
        stop.targetInput = BOOM_DOWN;
        shovel.blocker = volume;

        var guard = template.CreateChild("ModeSwitchGuard").AddComponent<TzBlockModeSwitchComponent>();
        guard.functionGroup = mode;
        guard.message = "outriggersNotInStartState";
        guard.diggingComponent = shovel;
        guard.components.Add(new TzBlockModeSwitchObject { blockComponent = boomJoint, stateThreshold = 0.6f });
        _ = stickJoint;
        _ = bucketJoint;
    }

    /// <summary>Loader arm and bucket with its shovel: it digs into heaps by driving in and dumps at the top of the lift.</summary>
    static void frontLoader(GameObject template)
    {
        var boom = find(template, "Boom");
        var bucket = find(template, "Bucket");
        if (boom == null || bucket == null) return;
        const string mode = "frontLoader";
        joint(boom, mode, 10, LOADER_ARM_UP, "W", LOADER_ARM_DOWN, "S", new Vector3(25, 0, 0), new Vector3(-45, 0, 0), 25f / 70f, 0.3f);
        joint(bucket, mode, 11, LOADER_BUCKET_IN, "A", LOADER_BUCKET_OUT, "D", new Vector3(45, 0, 0), new Vector3(-50, 0, 0), 45f / 95f, 0.45f);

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
        shovel.unloadAngle = 172;
        shovel.unblockAngle = 0;
        shovel.fillupLayers = 1 << MachineryLayers.fillTriggerLayer;
        shovel.objectIDs = [.. fillableBodies];
        shovel.shovelsNeededToFillUpHalfpipe = 2;
        shovel.unloadSound = MachinerySounds.EarthPour();
    }
}
