using Brumhall.Game.Tests.Foundation;
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Missions.Actions;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Missions.ContractsB;

/// <summary>
/// The bigger contracts (flats 20 to 22, works 30 and 31) and their builder missions in the real town: every task's
/// work stands on the mission's plot, lined up with the world, and the task ends once that work is done the way the
/// machines do it (the ground edited, the loads set down in the zone, the elements released at their slots).
/// </summary>
public sealed class BigContractRunTests
{
    /// <summary>Each contract and then its builder mission, in one town.</summary>
    public static TheoryData<string> Numbers => new() { "20", "21", "22", "30", "31" };

    static readonly Color Walls = new(0.55f, 0.75f, 0.90f, 1f), Roof = new(0.75f, 0.20f, 0.18f, 1f);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryTask_HasItsWorkOnThePlot_AndEndsWhenTheWorkIsDone(string nr)
    {
        using var town = new TownMissionRig();
        // Ending the welcome offers the next tutorial; this run declines it.
        TutorialOffer.Decline(town.host, 30);
        // The work is done on the grounds and loads themselves; only the low loader's trailer must exist to be loaded.
        TzVehicleManager.purchaseTrailer("lowLoaderTrailer_IOS");
        town.host.Tick(5);
        Assert.True(town.TickUntil(() => !dismissed(), 600), $"a {TownMissionRig.windows.currentWindowBig?.GetType().Name} stays up");
        play(town, "mission" + nr);
        var result = (TzUIMissionResultsWindow)TownMissionRig.windows.currentWindowBig!;
        tap(result.closeButton);
        Assert.True(town.TickUntil(() => TownMissionRig.generator.currentMission == null && !TzLoadingScreen.isActive()), "the contract's result did not close");
        play(town, "mission" + nr + "B");
    }

    static void play(TownMissionRig town, string id)
    {
        var data = TownMissionRig.generator.completeData[id];
        bool builder = data.missionType == TzMissionType.Builder;
        if (builder)
        {
            var site = TzConstructionSite.constructionSites.Values.First(s => s.type == data.siteType && s.state == TzSiteState.Pre);
            site.setColorWalls(Walls);
            site.setColorRoof(Roof);
            data.constructionSite = site;
        }
        int money = TzPlayerManager.getPlayerMoney();
        var m = town.Start(data);
        Assert.NotNull(m.connectedSite);
        for (int i = 0; i < m.subMissions.Count; i++)
        {
            var task = m.subMissions[i];
            Assert.True(town.TickUntil(() => !dismissed() && m.currentSubMission() == task && task.state == TzMissionState.Active && !TzLoadingScreen.isActive()), $"{id}: task {i} did not start");
            tap(town.Window<TzUIMissionStartWindow>().buttonCloseWindow);
            var briefing = task.GetComponentInChildren<TzConditionOnStartWindowEnd>()!;
            Assert.True(town.TickUntil(() => briefing.state is TzMissionConditionState.Triggerd or TzMissionConditionState.Done && !TzLoadingScreen.isActive()), $"{id}: task {i}'s briefing did not close");
            work(town, m, task);
            var digging = task.GetComponentInChildren<TzConditionDigging>();
            Assert.True(town.TickUntil(() => task.state == TzMissionState.Done, 300), $"{id}: task {i} did not end once its work was done"
                + (digging == null ? "" : $" (ground {digging.diggingTerrain?.name} at {digging.diggingTerrain?.getProgress():0.000}, state {digging.state}, site {m.connectedSite!.siteId})"));
        }
        Assert.True(town.TickUntil(() => m.state == TzMissionState.Done && TzDialogueManager.instance!.currentWindowBig != null, 600), $"{id}: the mission did not end with its result");
        Assert.True(TzPlayerManager.getPlayerMoney() > money, $"{id}: nothing was paid");
        var finished = m.connectedSite!;
        Assert.Equal(TzSiteState.Final, finished.state);
        Assert.NotNull(finished.additionalLoadedObject);
        var painted = finished.additionalLoadedObject!.GetComponentsInChildren<TzFinalStageColorComponent>(true);
        Assert.NotEmpty(painted);
        if (builder)
            foreach (var c in painted)
            {
                var colours = c.GetComponent<MeshFilter>()!.mesh!.colors;
                Assert.Equal(c.meshType == TzMeshType.Wall ? Walls : Roof, colours[0]);
            }
    }

    /// <summary>Closes a level-up window when one is up; true while one was.</summary>
    static bool dismissed()
    {
        var w = TownMissionRig.windows.currentWindowBig;
        if (w is TzUILevelUpWindow up) tap(up.buttonCloseWindow);
        else return false;
        return true;
    }

    /// <summary>A tap as the event system delivers it, on the control or the child that takes its touch.</summary>
    static void tap(Component? control)
    {
        Assert.NotNull(control);
        var target = control!.GetComponent<UIBoxCollider>() != null ? control.gameObject
            : control.GetComponentsInChildren<UIBoxCollider>(true).Select(c => c.gameObject).FirstOrDefault() ?? control.gameObject;
        UIEventSystem.Send<IUIPressHandler>(target, static h => h.OnPress(true));
        UIEventSystem.Send<IUIPressHandler>(target, static h => h.OnPress(false));
        UIEventSystem.Send<IUIClickHandler>(target, static h => h.OnClick());
    }

