/*
 * Looks for gaps in the game's content without playing: each test creates a TestGame, builds the
 * display or the sound catalogue and walks through what it finds. Assets locates the
 * StreamingAssets folder, which the two display tests hand to TestGame. Sprites, captions, button
 * ids and clips are gathered from the built objects and from the game's own tables, so new ones
 * are checked without a change here. A new vehicle, in contrast, has to be entered in Fleet.
 */
using Brumhall.Content;
using Brumhall.Content.Interface;
using Brumhall.Content.Sounds;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>Checks the display as built for the game against the fleet, the atlas and the language table.</summary>
public sealed class HudContentTests
{
    /// <summary>
    /// The ids the display must cover, no more and no fewer. Both sides are sorted before they are
    /// compared, so the order here is free, but a missing, extra or repeated id fails.
    /// </summary>
    static readonly string[] Fleet =
    {
        "depositTipper_IOS", "miniExcavator_IOS", "littleFlatbedTruck_IOS", "forklift_IOS", "lowLoaderTruck_IOS", "lowLoaderTrailer_IOS",
        "plattmaker_IOS", "halfpipeTruck_IOS", "halfpipeTrailer_IOS", "frontLoader_IOS", "concretePump_IOS", "concreteMixer_IOS",
        "truckCrane_IOS", "towerCrane_IOS", "flatbedTruck_IOS", "excavator_IOS",
    };

    /// <summary>
    /// Climbs from the test's output folder towards the root and returns the first
    /// src/Content/StreamingAssets found on the way, so the result does not depend on the working
    /// directory. It throws when the root is passed without a match.
    /// </summary>
    static string Assets()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "src", "Content", "StreamingAssets");
            if (Directory.Exists(p)) return p;
        }
        throw new DirectoryNotFoundException("src/Content/StreamingAssets");
    }

    [Fact]
    public void EveryVehicleHasItsPanels_EverySpriteIsInTheAtlas_EveryCaptionIsInTheLanguageTable()
    {
        using var game = new TestGame(Assets());
        TzTextManager.LoadTexts();
        var admin = new GameObject("Administration");
        var gui = AdministrationManagers.BuildAudioPlayerAndDisplay(admin);
        Assert.Equal(Fleet.OrderBy(x => x), gui.vehicleGUIs.Select(v => v.vehicleID).OrderBy(x => x));
        foreach (var v in gui.vehicleGUIs)
        {
            Assert.NotEmpty(v.vehicleModeGUIs);
            Assert.All(v.vehicleModeGUIs, m => Assert.NotNull(m.vehicleModeGO));
            // A mode may show a second panel beside the first, never the same one twice.
            Assert.Equal(v.vehicleModeGUIs.Length, v.vehicleModeGUIs.Select(m => (m.vehicleModeID, m.vehicleModeGO)).Distinct().Count());
            // The euro panels exist exactly for the two excavators.
            bool euro = v.vehicleModeGUIs.Any(m => m.vehicleModeID.EndsWith("_euro"));
            Assert.Equal(v.vehicleID is "excavator_IOS" or "miniExcavator_IOS", euro);
        }

        var ui = UISystem.current;
        // Sprites on inactive objects are included. The icons for modes, special functions and the
        // reset button are swapped in during play, so they are added from their tables and
        // constants; None is left out because it has no icon.
        var names = gui.GetComponentsInChildren<UISprite>(true).Select(s => s.spriteName)
            .Concat(gui.vehicleGUIs.SelectMany(v => v.vehicleModeGUIs).Select(m => m.vehicleModeSpriteName))
            .Concat(Enum.GetValues<TzSpecialVehicleFunction>().Where(f => f != TzSpecialVehicleFunction.None).Select(TzUIVehicleInfoBox.specialFunctionSprite))
            .Concat(new[] { TzGUIManager.RESET_ICON_DRIVE, TzGUIManager.RESET_ICON_FUNCTION })
            .Distinct().ToList();
        Assert.All(names, n => Assert.NotNull(ui.FindSprite(InterfaceAtlas.Name, n)));

        // An empty textId marks a label without a table entry. The check for a non-empty list
        // keeps the test from passing when no caption was found at all.
        var captions = gui.GetComponentsInChildren<TzUILabel>(true).Select(c => c.textId).Where(t => t.Length > 0).Distinct().ToList();
        Assert.NotEmpty(captions);
        // The level names and the three further ids are added by hand, so they are checked even if
        // no label of the display carries them.
        Assert.All(captions.Concat(AdministrationManagers.LEVEL_NAMES).Append("noActiveMission").Append("vehicleAvailable").Append("vehiclesAvailable"),
            id => Assert.True(TzTextManager.ContainsText(id), id));
        Assert.False(game.Logged("TzTextManager", LogLevel.Error));
    }

    [Fact]
    public void EveryButtonIdOfTheDisplayFindsItsButton_AnUnknownIdFindsNone()
    {
        using var game = new TestGame(Assets());
        var admin = new GameObject("Administration");
        var gui = AdministrationManagers.BuildAudioPlayerAndDisplay(admin);
        foreach (var (id, objectName) in Brumhall.Content.Hud.HudButtonIds.Buttons)
        {
            // The lookup takes no display as an argument, so the display must have been built
            // before. The button must have the expected name and also lie below the HUD panel,
            // which rules out one of the same name elsewhere.
            var button = TzConditionGUIHelper.getButton(id);
            Assert.True(button != null, id);
            Assert.Equal(objectName, button!.name);
            Assert.True(button!.transform.IsChildOf(gui.hudPanel!.transform), id);
        }
        // Unknown ids must give null quietly: the log check that follows covers these two lookups
        // as well.
        Assert.True(TzConditionGUIHelper.getButton("noSuchButton") == null);
        Assert.True(TzConditionGUIHelper.getScreen("noSuchPage") == null);
        Assert.False(game.Logged("TzConditionGUIHelper", LogLevel.Warning));
    }

    [Fact]
    public void TheGeneratedSoundsAreAudibleBoundedAndTheLoopsMeetThemselves()
    {
        using var game = new TestGame();
        var catalogue = SoundBank.Catalogue();
        // Clips are looked up by name, as further down with Single, so a name may occur just once.
        Assert.Equal(catalogue.Count, catalogue.Select(c => c.name).Distinct().Count());
        foreach (var entry in catalogue)
        {
            var clip = entry.audioClip!;
            var data = clip.sampleData;
            // The peak is the largest distance from zero in either direction. An empty or silent
            // clip leaves it at 0 and fails the lower bound of 0.2; a sample beyond full scale
            // fails the upper bound of 1.
            float peak = 0f;
            foreach (var v in data) peak = MathF.Max(peak, MathF.Abs(v));
            Assert.InRange(peak, 0.2f, 1f);
            Assert.True(clip.length > 0.02f, entry.name);
        }
        // Looping clips must not jump at the seam: the last sample leads smoothly into the first.
        foreach (var name in new[] { SoundBank.ENGINE_SMALL, SoundBank.ENGINE_MEDIUM, SoundBank.ENGINE_LARGE, SoundBank.REVERSE_BEEP })
        {
            // A last sample of 0.05 and a first of -0.05 differ by 0.1 and pass; 0.1 and -0.1
            // differ by 0.2 and fail.
            var data = catalogue.Single(c => c.name == name).audioClip!.sampleData;
            Assert.True(MathF.Abs(data[^1] - data[0]) < 0.15f, name);
        }
    }
}
