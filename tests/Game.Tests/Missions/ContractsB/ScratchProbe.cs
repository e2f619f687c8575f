/*
 * Plays the contracts mission20, mission31 and mission21B one after another in a single
 * TownMissionRig and prints measurements to the test output; it makes no assertions of its own.
 * Each task's work is done by writing state directly: ground vertices are set, and loads, the
 * trailer and its pieces are moved into place. Ticks in between let the mission react before the
 * next lookup or print. A task still active after that is aborted so the loop can go on. The
 * missions share the rig and generator, so each must have left currentMission before the next
 * starts.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Missions.Actions;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using Xunit.Abstractions;

namespace Brumhall.Game.Tests.Missions.ContractsB;

public sealed class ScratchProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var town = new TownMissionRig();
        foreach (var v in new[] { "lowLoaderTruck_IOS", "truckCrane_IOS", "flatbedTruck_IOS" }) TzVehicleManager.purchaseVehicle(v);
        TzVehicleManager.purchaseTrailer("lowLoaderTrailer_IOS");
        town.host.Tick(10);
        var g = TownMissionRig.generator;
        foreach (var id in new[] { "mission20", "mission31", "mission21B" })
        {
            var data = g.completeData[id];
            var m = town.Start(data);
            output.WriteLine($"{id}: site {m.connectedSite?.siteId} at {m.getSitePosition()} tasks {m.subMissions.Count}");
            for (int i = 0; i < m.subMissions.Count; i++)
            {
                // Fetched anew in each pass, because every task is expected to open its own start
                // window, and closing it comes before any work.
                var win = town.Window<TzUIMissionStartWindow>();
                TownMissionRig.Click(win.buttonCloseWindow);
                town.host.Tick(30);
                // The task comes from the mission after the ticks, not from i, so i labels it
                // correctly only while each pass ends exactly one task.
                var s = m.currentSubMission()!;
                var grounds = s.GetComponentsInChildren<TzDiggingTerrainParent>();
                var slots = s.GetComponentsInChildren<TzElementTargetObject>();
                output.WriteLine($"  task {i} {s.state} stage {m.currentStage?.name} grounds {grounds.Length} slots {slots.Length}");
                foreach (var gr in grounds)
                {
                    // Progress and height range are read before any change, so the line printed at
                    // the end can show before and after.
                    float p0 = gr.getProgress();
                    var minY = gr.vertices.Min(v => v.worldPosition.Y); var maxY = gr.vertices.Max(v => v.worldPosition.Y);
                    // 400 steps of 0.05 ask for 20 units of wall height in total.
                    if (gr.concreteTerrain && gr.isWall) { for (int k = 0; k < 400; k++) gr.changeWallHeight(0.05f); }
                    else if (gr.concreteTerrain) { for (int k = 0; k < gr.vertices.Count; k++) gr.setHeight(k, gr.vertices[k].startPosition.Y + gr.concreteMaxHeight); }
                    else if (gr.plattmakerTerrain) { foreach (var v in gr.vertices) v.color = v.color with { g = 0.8f }; }
                    else
                    {
                        // A dug ground first gets a small bite: vertices 12 to 16 go down by 0.2,
                        // which needs at least 17 vertices.
                        for (int k = 0; k < 5; k++) gr.setHeight(k + 12, gr.vertices[k + 12].worldPosition.Y - 0.2f);
                        // The result is dropped on purpose: a pit takes its progress baseline at
                        // the first query after the first bite, so this query must come before the
                        // vertices go to their targets.
                        gr.updateCurrentPositions(); gr.getProgress();
                        for (int k = 0; k < gr.vertices.Count; k++) gr.setHeight(k, gr.vertices[k].targetheight);
                    }
                    // Refreshes the tiles' currentPosition from the new heights before the sums
                    // and the progress below are read.
                    gr.updateCurrentPositions();
                    output.WriteLine($"    after set: y {gr.vertices.Min(v => v.worldPosition.Y):0.00}..{gr.vertices.Max(v => v.worldPosition.Y):0.00} tgt {gr.vertices.Min(v => v.targetheight):0.00}..{gr.vertices.Max(v => v.targetheight):0.00} incl {gr.vertices.Count(v => v.includedInProgress)} border {gr.vertices.Count(v => v.isOnBorder)} cur {gr.children.Sum(t => t.currentPosition!.Sum()):0.0} tsum {gr.children.Sum(t => t.targetPosition!.Sum()):0.0} B {gr.startTargetPosition}");
                    output.WriteLine($"    ground {gr.name} conc {gr.concreteTerrain} wall {gr.isWall} roll {gr.plattmakerTerrain} n {gr.vertices.Count} y {minY:0.00}..{maxY:0.00} p {p0:0.00} -> {gr.getProgress():0.00}");
                }
                var row = s.GetComponentInChildren<TzActionLoadCargoObject>();
                var zone = s.GetComponentInChildren<TzConditionUnloadCargoTrigger>();
                if (row != null && zone != null)
                {
                    output.WriteLine($"   cargo row {row.loadedObjects.Count} at {row.loadedObjects[0].transform.position}; zone at {zone.transform.position} site {m.getSitePosition()}");
                    int n = 0;
                    // Loads are spaced 1.6 apart along X, so three of them land at -1.6, 0 and 1.6
                    // around the zone's centre. Zeroing the velocity keeps earlier motion from
                    // carrying them off.
                    foreach (var o in row.loadedObjects) { o.transform.position = zone.transform.position + new Vector3(n++ * 1.6f - 1.6f, 0.2f, 0f); var rb = o.GetComponent<Rigidbody>(); if (rb != null) { rb.velocity = Vector3.Zero; } }
                }
                var trailerZone = s.GetComponentInChildren<TzConditionLoadTrailerTrigger>();
                if (trailerZone != null)
                {
                    var trailer = TzVehicleManager.getTrailer("lowLoaderTrailer_IOS");
                    output.WriteLine($"   trailer zone at {trailerZone.transform.position} state {trailerZone.state}; trailer {(trailer == null ? "none" : trailer.transform.position.ToString())}");
                    if (trailer != null) { trailer.transform.position = trailerZone.transform.position + new Vector3(0f, 0.5f, 0f); var rb = trailer.GetComponent<Rigidbody>(); if (rb != null) rb.velocity = Vector3.Zero; }
                    // Gives the zone time to notice the trailer before its state and the loading
                    // action are looked up.
                    town.host.Tick(120);
                    var load = s.GetComponentInChildren<TzActionLoadTrailer>();
                    output.WriteLine($"   trailer zone {trailerZone.state}; load {load?.state} pieces {(load == null ? 0 : load.objects.Count(o => o != null))}");
                    if (load != null)
                    {
                        var pieces = load.objects.Where(o => o != null).ToList();
                        // Looked up again after the ticks, since the earlier slots array was taken
                        // before the trailer was moved.
                        var slotsNow = s.GetComponentsInChildren<TzElementTargetObject>();
                        // The smaller count bounds the loop: five pieces and three slots place
                        // three pieces.
                        for (int k = 0; k < Math.Min(pieces.Count, slotsNow.Length); k++)
                        {
                            pieces[k]!.transform.position = slotsNow[k].transform.position + new Vector3(0.5f, 0.3f, 0f);
                            // The event names the released piece as its target, so each piece
                            // needs its own event, fired only after it has been moved to its slot.
                            var ev = new TzEventParameter(); ev.addParameter("target", pieces[k]);
                            TzEventManager.fireEvent("disconnectFromHook", ev);
                            town.host.Tick(2);
                        }
                    }
                }
                town.host.Tick(60);
                // Takes the last three lines above or below Info from the whole log, so messages
                // from an earlier task can show up again.
                output.WriteLine($"   after: {s.state} log: {string.Join(" | ", town.host.log.Lines.Where(l => l.level != LogLevel.Info).TakeLast(3).Select(e => e.message))}");
                var pour = s.GetComponentInChildren<Brumhall.Content.ContractPour>(); if (pour != null) output.WriteLine($"   pour pieces y-scale {pour.transform.GetChild(0).localScale.Y:0.00}"); if (s.state == TzMissionState.Active) { s.abortSubMission(); town.host.Tick(60); }
            }
            town.host.Tick(120);
            // Closes at most 20 windows with 30 ticks after each, as closing one can bring up
            // another.
            for (int k = 0; k < 20 && TzDialogueManager.instance!.currentWindowBig != null; k++) { TzDialogueManager.instance!.currentWindowBig!.closeWindow(); town.host.Tick(30); }
            output.WriteLine($"  mission state {m.state}; current {g.currentMission?.restorableObjectId}");
            // Leaves only when currentMission is null, closing whatever window appears meanwhile,
            // so the next contract starts with none running.
            while (g.currentMission != null) { var w = TzDialogueManager.instance!.currentWindowBig; if (w != null) { w.closeWindow(); } town.host.Tick(30); if (g.currentMission == null) break; }
        }
    }
}
