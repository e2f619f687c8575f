/*
 * Tests what the system settings derive from the device: phone or tablet, shader keywords,
 * language and save folder. Some tests set overrides on AndroidUtil, run initSystemSettings and
 * read the resulting static state. Others call the calculating functions directly with made-up
 * screens, memory sizes and paths, which covers platforms the test does not run on. Overrides and
 * stored settings must be in place before initSystemSettings, because it reads them during that
 * call.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class PlatformTests
{
    /// <summary>
    /// The border lies between 2, the largest phone class, and 3, the smallest tablet class.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void ScreenSizeClassDecidesPhoneOrTablet_AndThePlatformIsAndroid(int sizeClass, bool phone)
    {
        using var game = new TestGame();
        AndroidUtil.sizeNameOverride = sizeClass;
        TzSystemSettings.initSystemSettings();
        Assert.Equal(phone, TzSystemSettings.tzPlatform.isPhone);
        Assert.Equal(TzPlatformMain.Android, TzSystemSettings.tzPlatform.platformMain);
        Assert.Equal(TzPlatformDetail.Android, TzSystemSettings.tzPlatform.platformDetail);
        Assert.Equal(30, Application.targetFrameRate);
        // The closing slash is part of the expected path.
        Assert.Equal(Path.Combine(Application.persistentDataPath, "Brumhall", "Profiles") + "/", TzSystemSettings.getSavegamePath());
        Assert.EndsWith("/Localisation/", TzSystemSettings.getLocalisationPath());
        Assert.True(Shader.IsKeywordEnabled("IS_NORMAL"));
        // Of each pair exactly one keyword must be on: the check fails when both are on and when
        // both are off.
        foreach (var (on, off) in new[] { ("IS_NORMAL", "NO_NORMAL"), ("IS_LIGHTMAP", "NO_LIGHTMAP"), ("IS_TREES", "NO_TREES"), ("IS_WEAK", "IS_STRONG") })
            Assert.NotEqual(Shader.IsKeywordEnabled(on), Shader.IsKeywordEnabled(off));
        // Only tablets have a fixed outcome here. On a phone these keywords depend on screen size
        // and memory.
        if (!phone) Assert.True(Shader.IsKeywordEnabled("IS_STRONG") && Shader.IsKeywordEnabled("IS_LIGHTMAP"));
        Assert.Equal(1000, Shader.globalMaximumLOD);
    }

    /// <summary>
    /// A phone is weak when its screen is within 800 by 480, even with 4000 of memory, or when its
    /// memory is below 1200. One pixel more on either side, 801 or 481, makes it strong, as does
    /// memory of exactly 1200. The tablet row stays strong with the small screen and 512. Rows
    /// without a NORMAL keyword leave that choice unchecked.
    /// </summary>
    [Theory]
    [InlineData(true, 800, 480, 4000, "NO_LIGHTMAP NO_TREES IS_WEAK IS_NORMAL")]
    [InlineData(true, 801, 480, 2048, "IS_LIGHTMAP IS_TREES IS_STRONG IS_NORMAL")]
    [InlineData(true, 800, 481, 2048, "IS_LIGHTMAP IS_TREES IS_STRONG")]
    [InlineData(true, 1280, 800, 1199, "NO_LIGHTMAP NO_TREES IS_WEAK")]
    [InlineData(true, 1280, 800, 1200, "IS_LIGHTMAP IS_TREES IS_STRONG")]
    [InlineData(false, 800, 480, 512, "IS_LIGHTMAP IS_TREES IS_STRONG IS_NORMAL")]
    public void ShaderKeywordsFollowScreenAndMemoryOnPhonesOnly(bool phone, int w, int h, int memory, string expected)
    {
        var platform = new TzPlatform { isPhone = phone, platformDetail = TzPlatformDetail.Android };
        var (normal, lightmap, weak) = TzSystemSettings.shaderLevels(platform, false, w, h, memory);
        var keywords = TzSystemSettings.shaderKeywords(normal, lightmap, weak);
        foreach (var k in expected.Split(' ')) Assert.Contains(k, keywords);
        // Four different keywords are expected, one from each pair, which also covers the pair a
        // row does not name.
        Assert.Equal(4, keywords.Distinct().Count());
    }

    [Fact]
    public void TestingShaderKeywordsTurnsNormalOffAndWeakOn()
    {
        var platform = new TzPlatform { isPhone = false };
        // The second argument turns the testing keywords on. It must win over a tablet with 8000
        // of memory, which would otherwise be strong.
        var (normal, lightmap, weak) = TzSystemSettings.shaderLevels(platform, true, 1280, 800, 8000);
        var keywords = TzSystemSettings.shaderKeywords(normal, lightmap, weak);
        Assert.Equal(["NO_NORMAL", "NO_LIGHTMAP", "NO_TREES", "IS_WEAK"], keywords);
    }

    /// <summary>
    /// The code the choice logs, and the one the texts use: a language the table does not carry falls back to
    /// English, with one warning.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "automatic", "en", "en", SystemLanguage.English)]
    [InlineData("de_DE.UTF-8", "automatic", "de", "de", SystemLanguage.German)]
    [InlineData("fr_FR.UTF-8", "automatic", "fr", "fr", SystemLanguage.French)]
    [InlineData("es_ES", "automatic", "es", "es", SystemLanguage.Spanish)]
    [InlineData("it_IT", "automatic", "it", "it", SystemLanguage.Italian)]
    [InlineData("pt_BR", "automatic", "pt", "pt", SystemLanguage.Portuguese)]
    [InlineData("nl_NL", "automatic", "nl", "nl", SystemLanguage.Dutch)]
    [InlineData("tr_TR.UTF-8", "automatic", "tr", "tr", SystemLanguage.Turkish)]
    [InlineData("ru_RU.UTF-8", "automatic", "ru", "ru", SystemLanguage.Russian)]
    [InlineData("ar_SA", "automatic", "ar", "en", SystemLanguage.Arabic)]
    [InlineData("he_IL", "automatic", "he", "en", SystemLanguage.Hebrew)]
    [InlineData("zh_CN", "automatic", "cn", "en", SystemLanguage.Chinese)]
    [InlineData("ja_JP", "automatic", "jp", "en", SystemLanguage.Japanese)]
    [InlineData("ko_KR", "automatic", "kr", "en", SystemLanguage.Korean)]
    [InlineData("th_TH", "automatic", "th", "en", SystemLanguage.Thai)]
    [InlineData("hi_IN", "automatic", "hi", "en", SystemLanguage.English)]
    [InlineData("bn", "automatic", "bn", "en", SystemLanguage.English)]
    [InlineData("en_UK", "automatic", "en", "en", SystemLanguage.English)]
    [InlineData("en", "automatic", "us", "us", SystemLanguage.English)]
    [InlineData("pl_PL", "automatic", "en", "en", SystemLanguage.English)]
    [InlineData("C", "automatic", "en", "en", SystemLanguage.English)]
    [InlineData("de_DE", "it", "it", "it", SystemLanguage.English)]
    [InlineData("en_US", "fr", "fr", "fr", SystemLanguage.French)]
    [InlineData("en_US", "us", "us", "us", SystemLanguage.English)]
    [InlineData("de_DE", "kr", "kr", "en", SystemLanguage.Korean)]
    public void LanguageComesFromTheStoredChoiceOrTheDevice_AndIsLogged(string posixLocale, string stored, string code, string used, SystemLanguage language)
    {
        using var game = new TestGame();
        // The device locale counts only when the stored choice is "automatic"; with "de_DE" and a
        // stored "it" the code is "it". The game has codes of its own, such as "cn" for zh, "jp"
        // for ja and "kr" for ko, and a bare "en" without a region gives "us". An unsupported
        // locale such as "pl_PL" gives "en".
        AndroidUtil.localeOverride = AndroidUtil.LocaleFromPosix(posixLocale);
        Settings.SetString("kv5807_language", stored);
        TzSystemSettings.initSystemSettings();
        Assert.Equal(used, TzTextManager.currentLanguage);
        Assert.Equal(language, TzSystemSettings.systemLanguage);
        // The locale appears in the line only when it decided the language.
        string line = stored == "automatic"
            ? $"INFO[{AndroidUtil.localeOverride}]: systemLanguage: {language}, TzTextManager.currentLanguage: {code}"
            : $"INFO: systemLanguage: {language}, TzTextManager.currentLanguage: {code}";
        // The line begins with INFO but is expected at error level. It is also passed as the
        // failure message, so a failing row shows the text it looked for.
        Assert.True(game.Logged(line, LogLevel.Error), line);
        // For "ar_SA" the code is "ar" but the texts used are "en", so one warning is due. With
        // "de_DE" both are "de" and none may appear.
        Assert.Equal(code == used ? 0 : 1, game.LogCount($"TzSystemSettings: the language table has no \"{code}\" texts"));
        // Loads the texts for the language actually used, to show that a known key resolves after
        // a fallback too.
        TzTextManager.LoadTexts();
        Assert.DoesNotContain("Missing", TzTextManager.GetText("newProfile"));
    }

    /// <summary>
    /// "D" and "P" stand for the data and the persistent folder, so each row shows which one its
    /// platform builds on. Windows goes one level up from the data folder, Mac does not; the
    /// editors add Debug, the mobile platforms use the persistent folder, and an unknown platform
    /// gets an empty path.
    /// </summary>
    [Theory]
    [InlineData(TzPlatformMain.EditorWin, "D/../Saved Games/Brumhall/Profiles/Debug/")]
    [InlineData(TzPlatformMain.EditorMac, "D/Saved Games/Brumhall/Profiles/Debug/")]
    [InlineData(TzPlatformMain.PlayerWin, "D/../Saved Games/Brumhall/Profiles/")]
    [InlineData(TzPlatformMain.PlayerMac, "D/Saved Games/Brumhall/Profiles/")]
    [InlineData(TzPlatformMain.IOS, "P/Brumhall/Profiles/")]
    [InlineData(TzPlatformMain.Android, "P/Brumhall/Profiles/")]
    [InlineData(TzPlatformMain.Unknown, "")]
    public void SaveFolderPerPlatform(TzPlatformMain platform, string expected) =>
        Assert.Equal(expected, TzSystemSettings.savegamePathFor(platform, "D", "P"));
}
