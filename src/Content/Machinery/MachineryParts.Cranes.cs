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
        var telescope = inner.AddComponent<TzTranslationComponent>();
        telescope.functionGroup = mode;
        telescope.componentPriority = 12;
        telescope.buttonForwardName = TELESCOPE_OUT;
        telescope.buttonForwardDefaultKey = "L";
        telescope.buttonBackwardName = TELESCOPE_IN;
        telescope.buttonBackwardDefaultKey = "J";
        telescope.translationAxis = TzAxis.AxisZ;
        telescope.minMaxTranslationValues = new Vector2(3.5f, 9.5f);
        telescope.translationCurve = TzCurve.Linear(0, 0, 1, 1);
        telescope.translationSpeed = 0.15f;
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
        var trolley = trolleyGo.AddComponent<TzTranslationComponent>();
        trolley.functionGroup = mode;
        trolley.componentPriority = 11;
        trolley.buttonForwardName = TROLLEY_OUT;
        trolley.buttonForwardDefaultKey = "W";
        trolley.buttonBackwardName = TROLLEY_IN;
        trolley.buttonBackwardDefaultKey = "S";
        trolley.translationAxis = TzAxis.AxisZ;
        trolley.minMaxTranslationValues = new Vector2(4f, 28f);
        trolley.translationCurve = TzCurve.Linear(0, 0, 1, 1);
        trolley.translationSpeed = 0.08f;
        trolley.translationState = 0.25f;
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
        var hanger = new GameObject("HookHanger", hangFrom);
        // Level at creation, so the pitch it keeps is level.
        hanger.transform.rotation = template.transform.rotation;
        var level = hanger.AddComponent<TzClearRotationComponent>();
        level.functionGroup = mode;
        level.alwaysUpdate = true;
        level.componentPriority = 14;
        var point = new GameObject("RopeEnd", hanger.transform);
        point.transform.localPosition = new Vector3(0f, startLength, 0f);
        hookPart.SetParent(hanger.transform, false);
        hookPart.localPosition = point.transform.localPosition;
        hookPart.localRotation = Quaternion.Identity;
        var rope = point.AddComponent<TzTranslationComponent>();
        rope.functionGroup = mode;
        rope.componentPriority = 15;
        // Hook up shortens the rope: the state runs from the longest rope (0) to the shortest (1).
        rope.buttonForwardName = HOOK_UP;
        rope.buttonForwardDefaultKey = "I";
        rope.buttonBackwardName = HOOK_DOWN;
        rope.buttonBackwardDefaultKey = "K";
        rope.translationAxis = TzAxis.AxisY;
        rope.minMaxTranslationValues = ropeRange;
        rope.translationCurve = TzCurve.Linear(0, 0, 1, 1);
        rope.translationSpeed = 2.5f / (ropeRange.Y - ropeRange.X);
        rope.translationState = (startLength - ropeRange.X) / (ropeRange.Y - ropeRange.X);
        hydraulics(rope);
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
        var reach = new GameObject("HookReach", hookPart);
        reach.transform.localPosition = new Vector3(0f, -0.45f, 0f);
        var box = reach.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.9f, 0.7f, 0.9f);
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

        var line = hanger.AddComponent<TzLineRendererComponent>();
        line.functionGroup = mode;
        line.alwaysUpdate = true;
        line.material = new Material(ropeColour, "CraneRope");
        line.linePos = [hanger, hookPart.gameObject];
        line.showLines = true;
    }
}
