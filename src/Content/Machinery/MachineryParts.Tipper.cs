using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    static readonly Color earthLoad = new(0.45f, 0.33f, 0.2f);

    /// <summary>Tipping bed on a hinge at its rear edge, the flow onto the ground, the opening the diggers fill and the visible load.</summary>
    static void tipper(GameObject template)
    {
        var bed = find(template, "Bed");
        if (bed == null) return;
        const string mode = "tipper";
        var vehicle = template.GetComponent<TzVehicle>();
        // The bed's rear edge: 2 m behind its centre, at its floor.
        var pivot = hinge(bed, bed.localPosition + new Vector3(0, 0, -2f), "BedHinge");
        var body = joint(pivot, mode, 10, TIPPER_UP, "W", TIPPER_DOWN, "S", Vector3.Zero, new Vector3(-50, 0, 0), 0, 0.2f);
        hydraulics(body);
        var tailboard = tailboardJoint(template, bed);

        // The ray starts behind the tailgate, a metre up; the stream leaves the bed's rear edge and falls behind the truck.
        var flow = tippingFlow(template, mode, new Vector3(0, 2f, -4.2f), 8,
            new TzCurve((0f, 1f), (1.2f, 0.7f), (2.2f, 0f), (2.21f, -1f)), new TzCurve((0f, 1f), (1.0f, 0.6f), (2.0f, 0f), (2.01f, -1f)));
        flow.parentRotationComponents = tailboard == null ? [body] : [body, tailboard];
        flow.particles = MachineryEffects.TipperStream(bed, new Vector3(0, 0.3f, -2.1f));

        var material = bed.gameObject.GetComponent<MeshRenderer>() is { } r && r.sharedMaterial != null ? r.sharedMaterial! : new Material(Shader.standard);
        var load = MeshBuilder.CreateObject("Load", MeshBuilder.Box(new Vector3(2.2f, 1f, 3.9f), earthLoad, "TipperLoad"), material, bed);
        loadScale(load, mode, 1f, 0.85f, new Vector2(0.1f, 0.52f));

        var trigger = fillOpening(bed, new Vector3(0, 0.9f, 0), new Vector3(2.3f, 0.4f, 4.0f));
        trigger.vehicle = vehicle;
        trigger.fillplane = load;
    }

    /// <summary>The flow that runs the bed's load out onto the ground while the bed is tipped up.</summary>
    static TzDiggingUnloader tippingFlow(GameObject template, string mode, Vector3 rayOffset, float unloadTime, TzCurve leftRight, TzCurve frontBack)
    {
        var flow = template.CreateChild("TipperFlow").AddComponent<TzDiggingUnloader>();
        flow.functionGroup = mode;
        flow.componentPriority = 20;
        flow.raycastOffset = rayOffset;
        flow.raycastLength = 10;
        flow.unloadTime = unloadTime;
        flow.leftRight = leftRight;
        flow.frontBack = frontBack;
        flow.targetInput = TIPPER_UP;
        return flow;
    }

    /// <summary>
    /// The visible load grows with the fill: from a thin layer to <paramref name="fullHeight"/> of the box, and in
    /// width from <paramref name="emptyWidth"/> to full, its floor and top kept within <paramref name="heightBorders"/>.
    /// </summary>
    static TzScaleComponent loadScale(GameObject load, string mode, float emptyWidth, float fullHeight, Vector2 heightBorders)
    {
        var scale = load.AddComponent<TzScaleComponent>();
        scale.functionGroup = mode;
        scale.alwaysUpdate = true;
        scale.scaleXCurve = new TzCurve((0f, emptyWidth), (1f, 1f));
        scale.scaleYCurve = new TzCurve((0f, 0.01f), (1f, fullHeight));
        scale.scaleZCurve = new TzCurve((0f, 1f), (1f, 1f));
        scale.yPosBorders = heightBorders;
        scale.zPosBorders = Vector2.Zero;
        return scale;
    }

    /// <summary>
    /// The tailboard hangs from its top edge on the bed and rides the bed's own inputs: it stays shut for the first
    /// part of the lift, swings out as the bed tips (hanging down as the bed stands up) and shuts as the bed comes back.
    /// </summary>
    static TzRotationLimitComponent? tailboardJoint(GameObject template, Transform bed)
    {
        var board = template.transform.FindDeep("Tailboard");
        if (board == null) return null;
        board.SetParent(bed, true);
        // The board is 0.9 m high; its hinge is its top edge.
        var hingeAt = board.localPosition + new Vector3(0, 0.45f, 0);
        var top = hinge(board, hingeAt, "TailboardHinge");
        var j = joint(top, "tipper", 11, TIPPER_UP, "W", TIPPER_DOWN, "S", Vector3.Zero, new Vector3(55, 0, 0), 0, 0.2f);
        j.rotationCurve = new TzCurve((0f, 0f), (0.12f, 0f), (0.75f, 1f), (1f, 1f));
        j.turnUpEngine = false;
        return j;
    }
}
