/*
 * Plays the excavator through the real scenes: boot, profile, purchase, jump to the sandbox, then
 * digging with simulated keys and a HUD button. The steps build on each other, so their order
 * matters: play must have started before the purchase, and the excavator component group must be
 * selected before the levers are tried. Joint positions are read before and after each input to
 * show which lever moved. The same boom is worked first under the standard pattern and then under
 * the euro one.
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;
using Brumhall.Game.VehicleSystem.DiggingComponents;

namespace Brumhall.Game.Tests.Machinery;

/// <summary>The game itself: a new profile buys the excavator, takes it to the sandbox and works it there by keys.</summary>
public sealed class TownExcavatorTests
{
    /// <summary>
    /// Searches inactive objects as well. Single throws if no terrain, or more than one, has the
    /// sandbox's id as its name.
    /// </summary>
    static TzDiggingTerrainParent Sandbox() =>
        EngineObject.FindObjectsOfType<TzDiggingTerrainParent>(true).Single(g => g.name == SandboxGround.Id);

    /// <summary>
    /// Keeps the key down for the given simulated time, then ticks three more frames after the
    /// release so that what the caller reads next is no longer under the key.
    /// </summary>
    static void Hold(EngineHost host, KeyCode key, float seconds)
    {
        host.input.SetKey(key, true);
        host.Simulate(seconds);
        host.input.SetKey(key, false);
        host.Tick(3);
    }

    /// <summary>
    /// Inactive objects are included because one of the two excavator panels is always expected to
    /// be hidden. The parent check keeps out objects of the same name elsewhere than directly under
    /// the HUD.
    /// </summary>
    static Transform Panel(string name) =>
        EngineObject.FindObjectsOfType<Transform>(true).Single(t => t.name == "Panel_" + name && t.parent != null && t.parent.name == "HUD");

    static Transform Button(Transform panel, string inputId) => panel.FindDeep("Button_" + inputId)!;

    [Fact]
    public void TheBoughtExcavatorDigsTheSandboxUnderBothLeverPatterns()
    {
        using var game = new TestGame(registerScenes: true);
        SceneManager.LoadNow("BootScene");
        Assert.True(game.host.TickUntil(() => TzAdministration.instance != null && TzAdministration.sceneLoaded, 240));
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        TownBoot.EndWelcome(game.host);
        // Play counts as started only when the game is unpaused and the sandbox has loaded; the
        // wait gives up after its limit of 900 and fails the test.
        Assert.True(game.host.TickUntil(() => !TzAdministration.gamePaused && Sandbox().isLoaded, 900), "play did not start");

        TzVehicleManager.purchaseVehicle("excavator_IOS");
        TutorialOffer.Decline(game.host);
        var manager = TzVehicleManager.instance!;
        manager.setVehicle("excavator_IOS", true);
        // The sandbox's map marker carries the same id as its terrain, which is how the jump's
        // destination is found.
        var marker = EngineObject.FindObjectsOfType<TzMapMarker>(true).First(m => m.markerId == SandboxGround.Id);
        manager.initJump(marker);
        var excavator = TzVehicleManager.getCurrentVehicle()!;
        Assert.Equal("excavator_IOS", excavator.vehicleID);
        Assert.True(game.host.TickUntil(() => !TzLoadingScreen.isActive(), 300));
        game.host.Simulate(3f);
        var ground = Sandbox();
        var bucket = excavator.GetComponentInChildren<TzDiggingComponent3>()!;
        var near = ground.NearestVertexTo(bucket.transform.position)!;
        // Distance is measured on X and Z only, so the height of the bucket or the truck body does
        // not count.
        Assert.True(Vector2.Distance(new(near.worldPosition.X, near.worldPosition.Z), new(excavator.transform.position.X, excavator.transform.position.Z)) < 12f,
            "the excavator is not at the sandbox");

        // An offer of another tutorial can come in the meantime and hold the keys; the player declines it.
        TutorialOffer.Decline(game.host, 60);
        // M selects the component group that the levers belong to; the next line confirms it
        // before any lever is used.
        Hold(game.host, KeyCode.M, 0.1f);
        Assert.Equal("excavator", excavator.getCurrentComponentGroupName());
        var boom = excavator.GetComponentsInChildren<TzRotationLimitComponent>().First(j => j.buttonLeftName == "boomUp");
        var stick = excavator.GetComponentsInChildren<TzRotationLimitComponent>().First(j => j.buttonLeftName == "stickOut");

        Assert.True(Panel("Excavator").gameObject.activeInHierarchy);
        Assert.False(Panel("ExcavatorEuro").gameObject.activeInHierarchy);

        // Standard pattern: the right hand's I raises the boom, and its hydraulics run while it moves.
        float boomBefore = boom.rotationState, stickBefore = stick.rotationState;
        game.host.input.SetKey(KeyCode.I, true);
        game.host.Simulate(0.5f);
        Assert.True(boom.GetComponent<TzSoundComponent>()!.isAudioRegistred);
        game.host.input.SetKey(KeyCode.I, false);
        game.host.Tick(3);
        Assert.True(boom.rotationState > boomBefore);
        Assert.Equal(stickBefore, stick.rotationState);
        Assert.False(boom.GetComponent<TzSoundComponent>()!.isAudioRegistred);
        float raised = boom.rotationState;
        Hold(game.host, KeyCode.K, 1.5f);
        // Lowering must undo more than 0.2 of the rotation state, so a tiny drift does not pass as
        // a working K key.
        Assert.True(boom.rotationState < raised - 0.2f, $"K left the boom at {boom.rotationState}");

        // The euro option from the options page: the left hand's W and S now work the boom, down into the sand.
        TzGUIManager.enableEuroControls(true);
        game.host.Tick(2);
        var euro = Panel("ExcavatorEuro");
        Assert.True(euro.gameObject.activeInHierarchy);
        Assert.False(Panel("Excavator").gameObject.activeInHierarchy);
        // On the euro panel the boom's arrows sit left of the stick's, and they drive the boom itself.
        var boomButton = Button(euro, "boomUp");
        Assert.True(boomButton.position.X < Button(euro, "stickOut").position.X);
        // The standard panel has the opposite layout, and its positions can be read although it is
        // hidden now.
        Assert.True(Button(Panel("Excavator"), "boomUp").position.X > Button(Panel("Excavator"), "stickOut").position.X);
        boomBefore = boom.rotationState;
        var press = boomButton.GetComponent<UIEventListener>()!;
        // OnPress(true) and OnPress(false) stand for finger down and finger up, with half a second
        // of holding between them.
        press.OnPress(true);
        game.host.Simulate(0.5f);
        press.OnPress(false);
        game.host.Tick(3);
        Assert.True(boom.rotationState > boomBefore, "the euro panel's boom button did not raise the boom");
        Assert.Equal(stickBefore, stick.rotationState);

        boomBefore = boom.rotationState;
        Hold(game.host, KeyCode.W, 0.5f);
        Assert.True(boom.rotationState > boomBefore);
        Assert.Equal(stickBefore, stick.rotationState);
        // Taken before the digging starts, so the sum can be compared with the one afterwards.
        // Digging has to show on both sides: a fuller bucket and lower ground.
        float groundBefore = ground.vertices.Sum(v => v.worldPosition.Y);
        Hold(game.host, KeyCode.S, 6f);
        Hold(game.host, KeyCode.J, 3f);
        Assert.True(excavator.fillState > 0.05f, $"bucket holds {excavator.fillState}");
        Assert.True(ground.vertices.Sum(v => v.worldPosition.Y) < groundBefore - 0.1f, "the sandbox is not dug");
        // Returns to the standard pattern that was active when the test began.
        TzGUIManager.enableEuroControls(false);
    }
}
