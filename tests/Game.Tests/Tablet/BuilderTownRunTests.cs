/*
 * Plays one long run through the real game: each tablet page is fetched, checked to be visible and
 * operated through its handlers, and the outcome is read from the generator, the player's money
 * and the plot. The order is fixed, since each page opens from the one before it: licence, map,
 * selection, details, mission. Game events need frames, so the helpers tick the host and close
 * windows in between, up to a frame limit. The second start uses the same folder, which is how the
 * saved state is tested.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>
/// The game itself, through the tablet's builder pages: a player with money buys the licence, unlocks a district,
/// picks a residential plot, chooses the house with blue walls and a red roof and starts it; played out by code,
/// the plot's finished house wears those colours, and after a restart district, licence and colours are kept.
/// </summary>
public sealed class BuilderTownRunTests : IDisposable
{
    /// <summary>
    /// One folder per test instance, kept for both starts, so the second boot finds the profile the
    /// first one saved.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-builder-" + Guid.NewGuid().ToString("N"));
    EngineHost? host;

    /// <summary>
    /// Looked up on each use instead of being kept, because a restart brings a new generator.
    /// </summary>
    static TzMissionGenerator generator => TzMissionGenerator.instance!;
    /// <summary>
    /// These have to equal swatches of the picker exactly, as the swatches are found with
    /// sameColor.
    /// </summary>
    static readonly Color BLUE = new(0.15f, 0.35f, 0.85f), RED = new(0.85f, 0.15f, 0.12f);

    /// <summary>
    /// The profile has to exist after the boot and before play begins; without a new one, play
    /// loads what the folder holds in slot 0.
    /// </summary>
    void start(bool newProfile)
    {
        host = TownBoot.Open(root);
        if (newProfile) TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Bo"));
        TownBoot.Play(host, 0);
    }

    /// <summary>Plays the running mission's tasks and runs its waits out, closing result windows as a player would, until it is over.</summary>
    void playOut()
    {
        var player = new Brumhall.Game.Tests.Missions.ContractsA.ContractPlayer(host!);
        // The frame limit turns a mission that cannot be finished into a failed assertion below
        // instead of an endless loop.
        for (int frame = 0; frame < 3000 && generator.currentMission != null; frame++)
        {
            player.step(generator.currentMission!);
            closeWindows();
            // Moving the start back by the full duration makes a wait count as elapsed: at time 11
            // a wait of 3 seconds gets the start 8. Only active waits are touched, so later ones
            // still begin in their turn.
            foreach (var wait in generator.currentMission!.GetComponentsInChildren<TzConditionTimeout>())
                if (wait.state == TzMissionConditionState.Active) wait.startTime = Time.time - wait.seconds;
            host!.Tick();
        }
        Assert.Null(generator.currentMission);
    }

    static void closeWindows()
    {
        var windows = TzDialogueManager.instance;
        if (windows != null && windows!.currentWindowBig != null) windows!.currentWindowBig!.closeWindow();
    }

    /// <summary>Accepts the confirm window, once the windows queued before it (the level-up) are closed.</summary>
    void accept()
    {
        var seen = new List<string>();
        for (int i = 0; i < 300; i++)
        {
            // Windows appear one at a time, so each round ticks first and then looks at the one in
            // front. Others are closed and their names kept for the failure message.
            host!.Tick();
            var current = TzDialogueManager.instance!.currentWindowBig;
            if (current is TzUIConfirmWindow w)
            {
                w.onAccept();
                // One more frame lets the accepted purchase take effect before the caller reads
                // the money.
                host!.Tick();
                return;
            }
            if (current != null) { seen.Add(current.GetType().Name); current.closeWindow(); }
        }
        Assert.Fail("no confirm window showed, only " + string.Join(", ", seen) + "; money " + TzPlayerManager.getPlayerMoney());
    }

    /// <summary>
    /// Fails if the page exists but is hidden, so each fetch also proves that the step before it
    /// led to the right page.
    /// </summary>
    static T page<T>(TzScreenType type) where T : TzScreen
    {
        var p = TzUITabletController.getScreen(type) as T;
        Assert.NotNull(p);
        Assert.True(p!.gameObject.activeInHierarchy, type + " is not shown");
        return p;
    }

    [Fact]
    public void TheBuilderGame_BuysUnlocksPicksColoursAndBuilds_AndARestartKeepsIt()
    {
        start(newProfile: true);
        // Whatever contract the new profile begins with is played out first, because the map
        // refuses to open a district while one is running.
        playOut();
        TzPlayerManager.setPlayerLevel(3);
        TzPlayerManager.addPlayerMoney(300000, false, "", false);
        // The raised level brings windows of its own; they are cleared so the tablet opens with
        // none in front.
        host!.TickUntil(() => { closeWindows(); return TzDialogueManager.instance!.currentWindowBig == null; }, 300);
        TzGUIManager.openTablet(TzUITabletController.openBuilderGame);
        Assert.True(host!.TickUntil(() => TzUITabletController.getScreen(TzScreenType.BuilderMissionLicense) is { } s && s.gameObject.activeInHierarchy, 300));

        // Read just before the purchase, after the rewards of the first contract, so the
        // difference is the licence's price alone.
        int money = TzPlayerManager.getPlayerMoney();
        page<TzBuilderMissionLicenseScreen>(TzScreenType.BuilderMissionLicense).onBuyBuilderLicense(null!);
        accept();
        Assert.True(generator.builderLicense);
        Assert.Equal(money - generator.builderLicenseCost, TzPlayerManager.getPlayerMoney());

        var map = page<TzBuilderMissionMapScreen>(TzScreenType.BuilderMissionMap);
        var button = map.mapDistrictButtons.Single(b => b.mapDistrictId == "mapDistrict01");
        var district = button.mapDistrict!;
        Assert.False(district.isUnlocked);
        button.onSelectDistrict(null!);
        Assert.Same(district, map.currentDistrict);
        Assert.True(map.groupUnlockMapDistrict!.activeInHierarchy);
        money = TzPlayerManager.getPlayerMoney();
        map.onUnlockDistrict(null!);
        accept();
        Assert.True(district.isUnlocked);
        Assert.Equal(money - district.unlockCost, TzPlayerManager.getPlayerMoney());
        // In the real town each plot id of this district must be known, so no card may be missing.
        Assert.Equal(district.constructionSiteIDs.Count, map.constructionSiteInfoList.Count);

        var card = map.constructionSiteInfoList.First(c => c.constructionSite!.type == TzSiteType.ResidentialBuilding);
        var plot = card.constructionSite!;
        card.onSelectConstructionSite(null!);
        var selection = page<TzBuilderMissionSelectionScreen>(TzScreenType.BuilderMissionSelection);
        Assert.Equal("mission11B", selection.currentBuilding!.missionId);
        // The preview is drawn from the finished house and kept under the mission's picture path.
        Assert.NotNull(selection.textureMissionPreview!.mainTexture);
        Assert.True(Resources.Contains("Missions/mission11/missionPreview"));
        var picker = selection.colorPicker!;
        picker.open(selection.colorRoof, selection.colorWalls);
        picker.elements.Single(e => e.type == TzUIColorPickerType.Walls && TzUIColorPicker.sameColor(e.color, BLUE)).onSelect(null!);
        picker.elements.Single(e => e.type == TzUIColorPickerType.Roof && TzUIColorPicker.sameColor(e.color, RED)).onSelect(null!);
        Assert.False(TzUIColorPicker.sameColor(selection.colorWalls, BLUE)); // only accept hands them over
        picker.onAccept(null!);
        selection.onSelect(null!);

        var details = page<TzBuilderMissionDetailsScreen>(TzScreenType.BuilderMissionDetails);
        // The label follows the machine's culture, so a decimal comma is turned into a point. 2.00
        // is the bonus for taking all tasks.
        Assert.EndsWith("2.00", details.labelBonus!.label!.text.Replace(',', '.'));
        details.onAccept(null!);
        var mission = generator.currentMission;
        Assert.NotNull(mission);
        Assert.Equal(TzMissionType.Builder, mission!.type);
        Assert.Same(plot, mission.connectedSite);
        // The game is paused while the tablet is open, and the mission can only be played out once
        // time runs again.
        Assert.True(host!.TickUntil(() => !TzAdministration.gamePaused, 300), "the tablet did not close");

        playOut();
        Assert.Equal(TzSiteState.Final, plot.state);
        assertColours(plot);
        // Only the id is carried over the restart; the plot object belongs to the first run and
        // has to be looked up again.
        string plotId = plot.siteId;
        // Saved before the host is disposed, as the second start can only know what is in the
        // folder.
        TzProfileManager.saveProfile();
        host!.Dispose();

        start(newProfile: false);
        Assert.True(generator.builderLicense);
        Assert.True(TzMapManager.getMapDistrict("mapDistrict01")!.isUnlocked);
        var back = TzConstructionSite.constructionSites[plotId];
        Assert.Equal(TzSiteState.Final, back.state);
        assertColours(back);
    }

    /// <summary>The walls of the standing house and of the mission's shed beside it are blue, their roofs red.</summary>
    static void assertColours(TzConstructionSite plot)
    {
        // The plot keeps its colours as plain vectors without alpha, so only the three channels
        // are compared.
        Assert.Equal(new Vector3(BLUE.r, BLUE.g, BLUE.b), plot.finalColorWalls);
        Assert.Equal(new Vector3(RED.r, RED.g, RED.b), plot.finalColorRoof);
        var extras = plot.additionalLoadedObject!.GetComponentsInChildren<TzFinalStageColorComponent>(true);
        // The shed is checked for a wall and a roof separately; otherwise the loop below would
        // pass on the house's parts alone.
        Assert.Contains(extras, p => p.meshType == TzMeshType.Wall);
        Assert.Contains(extras, p => p.meshType == TzMeshType.Roof);
        var parts = plot.loadedObject!.GetComponentsInChildren<TzFinalStageColorComponent>(true).Concat(extras).ToList();
        Assert.Contains(parts, p => p.meshType == TzMeshType.Wall);
        foreach (var p in parts.Where(p => p.meshType is TzMeshType.Wall or TzMeshType.Roof))
        {
            var want = p.meshType == TzMeshType.Wall ? BLUE : RED;
            var colours = p.GetComponent<MeshFilter>()!.mesh!.colors;
            Assert.NotEmpty(colours);
            // Looks at the first vertex only and allows a distance of 0.001, since a colour stored
            // in a mesh may be slightly rounded.
            Assert.True(TzUIColorPicker.sameColor(want, colours[0]) || Vector3.Distance(new(want.r, want.g, want.b), new(colours[0].r, colours[0].g, colours[0].b)) < 1e-3f,
                p.meshType + " shows " + colours[0]);
        }
    }

    public void Dispose()
    {
        // The host is still null if the first boot failed. The folder is deleted last, after the
        // game has let go of it, and a folder that cannot be removed does not fail the test.
        host?.Dispose();
        TzGameStatics.resetAll();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
