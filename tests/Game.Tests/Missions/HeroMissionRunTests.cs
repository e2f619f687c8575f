using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions;

using Rig = Brumhall.Game.Tests.Missions.Actions.TownMissionRig;

/// <summary>
/// Each public building played in the real town: every task's start window, then its work done on what the task's
/// stage brings (the ground dug to its goal, the floor poured, the pitch rolled, the loads set down in the zone, the
/// elements released over their slots), up to the pay, the finished building and the handover beside it.
/// </summary>
public sealed class HeroMissionRunTests
{
    public static TheoryData<int> projects => new(HeroProjects.All.Select(p => p.nr));

    [Theory]
    [MemberData(nameof(projects))]
    public void The_building_goes_up_task_by_task_and_pays(int nr)
    {
        using var town = new Rig();
        var project = HeroProjects.All.Single(p => p.nr == nr);
        var g = Rig.generator;
        var data = g.heroMissionData[project.missionId];
        Assert.Equal(HeroStages.stageCount(project), data.subMissions.Count);
        // The fleet the tasks name is bought first, as a player would have it before taking the job on.
        foreach (var id in data.subMissions.SelectMany(sub => sub.getRequiredVehicles()).Select(group => group[0]).Distinct())
        {
            var v = TzVehicleManager.getVehicle(id)!;
            TzPlayerManager.addPlayerMoney(v.getVehiclePrice(), false, "", true);
            TzVehicleManager.purchaseVehicle(id);
            Assert.True(TzVehicleManager.isVehicleUnlocked(id), $"{id} could not be bought");
        }
        // A new machine offers its tutorial: declined, as a player who drives on at once.
        for (int i = 0; i < 10 && town.TickUntil(() => Rig.windows.currentWindowBig != null, 20); i++)
        {
            if (Rig.windows.currentWindowBig is TzUIConfirmWindow offer) Rig.Click(offer.tzButtonDecline!.button);
            else Rig.windows.currentWindowBig!.closeWindow();
            town.host.Tick(2);
        }
        int money = TzPlayerManager.getPlayerMoney();
        var m = town.Start(data);
        var site = m.connectedSite;
        Assert.True(site != null && site.type == project.type, "the mission has no plot of its type");
        TzUIWindow? previous = null;
        for (int t = 0; t < data.subMissions.Count; t++)
        {
            Assert.True(town.TickUntil(() => Rig.windows.currentWindowBig is TzUIMissionStartWindow w && w != previous), $"task {t}: no start window (window {Rig.windows.currentWindowBig?.GetType().Name}, paused {TzAdministration.gamePaused}, loading {TzLoadingScreen.isActive()}, task {m.currentSubMissionIndex}, state {m.state})");
            var start = (TzUIMissionStartWindow)Rig.windows.currentWindowBig!;
            previous = start;
            Rig.Click(start.buttonCloseWindow);
            Assert.True(town.TickUntil(() => m.currentSubMissionIndex == t && work(m) != null), $"task {t}: no work to do");
            var c = work(m)!;
            string done = c switch
            {
                TzConditionCheckFillState f => fill(town, f),
                TzConditionDigging d => ground(town, d, t),
                TzConditionUnloadCargoTrigger u => deliver(town, u),
                TzConditionSetElementTrigger e => setElements(town, e, project),
                _ => "",
            };
            Assert.True(done.Length == 0 || done == "ok", $"task {t}: {done}");
            // A filled pump then pours in the same task.
            if (c is TzConditionCheckFillState)
            {
                Assert.True(town.TickUntil(() => work(m) is TzConditionDigging), $"task {t}: nothing to pour after filling");
                var pour = ground(town, (TzConditionDigging)work(m)!, t);
                Assert.True(pour == "ok", $"task {t}: {pour}");
            }
            Assert.True(town.TickUntil(() => m.currentSubMissionIndex != t || m.state != TzMissionState.Active), $"task {t} did not end");
        }
        var result = town.Window<TzUIMissionResultsWindow>();
        Assert.True(TzPlayerManager.getPlayerMoney() >= money + data.subMissions.Sum(s => s.getProfit()), "the mission did not pay its tasks");
        Assert.Equal(TzSiteState.Final, site!.state);
        Rig.Click(result.closeButton);
    }

    static TzMissionCondition? work(TzMission m)
    {
        var sub = m.currentSubMission();
        if (sub == null) return null;
        return sub.GetComponentsInChildren<TzMissionCondition>().FirstOrDefault(c => c.state == TzMissionConditionState.Active
            && c is TzConditionDigging or TzConditionUnloadCargoTrigger or TzConditionSetElementTrigger or TzConditionCheckFillState);
    }

    /// <summary>The mixer's load goes into the pump, as its chute pours it.</summary>
    static string fill(Rig town, TzConditionCheckFillState f)
    {
        var pump = TzVehicleManager.getVehicle(f.vehicleId);
        if (pump == null) return $"no vehicle {f.vehicleId}";
        pump.SetFillState(1f, false);
        return town.TickUntil(() => f.state != TzMissionConditionState.Active, 30) ? "ok" : $"the filled pump was not seen (fill {pump.GetFillState():0.00}, paused {TzAdministration.gamePaused}, owned {TzVehicleManager.isVehicleUnlocked(f.vehicleId)}, window {Rig.windows.currentWindowBig?.GetType().Name}, loading {TzLoadingScreen.isActive()})";
    }

