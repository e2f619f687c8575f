using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Hud.HudInputs;

namespace Brumhall.Content;

/// <summary>
/// The working parts of the fleet's machines, added to a vehicle template after its model is built. The parts
/// are found by the names the model gives them; a template without them, or any other vehicle, is left alone.
/// </summary>
public static partial class MachineryParts
{
    /// <summary>Vehicle ids whose bodies the diggers may fill.</summary>
    public static readonly string[] fillableBodies = ["depositTipper_IOS", "halfpipeTruck_IOS", "halfpipeTrailer_IOS"];

    /// <summary>Adds the working parts of the vehicle <paramref name="vehicleId"/> to its template.</summary>
    public static void Attach(GameObject template, string vehicleId)
    {
        MachineryLayers.ensure();
        switch (vehicleId)
        {
            case "excavator_IOS": excavator(template, "excavator", 1f); break;
            case "miniExcavator_IOS": excavator(template, "miniExcavator", 0.55f); break;
            case "frontLoader_IOS": frontLoader(template); break;
            case "depositTipper_IOS": tipper(template); break;
            case "forklift_IOS": forklift(template); snapPoints(template, 0.6f, 0.9f, -1.5f, 0.4f); break;
            case "truckCrane_IOS": truckCrane(template); break;
            case "towerCrane_IOS": towerCrane(template); break;
            case "littleFlatbedTruck_IOS": truckBed(template, "Bed", new Vector3(1.9f, 0.12f, 3.0f), 2.6f, false); break;
            case "flatbedTruck_IOS": truckBed(template, "Bed", new Vector3(2.45f, 0.15f, 5.6f), 4.2f, true); containerCrane(template); break;
            case "lowLoaderTrailer_IOS": loadingBed(template, new Vector3(0f, 1.06f, -7.6f), new Vector2(2.6f, 9.2f), true, true, true); break;
            case "halfpipeTruck_IOS": halfpipeTractor(template); break;
            case "halfpipeTrailer_IOS": halfpipeTrailer(template); break;
            case "plattmaker_IOS": roller(template); break;
            case MixerId: mixer(template); break;
            case PumpId: pump(template); break;
        }
        switch (vehicleId)
        {
            // Machines that ride on the low loader are strapped at their corners.
            case "excavator_IOS": snapPoints(template, 1.3f, 2.0f, -2.0f, 0.5f); break;
            case "miniExcavator_IOS": snapPoints(template, 0.8f, 1.1f, -1.1f, 0.35f); break;
            case "frontLoader_IOS": snapPoints(template, 1.1f, 1.6f, -1.6f, 0.5f); break;
            case "plattmaker_IOS": snapPoints(template, 0.9f, 1.5f, -1.4f, 0.5f); break;
        }
    }

    static Transform? find(GameObject template, string part)
    {
        var t = template.transform.FindDeep(part);
        if (t == null) Log.Warning($"MachineryParts: \"{template.name}\" has no part \"{part}\"");
        return t;
    }

    static TzRotationLimitComponent joint(Transform part, string mode, int priority, string raise, string raiseKey, string lower, string lowerKey,
        Vector3 start, Vector3 end, float startState, float speed)
    {
        var j = part.gameObject.AddComponent<TzRotationLimitComponent>();
        j.functionGroup = mode;
        j.componentPriority = priority;
        j.buttonLeftName = raise;
        j.buttonLeftDefaultKey = raiseKey;
        j.buttonRightName = lower;
        j.buttonRightDefaultKey = lowerKey;
        j.startRotation = start;
        j.endRotation = end;
        j.startRotationState = startState;
        j.rotationState = startState;
        j.rotationSpeed = speed;
        return j;
    }

    /// <summary>A part that slides along <paramref name="axis"/> from the first value of <paramref name="range"/> (state 0) to the second (state 1).</summary>
    static TzTranslationComponent slide(GameObject part, string mode, int priority, string forward, string forwardKey, string backward, string backwardKey,
        TzAxis axis, Vector2 range, float speed, float startState)
    {
        var t = part.AddComponent<TzTranslationComponent>();
        t.functionGroup = mode;
        t.componentPriority = priority;
        t.buttonForwardName = forward;
        t.buttonForwardDefaultKey = forwardKey;
        t.buttonBackwardName = backward;
        t.buttonBackwardDefaultKey = backwardKey;
        t.translationAxis = axis;
        t.minMaxTranslationValues = range;
        t.translationCurve = TzCurve.Linear(0, 0, 1, 1);
        t.translationSpeed = speed;
        t.translationState = startState;
        return t;
    }

    /// <summary>A trigger box of its own object below <paramref name="parent"/>, at <paramref name="at"/> (centred on <paramref name="centre"/> within it).</summary>
    static GameObject triggerBox(Transform parent, string name, Vector3 at, Vector3 size, Vector3 centre = default)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = centre;
        box.size = size;
        return go;
    }

    /// <summary>A part that turns without limit about <paramref name="axis"/>, with the hydraulics loop while it moves.</summary>
    static TzRotationFreeComponent freeRotation(Transform part, string mode, int priority, string left, string leftKey, string right, string rightKey,
        Vector3 axis, float speed)
    {
        var f = part.gameObject.AddComponent<TzRotationFreeComponent>();
        f.functionGroup = mode;
        f.componentPriority = priority;
        f.buttonLeftName = left;
        f.buttonLeftDefaultKey = leftKey;
        f.buttonRightName = right;
        f.buttonRightDefaultKey = rightKey;
        f.rotationAxis = axis;
        f.rotationSpeed = speed;
        hydraulics(f);
        return f;
    }

    /// <summary>The trigger box the fillers pour through, on the fill-trigger layer at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    static TzVehicleFillTrigger fillOpening(Transform parent, Vector3 at, Vector3 size)
    {
        var opening = new GameObject("FillOpening", parent);
        opening.layer = MachineryLayers.fillTriggerLayer;
        opening.transform.localPosition = at;
        var box = opening.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return opening.AddComponent<TzVehicleFillTrigger>();
    }

    /// <summary>A part that turns about a new pivot: the part is re-hung under a hinge object at that point.</summary>
    static Transform hinge(Transform part, Vector3 localPivot, string name)
    {
        var pivot = new GameObject(name, part.parent);
        pivot.transform.localPosition = localPivot;
        part.SetParent(pivot.transform, true);
        return pivot.transform;
    }

    /// <summary>The part plays the hydraulics loop while it moves, its pitch following the lever.</summary>
    static void hydraulics(TzVehicleComponent part)
    {
        var clip = MachinerySounds.Hydraulics();
        if (clip == null) return;
        var s = part.gameObject.AddComponent<TzSoundComponent>();
        s.mainAudioClip = clip;
        s.audioLoop = true;
        s.audioVolume = 0.55f;
        s.componentPitch = true;
        s.audioMinPitch = 0.85f;
        s.audioMaxPitch = 1.2f;
        s.fadeOut = true;
        s.fadeOutSpeed = 3f;
    }

    static TzCurve footprint(float full, float edge) => new((0f, 1f), (full, 0.6f), (edge, 0f), (edge + 0.01f, -1f));
}
