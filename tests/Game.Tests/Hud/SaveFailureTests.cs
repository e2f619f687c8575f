/*
 * Makes profile and settings writes fail for real, by putting a file or folder in their way or by
 * using a read-only or full file system, and checks what the log, the screen and the disk show for
 * it. Each test on a Rig blocks a path and provokes failing saves; some then free the path and
 * save again. The Rig counts the save-failed events, so it has to exist before the first failing
 * save. The title screen test boots a whole game instead, because its notice belongs to the start
 * screen.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Tests.Shared;

namespace Brumhall.Game.Tests.Hud;

/// <summary>Profile saves that can't reach the disk: logged once per cause, the player told once on screen, the last good file kept, tried again at the next save point.</summary>
public sealed class SaveFailureTests
{
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// The field initialiser runs before the constructor body, so the HUD is already up when
        /// the event is subscribed.
        /// </summary>
        public readonly HudRig hud = new();
        public int told;
        public Rig() => TzEventManager.subscribeEvent(TzSaveStatus.SAVE_FAILED_EVENT, _ => told++);
        public TestGame game => hud.game;
        /// <summary>
        /// Without a message window or its label this is an empty string, so a missing notice fails
        /// the text comparison instead of throwing.
        /// </summary>
        public string shown => hud.manager.currentWindowSmall is TzUIMessageWindow w && w.labelInfoText != null ? w.labelInfoText.text : "";
        public void Dispose() => hud.Dispose();
    }

    /// <summary>Puts something in the way of the save folder; returns what to remove so saving works again.</summary>
    static string Obstruct(string kind, TestGame game)
    {
        // The trailing slash has to go first: GetDirectoryName of "/x/Brumhall/Profiles/" only
        // drops the slash, while without it the result is the parent, "/x/Brumhall".
        var profiles = game.savePath.TrimEnd('/');
        var gameFolder = Path.GetDirectoryName(profiles)!;
        switch (kind)
        {
            case "data folder is a file":
                // Only the parent is made, because the file needs the game folder's own name;
                // every path below that name then fails to resolve.
                Directory.CreateDirectory(Path.GetDirectoryName(gameFolder)!);
                File.WriteAllText(gameFolder, "not a folder");
                return gameFolder;
            case "profile folder is a file":
                // The game folder is real here and only the last step is taken by a file, which is
                // why the logged cause differs from the first case.
                Directory.CreateDirectory(gameFolder);
                File.WriteAllText(profiles, "not a folder");
                return profiles;
            default:
                throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("data folder is a file", "no such folder")]
    [InlineData("profile folder is a file", "a file is in the way")]
    public void AnUnusableSaveFolderIsFoundAtStart_SavesFailLoudlyOnce_AndWorkOnceItIsFree(string kind, string cause)
    {
        using var rig = new Rig();
        var obstacle = Obstruct(kind, rig.game);
        // The folder is checked while loading, so the problem is known and logged before a profile
        // exists.
        TzProfileManager.loadProfiles();
        Assert.NotNull(TzSaveStatus.dataFolderProblem);
        Assert.True(rig.game.Logged("the save folder", LogLevel.Error));

        // createProfile saves too, so with the two calls below three saves fail, for one log line
        // and one event.
        var profile = TzProfileManager.createProfile(0, "Ana");
        TzProfileManager.saveProfile(profile);
        TzProfileManager.saveProfile(profile);
        Assert.Equal(1, rig.game.host.log.Count("could not be saved (" + cause + ")", LogLevel.Error));
        Assert.Equal(1, rig.told);
        // The event has been counted by now, but the window is read only after a frame has passed.
        rig.hud.Tick();
        Assert.Equal("Your progress could not be saved: the save folder can't be written to", rig.shown);

        // Freed: the next save point writes the profile, and a later failure is told again.
        File.Delete(obstacle);
        // When the data folder was the file, no folder is left after the delete, so this save also
        // has to create the folders it writes into.
        TzProfileManager.saveProfile(profile);
        Assert.Single(Directory.GetFiles(rig.game.savePath, "*.xml"));
        Assert.True(rig.game.Logged("TzProfileManager: the profile is saved again"));
        // Loading runs the folder check again, which must now find no problem, and reads the name
        // back from disk rather than from memory.
        TzProfileManager.loadProfiles();
        Assert.Null(TzSaveStatus.dataFolderProblem);
        Assert.Equal("Ana", TzProfileManager.getProfile(0)!.getProfileName());
    }

    [Fact]
    public void AProfileFileThatCantBeReplacedKeepsItsLastGoodContent()
    {
        using var rig = new Rig();
        var profile = TzProfileManager.createProfile(1, "Keep");
        // createProfile has already written the file; Single also fails if a temporary file was
        // left beside it.
        var file = Directory.GetFiles(rig.game.savePath).Single();
        var good = File.ReadAllBytes(file);
        // The temporary file's name is taken by a folder: the write can't start.
        Directory.CreateDirectory(file + ".tmp");
        // The field holds the encoded name, which getProfileName decodes, so a plain string must
        // not be assigned here.
        profile.profileName = TzProfile.encodeName("Lost");
        TzProfileManager.saveProfile(profile);
        TzProfileManager.saveProfile(profile);

        Assert.Equal(good, File.ReadAllBytes(file));
        Assert.Equal(1, rig.told);
        Assert.Equal(1, rig.game.host.log.Count("could not be saved", LogLevel.Error));
        Directory.Delete(file + ".tmp");
        // The new name stayed in the profile object through both failures, so saving it again is
        // enough to write "Lost".
        TzProfileManager.saveProfile(profile);
        TzProfileManager.loadProfiles();
        Assert.Equal("Lost", TzProfileManager.getProfile(1)!.getProfileName());
    }

    [Fact]
    public void AFailingSettingsStoreTellsThePlayerOnceThroughTheSameNotice()
    {
        using var rig = new Rig();
        // Connects the settings store to the save status; the one event counted below comes
        // through this link.
        TzSaveStatus.watch(rig.game.host.settings);
        var config = rig.game.host.paths.configPath;
        Directory.CreateDirectory(Path.GetDirectoryName(config)!);
        // The config path is cleared if it is a folder, since a file can't be written over one.
        if (Directory.Exists(config)) Directory.Delete(config, true);
        File.WriteAllText(config, "in the way");
        for (int i = 0; i < 5; i++)
        {
            // Five passes store five different values, 0 to 4, and each counts as a failed save,
            // against one event and one log line.
            Settings.SetInt("appStarts", i);
            rig.hud.Tick();
        }
        Assert.Equal(1, rig.told);
        Assert.Equal(1, rig.game.host.log.Count("SettingsStore: can't write", LogLevel.Error));
        Assert.Equal(5, TzSaveStatus.failedSaves);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitleScreenSaysWhenTheSaveFolderCantBeUsed(bool blocked)
    {
        // A root that is passed in is not deleted by StartScreenGame, so the test does it, after
        // the game is disposed at the end of the try block.
        var root = StartScreenGame.NewRoot();
        Directory.CreateDirectory(Path.Combine(root, "data"));
        // The file must be there before the boot, because the notice reports what the game found
        // while starting.
        if (blocked) File.WriteAllText(Path.Combine(root, "data", "Brumhall"), "a file where the game's folder belongs");
        try
        {
            using var g = new StartScreenGame(root);
            var notice = g.screen!.dataFolderNotice!;
            Assert.Equal(blocked, notice.activeInHierarchy);
            // The text is set whether or not the notice shows, so the search includes inactive
            // objects.
            Assert.Equal("The save folder can't be used: your progress will not be saved", notice.GetComponentInChildren<TzUILabel>(true)!.text);
        }
        finally { Directory.Delete(root, true); }
    }

    [SmallTmpfsFact]
    public void OnAReadOnlyFileSystemTheFolderCheckAndTheSavesSaySo()
    {
        using var disk = new SmallTmpfs(64, readOnly: true);
        // Declared after the disk and so disposed before it: the game is gone before its file
        // system is.
        using var rig = new Rig();
        TzSystemSettings.savegamePath = disk.path + "/";
        TzProfileManager.loadProfiles();
        Assert.Equal("read-only file system", TzSaveStatus.dataFolderProblem);
        TzProfileManager.createProfile(0, "Nowhere");
        Assert.True(rig.game.Logged("could not be saved (read-only file system)", LogLevel.Error));
        Assert.Equal(1, rig.told);
    }

    [SmallTmpfsFact]
    public void OnAFullDiskTheSaveFails_ThePlayerReadsWhy_TheOldProfileStaysAndTheNextSavePointWritesIt()
    {
        using var disk = new SmallTmpfs(64);
        using var rig = new Rig();
        TzSystemSettings.savegamePath = Path.Combine(disk.path, "Brumhall", "Profiles") + "/";
        TzProfileManager.loadProfiles();
        var profile = TzProfileManager.createProfile(0, "Before");
        var file = Directory.GetFiles(TzSystemSettings.savegamePath).Single();
        var good = File.ReadAllBytes(file);
        // Fills the disk only after the good file was written and read; the returned file is
        // deleted later to make room.
        var filler = disk.Fill();

        profile.profileName = TzProfile.encodeName("After the disk filled up");
        TzProfileManager.saveProfile(profile);
        rig.hud.Tick();
        Assert.Equal("Your progress could not be saved: the disk is full", rig.shown);
        Assert.True(rig.game.Logged("could not be saved (disk full)", LogLevel.Error));
        Assert.Equal(good, File.ReadAllBytes(file));
        // Only the old file may remain, so the failed write must not leave a partial or temporary
        // one.
        Assert.Equal([file], Directory.GetFiles(TzSystemSettings.savegamePath));
        TzProfileManager.loadProfiles();
        Assert.Equal("Before", TzProfileManager.getProfile(0)!.getProfileName());

        File.Delete(filler);
        // The reload replaced the renamed profile with the one from disk, so the next change goes
        // to the loaded object.
        var again = TzProfileManager.getProfile(0)!;
        again.profileName = TzProfile.encodeName("After");
        TzProfileManager.saveProfile(again);
        TzProfileManager.loadProfiles();
        Assert.Equal("After", TzProfileManager.getProfile(0)!.getProfileName());
    }
}
