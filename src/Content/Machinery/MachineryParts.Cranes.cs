using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    static readonly Color ropeColour = new(0.1f, 0.1f, 0.1f);

    /// <summary>The truck crane: the turret slews, the boom luffs and telescopes, the rope hook hangs from its tip.</summary>
    static void truckCrane(GameObject template)
    {
        var turret = find(template, "Turret");
        var boom = find(template, "Boom");
        var hookPart = find(template, "Hook");
        if (turret == null || boom == null || hookPart == null) return;
        const string mode = "truckCrane";
        var slew = freeRotation(turret, mode, 10, CRANE_SLEW_LEFT, "A", CRANE_SLEW_RIGHT, "D", Vector3.UnitY, 14f);
        var luff = joint(boom, mode, 11, CRANE_LUFF_UP, "W", CRANE_LUFF_DOWN, "S", new Vector3(0, 0, 0), new Vector3(-60, 0, 0), 0, 0.12f);
        hydraulics(luff);
        // Slewing slows once the boom is raised high (a long lever swings hard).
        var slow = turret.gameObject.AddComponent<TzSlowComponentOnState>();
        slow.functionGroup = mode;
        slow.componentPriority = 9;
        slow.sourceComponent = luff;
        slow.targetComponents = [slew];
        slow.state = 0.5f;
        slow.speed = 6f;
        slow.lerpOffset = 0.3f;

        var yellow = boom.gameObject.GetComponent<MeshRenderer>() is { } r && r.sharedMaterial != null ? r.sharedMaterial! : new Material(Shader.standard);
        var inner = MeshBuilder.CreateObject("BoomExtension", MeshBuilder.Box(new Vector3(0.5f, 0.5f, 6.5f), new Color(0.95f, 0.82f, 0.15f), "BoomExtension"), yellow, boom);
        inner.transform.localRotation = Quat.Euler(-8f, 0f, 0f);
        var telescope = slide(inner, mode, 12, TELESCOPE_OUT, "L", TELESCOPE_IN, "J", TzAxis.AxisZ, new Vector2(3.5f, 9.5f), 0.15f, 0f);
        hydraulics(telescope);
        var tip = new GameObject("BoomTip", inner.transform);
        tip.transform.localPosition = new Vector3(0f, -0.3f, 3.2f);
        ropeHook(template, hookPart, tip.transform, mode, new Vector2(-14f, -1.2f), -3f, canLiftHeavy: true, drives: true);
    }

    /// <summary>The tower crane: the jib slews on the mast, the trolley runs along it, the rope hook hangs from the trolley. It stands; it does not drive.</summary>
    static void towerCrane(GameObject template)
    {
        var slewing = find(template, "Slewing");
        var jib = find(template, "Jib");
        if (slewing == null || jib == null) return;
        const string mode = "towerCrane";
        freeRotation(slewing, mode, 10, CRANE_SLEW_LEFT, "A", CRANE_SLEW_RIGHT, "D", Vector3.UnitY, 10f);
        var paint = jib.gameObject.GetComponent<MeshRenderer>() is { } r && r.sharedMaterial != null ? r.sharedMaterial! : new Material(Shader.standard);
        var trolleyGo = MeshBuilder.CreateObject("Trolley", MeshBuilder.Box(new Vector3(1.2f, 0.4f, 1.0f), new Color(0.3f, 0.3f, 0.32f), "Trolley"), paint, jib);
        trolleyGo.transform.localPosition = new Vector3(0f, -0.7f, 10f);
        slide(trolleyGo, mode, 11, TROLLEY_OUT, "W", TROLLEY_IN, "S", TzAxis.AxisZ, new Vector2(4f, 28f), 0.08f, 0.25f);
        var hookGo = new GameObject("Hook", trolleyGo.transform);
        MeshBuilder.CreateObject("HookBlock", MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.4f), new Color(0.85f, 0.15f, 0.1f), "TowerHookBlock"), paint, hookGo.transform);
        ropeHook(template, hookGo.transform, trolleyGo.transform, mode, new Vector2(-21.5f, -1.5f), -8f, canLiftHeavy: true, drives: false);
    }

    /// <summary>
    /// A rope hook under <paramref name="hangFrom"/>: a hanger that stays level, the point at the rope's end whose
    /// height the hook inputs change, the hook block swinging after that point, the hook's trigger, its snap joint,
    /// the load's rotation and a rope line.
    /// </summary>
    static void ropeHook(GameObject template, Transform hookPart, Transform hangFrom, string mode, Vector2 ropeRange, float startLength, bool canLiftHeavy, bool drives)
    {
        var hanger = levelHanger<TzClearRotationComponent>("HookHanger", hangFrom, template, mode);
        var point = new GameObject("RopeEnd", hanger.transform);
        rope(point, mode, ropeRange, startLength, 2.5f);
        hookPart.SetParent(hanger.transform, false);
        hookPart.localPosition = point.transform.localPosition;
        hookPart.localRotation = Quaternion.Identity;
        // The block hangs from the machine itself, not from the boom, so it trails the rope's end as the boom moves:
        // on a short rope it hangs almost still under the boom, the longer the rope the further it swings out. A
        // machine that drives keeps the block following in every mode, so it stays under the boom on the road.
        var swing = hookPart.gameObject.AddComponent<TzSwingComponent>();
        swing.functionGroup = mode;
        swing.alwaysUpdate = drives;
        swing.componentPriority = 16;
        swing.target = point.transform;
        swing.heightImpact = new TzCurve((ropeRange.X, 0.03f), (ropeRange.Y, 0.3f));
        hookPart.SetParent(template.transform, true);

        // The hook is a body of its own from the start, so its reach's contacts are the hook's, not the crane's.
        var hookBody = hookPart.gameObject.AddComponent<Rigidbody>();
        hookBody.useGravity = false;
        hookBody.isKinematic = true;
        var reach = triggerBox(hookPart, "HookReach", new Vector3(0f, -0.45f, 0f), new Vector3(0.9f, 0.7f, 0.9f));
        // The snap component's object is shown only in its mode: it is the reach, not the hook itself.
        var snap = reach.AddComponent<TzSnapConfigurableJointComponent>();
        snap.functionGroup = mode;
        snap.componentPriority = 20;
        snap.snapSourceObject = hookPart.gameObject;
        snap.jointAxis = Vector3.UnitX;
        snap.canLiftHeavyCargo = canLiftHeavy;
        snap.lineRendererMaterial = new Material(ropeColour, "TieLine");
        var turn = hookPart.gameObject.AddComponent<TzHookRotationComponent>();
        turn.functionGroup = mode;
        turn.componentPriority = 21;
        MachineryMarkers.Hook(template, hookPart.gameObject, mode, 22);

        ropeLine(hanger, hookPart.gameObject, mode, "CraneRope");
    }

    /// <summary>The object a rope hangs from: it keeps the pitch it is made with, the template's, so it hangs level.</summary>
    static GameObject levelHanger<TLevel>(string name, Transform hangFrom, GameObject template, string mode) where TLevel : TzVehicleComponent, new()
    {
        var hanger = new GameObject(name, hangFrom);
        hanger.transform.rotation = template.transform.rotation;
        var level = hanger.AddComponent<TLevel>();
        level.functionGroup = mode;
        level.alwaysUpdate = true;
        level.componentPriority = 14;
        return hanger;
    }

    /// <summary>
    /// The rope that <paramref name="hook"/> hangs on below its hanger, <paramref name="startLength"/> long at first, wound at
    /// <paramref name="metresPerSecond"/>. Hook up shortens it: the state runs from the longest rope (0) to the shortest (1).
    /// </summary>
    static TzTranslationComponent rope(GameObject hook, string mode, Vector2 ropeRange, float startLength, float metresPerSecond)
    {
        hook.transform.localPosition = new Vector3(0f, startLength, 0f);
        float span = ropeRange.Y - ropeRange.X;
        var r = slide(hook, mode, 15, HOOK_UP, "I", HOOK_DOWN, "K", TzAxis.AxisY, ropeRange, metresPerSecond / span, (startLength - ropeRange.X) / span);
        hydraulics(r);
        return r;
    }

    /// <summary>The drawn rope from the hanger down to what hangs on it.</summary>
    static void ropeLine(GameObject hanger, GameObject hook, string mode, string materialName)
    {
        var line = hanger.AddComponent<TzLineRendererComponent>();
        line.functionGroup = mode;
        line.alwaysUpdate = true;
        line.material = new Material(ropeColour, materialName);
        line.linePos = [hanger, hook];
        line.showLines = true;
    }
}
