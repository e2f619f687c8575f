/*
 * Follows mission records through the generator and the manager: loading from files, restoring and
 * saving availability, meeting start conditions, starting and leaving the registries. Most tests
 * skip the file loading and put records into the generator's maps by hand, in the map of their
 * type and in completeData, which holds records by id across the types. Init then sets up the
 * start condition, and rig.Tick lets frames pass in which events take effect. Each test owns its
 * MissionRig, and what the player or the profile holds is set up anew through it.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions;

public sealed class MissionManagerTests
{
    /// <summary>
    /// Records the confirm windows as "header/text" and ignores the rest, so the offers list shows
    /// which tutorials were announced and how often.
    /// </summary>
    sealed class Display : ITzMissionDisplay
    {
        public readonly List<string> offers = new();
        public bool isTabletActive() => false;
        public void setMissionProgress(float value, TzMissionType missionType) { }
        public void showConfirmWindow(string headerId, string textId, Action accept) => offers.Add(headerId + "/" + textId);
        public void openTutorialScreen() { }
        public void showMissionResultsWindow(TzMission mission) { }
    }

    /// <summary>
    /// The placeholder takes the id of the mission to wait for. The tests use "never" for a
    /// condition that stays unmet.
    /// </summary>
    const string Finished = "<startCondition><parameter key=\"conditionType\">IsMissionFinished</parameter><parameter key=\"missionId\">{0}</parameter></startCondition>";

    static string Tutorial(string wait) => $"<mission missionType=\"Tutorial\" siteType=\"None\">{string.Format(Finished, wait)}</mission>";

    /// <summary>
    /// The bad file "b" empties the returned map, though "a" was already entered in completeData.
    /// "c" is missing there, which shows that reading stops at the first bad file. As "a" stays
    /// known, loading it again is refused as a duplicate and gives an empty map too.
    /// </summary>
    [Fact]
    public void OneBadFile_EmptiesItsFolder_RecordsReadBeforeStayKnown()
    {
        using var rig = new MissionRig();
        var folder = MissionFiles.Folder();
        MissionFiles.Write(folder, "a.xml", "<mission/>");
        MissionFiles.Write(folder, "b.xml", "<mission missionType=\"Nope\"/>");
        MissionFiles.Write(folder, "c.xml", "<mission/>");
        var map = rig.generator.loadMissions(folder, ["a.xml", "b.xml", "c.xml"]);
        Assert.Empty(map);
        Assert.Equal(["a"], rig.generator.completeData.Keys);
        Assert.True(rig.game.Logged("Error while loading missions: b.xml: \"Nope\" is not a TzMissionType", LogLevel.Error));
        Assert.Empty(rig.generator.loadMissions(folder, ["a.xml"]));
        Assert.True(rig.game.Logged("a mission with the id \"a\" is already loaded"));
    }

    [Theory]
    [InlineData("false", true, false)]
    [InlineData("false", false, true)]
    [InlineData("true", true, true)]
    public void MissionNotRepeatableAndPlayed_IsNotLoaded(string repeatable, bool played, bool loaded)
    {
        using var rig = new MissionRig();
        var folder = MissionFiles.Folder();
        MissionFiles.Write(folder, "t.xml", $"<mission><parameter key=\"repeatabale\">{repeatable}</parameter></mission>");
        // The list of played tutorials is consulted for this mission as well, although its file
        // names no type.
        if (played) TzPlayerManager.addTutorialPlayed("t");
        Assert.Equal(loaded, rig.generator.loadMissions(folder, ["t.xml"]).ContainsKey("t"));
    }

    /// <summary>
    /// A saved "Available" or "New" wins over the start condition. With nothing saved, the
    /// condition decides: New without one, Unavailable with one. A saved "Unavailable" does not
    /// hold back a mission that has no condition, which becomes New.
    /// </summary>
    [Theory]
    [InlineData(null, false, TzMissionAvailability.New)]
    [InlineData(null, true, TzMissionAvailability.Unavailable)]
    [InlineData("Available", false, TzMissionAvailability.Available)]
    [InlineData("Available", true, TzMissionAvailability.Available)]
    [InlineData("New", true, TzMissionAvailability.New)]
    [InlineData("Unavailable", false, TzMissionAvailability.New)]
    public void SavedAvailability_ThenSetUp(string? saved, bool withStartCondition, TzMissionAvailability expected)
    {
        var profile = new TzProfile { profileSlot = 0 };
        // Saved values lie under the generator's own id, one parameter per mission, named by the
        // mission id plus "-availability".
        if (saved != null)
            profile.xmlData.Add(new TzRestorableXmlObject { id = "missionGenerator", parameter = [new("m-availability", saved)] });
        using var rig = new MissionRig(profile: profile);
        var d = MissionRig.Data("m", withStartCondition ? Tutorial("never") : "<mission/>");
        rig.generator.missionData.Add("m", d);
        rig.generator.completeData.Add("m", d);
        // The record must be in the maps before registerObject restores the saved value, and Init
        // comes last because it builds on that value.
        rig.generator.registerObject();
        d.Init();
        Assert.Equal(expected, d.availability);
        // Once a record is no longer unavailable, its start condition is dropped; only a waiting
        // record keeps one.
        Assert.Equal(expected != TzMissionAvailability.Unavailable, d.startCondition == null);
        rig.generator.storeObject();
        Assert.Equal(expected.ToString(), rig.generator.GetParameter<string>("m-availability"));
    }

    [Fact]
    public void TwoTutorialsMetInOneFrame_BothNew_OnlyTheLaterOffered_BuilderSilently()
    {
        using var rig = new MissionRig();
        var display = new Display();
        TzMissionManager.missionDisplay.register(display);
        foreach (var (id, map) in new[] { ("t1", rig.generator.tutorialData), ("t2", rig.generator.tutorialData), ("b1", rig.generator.builderMissionData) })
        {
            // All three records wait for the same mission "first", so a single event meets their
            // conditions together.
            var d = MissionRig.Data(id, Tutorial("first"));
            if (id == "b1") d.missionType = TzMissionType.Builder;
            map.Add(id, d);
            rig.generator.completeData.Add(id, d);
            d.Init();
        }
        // A frame before the event must offer nothing, which ties the later offer to the event.
        rig.Tick();
        Assert.Empty(display.offers);
        var p = new TzEventParameter();
        p.addParameter("missionId", "first");
        TzEventManager.fireEvent("missionFinished", p);
        rig.Tick();
        Assert.All(rig.generator.completeData.Values, d => Assert.Equal(TzMissionAvailability.New, d.availability));
        // Both tutorials became New, but only one window was asked for, and the builder mission
        // asked for none.
        Assert.Equal(["newTutorialAvailableHeader/newTutorialAvailableText"], display.offers);
        // A further frame must not repeat the offer.
        rig.Tick();
        Assert.Single(display.offers);
    }

    [Fact]
    public void Queries_TwoArgumentFormDoesNotRefresh_HeroesByLevel()
    {
        using var rig = new MissionRig();
        var points = MissionRig.Data("p", "<mission><startCondition><parameter key=\"conditionType\">ExperiencePoints</parameter><parameter key=\"experiencePoints\">50</parameter></startCondition></mission>");
        rig.generator.completeData.Add("p", points);
        points.Init();
        // Three heroes around the player's later level of 4: one at it, one a level above and one
        // two above.
        for (int level = 4; level <= 6; level++)
        {
            var h = MissionRig.Data("h" + level, $"<mission missionType=\"Hero\">{string.Format(Finished, "never")}<parameter key=\"levelRequirement\">{level}</parameter></mission>");
            rig.generator.heroMissionData.Add(h.missionId, h);
            rig.generator.completeData.Add(h.missionId, h);
            h.Init();
        }
        TzPlayerManager.setPlayerPoints(60);
        // This query has to come before the next one. The points already reach 60 of the 50
        // needed, but the form with a site type does not bring the records up to date, so "p" is
        // still unavailable. The one-argument form does refresh and finds it.
        Assert.Empty(rig.generator.getAvailableMissions(TzMissionType.Construction, TzSiteType.ResidentialBuilding));
        Assert.Equal(["p"], rig.generator.getAvailableMissions(TzMissionType.Construction).Select(d => d.missionId));
        Assert.Equal(1, rig.generator.getNewMissionCount(TzMissionType.Construction));
        rig.player.playerLevel = 4;
        // At level 4, false gives the hero of the next level, "h5", and true gives the one already
        // reached, "h4". "h6" is in neither list.
        Assert.Equal(["h5"], rig.generator.getHeroMissions(false).Select(d => d.missionId));
        Assert.Equal(["h4"], rig.generator.getHeroMissions(true).Select(d => d.missionId));
        Assert.Null(rig.generator.getMissionInfo());
    }

    /// <summary>
    /// The list "a, b, a" makes Init throw, and the record must not have become available on the
    /// way.
    /// </summary>
    [Fact]
    public void DuplicateVehicleInAStartCondition_IsLogged_TheRecordStaysUnavailable()
    {
        using var rig = new MissionRig();
        var d = MissionRig.Data("v", "<mission><startCondition><parameter key=\"conditionType\">AreVehiclesAvailable</parameter><parameter key=\"vehicleIds\">a, b, a</parameter></startCondition></mission>");
        rig.generator.builderMissionData.Add("v", d);
        var e = Assert.Throws<FormatException>(d.Init);
        Assert.Contains("\"a\" is listed twice", e.Message);
        Assert.Equal(TzMissionAvailability.Unavailable, d.availability);
    }

    [Fact]
    public void AvailabilityOfAMissionNotLoadedThisTime_IsWrittenBackUnchanged()
    {
        var profile = new TzProfile { profileSlot = 0 };
        // "gone" is saved but gets no record in this session, as when its file was not loaded. Its
        // entry must survive the next save, or the player's progress on it would be lost.
        profile.xmlData.Add(new TzRestorableXmlObject { id = "missionGenerator", parameter = [new("gone-availability", "Available"), new("m-availability", "New")] });
        using var rig = new MissionRig(profile: profile);
        var d = MissionRig.Data("m", "<mission/>");
        rig.generator.missionData.Add("m", d);
        rig.generator.completeData.Add("m", d);
        rig.generator.registerObject();
        // Changed after the restore, so the saved "New" must be replaced and not merely copied
        // back.
        d.availability = TzMissionAvailability.Available;
        rig.generator.storeObject();
        Assert.Equal(("Available", "Available"), (rig.generator.GetParameter<string>("gone-availability"), rig.generator.GetParameter<string>("m-availability")));
        // Exactly two entries: the new value of "m" takes the place of the old one instead of
        // being added beside it.
        Assert.Equal(2, rig.generator.parameter.Count(p => p.id.EndsWith("-availability", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The only condition is met at the start, so two frames are enough for the contract to run and
    /// end. It must then be gone from both maps and noted as played, which is what keeps
    /// loadMissions from bringing it back.
    /// </summary>
    [Fact]
    public void NotRepeatableContract_LeavesEveryRegistryOncePlayed()
    {
        using var rig = new MissionRig();
        var d = MissionRig.Data("c", "<mission siteType=\"None\"><parameter key=\"repeatabale\">false</parameter><subMission><condition type=\"TzConditionOnStart\" /></subMission></mission>");
        rig.generator.missionData.Add("c", d);
        rig.Start(d);
        rig.Tick(2);
        Assert.Null(rig.generator.currentMission);
        Assert.False(rig.generator.completeData.ContainsKey("c") || rig.generator.missionData.ContainsKey("c"));
        Assert.Contains("c", TzPlayerManager.getTutorialsPlayed());
    }

    /// <summary>
    /// The value "lots" is accepted as text when the record is read and fails only when the tree is
    /// built. startMission must log that and leave no current mission, instead of throwing.
    /// </summary>
    [Fact]
    public void ValueThatDoesNotFitItsField_IsLogged_NoMissionRuns_NoHalfTreeStays()
    {
        using var rig = new MissionRig();
        var d = MissionRig.Data("w", "<mission siteType=\"None\"><subMission><parameter key=\"profit\">lots</parameter><condition type=\"TzConditionOnStart\" /></subMission></mission>");
        rig.generator.completeData.Add("w", d);
        rig.generator.startMission(d, null);
        Assert.Null(rig.generator.currentMission);
        Assert.True(rig.game.Logged("the mission w can't be built: the value \"lots\" of \"profit\" is not a Int32", LogLevel.Error));
        // The frame gives removed objects time to go. The search below includes inactive ones, so
        // a leftover that was only switched off would be found.
        rig.Tick();
        Assert.Empty(EngineObject.FindObjectsOfType<TzMission>(true));
        // Parts of the tree could already have registered themselves for saving under ids that
        // begin with the mission's id "w"; none may stay in the profile.
        Assert.DoesNotContain(TzProfileManager.currentProfile!.restorableObjects.Keys, k => k.StartsWith("w", StringComparison.Ordinal));
    }
}