    /// <summary>Does on the task's ground what its machine does, then answers the question at the first limit with "done".</summary>
    static string ground(Rig town, TzConditionDigging d, int task)
    {
        if (!town.TickUntil(() => d.diggingTerrain != null, 30)) return "no ground in the stage";
        var s = d.diggingTerrain!;
        if (task == 0 && (s.concreteTerrain || s.plattmakerTerrain)) return "the first task's ground is not one to dig";
        if (s.isWall) s.changeWallHeight(s.concreteMaxHeight);
        else
        {
            // A pit takes its progress baseline at the first query after the first bite: one vertex half way first.
            int first = s.vertices.FindIndex(v => !v.isBlocked && !v.isOnBorder && v.diggingTerrain.targetPosition![v.indexInTerrain] < 0);
            if (!s.concreteTerrain && !s.plattmakerTerrain && first >= 0)
            {
                var f = s.vertices[first];
                s.changeHeight(first, f.diggingTerrain.targetPosition![f.indexInTerrain] * 0.5f, s.maxDepth, 0f, true);
                s.updateCurrentPositions();
                town.host.Tick(2);
            }
            for (int i = 0; i < s.vertices.Count; i++)
            {
                var v = s.vertices[i];
                var target = v.diggingTerrain.targetPosition!;
                if (s.concreteTerrain) s.changeHeight(i, s.concreteMaxHeight, s.maxDepth, s.concreteMaxHeight, false);
                else if (s.plattmakerTerrain) { if (target[v.indexInTerrain] != 0) s.changeColor(i, DiggingColors.concrete); }
                else s.changeHeight(i, target[v.indexInTerrain] - v.diggingTerrain.currentPosition![v.indexInTerrain], s.maxDepth, 0f, true);
            }
        }
        s.updateCurrentPositions();
        if (!town.TickUntil(() => Rig.windows.currentWindowBig is TzUIConfirmWindow, 120)) return $"no question at the limit (progress {s.getProgress():0.00}, vertices {s.vertices.Count}, "
            + $"moved {s.vertices.Count(v => v.diggingTerrain.currentPosition![v.indexInTerrain] != 0)}, blocked {s.vertices.Count(v => v.isBlocked)}, "
            + $"border {s.vertices.Count(v => v.isOnBorder)}, target {s.vertices.Sum(v => v.diggingTerrain.targetPosition![v.indexInTerrain])}, base {s.startTargetPosition})";
        Rig.Click(((TzUIConfirmWindow)Rig.windows.currentWindowBig!).tzButtonAccept!.button);
        return "ok";
    }

    /// <summary>Sets the loads loaded at the materials trader down inside the zone, one beside the other.</summary>
    static string deliver(Rig town, TzConditionUnloadCargoTrigger u)
    {
        var loads = u.subMission!.GetComponentsInChildren<TzActionLoadCargoObject>().SelectMany(a => a.loadedObjects).Where(o => o != null).ToList();
        if (loads.Count < u.count) return $"only {loads.Count} loads for {u.count}";
        if (u.bc == null) return "no zone";
        var centre = u.bc.transform.position;
        for (int i = 0; i < loads.Count; i++) loads[i].transform.position = centre + new Vector3((i - 0.5f) * 1.8f, -0.9f, 0f);
        return town.TickUntil(() => u.state != TzMissionConditionState.Active, 300) ? "ok" : $"the zone counted {u.cargoCount} of {u.count}";
    }

    /// <summary>Brings each element over a slot of its kind and lets the hook go, as the crane's release reports it.</summary>
    static string setElements(Rig town, TzConditionSetElementTrigger e, HeroProjects.Project p)
    {
        if (e.targetObjects.Count != p.slots.Length) return $"{e.targetObjects.Count} slots for {p.slots.Length}";
        var elements = e.subMission!.GetComponentsInChildren<TzActionLoadObject>().Select(a => a.loadedObject).Where(o => o != null).ToList();
        if (elements.Count != p.slots.Length) return $"{elements.Count} elements for {p.slots.Length} slots";
        foreach (var slot in e.targetObjects.ToList())
        {
            var element = elements.First(o => o!.GetComponent<TzCargoObject>() != null && o.GetComponent<TzCargoObject>()!.cargoId == slot.elementCargoId)!;
            element.transform.position = slot.transform.position + new Vector3(0f, 0.5f, 0f);
            var ev = new TzEventParameter();
            ev.addParameter("target", element);
            TzEventManager.fireEvent("disconnectFromHook", ev);
            elements.Remove(element);
            town.host.Tick();
        }
        return town.TickUntil(() => e.state != TzMissionConditionState.Active, 60) ? "ok" : $"{e.targetObjects.Count} slots left";
    }
}
