/*
 * Plays one long session in the real game through scripted keys and clicks, then starts a second
 * game on the same folder to see what was kept. The steps build on each other: the purchase allows
 * the switch, the switch back to the tipper allows its delivery, and the money left at the end is
 * what the restart must show. Scripts drive the interface, while the checks read the static
 * managers directly. After a switch, a delivery or a profile start, WaitForPlay must come before
 * the next input.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Tablet;

/// <summary>The whole game, headless: a new profile's player buys, switches and delivers through the tablet, and finds it all again after a restart.</summary>
public sealed class TabletRunTests
{
    const string Loader = "frontLoader_IOS", Tipper = "depositTipper_IOS";

    /// <summary>
    /// Looked up at each use, so it belongs to the game now running and needs a loaded town.
    /// </summary>
    static TzMapMarker Sandbox => TzMapManager.getMapMarker("sandbox")!;

    [Fact]
    public void TabBuyTheFrontLoader_DriveIt_DeliverTheTipperToTheSandbox_EscapeCloses_AndARestartKeepsItAll()
    {
        // Both games get this folder, so the second finds what the first saved.
        var root = StartScreenGame.NewRoot();
        int moneyAtQuit;
        try
        {
            using (var game = new StartScreenGame(root))
            {
                game.PlayNewProfile();
                // Missions find the pages and their buttons by id.
                Assert.Same(TzUITabletController.getScreen(TzScreenType.Map)!.gameObject, TzConditionGUIHelper.getScreen("tabletScreenMap"));
                Assert.Equal("ButtonVehicles", TzConditionGUIHelper.getButton("tabletButtonVehicles")!.name);
                // Money and price are read from the game before buying, so the test does not
                // depend on the actual amounts.
                int start = TzPlayerManager.getPlayerMoney();
                int price = TzVehicleManager.getVehicle(Loader)!.getVehiclePrice();
                // The 15 frames let the tablet's opening run before the first click.
                // ButtonBuyVehicle only asks; ButtonAccept pays.
                game.Run("""
                    key tap Tab
                    frames 15
                    click ButtonVehicles
                    frames 3
                    click Vehicle_frontLoader_IOS
                    frames 3
                    click ButtonBuyVehicle
                    frames 3
                    click ButtonAccept
                    frames 3
                    """);
                Assert.True(TzGUIManager.isTabletActive());
                Assert.Equal(start - price, TzPlayerManager.getPlayerMoney());
                Assert.Contains(Loader, TzVehicleManager.purchasedVehicles);

                game.Run("click ButtonSwitchToVehicle");
                game.WaitForPlay();
                // The call inside the assertion also dismisses the offer, so it must stay even if
                // the check is dropped.
                Assert.True(TutorialOffer.Decline(game.host) > 0, "buying the front loader offered no tutorial");
                Assert.Equal(Loader, TzVehicleManager.getCurrentVehicle()!.vehicleID);
                Assert.False(TzGUIManager.isTabletActive(), "the switch closes the tablet");
                var loader = TzVehicleManager.getCurrentVehicle()!;
                var before = loader.transform.position;
                // A key stays down from one script to the next: W is held for the 90 settling
                // frames and let go by the following call.
                game.Run("key down W", settle: 90);
                game.Run("key up W");
                Assert.True(Vector3.Distance(before, loader.transform.position) > 1f, "the front loader drives");
                // A switch is refused while the vehicle still rolls.
                game.Run("key down B");
                // Holds B until the speed is below 0.3 in either direction, giving up after 600
                // ticks. Only then is the next switch accepted.
                Assert.True(game.host.TickUntil(() => MathF.Abs(loader.GetVehicleSpeed()) < 0.3f, 600), "the front loader did not stop");
                game.Run("key up B");

                // Back into the tipper, then its delivery to the sandbox: refused while every slot there is taken.
                game.Run("""
                    key tap Tab
                    frames 15
                    click ButtonVehicles
                    frames 3
                    click Vehicle_depositTipper_IOS
                    frames 3
                    click ButtonSwitchToVehicle
                    """);
                game.WaitForPlay();
                var tipper = TzVehicleManager.getCurrentVehicle()!;
                Assert.Equal(Tipper, tipper.vehicleID);
                // Fills each slot under a made-up occupant's name; the same name is needed below
                // to clear them again.
                foreach (var area in Sandbox.jumpAreas) area.setOccupied("someoneElse");
                int beforeJump = TzPlayerManager.getPlayerMoney();
                var parked = tipper.transform.position;
                game.Run("""
                    key tap Tab
                    frames 15
                    click ButtonMap
                    frames 3
                    click Marker_sandbox
                    frames 3
                    click ButtonJump
                    frames 3
                    click ButtonAccept
                    """, settle: 30);
                // The popup is found by its header, compared through the text manager so that the
                // language does not matter.
                Assert.Contains(EngineObject.FindObjectsOfType<TzUIPopupWindow>(), w => w.labelHeader!.text == TzTextManager.GetText("jumpAreaBlockedHead"));
                // A refused delivery must cost nothing and leave the tipper where it was, apart
                // from a little settling on its wheels.
                Assert.Equal(beforeJump, TzPlayerManager.getPlayerMoney());
                Assert.True(Vector3.Distance(parked, tipper.transform.position) < 0.5f);
                // Closes only the popup. The tablet stays open on the map, which is why the next
                // delivery starts at the marker without Tab.
                game.Run("""
                    click ButtonClose
                    frames 5
                    """);
                foreach (var area in Sandbox.jumpAreas) area.setClear("someoneElse");

                int costs = tipper.getVehicleDeliveryCosts();
                game.Run("""
                    click Marker_sandbox
                    frames 3
                    click ButtonJump
                    frames 3
                    click ButtonAccept
                    """);
                game.WaitForPlay();
                Assert.False(TzGUIManager.isTabletActive(), "the delivery closes the tablet");
                Assert.Equal(beforeJump - costs, TzPlayerManager.getPlayerMoney());
                // Single also proves that exactly one slot has the tipper entered.
                var slot = Sandbox.jumpAreas.Single(a => a.containsVehicle(Tipper));
                var at = tipper.transform.position;
                var to = slot.getLocation().position;
                // Height is left out, since the vehicle's origin and the slot's need not lie at
                // the same level.
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(to.X, to.Z)) < 2f, $"the tipper stands at {at}, its slot at {to}");

                game.Run("""
                    key tap Tab
                    frames 15
                    """);
                Assert.True(TzGUIManager.isTabletActive());
                // The tablet is closed once by its own button and once by Escape, and reopened
                // with Tab in between.
                game.Run("click ButtonTablet", settle: 15);
                Assert.False(TzGUIManager.isTabletActive(), "the tablet's own button closes it");
                game.Run("key tap Tab", settle: 15);
                Assert.True(TzGUIManager.isTabletActive());
                game.Run("key tap Escape", settle: 15);
                Assert.False(TzGUIManager.isTabletActive());
                // Opening the tablet must not leave the game paused after it has closed.
                Assert.False(TzAdministration.gamePaused);
                Assert.False(game.Logged("Loading Screen Time Out"), "each loading screen went once the tablet had closed");
                // Noted after the last payment and before quitting, as the figure the second game
                // must show.
                moneyAtQuit = TzPlayerManager.getPlayerMoney();
                // Quits as a player would, before the using block disposes the game.
                game.host.RequestQuit();
            }
            using (var again = new StartScreenGame(root))
            {
                // The profile made in the first game is picked from the start screen, not created
                // anew.
                again.Run("""
                    click Profile0
                    frames 5
                    """);
                again.WaitForPlay();
                Assert.Contains(Loader, TzVehicleManager.purchasedVehicles);
                Assert.Equal(moneyAtQuit, TzPlayerManager.getPlayerMoney());
            }
        }
        finally
        {
            // Runs after a failure too. A folder still in use is left behind, because an exception
            // thrown here would replace the failed assertion.
            try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
