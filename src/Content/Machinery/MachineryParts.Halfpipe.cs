using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    static readonly Color sandLoad = new(0.82f, 0.7f, 0.47f);

    /// <summary>The tractor's "tipper" mode: in it the coupled half-pipe trailer tips (the trailer follows the truck's mode).</summary>
    static void halfpipeTractor(GameObject template)
    {
        var mode = new GameObject("TipperMode", template.transform).AddComponent<TzShowSpecialVehicleButtonComponent>();
        mode.functionGroup = "tipper";
        mode.componentPriority = 40;
    }

    /// <summary>
    /// The half-pipe trailer's body tips on a hinge at its rear edge in the truck's "tipper" mode; the diggers fill
    /// it through its opening, its load shows, and tipped it pours out as a stream of sand that leaves a hill behind it.
    /// </summary>
    static void halfpipeTrailer(GameObject template)
    {
        var bed = find(template, "Bed");
        if (bed == null) return;
        const string mode = "tipper";
        var pivot = hinge(bed, bed.localPosition + new Vector3(0, 0.1f, -4.8f), "BedHinge");
        var body = joint(pivot, mode, 10, TIPPER_UP, "W", TIPPER_DOWN, "S", Vector3.Zero, new Vector3(-45, 0, 0), 0, 0.15f);
        hydraulics(body);
        sandHill(template, body, bed, mode);

        var material = new Material(Color.white, "HalfpipeLoad");
        var load = MeshBuilder.CreateObject("Load", MeshBuilder.Box(new Vector3(2.0f, 1f, 9.3f), sandLoad, "HalfpipeLoad"), material, bed);
        var scale = loadScale(load, mode, 0.5f, 1.0f, new Vector2(0.15f, 0.75f));

        var trigger = fillOpening(bed, new Vector3(0, 1.1f, 0), new Vector3(2.4f, 0.4f, 9.4f));
        // The body belongs to whichever truck pulls the trailer: its fill is that truck's.
        trigger.follow = scale;
        trigger.fillplane = load;
    }

    /// <summary>
    /// The hill grows on the ground 3.8 m behind the body's rear edge, far enough that a full heap stays clear of
    /// the rear wheels; the volume over that spot keeps a hill from being started against a wall or another machine.
    /// </summary>
    static void sandHill(GameObject template, TzRotationLimitComponent body, Transform bed, string mode)
    {
        var spot = triggerBox(template.transform, "SandHill", new Vector3(0f, 2.2f, -14.8f), new Vector3(3f, 2.2f, 3.4f), new Vector3(0f, 0.1f, 0f));
        var hill = spot.AddComponent<TzHillComponent>();
        hill.functionGroup = mode;
        hill.componentPriority = 20;
        hill.rotateObject = body;
        hill.hillTemplate = SandHillTemplate.Make(new Material(Color.white, "SandHill"));
        hill.particles = MachineryEffects.TipperStream(bed, new Vector3(0, 0.5f, -4.85f), ofSand: true);
    }
}
