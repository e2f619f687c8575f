using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    public const string ContainerCraneMode = "loadingCrane";
    /// <summary>The spreader's frame and a container's corner castings, as the spreader meets them (metres, spreader space).</summary>
    public const float spreaderCornerY = -0.3f, spreaderBlockY = -0.25f;
    static readonly Vector3 spreaderFrame = new(2.3f, 0.25f, 6.0f);

    /// <summary>
    /// The flatbed's loading crane: the column slews, the boom luffs and telescopes backwards over the bed, and a
    /// container spreader hangs from its tip on a rope. Its twist locks turn with the hook-rotation inputs; two
    /// blockers stop the rope and the boom going down while the spreader or a held container sits on something.
    /// </summary>
    static void containerCrane(GameObject template)
    {
        var column = find(template, "LoaderCraneBase");
        var boom = find(template, "LoaderCraneBoom");
        if (column == null || boom == null) return;
        const string mode = ContainerCraneMode;
        boom.SetParent(column, true);
        var slew = freeRotation(column, mode, 10, CRANE_SLEW_LEFT, "A", CRANE_SLEW_RIGHT, "D", Vector3.UnitY, 18f);
        // Raising turns the backward-pointing boom's tip up: from 5 degrees below level to 60 above. At rest it stands
        // steep and short, the spreader parked high over the bed, clear of a container riding there.
        var luff = joint(boom, mode, 11, CRANE_LUFF_UP, "W", CRANE_LUFF_DOWN, "S", new Vector3(-5f, 0f, 0f), new Vector3(60f, 0f, 0f), 0.8f, 0.15f);
        hydraulics(luff);
        var paint = boom.gameObject.GetComponent<MeshRenderer>() is { } r && r.sharedMaterial != null ? r.sharedMaterial! : new Material(Shader.standard);
        var inner = MeshBuilder.CreateObject("BoomExtension", MeshBuilder.Box(new Vector3(0.22f, 0.22f, 3.6f), new Color(0.95f, 0.82f, 0.15f), "LoaderBoomExtension"), paint, boom);
        // Out runs backwards along the boom: the tip reaches from 3.8 m to 10 m behind the column.
        var telescope = slide(inner, mode, 12, TELESCOPE_OUT, "L", TELESCOPE_IN, "J", TzAxis.AxisZ, new Vector2(-2.0f, -8.2f), 0.18f, 0.1f);
        hydraulics(telescope);
        var tip = new GameObject("BoomTip", inner.transform);
        tip.transform.localPosition = new Vector3(0f, -0.15f, -1.8f);
        spreader(template, tip.transform, mode, luff, slew);
    }

    static void spreader(GameObject template, Transform hangFrom, string mode, TzRotationLimitComponent luff, TzRotationFreeComponent slew)
    {
        var hanger = levelHanger<TzKeepUprightComponent>("SpreaderHanger", hangFrom, template, mode);
        var steel = new Material(Shader.standard);
        var frame = new MeshBuilder();
        frame.AddBox(new Vector3(0f, -0.02f, 0f), spreaderFrame, new Color(0.95f, 0.78f, 0.10f));
        frame.AddBox(new Vector3(0f, 0.18f, 0f), new Vector3(1.0f, 0.2f, 1.4f), new Color(0.25f, 0.26f, 0.28f));
        var go = MeshBuilder.CreateObject("Spreader", frame.ToMesh("ContainerSpreader"), steel, hanger.transform);
        var ropePart = rope(go, mode, new Vector2(-7.5f, -0.5f), -0.5f, 2.0f);

        var hinge = go.AddComponent<TzParentHingeJointComponent>();
        hinge.functionGroup = mode;
        hinge.componentPriority = 20;
        hinge.hingeAxis = Vector3.UnitX;
        hinge.colliderSnapCount = 4;
        var container = CargoTemplates.All.First(l => l.name == "Container").size;
        hinge.relativeSnapPosition = new Vector3(0f, spreaderBlockY - 0.05f - container.Y, 0f);
        hinge.lineRendererMaterial = new Material(ropeColour, "SpreaderTieLine");
        hinge.createJoint();

        var locks = MeshBuilder.CreateObject("TwistLocks", MeshBuilder.Box(new Vector3(0.5f, 0.12f, 0.12f), new Color(0.78f, 0.16f, 0.12f), "TwistLocks"), steel, go.transform);
        locks.transform.localPosition = new Vector3(0f, 0.32f, 0f);
        // The locks stand open (1) until the player turns them shut; the container goes only once they are open again.
        var lockPart = joint(locks.transform, mode, 16, ROTATE_HOOK_LEFT, "LeftArrow", ROTATE_HOOK_RIGHT, "RightArrow", Vector3.Zero, new Vector3(0f, 90f, 0f), 1f, 1.2f);
        hinge.rotationComponent = lockPart;

        foreach (float x in new[] { -1f, 1f })
        foreach (float z in new[] { -1f, 1f })
        {
            // Wide like a spreader's guide flippers: a container a hand's breadth off still finds its corners.
            var corner = triggerBox(go.transform, "SpreaderCorner", new Vector3(x * (container.X * 0.5f - 0.15f), spreaderCornerY, z * (container.Z * 0.5f - 0.15f)),
                new Vector3(0.7f, 0.5f, 0.7f));
            var start = new GameObject("TieLineStart", corner.transform);
            start.transform.localPosition = new Vector3(0f, 0.3f, 0f);
            var helper = corner.AddComponent<TzParentHingeJointComponentHelper>();
            helper.functionGroup = mode;
            helper.componentPriority = 19;
            helper.parentHingeJointObject = hinge;
            hinge.hingeHelper.Add(helper);
        }

        // Under the frame: stops the spreader being driven into a container's roof or the ground.
        blocker(go.transform, "SpreaderBlocker", new Vector3(0f, spreaderBlockY, 0f), new Vector3(2.2f, 0.1f, 5.8f), mode, hinge, false, ropePart, luff);
        // Under a held container's floor: stops it being driven into the bed or the ground.
        blocker(go.transform, "LoadBlocker", hinge.relativeSnapPosition - new Vector3(0f, 0.05f, 0f), new Vector3(2.3f, 0.12f, 5.9f), mode, hinge, true, ropePart, luff);
        // Along a held container's long sides to its corners, which lead as the column slews: each stops the
        // slew that drives its side into the cab or anything else standing there. They start above the floor, so the
        // bed or the ground under a container let down does not hold the slew.
        float sideHeight = container.Y - 0.4f;
        var sideCentre = hinge.relativeSnapPosition + new Vector3(0f, 0.25f + sideHeight * 0.5f, 0f);
        foreach (var (x, input) in new[] { (-1f, CRANE_SLEW_LEFT), (1f, CRANE_SLEW_RIGHT) })
            sideBlocker(go.transform, sideCentre + new Vector3(x * (container.X * 0.5f + 0.15f), 0f, 0f), new Vector3(0.2f, sideHeight, container.Z + 0.1f), mode, hinge, slew, input);

        ropeLine(hanger, go, mode, "SpreaderRope");
    }

    static void blocker(Transform spreader, string name, Vector3 at, Vector3 size, string mode, TzParentHingeJointComponent holder, bool onlyWhileHolding,
        TzTranslationComponent rope, TzRotationLimitComponent luff)
    {
        var go = triggerBox(spreader, name, at, size);
        foreach (var (target, input) in new (TzVehicleComponent, string)[] { (rope, HOOK_DOWN), (luff, CRANE_LUFF_DOWN) })
            blocks(go, mode, target, input, holder, onlyWhileHolding);
    }

    static void sideBlocker(Transform spreader, Vector3 at, Vector3 size, string mode, TzParentHingeJointComponent holder, TzRotationFreeComponent slew, string input)
    {
        var go = triggerBox(spreader, input == CRANE_SLEW_LEFT ? "LoadSideBlockerLeft" : "LoadSideBlockerRight", at, size);
        blocks(go, mode, slew, input, holder, true);
    }

    /// <summary>Makes the trigger box hold back one input of one crane part while something is inside it.</summary>
    static void blocks(GameObject go, string mode, TzVehicleComponent target, string input, TzParentHingeJointComponent holder, bool onlyWhileHolding)
    {
        var b = go.AddComponent<TzBlockHookDownComponent>();
        b.functionGroup = mode;
        b.componentPriority = 18;
        b.targetComponent = [target];
        b.targetInput = input;
        b.holder = holder;
        b.onlyWhileHolding = onlyWhileHolding;
    }
}
