/*
 * Checks the display and quality options: which resolutions are offered, what is applied at start,
 * what is stored at quit and how a quality level spreads to the other options. A Rig builds an
 * engine host on a fake Display, lets the test store settings first, then adds the
 * TzQualityManager and runs one tick so that it starts up. Tests then act through the manager's
 * static settings or through option objects of their own, and compare the Display's fields, the
 * stored keys and the log. Host and settings are reached statically, so only one Rig can be in use
 * at a time.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class QualitySettingsTests
{
    /// <summary>A window on a display that offers the given modes.</summary>
    sealed class Display(int w, int h, params (int w, int h)[] modes) : IBackend, IDisplayModes
    {
        /// <summary>
        /// These fields are the window's current state. SetResolution overwrites them, so a test
        /// reads the outcome here.
        /// </summary>
        public int width = w, height = h;
        public bool full;
        /// <summary>
        /// Counts the calls of SetResolution, so a test can tell a window that was left alone from
        /// one that was set to the same size again.
        /// </summary>
        public int resizes;
        public bool hasWindow => true;
        public int screenWidth => width;
        public int screenHeight => height;
        public bool fullScreen => full;
        public bool closeRequested => false;
        public bool focused => true;
        public void PollInput(EngineHost host) { }
        public void Render(EngineHost host) { }
        public bool Screenshot(string path) => false;
        public void SetResolution(int rw, int rh, bool fs) { width = rw; height = rh; full = fs; resizes++; }
        public void SetFullScreen(bool value) => full = value;
        public void OpenUrl(string url) { }
        public void Dispose() { }
        public Resolution[] supportedResolutions => modes.Select(m => new Resolution(m.w, m.h)).ToArray();
        /// <summary>
        /// The last mode passed in counts as the display's own resolution, so modes are listed from
        /// small to large. Without modes it follows the window.
        /// </summary>
        public Resolution displayResolution => modes.Length > 0 ? new(modes[^1].w, modes[^1].h) : new(width, height);
    }

    /// <summary>
    /// Owns the host, the fake display and a temporary folder with a unique name, so that stored
    /// settings of one test do not reach another.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly EngineHost host;
        public readonly Display display;
        readonly string root = Path.Combine(Path.GetTempPath(), "brumhall-quality-" + Guid.NewGuid().ToString("N"));

        public Rig(Display d, Action? before = null)
        {
            // Static game state is cleared before the start and again after the host is gone,
            // since leftovers would otherwise carry over into the next test.
            TzGameStatics.resetAll();
            display = d;
            host = new EngineHost(new EngineHostOptions { paths = AppPaths.ForTests(root), backend = d, echoLogToConsole = false });
            // Settings are reached through the current host, so it must be made current before the
            // callback stores any keys.
            host.MakeCurrent();
            // The keys have to be in place before the manager exists, because it reads them while
            // starting during the tick below.
            before?.Invoke();
            new GameObject("QualityManager").AddComponent<TzQualityManager>();
            host.Tick();
        }

        public void Dispose()
        {
            host.Dispose();
            TzGameStatics.resetAll();
            // Cleaning up is best effort: a folder that is missing or still in use raises an
            // IOException, which must not fail a test that has passed.
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    static readonly (int, int)[] threeModes = [(800, 600), (1024, 768), (1280, 800)];

    /// <summary>
    /// Each row gives the display's modes, the window's width and height, the expected list and the
    /// expected index. The index counts in the filtered list: 1280 x 800 is the third mode but has
    /// index 1, because 800 x 600 was left out.
    /// </summary>
    public static TheoryData<(int, int)[], int, int, string[], int> ListCases => new()
    {
        // Only 800 x 600: the list is the screen's own size.
        { [(800, 600)], 800, 600, ["800 x 600"], 0 },
        { threeModes, 1280, 800, ["1024 x 768", "1280 x 800"], 1 },
        // A screen below the smallest kept mode names no entry (not the one after it).
        { [(800, 600), (1024, 768), (1280, 800), (1920, 1080)], 800, 600, ["1024 x 768", "1280 x 800", "1920 x 1080"], -1 },
        // A window sized by hand is no entry either.
        { threeModes, 1100, 700, ["1024 x 768", "1280 x 800"], -1 },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void TheListKeepsModesFrom1024x768AndTheIndexNamesTheScreensOwnSize((int, int)[] modes, int w, int h, string[] expected, int index)
    {
        using var r = new Rig(new Display(w, h, modes));
        var s = TzQualityManager.resolutionSetting;
        Assert.Equal(expected, s.getResolutions().Select((_, i) => s.getResolution(i)));
        Assert.Equal(index, s.getResolutionIndex());
        // An index of -1 names the window's current size, so a size that is not in the list can
        // still be shown.
        Assert.Equal($"{w} x {h}", s.getResolution(-1));
    }

    [Fact]
    public void AStoredIndexIsIgnoredWhenOnlyTheScreensOwnSizeIsListed()
    {
        // Index 1 does not exist in a list of one entry. No resize may happen, not even one to the
        // same 800 x 600.
        using var r = new Rig(new Display(800, 600, (800, 600)), () => Settings.SetInt("qualitySettings_resolutionIndex", 1));
        Assert.Equal((800, 600, 0), (r.display.width, r.display.height, r.display.resizes));
    }

    [Fact]
    public void FirstStartWithoutKeysKeepsTheWindowAndItsSize_QuitWritesExactlyTheTwoKeys()
    {
        using var r = new Rig(new Display(1280, 800, threeModes));
        Assert.Equal((false, 1280, 800, 0), (r.display.full, r.display.width, r.display.height, r.display.resizes));
        r.host.RequestQuit();
        // The default of -9 is a value that no option stores, so a missing key cannot pass for a
        // stored 0 or 1.
        Assert.Equal(1, Settings.GetInt("qualitySettings_resolutionIndex", -9));
        Assert.Equal(0, Settings.GetInt("qualitySettings_fullscreen", -9));
        // These are the names of the other options. The manager does not hold them at this point,
        // so quitting must not write their keys.
        string[] others = ["qualityLevel", "shadowQuality", "textureQuality", "anisotropicFiltering", "verticalSync", "antiAliasing", "bloom", "glow", "ambientOcclusion"];
        Assert.DoesNotContain(others, k => Settings.HasKey("qualitySettings_" + k));
    }

    [Fact]
    public void StoredChoicesAreAppliedAtStartAndChangesAreKeptAtQuit()
    {
        // Index 0 is 1024 x 768, since 800 x 600 is not listed. The window is built at 1280 x 800,
        // so the new size can only come from the stored key.
        using var r = new Rig(new Display(1280, 800, threeModes), () =>
        {
            Settings.SetInt("qualitySettings_resolutionIndex", 0);
            Settings.SetInt("qualitySettings_fullscreen", 1);
        });
        Assert.Equal((1024, 768), (r.display.width, r.display.height));
        Assert.True(r.display.full);
        TzQualityManager.fullscreenSetting.setFullscreen(false, false);
        TzQualityManager.resolutionSetting.setResolution(1);
        Assert.Equal((1280, 800, false), (r.display.width, r.display.height, r.display.full));
        r.host.RequestQuit();
        Assert.Equal((1, 0), (Settings.GetInt("qualitySettings_resolutionIndex", -9), Settings.GetInt("qualitySettings_fullscreen", -9)));
    }

    /// <summary>
    /// With threeModes the valid indexes are 0 and 1. Index 2 is just past the end, although the
    /// display itself reports three modes; 9 and -3 lie far outside on either side.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(-3)]
    public void AResolutionTheDisplayDoesNotOfferIsLoggedAndChangesNothing(int index)
    {
        using var r = new Rig(new Display(1280, 800, threeModes));
        TzQualityManager.resolutionSetting.setResolution(index);
        // No resize took place and the index still names 1280 x 800, so a refused choice is not
        // remembered either.
        Assert.Equal((1280, 800, 0, 1), (r.display.width, r.display.height, r.display.resizes, TzQualityManager.resolutionSetting.getResolutionIndex()));
        Assert.True(r.host.log.Contains("does not offer resolution " + index, LogLevel.Warning));
    }

    [Fact]
    public void AStoredIndexBeyondTheListIsLoggedAtStartAndTheWindowStays()
    {
        using var r = new Rig(new Display(1280, 800, threeModes), () => Settings.SetInt("qualitySettings_resolutionIndex", 5));
        Assert.Equal((1280, 800, 0), (r.display.width, r.display.height, r.display.resizes));
        Assert.True(r.host.log.Contains("does not offer resolution 5", LogLevel.Warning));
    }

    [Fact]
    public void AQualityLevelChangeMovesOnlyTheEngineLevelWithTheTwoOptions_WithAllTenEveryOptionFollows()
    {
        using var r = new Rig(new Display(1280, 800, threeModes));
        QualitySettings.SetQualityLevel(2);
        var level = new TzQualityLevelSetting();
        // The manager holds only resolution and fullscreen here, so the engine level moves to 4
        // while the window keeps its size and mode.
        level.setQualityLevel(4, true);
        Assert.Equal((4, 1280, 800, false), (QualitySettings.GetQualityLevel(), r.display.width, r.display.height, r.display.full));

        // The engine is put back to level 2, so that the eight options below start from a known
        // state.
        QualitySettings.SetQualityLevel(2);
        var shadows = new TzQualityShadowQualitySetting();
        var textures = new TzQualityTextureQualitySetting();
        var aniso = new TzQualityAnisotropicFilteringSetting();
        var vsync = new TzQualityVerticalSyncSetting();
        var aa = new TzQualityAntiAliasingSetting();
        var bloom = new TzQualityBloomSetting();
        var glow = new TzQualityGlowSetting();
        var ao = new TzQualityAmbientOcclusionSetting();
        var heard = new List<object>();
        // The listener is added before the first level is applied, so it hears both the false of
        // level 2 and the true of level 4.
        bloom.registerDelegate(heard.Add);
        TzQualitySetting[] eight = [shadows, textures, aniso, vsync, aa, bloom, glow, ao];
        // The options are not in the manager's list yet, so level 2 has to be handed to each by
        // hand. It gives medium shadows with 2 cascades up to a distance of 100, texture quality
        // 1, and the six switches off.
        foreach (var s in eight) s.onQualityLevelChange(2, true);
        Assert.Equal((TzShadowQualityLevel.Medium, 2, 100f, 1), (shadows.getShadowQuality(), QualitySettings.shadowCascades, QualitySettings.shadowDistance, textures.getTextureQuality()));
        Assert.False(aniso.getAnisotropicFiltering() || vsync.getVerticalSync() || aa.getAntiAliasing() || bloom.getBloom() || glow.getGlow() || ao.getAmbientOcclusion());

        // A level change is passed on to the options in this list. Together with resolution and
        // fullscreen the eight make ten, and only now does setQualityLevel reach them.
        TzQualityManager.instance!.settings.AddRange(eight);
        TzQualityManager.instance.settings.Add(level);
        level.setQualityLevel(4, true);
        // Texture quality falls from 1 to 0 as the level rises, so the smaller number belongs to
        // the higher level.
        Assert.Equal((TzShadowQualityLevel.VeryHigh, 4, 200f, 0), (shadows.getShadowQuality(), QualitySettings.shadowCascades, QualitySettings.shadowDistance, textures.getTextureQuality()));
        Assert.True(aniso.getAnisotropicFiltering() && vsync.getVerticalSync() && aa.getAntiAliasing() && bloom.getBloom() && glow.getGlow() && ao.getAmbientOcclusion());
        Assert.Equal([(object)false, true], heard);
        // Vertical sync and smoothing reach the window: kept for the next start, vertical sync also at once.
        Assert.Equal(new WindowOptions(1, TzQualityAntiAliasingSetting.SAMPLES), WindowOptions.Read(EngineHost.Current.settings));
        // Both are switched off again to show that the window options follow a single change as
        // well, and not only a change of level.
        aa.setAntiAliasing(false, false);
        vsync.setVerticalSync(false, false);
        Assert.Equal(new WindowOptions(0, 0), WindowOptions.Read(EngineHost.Current.settings));
    }

    /// <summary>
    /// The key names are spelled out here because they are what finds a player's stored choices
    /// again; a renamed key would silently lose them.
    /// </summary>
    [Theory]
    [InlineData(typeof(TzQualityLevelSetting), "qualityLevel")]
    [InlineData(typeof(TzQualityShadowQualitySetting), "shadowQuality")]
    [InlineData(typeof(TzQualityTextureQualitySetting), "textureQuality")]
    [InlineData(typeof(TzQualityAnisotropicFilteringSetting), "anisotropicFiltering")]
    [InlineData(typeof(TzQualityVerticalSyncSetting), "verticalSync")]
    [InlineData(typeof(TzQualityAntiAliasingSetting), "antiAliasing")]
    [InlineData(typeof(TzQualityBloomSetting), "bloom")]
    [InlineData(typeof(TzQualityGlowSetting), "glow")]
    [InlineData(typeof(TzQualityAmbientOcclusionSetting), "ambientOcclusion")]
    [InlineData(typeof(TzQualityResolutionSetting), "resolutionIndex")]
    [InlineData(typeof(TzQualityFullscreenSetting), "fullscreen")]
    public void EachOptionKeepsItsValueUnderItsOwnKey(Type type, string name)
    {
        using var r = new Rig(new Display(1280, 800, threeModes));
        // The options are created by type, so each one needs a public constructor without
        // parameters.
        var s = (TzQualitySetting)Activator.CreateInstance(type)!;
        Assert.Equal("qualitySettings_" + name, s.playerPrefName);
        // The value is initialised first, so that saving has something to write.
        s.initSetting();
        s.saveSetting();
        Assert.True(Settings.HasKey("qualitySettings_" + name));
    }
}
