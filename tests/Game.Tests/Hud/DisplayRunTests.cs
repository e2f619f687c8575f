/*
 * Runs the built display end to end: mouse presses go in through the host's input, and the tests
 * read back input values, active panels, labels and stored options. Session assembles the managers
 * and the display, Vehicle makes something to drive, and the panel helpers search gui.vehicleGUIs.
 * The order of a start is fixed: the session, then a profile, then the player manager's init, then
 * initHUD, and vehicles are enabled after that. Control positions are measured from the screen's
 * centre, so a pointer position is the control's position plus (640, 400).
 */
using System.Numerics;
using Brumhall.Content;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>The display as built for the game, following real vehicles through a profile's play and a restart.</summary>
public sealed class DisplayRunTests
{
    /// <summary>A working part that does nothing but give its vehicle a second mode.</summary>
    public sealed class WorkPart : TzVehicleComponent { }

    /// <summary>
    /// Builds a vehicle with its input in the group "drive" and a child part in the group workMode;
    /// both groups are set before addComponents is called. A workMode of "drive", as for the
    /// forklift, puts both into the same group.
    /// </summary>
    static TzVehicle Vehicle(string id, string workMode, Vector3 velocity)
    {
        var go = new GameObject(id);
        var body = go.AddComponent<Rigidbody>();
        // Gravity would add falling speed to the velocity that the speed label is checked against.
        body.useGravity = false;
        var v = go.AddComponent<TzVehicle>();
        v.vehicleID = id;
        var input = go.AddComponent<TzVehicleInput>();
        input.functionGroup = "drive";
        go.CreateChild("Work").AddComponent<WorkPart>().functionGroup = workMode;
        v.addComponents(id, go);
        v.vehicleInput = input;
        v.isStarted = true;
        body.velocity = velocity;
        return v;
    }

    /// <summary>
    /// Creates the event and input managers before the display is built. The caller keeps the
    /// returned object, because destroying it is how a session is ended.
    /// </summary>
    static GameObject Session(out TzGUIManager gui)
    {
        var admin = new GameObject("Administration");
        admin.CreateChild("EventManager").AddComponent<TzEventManager>();
        admin.CreateChild("InputManager").AddComponent<TzInputManager>();
        gui = AdministrationManagers.BuildAudioPlayerAndDisplay(admin);
        return admin;
    }

    /// <summary>
    /// Finds a panel by exact ids, whether it is active or not. Single throws on a missing entry
    /// and also on a mode with two panels, so this helper suits modes with one panel.
    /// </summary>
    static GameObject Panel(TzGUIManager gui, string vehicle, string mode) =>
        gui.vehicleGUIs.Single(v => v.vehicleID == vehicle).vehicleModeGUIs.Single(m => m.vehicleModeID == mode).vehicleModeGO!;

    /// <summary>
    /// Several mode entries may refer to the same panel object, so Distinct counts it once. Only
    /// the panel's own active flag is read, not the state of its parents.
    /// </summary>
    static string[] ShownPanels(TzGUIManager gui) =>
        gui.vehicleGUIs.SelectMany(v => v.vehicleModeGUIs).Select(m => m.vehicleModeGO!).Distinct()
            .Where(p => p.activeSelf).Select(p => p.name).ToArray();

