using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    public const string MixerId = "concreteMixer_IOS", PumpId = "concretePump_IOS";
    const string mixerMode = "mixer", pumpMode = "concretePump";
    static readonly Color freshConcrete = new(0.62f, 0.62f, 0.60f);

    /// <summary>The turning drum, the chute that pours into a pump's hopper, and the drum's own opening that the plant fills.</summary>
    static void mixer(GameObject template)
    {
        var drumPart = find(template, "Drum");
        var chute = find(template, "Chute");
        if (drumPart == null || chute == null) return;
        var vehicle = template.GetComponent<TzVehicle>();
        // The drum turns about its own long axis, which the model tilts back by 10 degrees.
        var axle = hinge(drumPart, drumPart.localPosition, "DrumAxle");
        axle.localRotation = Quat.Euler(-10f, 0f, 0f);
        drumPart.SetParent(axle, true);
        var drum = drumPart.gameObject.AddComponent<TzContinuousRotationWithFillStateComponent>();
        drum.rotationAxis = TzAxis.AxisZ;
        drum.rotationSpeed = 90;
        drum.changeDirectionSpeed = 1.5f;
        drum.minFillState = 0;

        var outlet = new GameObject("ChuteOutlet", chute);
        outlet.transform.localPosition = new Vector3(0, 0.1f, -0.8f);
        var flow = outlet.AddComponent<TzConcreteFlowComponent>();
        flow.functionGroup = mixerMode;
        flow.componentPriority = 20;
        flow.raycastDirection = new Vector3(0, -1, 0);
        flow.raycastLength = 3;
        flow.fillupLayers = 1 << MachineryLayers.fillTriggerLayer;
        flow.vehicleIDs = [PumpId];
        flow.drumRotationComponent = drum;
        flow.particles = ConcreteStreams.Make(outlet.transform, Vector3.Zero, "MixerStream", 90, 0.35f, 0.6f, 8f);

        // The plant's chute pours into the drum's mouth above the rear.
        fillOpening(template.transform, new Vector3(0, 3.3f, -1.6f), new Vector3(1.4f, 0.4f, 1.4f)).vehicle = vehicle;
    }

    /// <summary>
    /// The pump's slewing turret, two boom segments, the end pipe that is levelled before pouring, the outriggers
    /// that must be in before it drives again, the hopper the mixer pours into and the marker under the jet.
    /// </summary>
    static void pump(GameObject template)
    {
        var turret = find(template, "Turret");
        var boom1 = find(template, "Boom01");
        var boom2 = find(template, "Boom02");
        var pipe = find(template, "EndPipe");
        var hopper = find(template, "Hopper");
        var left = find(template, "OutriggerLeft");
        var right = find(template, "OutriggerRight");
        if (turret == null || boom1 == null || boom2 == null || pipe == null || hopper == null || left == null || right == null) return;
        var vehicle = template.GetComponent<TzVehicle>();

        freeRotation(turret, pumpMode, 10, PUMP_SLEW_LEFT, "A", PUMP_SLEW_RIGHT, "D", -Vector3.UnitY, 25);
        // The first segment lies over the cab and rises to 50 degrees; the second lies folded back on it and
        // opens out over the top to 170 degrees, carrying the pipe out beyond the first.
        var lift = joint(boom1, pumpMode, 11, PUMP_BOOM_UP, "I", PUMP_BOOM_DOWN, "K", Vector3.Zero, new Vector3(-50, 0, 0), 0, 0.12f);
        var reach = joint(boom2, pumpMode, 12, PUMP_ARM_OUT, "W", PUMP_ARM_IN, "S", Vector3.Zero, new Vector3(170, 0, 0), 0, 0.1f);
        hydraulics(lift);
        hydraulics(reach);

        var outriggers = new List<TzTranslationComponent>();
        foreach (var (part, outward) in new[] { (left, -1f), (right, 1f) })
        {
            var t = slide(part.gameObject, pumpMode, 13, PUMP_OUTRIGGERS_OUT, "U", PUMP_OUTRIGGERS_IN, "J", TzAxis.AxisX,
                new Vector2(part.localPosition.X, part.localPosition.X + outward * 1.4f), 0.4f, 0f);
            t.turnUpEngine = outward < 0;
            outriggers.Add(t);
        }
        hydraulics(outriggers[0]);

        var levelling = pipe.gameObject.AddComponent<TzClearRotationWithKeyComponent>();
        levelling.functionGroup = pumpMode;
        levelling.componentPriority = 14;
        levelling.endRotation = Vector3.Zero;
        levelling.speed = 0.35f;

        var nozzle = new GameObject("Nozzle", pipe);
        nozzle.transform.localPosition = new Vector3(0, -1.7f, 0);
        var pouring = nozzle.AddComponent<TzConcretePumpComponent>();
        pouring.functionGroup = pumpMode;
        pouring.componentPriority = 20;
        pouring.PipeClearRotationScript = levelling;
        pouring.concreteSound = MachinerySounds.ConcretePour();
        pouring.debug = false;
        // A full pump pours about three quarters of the practice floor.
        pouring.unloadTime = 120;
        pouring.leftRight = new TzCurve((0f, 1f), (1.2f, 0.9f), (2f, 0.4f), (2.01f, -1f));
        pouring.frontBack = pouring.leftRight;
        pouring.particleHeightImpact = new TzCurve((0f, 0.05f), (2f, 0.6f), (10f, 1.4f), (40f, 2.9f));
        var marker = nozzle.AddComponent<TzConcretePumpTargetIndicator>();
        marker.functionGroup = pumpMode;
        marker.componentPriority = 21;
        marker.PipeClearRotationScript = levelling;
        marker.distanceToTest = 60;
        marker.targetLayers = Physics.DefaultRaycastLayers & ~(1 << MachineryLayers.fillTriggerLayer);
        marker.indicatorTemplate = pumpMarker(template);
        jet(pouring);

        var opening = fillOpening(hopper, new Vector3(0, 0.3f, 0), new Vector3(1.6f, 0.2f, 0.9f));
        opening.vehicle = vehicle;
        opening.concretePumpComponent = pouring;

        var guard = template.CreateChild("ModeSwitchGuard").AddComponent<TzBlockModeSwitchComponent>();
        guard.functionGroup = pumpMode;
        guard.message = "outriggersNotInStartState";
        foreach (var t in outriggers) guard.components.Add(new TzBlockModeSwitchObject { blockComponent = t, stateThreshold = 0.05f });
        guard.components.Add(new TzBlockModeSwitchObject { blockComponent = lift, stateThreshold = 0.05f });
        guard.components.Add(new TzBlockModeSwitchObject { blockComponent = reach, stateThreshold = 0.05f });
    }

    /// <summary>A flat ring in warning orange, kept inactive inside the pump as the marker's template.</summary>
    static GameObject pumpMarker(GameObject template)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 8; i++)
        {
            var turn = Quat.Euler(0, i * 45f, 0);
            b.AddBox(Vector3.Transform(new Vector3(0, 0.02f, 0.9f), turn), new Vector3(0.7f, 0.04f, 0.16f), new Color(1f, 0.45f, 0.05f), turn);
        }
        b.AddBox(new Vector3(0, 0.02f, 0), new Vector3(0.3f, 0.04f, 0.3f), new Color(1f, 0.45f, 0.05f));
        var marker = MeshBuilder.CreateObject("PumpMarker", b.ToMesh("PumpMarker"), new Material(Shader.Find("Unlit/Marker"), "Pump marker"), template.transform);
        marker.SetActive(false);
        return marker;
    }

    static partial void jet(TzConcretePumpComponent pouring);
}
