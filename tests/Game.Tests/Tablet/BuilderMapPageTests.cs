/*
 * Drives the map page through its own button handlers and checks the window that opens, the money
 * and the district's state. The constructor fills the static tables of districts and sites that
 * the page reads, and each test then shows the page through the shared rig. Windows and purchases
 * take effect over frames, so the heads-up display is ticked before results are read.
 */
using Brumhall.Content.TabletBuilder;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>The district map page as the game lays it out, over one district with a known and an unknown plot.</summary>
public sealed class BuilderMapPageTests : IDisposable
{
    const int COST = 40000;
    readonly PagesRig rig = new();
    readonly TzMapDistrict district;
    readonly TzMissionGenerator generator;

    public BuilderMapPageTests()
    {
        var map = new GameObject("MapManager").AddComponent<TzMapManager>();
        var go = map.gameObject.CreateChild("mapDistrict01");
        go.SetActive(false);
        district = go.AddComponent<TzMapDistrict>();
        district.restorableObjectId = "mapDistrict01";
        district.unlockCost = COST;
        // Only the first id gets a site below; the second stays unknown, so an unlocked district
        // must show one card out of two ids.
        district.constructionSiteIDs = ["constructionSite01", "noSuchSite"];
        TzMapManager.addMapDistrict("mapDistrict01", district);
        var site = new GameObject("constructionSite01").AddComponent<TzConstructionSite>();
        site.type = TzSiteType.ResidentialBuilding;
        TzConstructionSite.constructionSites["constructionSite01"] = site;
        generator = new GameObject("Generator").AddComponent<TzMissionGenerator>();
    }

    TzBuilderMissionMapScreen show() => rig.Show(BuilderMapPageLayout.Build(rig.tablet));

    /// <summary>
    /// The exact price of 40000 is enough and leaves 0, while 39999 is refused and stays untouched.
    /// The last row has twice the price, so only the running contract can be what stops it.
    /// </summary>
    [Theory]
    [InlineData(COST, false, true, "TzUIConfirmWindow")]
    [InlineData(COST - 1, false, false, "TzUIPopupWindow")]
    [InlineData(COST * 2, true, false, "TzUIPopupWindow")]
    public void A_district_unlocks_only_with_the_money_and_no_contract_running(int money, bool contractRunning, bool unlocks, string window)
    {
        rig.player.playerMoney = money;
        if (contractRunning) generator.currentMission = new GameObject("Running").AddComponent<TzMission>();
        var page = show();
        var button = page.mapDistrictButtons.Single(b => b.mapDistrictId == "mapDistrict01");
        button.onSelectDistrict(null!);
        // With a contract running the selection itself is already refused and no district is open,
        // so there is nothing to unlock.
        if (!contractRunning) page.onUnlockDistrict(null!);
        var front = rig.Front();
        Assert.Equal(window, front!.GetType().Name);
        if (contractRunning)
        {
            Assert.Null(page.currentDistrict);
            Assert.True(page.groupDistrictButtons!.activeInHierarchy);
            Assert.Equal(TzTextManager.GetText("completeCurrentMissionFirstHeader"), ((TzUIPopupWindow)front).labelHeader!.text);
        }
        // The money is only spent once the confirm window is accepted; the popup of a refused
        // unlock is left alone.
        if (front is TzUIConfirmWindow confirm) confirm.onAccept();
        rig.hud.Tick(4);
        Assert.Equal(unlocks, district.isUnlocked);
        Assert.Equal(unlocks ? money - COST : money, rig.player.playerMoney);
        // The unknown plot is logged and left out; the known one gets its card.
        Assert.Equal(unlocks ? 1 : 0, page.constructionSiteInfoList.Count);
    }

    [Fact]
    public void Back_first_closes_the_open_district_then_leaves_the_map()
    {
        // Set directly, without a purchase, because this test is only about leaving the opened
        // district.
        district.isUnlocked = true;
        var page = show();
        page.showMapDistrictInfo(district);
        Assert.True(page.districtOpen);
        page.onBackButtonClicked(null!);
        Assert.False(page.districtOpen);
        Assert.Null(page.currentDistrict);
        Assert.True(page.groupDistrictButtons!.activeInHierarchy);
    }

    public void Dispose()
    {
        // The rig goes first, then the statics, since the districts and sites registered by the
        // constructor outlive the test's objects.
        rig.Dispose();
        TzGameStatics.resetAll();
    }
}