    [Fact]
    public void DrivingSwitchingEarningAndARestart()
    {
        using var game = new TestGame();
        TzSystemSettings.tzPlatform.platformMain = TzPlatformMain.Android;
        var admin = Session(out var gui);
        // Slot 0 is filled here and read again after the restart, so both halves of the test must
        // use the same slot.
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Mia"));
        Assert.True(TzProfileManager.loadProfileData(0));
        TzPlayerManager.instance!.init();
        gui.initHUD();
        TzAdministration.gameStarted = true;

        var manager = admin.CreateChild("VehicleManager").AddComponent<TzVehicleManager>();
        var tipper = Vehicle("depositTipper_IOS", "tipper", new Vector3(0f, 0f, 12.5f));
        var excavator = Vehicle("excavator_IOS", "excavator", Vector3.Zero);
        manager.currentVehicle = tipper;
        tipper.EnableVehicle(true);
        game.host.Simulate(1f);
        // 12.5 m/s forward is 45 km/h.
        Assert.Equal("45", gui.vehicleInfoBox!.labelVehicleSpeed!.text);
        Assert.Equal(new[] { "Panel_Wheels" }, ShownPanels(gui));
        Assert.Equal("HudModeIcons_Drive", gui.vehicleInfoBox.spriteVehicleModeIcon!.spriteName);

        // The pedal and the steering slider drive the vehicle's inputs.
        var input = game.host.input;
        var pedal = gui.acceleratingButton!.transform.position;
        input.mousePosition = new Vector2(640f + pedal.X, 400f + pedal.Y);
        // The display sees a press or a release during a tick, so each change of the button is
        // followed by one before the input is read.
        input.SetMouseButton(0, true);
        game.host.Tick();
        Assert.True(TzInputManager.getInput("accelerate"));
        input.SetMouseButton(0, false);
        game.host.Tick();
        Assert.False(TzInputManager.getInput("accelerate"));
        // A new profile steers by tilt; without it the steering slider shows.
        Assert.False(gui.steeringSlider!.activeSelf);
        TzGUIManager.enableAccelerometer(false);
        game.host.Tick();
        var steer = gui.steeringSlider!.transform.position;
        // 120 units right of the slider's centre must push steerRight above 0.9, while steerLeft
        // stays at 0.5. That is the rest value, to which steerRight also returns after the
        // release.
        input.mousePosition = new Vector2(640f + steer.X + 120f, 400f + steer.Y);
        input.SetMouseButton(0, true);
        game.host.Tick();
        Assert.True(TzInputManager.getAnalogInput("steerRight") > 0.9f);
        Assert.Equal(0.5f, TzInputManager.getAnalogInput("steerLeft"));
        input.SetMouseButton(0, false);
        game.host.Tick();
        Assert.Equal(0.5f, TzInputManager.getAnalogInput("steerRight"));

        // Moves from the drive group to the tipper group. Panel and icon must follow at once,
        // since no tick runs before they are read.
        tipper.SwitchVehicleMode(true);
        Assert.Equal(new[] { "Panel_Tipper" }, ShownPanels(gui));
        Assert.Equal("HudModeIcons_Tipper", gui.vehicleInfoBox.spriteVehicleModeIcon.spriteName);

        // The old vehicle is switched off while it is still the current one; then the manager is
        // given the new vehicle and that one is switched on. A panel left over from the tipper
        // would show up as a second entry in the next check.
        tipper.EnableVehicle(false);
        manager.currentVehicle = excavator;
        excavator.EnableVehicle(true);
        Assert.Equal(new[] { "Panel_Tracks" }, ShownPanels(gui));
        // The option is set before the mode switch, so the switch has to choose the
        // "excavator_euro" entry in place of "excavator".
        TzGUIManager.enableEuroControls(true);
        excavator.SwitchVehicleMode(true);
        Assert.Equal(new[] { Panel(gui, "excavator_IOS", "excavator_euro").name }, ShownPanels(gui));
        // The line above compares with whatever panel the table holds for the euro mode; this one
        // also pins which panel that is.
        Assert.Equal("Panel_ExcavatorEuro", ShownPanels(gui)[0]);

        TzPlayerManager.addPlayerMoney(1500, true, "", false);
        var change = gui.playerInfoBox!.moneyChangeLabel!;
        Assert.True(change.gameObject.activeInHierarchy);
        Assert.Equal("+ " + TzUtility.getMoneyString(1500), change.text);
        // The new profile starts with 5,000,000, and the gain of 1,500 makes 5,001,500. The same
        // sum is expected again after the restart.
        Assert.Equal(TzUtility.getMoneyString(5001500), gui.playerInfoBox.moneyLabel!.text);
        // Together with the euro controls set earlier, these are the options the restart has to
        // bring back. They must be changed before saveProfile, and that must run before the
        // session is destroyed.
        TzGUIManager.enableAcceleratingSlider(true);
        TzGUIManager.setSoundVolume(0.4f);
        TzProfileManager.saveProfile();

        // A restart: everything below the administration goes, the profiles are read back from their files.
        EngineObject.DestroyImmediate(admin);
        // The vehicles were created as objects of their own, not below the administration, so they
        // have to be destroyed separately.
        EngineObject.DestroyImmediate(tipper.gameObject);
        EngineObject.DestroyImmediate(excavator.gameObject);
        game.DropSession();
        // Full volume is set on purpose, so that the 0.4 read at the end has to come from the
        // stored profile and not from the first session.
        TzAudioManager.setVolume(1f, TzAudioType.SFX);
        TzProfileManager.loadProfiles();
        Session(out var gui2);
        Assert.True(TzProfileManager.loadProfileData(0));
        TzPlayerManager.instance!.init();
        gui2.initHUD();
        // Nothing since the restart has given money or set an option, so the values from here on
        // are the restored ones.
        Assert.Equal(5001500, TzPlayerManager.getPlayerMoney());
        Assert.Equal(TzUtility.getMoneyString(5001500), gui2.playerInfoBox!.moneyLabel!.text);
        Assert.True(TzGUIManager.getEuroControls());
        Assert.True(TzGUIManager.getAcceleratingSlider());
        // The getter alone would not prove that the option was applied, so the objects are checked
        // too: the slider has taken the place of the pedal button.
        Assert.True(gui2.acceleratingSlider!.activeSelf);
        Assert.False(gui2.acceleratingButton!.gameObject.activeSelf);
        Assert.Equal(0.4f, TzAudioManager.getVolume(TzAudioType.SFX), 5);
        Assert.Equal(0.4f, UISound.volume, 5);
    }

