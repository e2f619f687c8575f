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

        var flow = tippingFlow(template, mode, new Vector3(0, 2f, -12.8f), 6,
            new TzCurve((0f, 1f), (1.3f, 0.7f), (2.4f, 0f), (2.41f, -1f)), new TzCurve((0f, 1f), (1.2f, 0.6f), (2.3f, 0f), (2.31f, -1f)));
        flow.parentRotationComponents = [body];
        flow.particles = MachineryEffects.TipperStream(bed, new Vector3(0, 0.5f, -4.85f));

        var material = new Material(Color.white, "HalfpipeLoad");
        var load = MeshBuilder.CreateObject("Load", MeshBuilder.Box(new Vector3(2.0f, 1f, 9.3f), earthLoad, "HalfpipeLoad"), material, bed);
        var scale = loadScale(load, mode, 0.5f, 1.0f, new Vector2(0.15f, 0.75f));

        var trigger = fillOpening(bed, new Vector3(0, 1.1f, 0), new Vector3(2.4f, 0.4f, 9.4f));
        // The body belongs to whichever truck pulls the trailer: its fill is that truck's.
        trigger.follow = scale;
        trigger.fillplane = load;
    }
}