    static void work(TownMissionRig town, TzMission m, TzSubMission task)
    {
        var site = m.connectedSite!.transform;
        if (task.GetComponentInChildren<TzConditionDigging>() != null) dig(town, task, site);
        else if (task.GetComponentInChildren<TzConditionUnloadCargoTrigger>() is { } zone) deliver(town, task, zone, site);
        else if (task.GetComponentInChildren<TzConditionLoadTrailerTrigger>() is { } loading) set(town, task, loading, site);
        else Assert.Fail($"{task.restorableObjectId}: no work this test knows");
    }

    static void onPlot(Transform site, Vector3 at, string what)
    {
        var local = site.InverseTransformPoint(at);
        Assert.True(MathF.Abs(local.X) < 23f && MathF.Abs(local.Z) < 20f, $"{what} at {at} lies off the plot ({local})");
    }

    /// <summary>Digs, pours or rolls the task's ground with the ground's own edits, in two goes as a machine would.</summary>
    static void dig(TownMissionRig town, TzSubMission task, Transform site)
    {
        TzDiggingTerrainParent? ground = null;
        Assert.True(town.TickUntil(() => (ground = task.GetComponentInChildren<TzDiggingTerrainParent>()) != null && ground.isLoaded, 120), $"{task.restorableObjectId}: no ground came up");
        foreach (var tile in ground!.children)
        {
            Assert.Equal(Quaternion.Identity, tile.transform.rotation);
            onPlot(site, tile.transform.position + new Vector3(5f, 0f, 5f), tile.name);
        }
        for (int pass = 1; pass <= 2; pass++)
        {
            float share = pass * 0.5f;
            // A rise past the top is refused whole, so the second go stops a hair below it.
            if (ground.concreteTerrain && ground.isWall) ground.changeWallHeight(ground.concreteMaxHeight * (pass == 1 ? 0.5f : 0.49f));
            else if (ground.concreteTerrain)
                for (int k = 0; k < ground.vertices.Count; k++) ground.setHeight(k, ground.vertices[k].startPosition.Y + ground.concreteMaxHeight * share);
            else if (ground.plattmakerTerrain)
                for (int k = 0; k < ground.vertices.Count * share; k++) ground.vertices[k].color = ground.vertices[k].color with { g = ground.maxPlattmakerStrength };
            else
                for (int k = 0; k < ground.vertices.Count; k++)
                {
                    var v = ground.vertices[k];
                    ground.setHeight(k, v.startPosition.Y + (v.targetheight - v.startPosition.Y) * share);
                }
            ground.updateCurrentPositions();
            // The reading a watching task takes, so the pass counts from where the work began.
            ground.getProgress();
            town.host.Tick(3);
        }
    }

    /// <summary>Sets the loads bought at the trader down, released, in the task's zone on the plot.</summary>
    static void deliver(TownMissionRig town, TzSubMission task, TzConditionUnloadCargoTrigger zone, Transform site)
    {
        var row = task.GetComponentInChildren<TzActionLoadCargoObject>()!;
        Assert.Equal(zone.count, row.loadedObjects.Count(o => o != null && o.GetComponent<TzCargoObject>()!.cargoId == zone.cargoId));
        Assert.True(town.TickUntil(() => zone.bc != null, 60), "the zone did not open");
        onPlot(site, zone.transform.position, "the delivery zone");
        int n = 0;
        foreach (var load in row.loadedObjects)
        {
            load.transform.position = zone.transform.TransformPoint(new Vector3((n++ - 1) * 1.7f, -zone.scale.Y * 0.5f + 0.2f, 0f));
            town.host.Tick(2);
        }
    }

    /// <summary>The low loader's trailer in the loading zone, then each element hooked off and released beside its slot.</summary>
    static void set(TownMissionRig town, TzSubMission task, TzConditionLoadTrailerTrigger loading, Transform site)
    {
        var trailer = TzVehicleManager.getTrailer(loading.trailerID)!;
        Assert.True(town.TickUntil(() => loading.bc != null, 60), "the loading zone did not open");
        trailer.transform.position = loading.transform.position + new Vector3(0f, 0.3f, 0f);
        var load = task.GetComponentInChildren<TzActionLoadTrailer>()!;
        Assert.True(town.TickUntil(() => load.state == TzMissionActionState.Ended && !TzLoadingScreen.isActive(), 300), "nothing was loaded onto the trailer");
        var pieces = load.objects.Where(o => o != null).ToList();
        var slots = task.GetComponentsInChildren<TzElementTargetObject>();
        Assert.Equal(slots.Length, pieces.Count);
        for (int k = 0; k < slots.Length; k++)
        {
            Assert.Equal(slots[k].elementCargoId, pieces[k]!.GetComponent<TzCargoObject>()!.cargoId);
            onPlot(site, slots[k].transform.position, "an element slot");
            pieces[k]!.transform.position = slots[k].transform.position + new Vector3(0.8f, 0.4f, 0f);
            var release = new TzEventParameter();
            release.addParameter("target", pieces[k]);
            TzEventManager.fireEvent("disconnectFromHook", release);
            town.host.Tick(2);
        }
    }
}
