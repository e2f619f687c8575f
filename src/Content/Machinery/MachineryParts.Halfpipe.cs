using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    /// <summary>The tractor's "tipper" mode: in it the coupled half-pipe trailer tips (the trailer follows the truck's mode).</summary>
    static void halfpipeTractor(GameObject template)
    {
        var mode = new GameObject("TipperMode", template.transform).AddComponent<TzShowSpecialVehicleButtonComponent>();
        mode.functionGroup = "tipper";
        mode.componentPriority = 40;
    }

    /// <summary>
    /// The half-pipe trailer's body tips on a hinge at its rear edge in the truck's "tipper" mode; the diggers fill
    /// it through its opening, its load shows and runs out onto the ground behind it in a stream.
    /// </summary>
    static void halfpipeTrailer(GameObject template)
    {
        var bed = find(template, "Bed");
        if (bed == null) return;
        const string mode = "tipper";
        var pivot = hinge(bed, bed.localPosition + new Vector3(0, 0.1f, -4.8f), "BedHinge");
        var body = joint(pivot, mode, 10, TIPPER_UP, "W", TIPPER_DOWN, "S", Vector3.Zero, new Vector3(-45, 0, 0), 0, 0.15f);
        hydraulics(body);

        var flowObject = template.CreateChild("TipperFlow");
        var flow = flowObject.AddComponent<TzDiggingUnloader>();
        flow.functionGroup = mode;
        flow.componentPriority = 20;
        flow.raycastOffset = new Vector3(0, 2f, -12.8f);
        flow.raycastLength = 10;
        flow.unloadTime = 6;
        flow.leftRight = new TzCurve((0f, 1f), (1.3f, 0.7f), (2.4f, 0f), (2.41f, -1f));
        flow.frontBack = new TzCurve((0f, 1f), (1.2f, 0.6f), (2.3f, 0f), (2.31f, -1f));
        flow.parentRotationComponents = [body];
        flow.targetInput = TIPPER_UP;
        flow.particles = MachineryEffects.TipperStream(bed, new Vector3(0, 0.5f, -4.85f));

        var material = new Material(Color.white, "HalfpipeLoad");
        var load = MeshBuilder.CreateObject("Load", MeshBuilder.Box(new Vector3(2.0f, 1f, 9.3f), earthLoad, "HalfpipeLoad"), material, bed);
        var scale = load.AddComponent<TzScaleComponent>();
        scale.functionGroup = mode;
        scale.alwaysUpdate = true;
        scale.scaleXCurve = new TzCurve((0f, 0.5f), (1f, 1f));
        scale.scaleYCurve = new TzCurve((0f, 0.01f), (1f, 1.0f));
        scale.scaleZCurve = new TzCurve((0f, 1f), (1f, 1f));
        scale.yPosBorders = new Vector2(0.15f, 0.75f);
        scale.zPosBorders = Vector2.Zero;

        var opening = new GameObject("FillOpening", bed);
        opening.layer = MachineryLayers.fillTriggerLayer;
        opening.transform.localPosition = new Vector3(0, 1.1f, 0);
        var box = opening.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2.4f, 0.4f, 9.4f);
        var trigger = opening.AddComponent<TzVehicleFillTrigger>();
        // The body belongs to whichever truck pulls the trailer: its fill is that truck's.
        trigger.follow = scale;
        trigger.fillplane = load;
    }
}
