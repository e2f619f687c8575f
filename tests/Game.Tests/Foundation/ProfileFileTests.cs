/*
 * Checks how profiles are written to, read from and deleted from the save folder by
 * TzProfileManager and TzCryptoProvider. Most tests create profiles in a TestGame, change them or
 * the files, call loadProfiles and compare what the slots then hold. Reloading replaces the
 * profiles in memory with what the files say, so the asserts after it speak about the disk. Other
 * tests read the raw bytes or provoke a failure and look for the log entry, since a failed load or
 * save is reported there and not thrown to the caller.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class ProfileFileTests
{
    /// <summary>
    /// Decrypts on its own, without TzCryptoProvider, so that a change of the file format shows up
    /// here even if writing and reading still agree with each other. The MD5 hash of the phrase has
    /// 16 bytes and so selects AES-128; the mode is CBC with a zero initialisation vector and PKCS7
    /// padding.
    /// </summary>
    static byte[] Decrypt(byte[] data, string passPhrase)
    {
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(passPhrase));
        return aes.DecryptCbc(data, new byte[16], PaddingMode.PKCS7);
    }

    [Fact]
    public void CreatingAProfileWritesOneEncryptedFileThatDecryptsWithTheConfiguredPassPhrase()
    {
        using var game = new TestGame();
        const string phrase = "Configured0PassPhrase0ForThisTestOnly01";
        // The phrase has to be set before the profile is created, because createProfile already
        // writes the file.
        Settings.SetString(TzCryptoProvider.PROFILE_KEY_SETTING, phrase);
        var profile = TzProfileManager.createProfile(1, "Ana");

        var folder = Path.Combine(Application.persistentDataPath, "Brumhall", "Profiles");
        var file = Assert.Single(Directory.GetFiles(folder));
        // The file is named by a lower-case GUID, so neither the slot nor the player's name can be
        // read from the folder.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}\\.xml$", Path.GetFileName(file));
        var bytes = File.ReadAllBytes(file);
        // PKCS7 fills the last block up, so the length is a multiple of 16 and at least one block.
        Assert.True(bytes.Length > 0 && bytes.Length % 16 == 0);
        var plain = Decrypt(bytes, phrase);
        // The plain text starts with the three bytes of the UTF-8 byte order mark. They are cut
        // off before parsing, because the text is expected to begin with the XML declaration.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, plain[..3]);
        var text = Encoding.UTF8.GetString(plain, 3, plain.Length - 3);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", text);
        var doc = XDocument.Parse(text);
        Assert.Equal("profile", doc.Root!.Name.LocalName);
        // A profile without saved objects writes no element for them; name and slot are all there
        // is.
        Assert.Equal(["name", "slot"], doc.Root.Elements().Select(e => e.Name.LocalName));
        // The name is stored as character codes between # signs: A is 65, n is 110 and a is 97.
        Assert.Equal("#65#110#97#", doc.Root.Element("name")!.Value);
        Assert.Contains("\n  <name>", text);
        // Decrypting with a different phrase leaves no valid padding at the end, and that is what
        // raises the exception.
        Assert.Throws<CryptographicException>(() => Decrypt(bytes, "u5s8v0FwXSBjVYJrSB3hJZaY4IOPfN3ibtuZFVH"));
        Assert.Same(profile, TzProfileManager.profiles.Values.Single());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesWithMarkupCharactersReadBackUnchanged_InReleaseAndDebugForm(bool debug)
    {
        using var game = new TestGame();
        TzSystemSettings.isDebug = debug;
        var profile = TzProfileManager.createProfile(2, "Zoë \"the digger\"");
        profile.xmlData.Add(new TzRestorableXmlObject
        {
            id = "odd & <id>",
            parameter = [new("note", "a < b && c > \"d\" 'e'"), new("empty", ""), new("path", "0/64/-72")],
        });
        TzProfileManager.saveProfile(profile);
        // In debug form the file is plain XML that starts directly with the < sign, without
        // encryption and without a byte order mark.
        if (debug)
        {
            var raw = File.ReadAllBytes(Directory.GetFiles(game.savePath).Single());
            Assert.Equal((byte)'<', raw[0]);
        }

        TzProfileManager.loadProfiles();
        var back = TzProfileManager.getProfile(2)!;
        Assert.Equal("Zoë \"the digger\"", back.getProfileName());
        var obj = Assert.Single(back.xmlData);
        Assert.Equal("odd & <id>", obj.id);
        Assert.Equal(["a < b && c > \"d\" 'e'", "", "0/64/-72"], obj.parameter.Select(p => p.value));
    }

    /// <summary>
    /// Since the file has no element for the objects in this case, reading must still give an empty
    /// list and not null. The empty name must survive its encoding as well.
    /// </summary>
    [Fact]
    public void AProfileWithoutObjectsReadsBackWithAnEmptyList()
    {
        using var game = new TestGame();
        TzProfileManager.createProfile(0, "");
        TzProfileManager.loadProfiles();
        var back = TzProfileManager.getProfile(0)!;
        Assert.Empty(back.xmlData);
        Assert.Equal("", back.getProfileName());
    }

    [Theory]
    [InlineData("zero bytes")]
    [InlineData("17 bytes")]
    [InlineData("another pass phrase")]
    [InlineData("not a profile")]
    public void ADamagedOrForeignFileIsLoggedAndSkipped_WhileTheOtherProfilesLoad(string kind)
    {
        using var game = new TestGame();
        TzProfileManager.createProfile(0, "First");
        TzProfileManager.createProfile(2, "Third");
        // This name matches the *.xml pattern of the save folder, so loadProfiles does try to read
        // the file.
        var bad = Path.Combine(game.savePath, "00000000-0000-0000-0000-000000000000.xml");
        switch (kind)
        {
            case "zero bytes": File.WriteAllBytes(bad, []); break;
            // 17 is not a multiple of the 16-byte block, so these bytes cannot be a complete
            // encrypted text.
            case "17 bytes": File.WriteAllBytes(bad, new byte[17]); break;
            case "another pass phrase":
                // The foreign phrase is active for this one write only. The key must be deleted
                // again before loadProfiles, or the two good profiles would fail to decrypt too.
                // The file claims slot 1, so if it were accepted, the check for an empty slot 1
                // would notice.
                Settings.SetString(TzCryptoProvider.PROFILE_KEY_SETTING, "SomebodyElsesPassPhrase0000000000000000");
                TzCryptoProvider.safeEncryptAndSerialize(bad, new TzProfile { profileSlot = 1 });
                Settings.DeleteKey(TzCryptoProvider.PROFILE_KEY_SETTING);
                break;
            case "not a profile":
                // This file decrypts properly but holds another type, so it fails at
                // deserializing.
                TzCryptoProvider.safeEncryptAndSerialize(bad, new TzTextData());
                break;
        }

        TzProfileManager.loadProfiles();
        Assert.True(game.Logged("Error while dencrypt and deserialize: ", LogLevel.Info));
        Assert.Equal("First", TzProfileManager.getProfile(0)!.getProfileName());
        Assert.Null(TzProfileManager.getProfile(1));
        Assert.Equal("Third", TzProfileManager.getProfile(2)!.getProfileName());
        Assert.Equal(2, TzProfileManager.getProfiles().Count);
    }

    [Fact]
    public void ASaveInterruptedBeforeTheReplaceLeavesTheOldFileIntact()
    {
        using var game = new TestGame();
        var profile = TzProfileManager.createProfile(0, "Keep");
        var file = Directory.GetFiles(game.savePath).Single();
        var before = File.ReadAllBytes(file);
        profile.profileName = TzProfile.encodeName("Changed");
        // The hook runs once the new content is ready but before it takes the place of the old
        // file, and throwing there stands for a crash at that moment. It is static, so it is reset
        // right after the save.
        FileIO.beforeReplace = _ => throw new IOException("power cut");
        TzProfileManager.saveProfile(profile);
        FileIO.beforeReplace = null;

        Assert.True(game.Logged("could not be saved (IOException): power cut", LogLevel.Error));
        Assert.Equal(before, File.ReadAllBytes(file));
        // The folder holds just the old file, so the failed save has also removed its temporary
        // file.
        Assert.Equal([file], Directory.GetFiles(game.savePath));
        TzProfileManager.loadProfiles();
        // The name in memory was already changed; getting "Keep" back shows that loading takes the
        // file's state.
        Assert.Equal("Keep", TzProfileManager.getProfile(0)!.getProfileName());
    }

    [Fact]
    public void WritingWherePathCannotBeCreatedIsLogged()
    {
        using var game = new TestGame();
        // An ordinary file stands where a folder is needed, so creating "sub" below it fails. The
        // call must answer with false and a log entry instead of an exception.
        var blocker = Path.Combine(game.root, "blocker");
        Directory.CreateDirectory(game.root);
        File.WriteAllText(blocker, "a file, not a folder");
        Assert.False(TzCryptoProvider.safeEncryptAndSerialize(Path.Combine(blocker, "sub", "p.xml"), new TzProfile()));
        Assert.True(game.Logged("the profile p.xml could not be saved", LogLevel.Error));
        Assert.Equal("a file, not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void TwoFilesWithTheSameSlot_TheOneListedLaterHoldsIt_BothAreKept()
    {
        using var game = new TestGame();
        TzProfileManager.createProfile(1, "A");
        TzProfileManager.createProfile(1, "B");
        TzProfileManager.loadProfiles();
        // Profiles are keyed by full path, so two of them can share a slot. The later one in the
        // folder listing wins, and the file names are random, so the winner may be A or B and has
        // to be looked up from the same listing.
        var listed = Directory.GetFiles(game.savePath, "*.xml");
        Assert.Equal(2, TzProfileManager.getProfiles().Count);
        Assert.Same(TzProfileManager.profiles[Path.GetFullPath(listed[^1])], TzProfileManager.getProfile(1));
    }

    /// <summary>
    /// Until gameStarted is set, a save writes xmlData as it was loaded. Otherwise saving from the
    /// menu, where the objects of the game do not exist yet, would wipe the saved data.
    /// </summary>
    [Fact]
    public void SaveBeforePlayKeepsTheSavedData_AfterPlayItIsRebuiltFromLiveObjects()
    {
        using var game = new TestGame();
        var profile = TzProfileManager.createProfile(0, "P");
        profile.xmlData.Add(new TzRestorableXmlObject { id = "stale", parameter = [new("money", "5")] });
        TzProfileManager.setProfile(0, profile);
        TzProfileManager.loadProfileData(0);
        var player = game.Add<TestRestorable>("player");
        player.restorableObjectId = "player";
        player.registerObject();
        player.money = 77;

        var file = Directory.GetFiles(game.savePath).Single();
        TzProfileManager.saveProfile();
        // The player object is already registered here and still does not appear in the file, so
        // gameStarted decides and not the registration.
        Assert.Equal(["stale"], TzCryptoProvider.safeDecryptAndDeserialize<TzProfile>(file)!.xmlData.Select(o => o.id));

        TzAdministration.gameStarted = true;
        TzProfileManager.saveProfile();
        // Now the list is rebuilt from the registered objects: "stale" has no live object and
        // drops out, and the player's current 77 is written.
        var saved = Assert.Single(TzCryptoProvider.safeDecryptAndDeserialize<TzProfile>(file)!.xmlData);
        Assert.Equal("player", saved.id);
        Assert.Equal("77", saved.parameter.Single(p => p.id == "money").value);
    }

    [Fact]
    public void LoadingAnEmptySlotKeepsTheCurrentProfile_AndDeletingRemovesTheFileAndSlot()
    {
        using var game = new TestGame();
        var a = TzProfileManager.createProfile(0, "A");
        TzProfileManager.setProfile(0, a);
        TzProfileManager.loadProfileData(0);
        Assert.False(TzProfileManager.loadProfileData(1));
        Assert.True(game.Logged("Profile not found!", LogLevel.Error));
        Assert.Same(a, TzProfileManager.currentProfile);

        // Neither a profile that was never added nor an invalid slot number may touch a file,
        // which the count after the two calls confirms.
        TzProfileManager.deleteProfile(new TzProfile());
        TzProfileManager.deleteProfile(5);
        Assert.True(game.Logged("Unable to delete profile in slot 5! Invalid slot number...", LogLevel.Error));
        Assert.Single(Directory.GetFiles(game.savePath));

        TzProfileManager.deleteProfile(0);
        Assert.Empty(Directory.GetFiles(game.savePath));
        Assert.Null(TzProfileManager.getProfile(0));
        // Deleting does not clear currentProfile. The profile stays usable in memory but has no
        // file name any more, so saving it is logged as an error and creates no new file.
        Assert.Same(a, TzProfileManager.currentProfile);
        TzProfileManager.saveProfile(a);
        Assert.True(game.Logged("Couldn't find filename!", LogLevel.Error));
    }
}
