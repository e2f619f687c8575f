/*
 * Feeds damaged input to the loaders for profiles, language texts, settings and scripts. Each case
 * method mutates a well-formed seed, passes it to the loader as a file or as text, uses what was
 * read and calls Check on rules that must hold however bad the input was. The case number selects
 * variants, such as plain or encrypted profiles. The cases share the mutator, the folders under
 * the harness and static game settings, so each one sets the static paths it relies on before it
 * loads anything.
 */
using System.Text;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Fuzz;

public sealed partial class FuzzHarness
{
    const string ProfileSeed = """
        <?xml version="1.0" encoding="utf-8"?>
        <profile>
          <name>#65#110#110#97#</name>
          <slot>1</slot>
          <object id="player">
            <parameter id="playerMoney" value="5030000" />
            <parameter id="playTime" value="812.5" />
            <parameter id="playerLevel" value="2" />
          </object>
          <object id="vehicleManager">
            <parameter id="currentVehicle" value="depositTipper_IOS" />
            <parameter id="pose" value="12.5/0.4/-33/0/90/0" />
          </object>
        </profile>
        """;

    const string LanguageSeed = """
        <?xml version="1.0" encoding="utf-8"?>
        <text>
          <entry key="newProfile"><en>New profile</en><de>Neues Profil</de><us>New profile</us><fr>Nouveau profil</fr></entry>
          <entry key="welcome"><en>Welcome, #playerName#!</en><de>Willkommen, #playerName#!</de><ru>Добро пожаловать!</ru></entry>
          <entry key="twoLines"><en>first\nsecond</en><tr>İlk\nikinci</tr></entry>
        </text>
        """;

    const string SettingsSeed = """
        {
          "appStarts": { "t": "i", "v": 4 },
          "audioSettings_musicVolume": { "t": "f", "v": 0.25 },
          "kv5807_language": { "t": "s", "v": "de" },
          "input_accelerate": { "t": "s", "v": "W" }
        }
        """;

    /// <summary>
    /// Built on each access instead of being a constant, because the output paths depend on the
    /// harness's root folder.
    /// </summary>
    string ScriptSeed => $"""
        # a run through every command
        frames 3
        seconds 0.1
        key down W
        key up W
        key tap Escape
        pointer down 10 20
        pointer move 30.5 40
        pointer up
        type Anna
        click Profile0
        screenshot {Path.Combine(root, "out", "s.png")}
        dump {Path.Combine(root, "out", "scene.json")}
        quit
        """;

    void ProfileCase(int i)
    {
        TzSystemSettings.savegamePath = profilesFolder;
        TzSystemSettings.isDebug = i % 2 == 0;
        Directory.CreateDirectory(profilesFolder);
        // Files left by earlier cases would be loaded too, so the folder is emptied first.
        foreach (var f in Directory.GetFiles(profilesFolder)) File.Delete(f);
        var plain = mutator.Mutate(Encoding.UTF8.GetBytes(ProfileSeed));
        byte[] content = plain;
        // Even cases store the mutated text as it is. Odd cases encrypt it after the mutation, so
        // the damage survives decryption and reaches the profile parser instead of stopping at the
        // cipher.
        if (!TzSystemSettings.isDebug)
        {
            using var aes = TzCryptoProvider.createDES(TzCryptoProvider.PROFILE_KEY);
            content = aes.EncryptCbc(plain, aes.IV);
            // Now and then the cipher text itself is damaged.
            if (mutator.Next(4) == 0) content = mutator.Mutate(content);
        }
        File.WriteAllBytes(Path.Combine(profilesFolder, "00000000-0000-0000-0000-00000000000" + (i % 10) + ".xml"), content);

        TzProfileManager.loadProfiles();
        // Read after loading, so that only failures from the saves below count. A damaged file may
        // be rejected by the loader, but a profile that it accepted must be writable.
        int failedBefore = TzSaveStatus.failedSaves;
        foreach (var profile in TzProfileManager.getProfiles())
        {
            profile.getProfileName();
            // Damaged XML can leave gaps, so null objects and null parameter lists are tolerated
            // here.
            foreach (var o in profile.xmlData) _ = o?.parameter?.Count;
            TzProfileManager.saveProfile(profile);
        }
        Check(TzSaveStatus.failedSaves == failedBefore, "a profile that was read could not be written back");
    }

