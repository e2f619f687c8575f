using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Building with the crane: an element a hook releases within <see cref="SNAP_DISTANCE"/> of a matching empty slot of
/// the task's stage is fixed into the nearest such slot. While a hook carries an element the ghosts of its slots show.
/// Holds once every slot is filled.
/// </summary>
public class TzConditionSetElementTrigger : TzListeningCondition
{
    public const float SNAP_DISTANCE = 3f;

    public string hintId = "cargoNextLoad";
    public int hintSteps;
    [NonSerialized] public List<TzElementTargetObject> targetObjects = new();
    public int nrOfElements;

    public override void initCondition()
    {
        targetObjects = subMission != null ? new List<TzElementTargetObject>(subMission!.GetComponentsInChildren<TzElementTargetObject>()) : new();
        nrOfElements = targetObjects.Count;
        listen("disconnectFromHook", onHookDisconnectEvent);
        listen("connectToHook", onHookConnectEvent);
        showProgressBar(true);
        updateProgress();
    }

    void updateProgress() => setMissionProgress(fraction(nrOfElements - targetObjects.Count, nrOfElements));

    /// <summary>Shows the ghosts of the slots the hooked element fits, hides the others.</summary>
    public void onHookConnectEvent(TzEventParameter p)
    {
        var cargo = TzConditionCargo.cargoIn(p, "target");
        if (cargo == null) return;
        foreach (var slot in targetObjects)
            if (slot != null) showGhost(slot.gameObject, slot.elementCargoId == cargo!.cargoId);
    }

    public void onHookDisconnectEvent(TzEventParameter p)
    {
        var cargo = TzConditionCargo.cargoIn(p, "target");
        if (cargo == null) return;
        var slot = nearestSlot(cargo!);
        if (slot == null) return;
        if (slot!.checkArea && slot!.isOccupied)
        {
            TzConditionLinks.showMessage("objectLocationOccupied");
            return;
        }
        fix(cargo!, slot!);
        var triggerElement = p.getValue<GameObject>("triggerElement");
        if (triggerElement != null) Destroy(triggerElement);
        targetObjects.Remove(slot!);
        Destroy(slot!);
        updateProgress();
        int placed = nrOfElements - targetObjects.Count;
        if (hintSteps >= 1 && targetObjects.Count > 0 && placed % hintSteps == 0) TzConditionLinks.showMessage(hintId);
    }

    /// <summary>The nearest matching slot within reach; of two as near, the later in the list.</summary>
    TzElementTargetObject? nearestSlot(TzCargoObject cargo)
    {
        TzElementTargetObject? best = null;
        float bestDistance = float.MaxValue;
        var at = cargo.transform.position;
        foreach (var slot in targetObjects)
        {
            if (slot == null || slot.elementCargoId != cargo.cargoId) continue;
            float d = Vector3.Distance(slot.transform.position, at);
            if (d > SNAP_DISTANCE || d > bestDistance) continue;
            best = slot;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The element becomes part of the building: it takes the slot's pose and stops being a load.</summary>
    void fix(TzCargoObject cargo, TzElementTargetObject slot)
    {
        showGhost(slot.gameObject, false);
        var element = cargo.gameObject;
        element.transform.SetParent(transform, true);
        element.transform.position = slot.transform.position;
        element.transform.rotation = slot.transform.rotation;
        element.tag = "Untagged";
        var body = element.GetComponent<Rigidbody>();
        if (body != null) Destroy(body!);
        // Out of the registry at once, not at the end of the frame, so no condition counts it as a load again.
        TzCargoObject.cargoObjects.Remove(cargo);
        Destroy(cargo);
        foreach (var r in element.GetComponentsInChildren<MeshRenderer>(true))
            if (r.gameObject.name == TzCargoObject.INDICATOR_NAME) r.enabled = false;
    }

    static void showGhost(GameObject slot, bool show)
    {
        foreach (var r in slot.GetComponentsInChildren<MeshRenderer>(true)) r.enabled = show;
    }

    public override bool checkCondition()
    {
        if (targetObjects.Count > 0) return false;
        showProgressBar(false);
        return true;
    }

    public override void onEndSubMission()
    {
        base.onEndSubMission();
        showProgressBar(false);
    }
}
