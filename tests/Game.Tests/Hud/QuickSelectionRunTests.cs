using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>The whole game, headless: a new profile's player switches vehicles through the quick selection.</summary>
public sealed class QuickSelectionRunTests
{
    const string Tipper = "depositTipper_IOS", Mini = "miniExcavator_IOS", Flatbed = "littleFlatbedTruck_IOS";

    static StartScreenGame Play()
    {
        var game = new StartScreenGame();
        game.PlayNewProfile();
        return game;
    }

    static TzUIVehicleQuickSelection Selection() => EngineObject.FindObjectOfType<TzUIVehicleQuickSelection>(true)!;

    /// <summary>The vehicles by their buttons' places, right to left, with each place.</summary>
    static (string id, float x)[] Row(TzUIVehicleQuickSelection s) =>
        s.vehicleQuickButtons.OrderByDescending(p => p.Value.transform.localPosition.X).Select(p => (p.Key, p.Value.transform.localPosition.X)).ToArray();

    [Fact]
    public void ANewProfilePressesV_PicksTheMiniExcavator_AndIsInIt()
    {
        using var game = Play();
        var entered = new List<string>();
        TzEventManager.subscribeEvent("vehicleEnter", p => entered.Add(p.getValue<string>("vehicleId")!));
        Assert.Equal(Tipper, TzVehicleManager.getCurrentVehicle()!.vehicleID);
        game.Run("""
            key tap V
            frames 3
            """, settle: 0);
        var selection = Selection();
        Assert.True(TzGUIManager.isVehicleQuickSelectionActive());
        Assert.True(TzDialogueManager.getDialogueWindowOpen(), "the open bar holds back small notices");
        var gui = TzGUIManager.instance!;
        Assert.False(gui.buttonShowMinimap!.gameObject.activeSelf);
        Assert.False(gui.buttonNextCamera!.gameObject.activeSelf);

        // One button per vehicle a new profile owns, leftwards in the fleet's order; the one the player is in is greyed and off.
        Assert.Equal([Mini, Tipper], TzVehicleManager.vehicleList.Keys.Where(TzVehicleManager.isVehicleUnlocked));
        Assert.Equal([(Mini, 0f), (Tipper, -140f)], Row(selection));
        var tipper = selection.vehicleQuickButtons[Tipper];
        var mini = selection.vehicleQuickButtons[Mini];
        Assert.False(tipper.switchVehicleButton!.isEnabled);
        Assert.Equal(TzUIVehicleQuickVisualization.CURRENT_TINT, tipper.vehicleSprite!.color);
        Assert.True(mini.switchVehicleButton!.isEnabled);
        Assert.Equal(Color.white, mini.vehicleSprite!.color);
        // Each picture is the vehicle's small rendering, shown at half its pixel size.
        Assert.Same(TzVehicleManager.getVehicle(Mini)!.getVehicleRenderingSmall(), mini.vehicleSprite.mainTexture);
        Assert.Equal((120f, 80f), (mini.vehicleSprite.transform.localScale.X, mini.vehicleSprite.transform.localScale.Y));

        game.Run("""
            click VehicleButton_miniExcavator_IOS
            frames 1
            """, settle: 0);
        Assert.False(TzGUIManager.isVehicleQuickSelectionActive());
        Assert.False(TzDialogueManager.getDialogueWindowOpen());
        Assert.True(gui.buttonShowMinimap.gameObject.activeSelf);
        Assert.True(gui.buttonNextCamera.gameObject.activeSelf);
        Assert.True(game.host.TickUntil(() => TzVehicleManager.getCurrentVehicle()!.vehicleID == Mini && !TzLoadingScreen.isActive(), 300),
            "the switch did not happen");
        Assert.Equal([Mini], entered);

        // Reopened, the bar greys the new current vehicle and frees the old one.
        game.Run("""
            key tap V
            frames 2
            """, settle: 0);
        Assert.True(tipper.switchVehicleButton.isEnabled);
        Assert.False(mini.switchVehicleButton.isEnabled);
        Assert.Equal(TzUIVehicleQuickVisualization.CURRENT_TINT, mini.vehicleSprite.color);
    }

    [Fact]
    public void AVehicleBoughtLaterJoinsTheEndOfTheRow_TheBarClosesFromOutside_AndAMovingVehicleIsNotLeft()
    {
        using var game = Play();
        TzVehicleManager.purchaseVehicle(Flatbed);
        // The new vehicle's tutorial is offered at once; the player declines for now.
        Brumhall.Game.Tests.Foundation.TownBoot.CloseOffers(game.host, 10);
        TzGUIManager.showVehicleQuickSelection();
        var selection = Selection();
        // A vehicle unlocked later gets its button at the end of the row.
        Assert.Equal([(Mini, 0f), (Tipper, -140f), (Flatbed, -280f)], Row(selection));
        // Closed from outside (the advisor's explanation, the tablet): the corner comes back; closed already, nothing changes.
        TzGUIManager.closeVehicleSelection();
        Assert.False(TzGUIManager.isVehicleQuickSelectionActive());
        Assert.False(TzDialogueManager.getDialogueWindowOpen());
        Assert.True(TzGUIManager.instance!.buttonShowMinimap!.gameObject.activeSelf);
        Assert.True(TzGUIManager.instance.buttonNextCamera!.gameObject.activeSelf);
        TzDialogueManager.setDialogueWindowOpen(true);
        TzGUIManager.closeVehicleSelection();
        Assert.True(TzDialogueManager.getDialogueWindowOpen(), "a closed bar cleared another window's flag");
        TzDialogueManager.setDialogueWindowOpen(false);

        // Driving off, the player picks another vehicle: the bar closes, the switch is refused with its notice.
        game.Run("key down W", settle: 90);
        Assert.True(TzVehicleManager.getCurrentVehicle()!.GetVehicleSpeed() > TzVehicle.VEHICLE_SWITCH_MIN_SPEED, "the tipper did not get moving");
        TzGUIManager.showVehicleQuickSelection();
        selection.vehicleQuickButtons[Mini].selectVehicle(selection.vehicleQuickButtons[Mini].gameObject);
        game.host.Tick(30);
        Assert.False(TzGUIManager.isVehicleQuickSelectionActive());
        Assert.Equal(Tipper, TzVehicleManager.getCurrentVehicle()!.vehicleID);
        var notice = EngineObject.FindObjectOfType<TzUIMessageWindow>();
        Assert.True(notice != null, "no notice of the refusal");
        Assert.Equal(TzTextManager.GetText("tooFastToChangeVehicle"), notice!.infoTextData!.text);
    }
}
