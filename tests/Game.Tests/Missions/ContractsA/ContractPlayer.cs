using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.ContractsA;

/// <summary>
/// Plays the running mission task by task as a player would, frame by frame through the game's loop: it closes
/// the start windows and dialogues, answers the digging question with "enough", works the task's ground to its
/// goal through the ground's own edits, sets loads down in their zones, fixes elements through the hook's events,
/// drives the vehicle into its zone and tips its load there. It stops at the results window.
/// </summary>
public sealed class ContractPlayer(EngineHost host)
{
    readonly HashSet<TzMissionCondition> worked = new();
    /// <summary>How many frames each condition has been seen active: a player needs a moment, and the ground reads its start first.</summary>
    readonly Dictionary<TzMissionCondition, int> waited = new();
    public readonly List<string> seen = new();

    /// <summary>Plays until the results window of <paramref name="mission"/> is up; false (with where it stood) when it got stuck.</summary>
    public bool playToResults(TzMission mission, out string where, int frames = 4000)
    {
        for (int f = 0; f < frames; f++)
        {
            var window = TzDialogueManager.instance!.currentWindowBig;
            if (window is TzUIMissionResultsWindow && mission.state != TzMissionState.Active)
            {
                where = "";
                return true;
            }
            step(mission);
            host.Tick();
        }
        var task = mission.currentSubMissionIndex >= 0 && mission.currentSubMissionIndex < mission.subMissions.Count ? mission.subMissions[mission.currentSubMissionIndex] : null;
        where = $"{mission.restorableObjectId}: task {mission.currentSubMissionIndex} ({(task == null ? "none" : task.headline)}), active: "
            + string.Join(", ", active(mission).Select(c => c.GetType().Name)) + ", window: " + (TzDialogueManager.instance!.currentWindowBig == null ? "none" : TzDialogueManager.instance!.currentWindowBig!.GetType().Name);
        return false;
    }

    /// <summary>One frame of play: the window up is answered (a results window is left to the caller), else the task is worked.</summary>
    public void step(TzMission mission)
    {
        var window = TzDialogueManager.instance!.currentWindowBig;
        if (TzLoadingScreen.isActive()) return;
        if (window != null) answer(window!);
        else if (mission.state == TzMissionState.Active && !TzAdministration.gamePaused) work(mission);
    }

    static void answer(TzUIWindow window)
    {
        switch (window)
        {
            case TzUIConfirmWindow confirm: confirm.onAccept(); break;
            case TzUIMissionResultsWindow: break;
            default: window.closeWindow(); break;
        }
    }

    public static IEnumerable<TzMissionCondition> active(TzMission mission)
    {
        int i = mission.currentSubMissionIndex;
        if (i < 0 || i >= mission.subMissions.Count) yield break;
        var stack = new Stack<TzMissionCondition>(mission.subMissions[i].conditions);
        while (stack.Count > 0)
        {
            var c = stack.Pop();
            if (c == null) continue;
            if (c.state == TzMissionConditionState.Active) yield return c;
            foreach (var child in c.childConditions) stack.Push(child);
        }
    }

    void work(TzMission mission)
    {
        foreach (var c in active(mission).ToList())
        {
            if (worked.Contains(c)) continue;
            waited[c] = waited.GetValueOrDefault(c) + 1;
            if (waited[c] < 5) continue;
            bool done = c switch
            {
                TzConditionDigging d => dig(d),
                TzConditionDeliverBulkCargo b => tip(b),
                TzConditionUnloadCargoTrigger u => unload(u),
                TzConditionSetElementTrigger s => set(s),
                TzConditionVehicleTrigger v => drive(v),
                _ => false,
            };
            if (!done) continue;
            worked.Add(c);
            seen.Add(c.GetType().Name);
        }
    }

