/*
 * Checks the mission briefing: its step count, its rows and minimap highlights, how it closes and
 * what a restore brings back. Some tests run a small mission through the generator, built from the
 * XML snippets below, and read what reached the fake display. Others add TzActionStartWindow
 * directly and call createStartData or onRestore. The briefing data outlives the window: it stays
 * on the mission until the task ends, while the action itself ends once the window has closed.
 */
using Brumhall.Engine;
using static Brumhall.Game.Tests.Missions.Actions.ActionRig;

namespace Brumhall.Game.Tests.Missions.Actions;

public sealed class StartWindowActionTests
{
    const string Window = "<action type=\"TzActionStartWindow\"><parameter key=\"startText\">brief</parameter><parameter key=\"preset\">Digging</parameter><parameter key=\"showCutscene\">false</parameter></action>";
    /// <summary>
    /// A timeout of zero seconds is met at once, so a task made only of this passes without any
    /// help from the test.
    /// </summary>
    const string Done = "<condition type=\"TzConditionTimeout\"><parameter key=\"seconds\">0</parameter></condition>";

    /// <summary>
    /// Tasks that are not chosen count neither as a step nor towards the total. With true, false,
    /// true and the window in task 2, task 1 is left out, so the window shows step 2 of 2. With
    /// false, true, true and the window in task 1, it shows step 1 of 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, 2, 2, 2)]
    [InlineData(new[] { true, true, true }, 2, 3, 3)]
    [InlineData(new[] { false, true, true }, 1, 1, 2)]
    public void Steps_CountOnlyThePlayedTasks(bool[] chosen, int windowTask, int step, int max)
    {
        using var r = new ActionRig();
        // Only the task under test gets the window, and Hold keeps the mission there. The other
        // tasks run out by themselves so that the mission can reach it.
        var tasks = Enumerable.Range(0, chosen.Length).Select(i => i == windowTask ? Window + Hold : Done).ToArray();
        var data = Mission("m", "Construction", tasks);
        r.rig.generator.completeData["m"] = data;
        // The choice has to be made before startMission, because these flags decide which tasks
        // are played and counted.
        for (int i = 0; i < chosen.Length; i++) data.subMissions[i].activateSubMission = chosen[i];
        r.rig.generator.startMission(data, null);
        var m = r.rig.generator.currentMission!;
        r.Tick(8);
        Assert.Equal(windowTask, m.currentSubMissionIndex);
        var shown = r.display.lastStart!;
        Assert.Equal((step, max), (shown.currentMissionStep, shown.maxMissionStep));
        Assert.Equal(("brief", "hm", TzMissionType.Construction), (shown.dialogueText, shown.subMissionHeadline, shown.missionType));
        // The mission keeps the very object the window was given, not a second one built from the
        // same values.
        Assert.Same(shown, m.missionInfoData);
    }

    /// <summary>
    /// None falls back to the action's own item rows, and the other cases ignore them even though
    /// item C is filled in. The value 29 gives no rows at all. Markers are listed per row, but the
    /// highlight keeps the first of each type: MaterialsTrader, Mission, Mission becomes
    /// MaterialsTrader, Mission.
    /// </summary>
    [Theory]
    [InlineData(TzStartWindowPreset.None, "C", "Sawmill", "Sawmill")]
    [InlineData(TzStartWindowPreset.UnloadCargoInArea, "missionVehicleInstructionDeliverCargo01 missionVehicleInstructionDeliverCargo02 missionVehicleInstructionUnloadCargoInArea03",
        "MaterialsTrader Mission Mission", "MaterialsTrader Mission")]
    [InlineData(TzStartWindowPreset.SetRoofElements, "missionVehicleInstructionDeliverRoofElements03", "Mission", "Mission")]
    [InlineData((TzStartWindowPreset)29, "", "", "")]
    public void Rows_OfAPresetOrTheOwnRows_AndTheMinimapHighlightsEachMarkerTypeOnce(TzStartWindowPreset preset, string texts, string markers, string highlighted)
    {
        using var r = new ActionRig();
        var action = r.rig.game.Add<TzActionStartWindow>();
        action.preset = preset;
        action.itemCitemText = "C";
        action.itemCmarkerType = TzMapMarkerType.Sawmill;
        action.itemCspriteName = "HudActionIcons02_Hook";
        // Builds the rows and sets the minimap icons in one call, so neither a mission nor a tick
        // is needed here.
        action.createStartData();
        var rows = action.startData!.missionItems;
        Assert.Equal(texts, string.Join(" ", rows.Select(x => x.itemText)));
        Assert.Equal(markers, string.Join(" ", rows.Select(x => x.itemMarkerType)));
        Assert.Equal(highlighted, string.Join(" ", r.display.minimapIcons!));
    }