    [Fact]
    public void DragsOnTheEmptyDisplayTurnTheCamera_PressesOnAButtonDoNot()
    {
        using var game = new TestGame();
        Session(out var gui);
        TzProfileManager.currentProfile = new TzProfile();
        TzPlayerManager.instance!.init();
        gui.initHUD();
        var drags = new List<Vector2>();
        var presses = new List<bool>();
        // The lists record the drag steps and the press states that the background receives. They
        // go on recording while the tablet button is clicked, which is what the count at the end
        // relies on.
        Assert.True(TzVehicleManager.display.use().subscribeBackgroundPanel(drags.Add, presses.Add));
        game.host.Tick(2);
        var input = game.host.input;
        // The screen's centre is free of controls.
        input.mousePosition = new Vector2(640f, 400f);
        input.SetMouseButton(0, true);
        game.host.Tick();
        // The pointer travels 5 x 12 = 60 units to the right. The reported sum may fall short of
        // that by up to half, but may exceed it by no more than 1.
        for (int i = 1; i <= 5; i++)
        {
            input.mousePosition = new Vector2(640f + 12f * i, 400f);
            game.host.Tick();
        }
        input.SetMouseButton(0, false);
        game.host.Tick();
        Assert.Equal(new[] { true, false }, presses);
        Assert.InRange(drags.Sum(d => d.X), 30f, 61f);
        // The tablet button sits at the top centre.
        var button = gui.buttonShowTablet!.transform.position;
        input.mousePosition = new Vector2(640f + button.X, 400f + button.Y);
        input.SetMouseButton(0, true);
        game.host.Tick();
        input.SetMouseButton(0, false);
        game.host.Tick();
        Assert.True(TzGUIManager.isTabletActive(), "the tablet button opened the tablet");
        Assert.True(gui.tabletPanel!.gameObject.activeSelf);
        // The two entries are the press and release of the earlier drag. A click that passed
        // through the button to the background would have added more.
        Assert.Equal(2, presses.Count);
        // The click sounds through the audio manager as a generated clip.
        Assert.Contains(TzAudioManager.registeredTzAudioSources.Keys, c => c.name == "ui_click");
    }