    /// <summary>
    /// Works the task's ground: earth is dug a bite a frame towards its goal heights (the ground takes its start at
    /// its first reading), concrete is poured up to its cap and a roller area is compacted all over at once.
    /// </summary>
    static bool dig(TzConditionDigging d)
    {
        var g = d.diggingTerrain;
        if (g == null || !g.isLoaded) return false;
        if (g.concreteTerrain && g.isWall) g.changeWallHeight(g.concreteMaxHeight);
        for (int i = 0; i < g.vertices.Count; i++)
        {
            var v = g.vertices[i];
            if (g.concreteTerrain && !g.isWall)
            {
                g.changeHeight(i, g.concreteMaxHeight, -10f, g.concreteMaxHeight, false);
                g.changeColor(i, DiggingColors.concrete);
            }
            else if (g.plattmakerTerrain) g.changeColor(i, v.color with { g = g.maxPlattmakerStrength });
            else if (!g.concreteTerrain && v.includedInProgress && v.worldPosition.Y > v.targetheight)
            {
                g.setHeight(i, MathF.Max(v.targetheight, v.worldPosition.Y - Bite));
            }
        }
        g.updateColors();
        g.updateChangedChildrenVertices();
        g.updateChangedChildrenCollider(-1);
        g.clearChangedChildren();
        // Earth goes on being dug while the task waits; the other grounds are done in one go.
        return g.concreteTerrain || g.plattmakerTerrain;
    }

    const float Bite = 0.05f;

    /// <summary>The tipper stands in the zone loaded, then empties its body there.</summary>
    bool tip(TzConditionDeliverBulkCargo b)
    {
        var v = TzVehicleManager.getVehicle(b.vehicleId);
        if (v == null) return false;
        v!.SetFillState(1f, false);
        v!.SetVehicle(b.transform.position + new Vector3(0f, 0.5f, 0f), Quaternion.Identity, false);
        host.Tick(5);
        v!.SetFillState(0f, false);
        return true;
    }

    /// <summary>Each load of the id is set down, one beside the other, in the zone and let go.</summary>
    bool unload(TzConditionUnloadCargoTrigger u)
    {
        var loads = TzCargoObject.cargoObjects.Where(c => c != null && c.cargoId == u.cargoId).Take(u.count).ToList();
        if (loads.Count < u.count) return false;
        var box = u.GetComponent<BoxCollider>();
        for (int i = 0; i < loads.Count; i++)
        {
            var at = u.transform.TransformPoint(new Vector3(0f, -u.scale.Y * 0.5f + 0.6f, (i - (loads.Count - 1) * 0.5f) * 2.5f));
            place(loads[i].gameObject, at, u.transform.rotation);
        }
        return box != null;
    }

    /// <summary>Every element is hooked, carried over its slot and released there, as the crane does.</summary>
    bool set(TzConditionSetElementTrigger s)
    {
        if (s.targetObjects.Count == 0) return false;
        foreach (var slot in s.targetObjects.ToList())
        {
            var element = TzCargoObject.cargoObjects.FirstOrDefault(c => c != null && c.cargoId == slot.elementCargoId);
            if (element == null) return false;
            var p = new TzEventParameter();
            p.addParameter("target", element!.gameObject);
            TzEventManager.fireEvent("connectToHook", p);
            place(element!.gameObject, slot.transform.position + new Vector3(0f, 0.3f, 0f), slot.transform.rotation);
            TzEventManager.fireEvent("disconnectFromHook", p);
        }
        return true;
    }

    /// <summary>The vehicle of the id (or the one driven) is put into the zone.</summary>
    static bool drive(TzConditionVehicleTrigger v)
    {
        var vehicle = string.IsNullOrEmpty(v.vehicleId) ? TzVehicleManager.getCurrentVehicle() : TzVehicleManager.getVehicle(v.vehicleId);
        if (vehicle == null) return false;
        vehicle!.SetVehicle(v.transform.position, v.transform.rotation, false);
        return true;
    }

    static void place(GameObject go, Vector3 at, Quaternion rotation)
    {
        var body = go.GetComponent<Rigidbody>();
        go.transform.SetPositionAndRotation(at, rotation);
        if (body == null) return;
        body!.position = at;
        body!.rotation = rotation;
        body!.velocity = Vector3.Zero;
    }
}