    [Fact]
    public void Presets_UseTheFiftyFourInstructionTexts_EachInAllTenLanguages_AndOnlyKnownIcons()
    {
        using var r = new ActionRig();
        var ids = TzStartWindowPresets.allTextIds().ToList();
        Assert.Equal(54, ids.Count);
        // Maps each text key to the number of its child elements that hold more than white space.
        // A blank translation therefore counts as missing, and a key that occurs twice makes
        // ToDictionary throw.
        var table = System.Xml.Linq.XDocument.Load(TzSystemSettings.getLocalisationPath() + "language.xml").Root!
            .Elements("entry").ToDictionary(e => (string)e.Attribute("key")!, e => e.Elements().Where(l => l.Value.Trim().Length > 0).Count());
        Assert.All(ids, id => Assert.True(table.TryGetValue(id, out var n) && n == 10, $"{id} is not in all ten languages"));
        // Gathers both icon slots of each row of each preset, drops the empty ones and sorts the
        // rest. A preset that uses a new icon needs that name added to the expected list at its
        // sorted place.
        var icons = Enum.GetValues<TzStartWindowPreset>().SelectMany(TzStartWindowPresets.getRows).SelectMany(x => new[] { x.spriteNameActionA, x.spriteNameActionB })
            .Where(s => s.Length > 0).Distinct().Order().ToList();
        Assert.Equal(["HudActionIcons02_Hook", "HudActionIcons02_MoveDown", "HudActionIcons02_MoveForward", "HudActionIcons02_Pedal", "HudActionIcons02_Pump",
            "HudActionIcons02_RotateUp", "HudActionIcons02_ShovelOpen", "HudActionIcons02_Stick", "HudActionIcons02_Trailer", "HudActionIcons02_Vibrate"], icons);
    }

    [Fact]
    public void ClosingTheWindow_EndsTheActionBehindTheLoadingScreen_TheBriefingStaysUntilTheTaskEnds()
    {
        using var r = new ActionRig();
        var m = r.Start(Mission("m", "Construction", Window + Hold));
        var action = r.First<TzActionStartWindow>(m);
        r.Tick(3);
        Assert.Equal(TzMissionActionState.Started, action.state);
        TzEventManager.fireEvent("startWindowEnded", new TzEventParameter());
        // The event only reports that the window has closed. The action takes the tick after it to
        // reach Ended.
        r.Tick();
        Assert.Equal(TzMissionActionState.Ended, action.state);
        Assert.NotNull(m.missionInfoData);
        // Ending the task, not closing the window, is what removes the briefing and the minimap
        // highlights.
        m.currentSubMission()!.abortSubMission();
        r.Tick();
        Assert.Null(m.missionInfoData);
        Assert.Empty(r.display.minimapIcons ?? new());
    }

    [Fact]
    public void TaskEndingWhileTheWindowIsOpen_LeavesNoHandler_SoTheNextWindowsCloseDoesNotEndIt()
    {
        using var r = new ActionRig();
        var m = r.Start(Mission("m", "Construction", Window + Hold));
        var action = r.First<TzActionStartWindow>(m);
        r.Tick(2);
        // Called by hand while the window is still open. The close event that follows belongs to
        // some later window, so doAction must go on returning false, meaning not finished.
        action.onEndSubMission();
        TzEventManager.fireEvent("startWindowEnded", new TzEventParameter());
        Assert.False(action.doAction());
    }

    /// <summary>
    /// The briefing needs a running task and an action that had got past Wait. The window needs
    /// more: the action saved as Started with done still false. Started with done true therefore
    /// brings back the briefing alone, and a finished task brings back neither.
    /// </summary>
    [Theory]
    [InlineData("Ended", TzMissionState.Active, true, true, false)]
    [InlineData("Started", TzMissionState.Active, true, true, false)]
    [InlineData("Started", TzMissionState.Active, false, true, true)]
    [InlineData("Ended", TzMissionState.Done, true, false, false)]
    [InlineData("Wait", TzMissionState.Active, false, false, false)]
    public void Restore_BringsTheBriefingBackWhileItsTaskRuns_TheWindowOnlyWhenItWasOpen(string saved, TzMissionState task, bool done, bool briefing, bool window)
    {
        using var r = new ActionRig();
        var mission = r.rig.game.Add<TzMission>("Mission");
        var sub = r.rig.game.Add<TzSubMission>("Sub");
        sub.state = task;
        mission.subMissions.Add(sub);
        var action = r.rig.game.Add<TzActionStartWindow>();
        (action.mission, action.subMission, action.preset) = (mission, sub, TzStartWindowPreset.Digging);
        action.showCutscene = false;
        // Takes the place of a loaded save: onRestore reads the state and the done flag from these
        // text pairs.
        action.parameter = [new("state", saved), new("done", done ? "true" : "false")];
        action.onRestore();
        Assert.Equal(briefing, mission.missionInfoData != null);
        Assert.Equal(briefing ? "Mission Sandbox" : "", string.Join(" ", r.display.minimapIcons ?? new()));
        Assert.Equal(window, r.display.calls.Contains("start"));
        Assert.Equal(window ? TzMissionActionState.Started : Enum.Parse<TzMissionActionState>(saved), action.state);
    }
}
