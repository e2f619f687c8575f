using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>
/// The tablet's pages as the game builds them, filled with real texts in every language, on a tablet and in the phone
/// layout: every text sits on a card, a face or the screen, apart from the others and clear of the buttons, and
/// inside the 1280 x 800 window.
/// </summary>
public sealed class TabletLayoutTests
{
    static readonly HashSet<string> frameSprites = ["Tablet_Screen", "Tablet_Tile", "Tablet_TopBar", "Hud_Button", "Hud_Bubble", "Hud_Window"];

    static StartScreenGame Play(bool phone)
    {
        var game = new StartScreenGame(beforeBoot: () => AndroidUtil.sizeNameOverride = phone ? 2 : 3);
        game.PlayNewProfile();
        Assert.Equal(phone, TzSystemSettings.tzPlatform.isPhone);
        return game;
    }

    static Transform Tablet => TzGUIManager.instance!.tabletPanel!.transform;

    /// <summary>Switches the language and opens the page again, so its own texts and the fixed ones are redrawn.</summary>
    static void Show(StartScreenGame game, string language, TzScreenType page)
    {
        TzTextManager.currentLanguage = language;
        foreach (var l in Tablet.GetComponentsInChildren<TzUILabel>(true)) l.refreshText();
        if (!TzGUIManager.isTabletActive()) TzGUIManager.showTablet();
        TzUITabletController.openScreen(TzScreenType.Unknown);
        TzUITabletController.openScreen(page);
        game.host.Tick(12);
    }

    static void AssertPage(GameObject page, string language)
    {
        var frames = Tablet.GetComponentsInChildren<UISprite>().Where(s => frameSprites.Contains(s.spriteName));
        try
        {
            WindowLayoutTests.AssertLaidOut(page, frames);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException(language + ": " + e.Message);
        }
        // The list's clipping panel hides what is scrolled out of it.
        foreach (var l in page.GetComponentsInChildren<UILabel>().Where(l => l.text.Length > 0 && !Clipped(l)))
        {
            var b = WindowLayoutTests.Bounds(l);
            Assert.True(b.xMin >= -640f && b.xMax <= 640f && b.yMin >= -400f && b.yMax <= 400f, $"{language}: \"{l.text}\" leaves the window ({b.xMin}, {b.yMin}, {b.xMax}, {b.yMax})");
        }
    }

    static bool Clipped(UILabel l)
    {
        var panel = l.GetComponentInParent<UIPanel>();
        return panel != null && panel.clipping;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPageIsLaidOutInEveryLanguage(bool phone)
    {
        using var game = Play(phone);
        var vehicles = TzUITabletController.getScreen(TzScreenType.VehicleOverview)!;
        var details = (TzVehicleDetailsScreen)TzUITabletController.getScreen(TzScreenType.VehicleDetails)!;
        var map = (TzMapScreen)TzUITabletController.getScreen(TzScreenType.Map)!;
        foreach (var language in TzTextManager.tableLanguages)
        {
            Show(game, language, TzScreenType.Home);
            AssertPage(TzUITabletController.getScreen(TzScreenType.Home)!.gameObject, language);
            Show(game, language, TzScreenType.VehicleOverview);
            AssertPage(vehicles.gameObject, language);
            foreach (var id in new[] { "concreteMixer_IOS", "halfpipeTruck_IOS", "miniExcavator_IOS", "halfpipeTrailer_IOS" })
            {
                Show(game, language, TzScreenType.VehicleDetails);
                var trailer = TzVehicleManager.getTrailer(id);
                if (trailer != null) details.setTrailerData(trailer);
                else details.setVehicleData(TzVehicleManager.getVehicle(id));
                game.host.Tick(2);
                AssertPage(details.gameObject, language + " " + id);
            }
            foreach (var id in new[] { "materialsTrader", "homebase", "harbour" })
            {
                Show(game, language, TzScreenType.Map);
                var marker = map.activeMarkerList.Single(p => p.Key.markerId == id).Value;
                marker.clickButton(marker.gameObject);
                game.host.Tick(2);
                // The window stands over the map and its markers, and inside the screen.
                var window = map.markerInfoWindow!.gameObject;
                AssertPage(window, language + " " + id);
                var screen = WindowLayoutTests.Bounds(Tablet.FindDeep("Screen")!.GetComponent<UISprite>()!);
                var frame = WindowLayoutTests.Bounds(window.transform.Find("Window")!.GetComponent<UISprite>()!);
                Assert.True(frame.xMin >= screen.xMin && frame.xMax <= screen.xMax && frame.yMin >= screen.yMin && frame.yMax <= screen.yMax,
                    $"{language}: the info window of {id} leaves the screen");
            }
        }
    }
}