    void LanguageCase(int i)
    {
        var folder = Path.Combine(assetsFolder, TzSystemSettings.LOCALISATION_FOLDERNAME);
        Directory.CreateDirectory(folder);
        TzSystemSettings.dataPath = assetsFolder;
        File.WriteAllBytes(Path.Combine(folder, TzTextManager.LANGUAGE_FILENAME), mutator.Mutate(Utf8(LanguageSeed)));
        TzTextManager.LoadTexts();
        // Rotates through the language codes with the case number, so entries that lack a language
        // are asked for as well.
        TzTextManager.currentLanguage = TzTextDataEntries.LanguageCodes[i % TzTextDataEntries.LanguageCodes.Length];
        foreach (var id in TzTextManager.textEntries.Keys.Take(20)) Check(TzTextManager.GetText(id) != null, "a null text");
        // The mutation may have removed this key, in which case this is a lookup of a missing
        // text. The result is not checked.
        TzTextManager.GetText("newProfile");
    }

    void SettingsCase(int i)
    {
        var file = host.paths.settingsFile;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, mutator.Mutate(Utf8(SettingsSeed)));
        var store = new SettingsStore(file);
        // Every key is read as each of the three types, whatever type it was stored with, for
        // example "de" as a number. Apart from the float having to be finite, these reads only
        // have to return.
        foreach (var key in new[] { "appStarts", "audioSettings_musicVolume", "kv5807_language", "input_accelerate" })
        {
            store.GetInt(key);
            Check(float.IsFinite(store.GetFloat(key)), "a stored float that is not finite: " + key);
            store.GetString(key);
        }
        store.SetInt("fuzzCase", i);
        store.Save();
        Check(!store.hasUnsavedChanges, "a store that was read could not be saved");
        // A second store reads the file from disk, which proves that the value was written and not
        // just kept in memory. The default of -1 stands out from case numbers, which count from 0.
        Check(new SettingsStore(file).GetInt("fuzzCase", -1) == i, "the saved store does not read back");
    }

    void ScriptCase(int i)
    {
        // Every third case also hands the mutator lines with extreme values: the largest int as a
        // frame count, a key name with a comma, and 1e39 seconds, which is beyond the range of a
        // float.
        var text = mutator.Mutate(ScriptSeed, i % 3 == 0 ? "frames 2147483647\nkey down a,b\nseconds 1e39\n" : null);
        if (!ScriptParser.TryParse(text, out var commands, out var error))
        {
            Check(!string.IsNullOrEmpty(error), "a refusal without a reason");
            return;
        }
        // Only scripts that write inside the fuzz folder run; the others were parsed, which is the point for them.
        var inside = Path.GetFullPath(root);
        foreach (var c in commands)
            if (c.op is ScriptOp.Dump or ScriptOp.Screenshot && !SafeUnder(c.text, inside)) return;
        // The script gets a host of its own, so a quit or changed input state does not touch the
        // shared one.
        using var runHost = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(Path.Combine(root, "run")), echoLogToConsole = false });
        runHost.MakeCurrent();
        new GameObject("Probe");
        var runner = ScriptRunner.Attach(runHost, text, out error);
        Check(runner != null, "parsed but not attached: " + error);
        // A mutated script may have lost its quit command, so the runner is told to end the loop
        // itself.
        runner!.quitWhenDone = true;
        Check(runHost.RunLoop(20), "an exception left the frame");
        // Makes the shared host current again for the cases that follow; runHost is disposed after
        // this, when the method ends.
        host.MakeCurrent();
    }

    /// <summary>
    /// Resolves the path first, so that ".." parts are taken into account, then compares it with
    /// the folder plus a separator. Without the separator, /tmp/fuzz2/a would pass as lying inside
    /// /tmp/fuzz. The folder must already be a full path.
    /// </summary>
    static bool SafeUnder(string path, string folder)
    {
        try { return Path.GetFullPath(path).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal); }
        catch (Exception) { return true; /* a path that can't even be resolved is written nowhere */ }
    }
}
