/*
 * Checks the tablet pages' rules in small scenes, without running the town. A test that needs a
 * page builds a PageRig, usually registers its vehicles and trailers before calling Pages(), and
 * then calls the page's own methods directly instead of clicking. Fleet, purchases and money are
 * reached through static managers, so a test sets them up behind a new rig held in a using. Rules
 * that are plain functions, such as the jump price, the purchase texts and the level bar, are
 * called with values alone and need no rig.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>The pages' rules: the vehicle grid, buying, the map's conversion and jump, the advisor's tips and the home page's figures.</summary>
public sealed class TabletPageTests
{
    /// <summary>
    /// Columns are 350 apart and rows 120 apart. The trailers start at minus 120 times the number
    /// of vehicle rows, and the separator stands 60 above them: five vehicles fill three rows, so
    /// the trailers begin at -360 and the separator is at -300. With no vehicles the same sum puts
    /// the separator at +60 and the trailers at 0.
    /// </summary>
    [Theory]
    // Five vehicles and three trailers: the last vehicle row is half full, so the trailers start a row further down.
    [InlineData(5, 3, "0,0 350,0 0,-120 350,-120 0,-240", -300f, "0,-360 350,-360 0,-480")]
    // Four vehicles fill two rows: no extra row.
    [InlineData(4, 1, "0,0 350,0 0,-120 350,-120", -180f, "0,-240")]
    [InlineData(1, 0, "0,0", -60f, "")]
    [InlineData(0, 2, "", 60f, "0,0 350,0")]
    public void TheGridPlacesTilesInTwoColumnsWithTheTrailersBelowTheSeparator(int vehicles, int trailers, string vehicleTiles, float separatorY,
        string trailerTiles)
    {
        using var rig = new PageRig();
        for (int i = 0; i < vehicles; i++) PageRig.Vehicle("vehicle" + i, 1000);
        for (int i = 0; i < trailers; i++) PageRig.Trailer("trailer" + i, 1000);
        rig.Pages();
        // Tiles are written in list order, so a wrong order fails as well as a wrong place. Adding
        // 0f turns a negative zero into plain zero, which could otherwise print as "-0" and break
        // the text comparison.
        static string Places(IEnumerable<TzUIVehicleVisualization> tiles) =>
            string.Join(" ", tiles.Select(t => $"{t.transform.localPosition.X + 0f:0},{t.transform.localPosition.Y + 0f:0}"));
        // Both kinds of tile share one list; a tile is told apart by which of its two references
        // is set.
        Assert.Equal(vehicleTiles, Places(rig.overview.vehicleButtons.Where(t => t.vehicle != null)));
        Assert.Equal(trailerTiles, Places(rig.overview.vehicleButtons.Where(t => t.trailer != null)));
        Assert.Equal(separatorY, rig.overview.vehicleTrailerSeperator!.localPosition.Y);
        Assert.True(rig.overview.vehicleTrailerSeperator.gameObject.activeSelf);
        // Hidden, the page leaves no tile behind.
        rig.overview.gameObject.SetActive(false);
        Assert.Empty(rig.overview.vehicleButtons);
    }

    [Fact]
    public void AnEmptyFleetGivesAnEmptyGrid_AndATileTapDrillsDownToItsVehicle()
    {
        // The pages come up before there is a vehicle, so this also covers a grid that starts
        // empty and is filled later.
        using var rig = new PageRig().Pages();
        Assert.Empty(rig.overview.vehicleButtons);
        PageRig.Vehicle("loader", 1000);
        // The loader was registered after the grid was built, so the page has to be updated before
        // there is a tile to tap.
        rig.overview.updateScreen();
        // Calls the tile's handler with the tile's own object, as a tap would, and so needs no
        // pointer or camera.
        rig.overview.vehicleButtons[0].onSelectVehicle(rig.overview.vehicleButtons[0].gameObject);
        Assert.True(rig.details.gameObject.activeSelf);
        Assert.False(rig.overview.gameObject.activeSelf);
        Assert.Equal("loader", rig.details.selectedVehicle!.vehicleID);
        // A null vehicle is answered with a logged error and not an exception; the test would stop
        // here if it threw.
        rig.overview.showVehicleDetails(null);
        Assert.True(rig.game.game.Logged("vehicle = null", LogLevel.Error));
    }

    /// <summary>
    /// The rows sit on both sides of the price of 22000. One coin short keeps the BuyCoins group;
    /// the exact price is enough and leaves 0; 50000 leaves 28000.
    /// </summary>
    [Theory]
    [InlineData(21999, "BuyCoins", "BuyCoins", 21999)]
    [InlineData(22000, "Purchase", "Owned", 0)]
    [InlineData(50000, "Purchase", "Owned", 28000)]
    public void BuyingAsksForCoinsWhenShort_AndExactlyEnoughMoneyBuys(int money, string groupBefore, string groupAfter, int moneyAfter)
    {
        using var rig = new PageRig(money);
        PageRig.Vehicle("flatbed", 22000);
        rig.Pages();
        rig.details.gameObject.SetActive(true);
        rig.details.setVehicleData(TzVehicleManager.getVehicle("flatbed"));
        Assert.Equal(groupBefore, rig.shownGroup);
        // Called in the short case too: there it must leave the money, the shown group and the
        // list of purchases as they were.
        rig.details.purchaseVehicle();
        Assert.Equal(groupAfter, rig.shownGroup);
        Assert.Equal(moneyAfter, TzPlayerManager.getPlayerMoney());
        // The expected group doubles as the expected ownership, so a page that shows "Owned"
        // without a recorded purchase fails.
        Assert.Equal(groupAfter == "Owned", TzVehicleManager.purchasedVehicles.Contains("flatbed"));
    }

    /// <summary>
    /// Two independent rules: being the current vehicle hides only the switch, being static hides
    /// only the home base button. Each of the last two rows changes one input from the first.
    /// </summary>
    [Theory]
    [InlineData(false, TzVehicleType.Truck, true, true)]
    [InlineData(true, TzVehicleType.Truck, false, true)]
    [InlineData(false, TzVehicleType.Static, true, false)]
    public void AnOwnedVehicleOffersTheSwitchUnlessItIsDrivenAndTheHomeBaseUnlessItIsStatic(bool current, TzVehicleType type, bool switchShown,
        bool resetShown)
    {
        using var rig = new PageRig();
        var v = PageRig.Vehicle("crane", 1000, owned: true);
        v.vehicleType = type;
        rig.Pages();
        // The manager is added by hand only for the driven case, because the page learns which
        // vehicle is driven from its instance. It sits on the vehicle's object merely to have an
        // object to live on.
        if (current) TzVehicleManager.instance = v.gameObject.AddComponent<TzVehicleManager>();
        if (current) TzVehicleManager.instance!.currentVehicle = v;
        rig.details.gameObject.SetActive(true);
        rig.details.setVehicleData(v);
        Assert.Equal("Owned", rig.shownGroup);
        Assert.Equal(switchShown, rig.details.buttonSwitchToVehicle!.gameObject.activeSelf);
        Assert.Equal(resetShown, rig.details.buttonResetToHomebase!.gameObject.activeSelf);
    }

    [Fact]
    public void AnOwnedTrailerOffersOnlyTheHomeBaseAndNoBrowsing_AndTheClosedTabletLeavesTheBranchAtTheOverview()
    {
        using var rig = new PageRig();
        PageRig.Trailer("lowLoaderTrailer_IOS", 1000);
        // Trailers have their own list of purchases, separate from the vehicles' one, so ownership
        // is entered here by id.
        TzVehicleManager.purchasedTrailers.Add("lowLoaderTrailer_IOS");
        rig.Pages();
        rig.overview.showTrailerDetails(TzVehicleManager.getTrailer("lowLoaderTrailer_IOS"));
        Assert.Equal("Owned", rig.shownGroup);
        Assert.False(rig.details.buttonSwitchToVehicle!.gameObject.activeSelf);
        Assert.True(rig.details.buttonResetToHomebase!.gameObject.activeSelf);
        Assert.False(rig.details.buttonNextVehicle!.gameObject.activeSelf);
        // The tablet closes with its whole panel: the page's own flag still says it was the page shown.
        rig.details.transform.parent!.gameObject.SetActive(false);
        // The close calls are made by hand, since only the parent object was switched off. The
        // details page must give way to the overview, so that the next opening starts at the grid
        // and not at the trailer last looked at.
        rig.details.onTabletClose();
        rig.overview.onTabletClose();
        Assert.True(rig.overview.gameObject.activeSelf);
        Assert.False(rig.details.gameObject.activeSelf);
    }

    /// <summary>
    /// Only the ids of the mixer and the pump lead to a header and text of their own; the loader
    /// and the trailer stand for the general case, which shares one pair.
    /// </summary>
    [Theory]
    [InlineData("concreteMixer_IOS", "vehiclePurchaseDependency", "buyThisVehicleConcreteMixer")]
    [InlineData("concretePump_IOS", "vehiclePurchaseDependency", "buyThisVehicleConcretePump")]
    [InlineData("frontLoader_IOS", "vehiclePurchase", "buyThisVehicle")]
    [InlineData("lowLoaderTrailer_IOS", "vehiclePurchase", "buyThisVehicle")]
    public void TheMixerAndThePumpTellWhatTheyNeedWhenBought(string id, string header, string text) =>
        Assert.Equal((header, text), TzVehicleDetailsScreen.purchaseTextIds(id));

    [Fact]
    public void NextAfterTheLastShowsTheFirst_PreviousBeforeTheFirstShowsTheLast()
    {
        using var rig = new PageRig();
        PageRig.Vehicle("a", 1);
        PageRig.Vehicle("b", 1);
        PageRig.Vehicle("c", 1);
        rig.Pages();
        rig.details.gameObject.SetActive(true);
        rig.details.setVehicleData(TzVehicleManager.getVehicle("c"));
        // Both steps run on the same page, so the second starts where the first ended: from c
        // forward to a, then from a back to c. That covers the wrap at either end of the
        // registered order.
        rig.details.onNextVehicle(rig.details.gameObject);
        Assert.Equal("a", rig.details.selectedVehicle!.vehicleID);
        rig.details.onPreviousVehicle(rig.details.gameObject);
        Assert.Equal("c", rig.details.selectedVehicle!.vehicleID);
    }

    /// <summary>
    /// With a factor of 0.5, x = 1 gives 0.5 and rounds to 0, while x = 3 gives 1.5 and rounds to
    /// 2. Rounding halves away from zero would give 1 in the first case and fail.
    /// </summary>
    [Theory]
    [InlineData(100f, -250f, 50f, -125f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(3f, 3f, 2f, 2f)]
    [InlineData(-500f, 500f, -250f, 250f)]
    public void AWorldPlaceMapsToWholeMapUnitsWithHalvesToTheEvenNeighbour(float x, float z, float mapX, float mapY)
    {
        // A terrain 1,000 m wide with its corner at -500 on a map 500 units wide.
        var (factor, offset) = TzMapScreen.conversion(500f, 1000f, -500f);
        // 500 map units over 1000 m give 0.5. The terrain runs from -500 to 500, so its middle
        // lies on the world's origin and the offset is 0.
        Assert.Equal((0.5f, 0f), (factor, offset));
        // World z becomes map y, and the height of 7 must vanish: the map's third coordinate stays
        // 0.
        var map = TzMapScreen.worldToMap(new Vector3(x, 7f, z), factor, offset);
        Assert.Equal(new Vector3(mapX, mapY, 0f), map);
        var back = TzMapScreen.mapToWorld(map, factor, offset);
        // The way back cannot be exact, because the map place was rounded. Half a map unit is 1 m
        // at this factor, and the range allows a whole unit, 2 m.
        Assert.InRange(back.X - x, -1f / factor, 1f / factor);
        Assert.InRange(back.Z - z, -1f / factor, 1f / factor);
    }

    [Fact]
    public void WithoutATerrainTheMapStandsForATown1500MetresWideAroundTheOrigin()
    {
        using var rig = new PageRig();
        var go = new GameObject("Map");
        // The object stays inactive until the picture and its size are set, because the page works
        // out its conversion when it is switched on.
        go.SetActive(false);
        var page = go.AddComponent<TzMapScreen>();
        page.mapSprite = go.CreateChild("Picture").AddComponent<Engine.UI.UITexture>();
        page.mapSprite.transform.localScale = new Vector3(450f, 450f, 1f);
        go.SetActive(true);
        // The picture's scale is its width in map units: 450 / 1500 = 0.3.
        Assert.Equal(0.3f, page.conversionFactor, 5);
        Assert.Equal(0f, page.markerOffset);
        Assert.True(rig.game.game.Logged("no town picture"));
    }

    /// <summary>
    /// Money equal to the costs is enough, one less is not. A free jump ignores both figures, so it
    /// is open even with nothing in hand.
    /// </summary>
    [Theory]
    [InlineData(false, 5000, 4999, false)]
    [InlineData(false, 5000, 5000, true)]
    [InlineData(true, 5000, 0, true)]
    public void APaidJumpNeedsTheDeliveryCosts_AFreeOneIsAlwaysOpen(bool free, int costs, int money, bool possible) =>
        Assert.Equal(possible, TzUIMarkerInfoWindow.canJump(free, money, costs));

    /// <summary>
    /// A player's standing with harmless defaults, so a row names only what it tests. The lists
    /// default to null, as optional parameters must be constants, and become empty here. The fixed
    /// false and int.MaxValue make the builderLicense condition fail and the one for too little
    /// licence money hold.
    /// </summary>
    static TzTipContext Standing(int money = 1000, int level = 0, bool halfpipe = false, int[]? locked = null, int[]? districts = null) =>
        new(money, level, false, int.MaxValue, halfpipe, [.. locked ?? []], [.. districts ?? []]);

    /// <summary>
    /// The first column only names the row. A bound of 0 means no bound, which is why level 4
    /// passes a maxLevel of 0. The "not enough" condition needs every locked vehicle to cost more
    /// than the money: with 1000 in hand [1001] holds, [1001, 1000] does not, and an empty list
    /// holds since nothing in it is affordable.
    /// </summary>
    public static TheoryData<string, TzMavoTipp, TzTipContext, bool> Tips => new()
    {
        { "no condition", new TzMavoTipp(), Standing(), true },
        { "money reached", new TzMavoTipp { money = 1000 }, Standing(money: 1000), true },
        { "money short", new TzMavoTipp { money = 1001 }, Standing(money: 1000), false },
        { "min level reached", new TzMavoTipp { minLevel = 2 }, Standing(level: 2), true },
        { "min level short", new TzMavoTipp { minLevel = 2 }, Standing(level: 1), false },
        { "max level 2 at 0", new TzMavoTipp { maxLevel = 2 }, Standing(level: 0), true },
        { "max level 2 at 2", new TzMavoTipp { maxLevel = 2 }, Standing(level: 2), true },
        { "max level 2 at 3", new TzMavoTipp { maxLevel = 2 }, Standing(level: 3), false },
        { "no level bound", new TzMavoTipp { minLevel = 0, maxLevel = 0 }, Standing(level: 4), true },
        { "halfpipe owned", new TzMavoTipp { halfpipeTruckAvailable = true }, Standing(halfpipe: true), true },
        { "halfpipe missing", new TzMavoTipp { halfpipeTruckAvailable = true }, Standing(), false },
        { "a locked vehicle affordable", new TzMavoTipp { enoughtMoneyForVehicle = true }, Standing(locked: [5000, 900]), true },
        { "no locked vehicle: not enough holds", new TzMavoTipp { notEnoughtMoneyForVehicle = true }, Standing(), true },
        { "no locked vehicle: enough fails", new TzMavoTipp { enoughtMoneyForVehicle = true }, Standing(), false },
        { "every locked vehicle too dear", new TzMavoTipp { notEnoughtMoneyForVehicle = true }, Standing(locked: [1001]), true },
        { "one locked vehicle affordable", new TzMavoTipp { notEnoughtMoneyForVehicle = true }, Standing(locked: [1001, 1000]), false },
        { "a district within reach", new TzMavoTipp { EnoughtMoneyForMapDistrict = true }, Standing(districts: [50000, 1000]), true },
        { "no district within reach", new TzMavoTipp { EnoughtMoneyForMapDistrict = true }, Standing(districts: [50000]), false },
        { "no licence to be had", new TzMavoTipp { builderLicense = true }, Standing(), false },
        { "too little for a licence", new TzMavoTipp { notEnoughtMoneyForBuilderLicence = true }, Standing(), true },
        { "all of two conditions", new TzMavoTipp { money = 500, maxLevel = 1 }, Standing(level: 2), false },
    };

    /// <summary>
    /// The row's name is passed as the assertion's message, so a failure says which condition
    /// broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tips))]
    public void ATipShowsOnlyWhileEveryConditionItSetsHolds(string row, TzMavoTipp tip, TzTipContext standing, bool eligible) =>
        Assert.True(tip.holds(standing) == eligible, row);

    [Fact]
    public void TheTipIsDrawnAmongTheEligibleInListOrder_AndNoneLeftGivesAnEmptyTip()
    {
        using var rig = new PageRig(money: 100);
        var tips = rig.game.game.Add<TzMavoTipps>("Tips");
        // Asked before a list is assigned: the answer is an empty text, not null or an exception.
        Assert.Equal("", TzMavoTipps.getTipp());
        tips.tipps = [new TzMavoTipp { textId = "a" }, new TzMavoTipp { textId = "rich", money = 1000 }, new TzMavoTipp { textId = "b" }];
        var counts = new List<int>();
        // Replaces the random draw with one that notes how many tips it may choose from and takes
        // the last. With 100 in hand "rich" drops out, so index 1 is "b" and not "rich".
        TzMavoTipps.pick = n => { counts.Add(n); return n - 1; };
        Assert.Equal("b", TzMavoTipps.getTipp());
        TzMavoTipps.pick = _ => 0;
        Assert.Equal("a", TzMavoTipps.getTipp());
        // One draw was noted, from two tips: the filter runs before the draw. The second pick
        // function notes nothing.
        Assert.Equal([2], counts);
    }

    /// <summary>
    /// Progress is held between 0 and 1 and spread over the range from 0.07 to 1: 0.5 gives 0.07 +
    /// 0.5 * 0.93 = 0.535.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.07f)]
    [InlineData(0f, 0.07f)]
    [InlineData(0.5f, 0.535f)]
    [InlineData(1.4f, 1f)]
    public void TheLevelBarNeverShowsLessThanItsStart(float progress, float value) =>
        Assert.Equal(value, TzHomeScreen.levelSliderValue(progress), 5);

    [Fact]
    public void TheVehicleCountReadsOwnedOfAllWithoutTrailers()
    {
        using var rig = new PageRig();
        TzTextManager.LoadTexts();
        // The language is set explicitly because the expected text is German.
        TzTextManager.currentLanguage = "de";
        PageRig.Vehicle("a", 1, owned: true);
        PageRig.Vehicle("b", 1, owned: true);
        PageRig.Vehicle("c", 1);
        // If trailers were counted, the total would read 4.
        PageRig.Trailer("t", 1);
        Assert.Equal("2 von 3", TzHomeScreen.vehicleAmountText());
    }
}