    [Fact]
    public void TheForkliftDrivesAndWorksItsForksFromOnePanel_ThePadLiesBetweenSteeringAndPedals()
    {
        using var game = new TestGame();
        TzSystemSettings.tzPlatform.platformMain = TzPlatformMain.Android;
        var admin = Session(out var gui);
        TzProfileManager.currentProfile = new TzProfile();
        TzTextManager.LoadTexts();
        TzTextManager.currentLanguage = "en";
        TzPlayerManager.instance!.init();
        gui.initHUD();
        TzGUIManager.enableAccelerometer(false);
        var manager = admin.CreateChild("VehicleManager").AddComponent<TzVehicleManager>();
        // The work part shares the group "drive" with the input, so driving and fork work belong
        // to one mode, and that mode has to show two panels at once.
        var forklift = Vehicle("forklift_IOS", "drive", Vector3.Zero);
        // The mast's and the carriage's inputs, as the forklift's working parts register them.
        foreach (var id in new[] { "forkUp", "forkDown", "mastTiltBack", "mastTiltForward" }) Machinery.PartFixture.SetInput(id, 0f, analog: false);
        manager.currentVehicle = forklift;
        forklift.EnableVehicle(true);
        game.host.Tick(2);
        // Sorting by name keeps the check independent of the order of the mode entries.
        Assert.Equal(new[] { "Panel_Forklift", "Panel_Wheels" }, ShownPanels(gui).OrderBy(n => n));

        var input = game.host.input;
        var steer = gui.steeringSlider!.transform.position;
        var pedal = gui.acceleratingButton!.transform.position;
        // Takes the buttons whose ancestor is the forklift's panel, which leaves out the pedals
        // and the other buttons of the display.
        var pad = gui.hudPanel!.GetComponentsInChildren<UIButton>().Where(b => b.transform.IsChildOf(ShownPanel(gui, "Panel_Forklift").transform)).ToArray();
        Assert.Equal(4, pad.Length);
        // Pairs each input id with the button named "Button_" plus that id. Single fails when a
        // button is missing or its name occurs twice.
        foreach (var (id, button) in new[] { "forkUp", "forkDown", "mastTiltBack", "mastTiltForward" }.Select(id => (id, pad.Single(b => b.name == "Button_" + id))))
        {
            // A button reaches 38 units to each side, so its centre must lie more than 170 + 38 =
            // 208 right of the steering slider's position and more than 180 + 38 = 218 left of the
            // accelerator's.
            var at = button.transform.position;
            // Clear of the steering slider's right end and of the brake pedal's left edge.
            Assert.True(at.X - 38f > steer.X + 170f && at.X + 38f < pedal.X - 180f, $"{id} at {at}");
            input.mousePosition = new Vector2(640f + at.X, 400f + at.Y);
            input.SetMouseButton(0, true);
            game.host.Tick();
            Assert.True(TzInputManager.getInput(id), id);
            input.SetMouseButton(0, false);
            game.host.Tick();
            Assert.False(TzInputManager.getInput(id), id);
        }
        // Both axis captions read on a plate of their own that holds the whole text and stays on the screen.
        var padPanel = ShownPanel(gui, "Panel_Forklift").transform;
        foreach (var caption in new[] { "CaptionVertical", "CaptionHorizontal" })
        {
            var label = padPanel.GetComponentsInChildren<UILabel>().Single(l => l.name == caption);
            // The search includes inactive sprites and gives null when there is none, so a missing
            // plate and a hidden one both end in the readable message below. Two plates of the
            // same name would throw here.
            var plate = padPanel.GetComponentsInChildren<UISprite>(true).SingleOrDefault(x => x.name == caption + "Backdrop");
            Assert.True(plate != null && plate.gameObject.activeInHierarchy, $"{caption} has a plate");
            Assert.NotEqual("", label.text);
            // A sprite's local scale is its size here, so it can be compared directly with the
            // printed size of the label.
            var size = new Vector2(plate!.transform.localScale.X, plate.transform.localScale.Y);
            Assert.True(size.X > label.printedSize.X && size.Y > label.printedSize.Y, $"{caption}: plate {size}, text {label.printedSize}");
            Assert.Equal(label.transform.position.Y, plate.transform.position.Y, 2);
            // Half the height is taken to each side of the plate's centre. The screen reaches from
            // -400 to 400, with 8 units kept free at the bottom: a plate at -370 passes with
            // height 40 (bottom -390) and fails with height 50 (bottom -395).
            float bottom = plate.transform.position.Y - size.Y / 2f, top = plate.transform.position.Y + size.Y / 2f;
            Assert.True(bottom > -400f + 8f && top < 400f, $"{caption} from {bottom} to {top}");
        }

        // Switching to another vehicle takes both panels away.
        forklift.EnableVehicle(false);
        Assert.Empty(ShownPanels(gui));
    }

    /// <summary>
    /// Returns the first panel of that name whether it is active or not, and throws when there is
    /// none. The forklift test therefore checks ShownPanels before it relies on this.
    /// </summary>
    static GameObject ShownPanel(TzGUIManager gui, string name) =>
        gui.vehicleGUIs.SelectMany(v => v.vehicleModeGUIs).Select(m => m.vehicleModeGO!).First(p => p.name == name);
}
