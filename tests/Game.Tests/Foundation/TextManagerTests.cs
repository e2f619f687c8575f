/*
 * Tests TzTextManager from reading language.xml to looking up a text. WithTable writes a given XML
 * into a temporary assets folder, opens a TestGame over it, names the player and loads the texts;
 * tests of the packaged table open a TestGame without a folder and call LoadTexts themselves. The
 * table and the current language are static, and TestGame resets the game's statics when it is
 * created and disposed, so each test loads its own table before it looks anything up.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class TextManagerTests
{
    /// <summary>
    /// Three of the five entries are kept: the second "greeting" and the entry with an empty key
    /// drop out. The English greeting is padded with line breaks and blanks that the lookup must
    /// not show. In this raw string \n is a backslash and an n, which must come out as a real line
    /// break.
    /// </summary>
    const string Table = """
        <?xml version="1.0" encoding="utf-8"?>
        <text>
          <entry key="greeting">
            <de>Hallo #playerName#!</de>
            <en>
               Hello #playerName#!
            </en>
          </entry>
          <entry key="twoLines"><en>first\nsecond</en><de>erste\nzweite</de></entry>
          <entry key="englishOnly"><en>Only English</en><de>  </de></entry>
          <entry key="greeting"><en>Duplicate</en></entry>
          <entry key=""><en>no key</en></entry>
        </text>
        """;

    /// <summary>
    /// The caller owns the returned game and must dispose it, which resets the statics.
    /// </summary>
    static TestGame WithTable(string xml)
    {
        var assets = Path.Combine(Path.GetTempPath(), "brumhall-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "Localisation"));
        File.WriteAllText(Path.Combine(assets, "Localisation", "language.xml"), xml);
        var game = new TestGame(assets);
        game.Add<TzPlayerManager>("Player");
        // The name replaces the #playerName# mark, so "Hello #playerName#!" reads "Hello Ana!".
        TzPlayerManager.setPlayerName("Ana");
        TzTextManager.LoadTexts();
        return game;
    }

    /// <summary>
    /// The table read ahead on a worker gives the same texts as one read at load time; a read ahead that found no
    /// file, or read another folder's table, is not taken for the table of the load.
    /// </summary>
    [Theory]
    [InlineData("same table")]
    [InlineData("file written after")]
    [InlineData("folder changed after")]
    public void TheTableReadAheadIsTheTableOfTheLoad(string change)
    {
        // The two folders' tables differ in one text, so the English text of englishOnly tells
        // which file was loaded.
        var assets = Path.Combine(Path.GetTempPath(), "brumhall-assets-" + Guid.NewGuid().ToString("N"));
        var other = assets + "-other";
        foreach (var folder in new[] { assets, other }) Directory.CreateDirectory(Path.Combine(folder, "Localisation"));
        string file = Path.Combine(assets, "Localisation", "language.xml");
        string otherFile = Path.Combine(other, "Localisation", "language.xml");
        // Left out in this case, the file is not there when the read ahead is started, and a load
        // that relied on an empty result would have no entries.
        if (change != "file written after") File.WriteAllText(file, Table);
        File.WriteAllText(otherFile, Table.Replace("Only English", "Only the other English"));
        using var game = new TestGame(assets);
        TzTextManager.prepareTexts();
        // The change must fall between the read ahead and the load. "same table" matches no case
        // and leaves everything as it was.
        switch (change)
        {
            case "file written after": File.WriteAllText(file, Table); break;
            case "folder changed after": TzSystemSettings.dataPath = other + "/"; break;
        }
        TzTextManager.LoadTexts();
        TzTextManager.currentLanguage = "en";
        Assert.Equal(3, TzTextManager.textEntries.Count);
        Assert.Equal(change == "folder changed after" ? "Only the other English" : "Only English", TzTextManager.GetText("englishOnly"));
        // A read ahead that found no file must not leave an error in the log either.
        Assert.False(game.Logged("TzTextManager: language table", LogLevel.Error));
        foreach (var folder in new[] { assets, other }) Directory.Delete(folder, true);
    }

    /// <summary>
    /// "Missing" means the id is in the table but has no text in that language, and blanks alone
    /// count as no text, as in the German englishOnly. "Error" means the id is not in the table;
    /// with returnId the bare id comes back instead. An empty id gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("en", "greeting", false, "Hello Ana!")]
    [InlineData("de", "greeting", false, "Hallo Ana!")]
    [InlineData("en", "twoLines", false, "first\nsecond")]
    [InlineData("de", "englishOnly", false, "Missing de: englishOnly")]
    [InlineData("en", "englishOnly", false, "Only English")]
    [InlineData("de", "unknownId", false, "Error de: unknownId")]
    [InlineData("de", "unknownId", true, "unknownId")]
    [InlineData("fr", "greeting", false, "Missing fr: greeting")]
    [InlineData("xx", "greeting", false, "Missing xx: greeting")]
    [InlineData("en", "", false, "")]
    public void LookUpGivesTheTextOrSaysWhatIsMissing(string language, string id, bool returnId, string expected)
    {
        using var game = WithTable(Table);
        TzTextManager.currentLanguage = language;
        Assert.Equal(expected, TzTextManager.GetText(id, returnId));
    }

    [Fact]
    public void DuplicateKeepsTheFirstEntryAndIsLogged_EmptyKeysAreSkipped_MissingIdsAreLoggedOnce()
    {
        using var game = WithTable(Table);
        Assert.True(game.Logged("Duplicate language entry: greeting already exists!", LogLevel.Error));
        Assert.Equal(3, TzTextManager.textEntries.Count);
        Assert.False(TzTextManager.ContainsText(""));
        TzTextManager.GetText("nope");
        TzTextManager.GetText("nope");
        Assert.Equal(1, game.LogCount("TzTextManager: text id \"nope\""));
    }

    const string Xsi = "xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\"";

    /// <summary>
    /// The first three inputs cannot be read at all: a tag that does not match, a document type
    /// definition and an empty file. The last two are well-formed but nil, which XML Schema lets
    /// one write as "true" or "1", and they have their own message. In each case the load logs an
    /// error and does not throw.
    /// </summary>
    [Theory]
    [InlineData("<text><entry key=\"a\"><en>unclosed</entry></text>", "can't read the language table")]
    [InlineData("<!DOCTYPE text [<!ENTITY x \"boom\">]><text><entry key=\"a\"><en>&x;</en></entry></text>", "can't read the language table")]
    [InlineData("", "can't read the language table")]
    [InlineData("<text xsi:nil=\"true\" " + Xsi + "/>", "the language table is empty or nil")]
    [InlineData("<text xsi:nil=\"1\" " + Xsi + "></text>", "the language table is empty or nil")]
    public void ABrokenDtdOrNilTableIsLoggedAndLeavesTheTableEmpty(string xml, string logged)
    {
        using var game = WithTable(xml);
        Assert.True(game.Logged("TzTextManager: " + logged, LogLevel.Error));
        Assert.Empty(TzTextManager.textEntries);
        // No language was set, so this also shows that "en" is in force after the load.
        Assert.Equal("Error en: a", TzTextManager.GetText("a"));
    }

    [Theory]
    [InlineData("en", "Welcome, Ana!")]
    [InlineData("de", "Willkommen, Ana!")]
    [InlineData("ru", "Добро пожаловать, Ana!")]
    public void ThePlayersNameIsTheLoadedProfilesName(string language, string expected)
    {
        using var game = new TestGame();
        TzTextManager.LoadTexts();
        // The name is given only here, without setPlayerName, so the expected text proves that it
        // comes from the profile.
        TzProfileManager.currentProfile = TzProfileManager.createProfile(0, "Ana");
        var go = new GameObject("Player");
        // Kept inactive while the component is added, so that restorableObjectId is set before the
        // component awakes.
        go.SetActive(false);
        var player = go.AddComponent<TzPlayerManager>();
        player.restorableObjectId = "player";
        go.SetActive(true);
        player.init();
        TzTextManager.currentLanguage = language;
        Assert.Equal(expected, TzTextManager.GetText("welcomePlayer"));
    }

    [Fact]
    public void NilEntriesAndNilTextsAreSkippedOrReadAsEmpty()
    {
        // The first entry is nil and has no key, so it is skipped. The second stays in the table
        // with an empty English text, which the lookup reports as missing.
        using var game = WithTable("<text " + Xsi + "><entry xsi:nil=\"true\"/><entry key=\"b\"><en xsi:nil=\"true\"/><de>Zwei</de></entry></text>");
        Assert.Equal(["b"], TzTextManager.textEntries.Keys);
        Assert.Equal("Missing en: b", TzTextManager.GetText("b"));
    }

    [Fact]
    public void ThePackagedTableHasEveryLanguageForEveryEntry()
    {
        using var game = new TestGame();
        TzTextManager.LoadTexts();
        // Without this check a table that failed to load would pass, as the loop would have
        // nothing to test.
        Assert.True(TzTextManager.textEntries.Count > 10);
        foreach (var (id, texts) in TzTextManager.textEntries)
            foreach (var code in TzTextManager.tableLanguages)
                Assert.False(string.IsNullOrEmpty(texts[code]), $"{id} has no {code} text");
        Assert.Equal("Neues Profil", TzTextManager.textEntries["newProfile"]["de"]);
        Assert.Equal("Новый профиль", TzTextManager.textEntries["newProfile"]["ru"]);
    }

    /// <summary>
    /// Taken from the manager's own list, so a language added there gets its own test case.
    /// </summary>
    public static TheoryData<string> Languages => new(TzTextManager.tableLanguages);

    /// <summary>The tipping refusal tells where tipping works: it names the sandbox as the map calls it (its ending may change with the case).</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheTippingRefusalNamesTheSandbox(string language)
    {
        using var game = new TestGame();
        TzTextManager.LoadTexts();
        TzTextManager.currentLanguage = language;
        var place = TzTextManager.GetText("mapMarker_sandbox");
        // Cuts the last character off the place name, so "abcd" would be sought as "abc". The name
        // must not be empty, or the range throws.
        Assert.Contains(place[..^1], TzTextManager.GetText("canNotUnloadHere"), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void TheInterfaceFontDrawsEveryCharacterOfTheTable(string fontFile)
    {
        using var game = new TestGame();
        TzTextManager.LoadTexts();
        var font = Engine.UI.UIFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", fontFile));
        Assert.NotNull(font);
        // Holds one line for each character, id and language, however often the text repeats the
        // character.
        var missing = new SortedSet<string>();
        // Goes through UTF-16 units, so a character outside the basic plane would be checked as
        // two halves.
        foreach (var (id, texts) in TzTextManager.textEntries)
            foreach (var code in TzTextManager.tableLanguages)
                foreach (var c in texts[code])
                    if (!Engine.UI.UIFont.IsSupported(c) || !font!.HasGlyph(c)) missing.Add($"U+{(int)c:X4} '{c}' ({id}, {code})");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
