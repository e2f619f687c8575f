/*
 * Calls the static methods of TzGUIManager on a RecordGame and reads the outcome from its info
 * boxes, panels, labels and events. Objects that a test needs beyond those, such as the minimap,
 * sliders or a version label, are put into g.gui before the call that uses them. Tests about
 * options or the start of play then call StartPlay with a profile, which applies the stored
 * values. Panels supplies a small vehicle table, and Options reads the stored settings in one go.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class HudTests
{
    /// <summary>
    /// The shown value is 0.11 + 0.89 x value, with value first limited to 0..1: 0.5 gives 0.11 +
    /// 0.445 = 0.555. Values below zero and NaN end at the stub of 0.11, values above one at 1.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.11f)]
    [InlineData(0f, 0.11f)]
    [InlineData(0.5f, 0.555f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0.11f)]
    public void GaugesKeepAStubAndClampTheirValue(float value, float shown)
    {
        using var g = new RecordGame();
        TzGUIManager.setFillState(value);
        TzGUIManager.setMissionProgress(value, TzMissionType.Construction);
        Assert.Equal(shown, g.vehicleBox.sliderFillState!.value, 4);
        Assert.Equal(shown, g.playerBox.sliderMissionProgress!.value, 4);
    }

    /// <summary>Panels of an excavator in three modes, with the euro variant of its excavator mode, and a truck.</summary>
    static Dictionary<string, GameObject> Panels(RecordGame g)
    {
        // Keyed by "vehicle/mode", the same text that names the objects and that the test cases
        // use to say which panel they expect.
        var panels = new Dictionary<string, GameObject>();
        // Creates a panel below the HUD panel, switched off, records it in the map and returns the
        // table entry that points to it.
        TzVehicleModeGUI Mode(string vehicle, string mode, string sprite)
        {
            var go = g.gui.hudPanel!.gameObject.CreateChild(vehicle + "/" + mode);
            go.SetActive(false);
            panels[vehicle + "/" + mode] = go;
            return new TzVehicleModeGUI { vehicleModeID = mode, vehicleModeGO = go, vehicleModeSpriteName = sprite };
        }
        // Giving this table to the GUI is what makes the panels known to it. The truck has just a
        // drive mode, so asking for its "tipper" mode is the case of a known vehicle with an
        // unknown mode.
        g.gui.vehicleGUIs = new[]
        {
            new TzVehicleGUI { vehicleID = "excavator_IOS", vehicleModeGUIs = new[]
            {
                Mode("excavator_IOS", "drive", "HudModeIcons_Drive"),
                Mode("excavator_IOS", "excavator", "HudModeIcons_Excavator"),
                Mode("excavator_IOS", "excavator_euro", "HudModeIcons_Euro"),
            } },
            new TzVehicleGUI { vehicleID = "depositTipper_IOS", vehicleModeGUIs = new[] { Mode("depositTipper_IOS", "drive", "HudModeIcons_Drive") } },
        };
        return panels;
    }

    /// <summary>
    /// An empty or null mode counts as "drive". The euro option changes the panel where the mode
    /// has a "_euro" entry, so driving is unaffected by it. An unknown vehicle or mode shows no
    /// panel, yet the reset icon still follows the mode: one icon for drive, the other for anything
    /// else.
    /// </summary>
    [Theory]
    [InlineData("excavator_IOS", "excavator", false, "excavator_IOS/excavator", "HudIconsSmall01_ResetVehicleFunction")]
    [InlineData("excavator_IOS", "excavator", true, "excavator_IOS/excavator_euro", "HudIconsSmall01_ResetVehicleFunction")]
    [InlineData("excavator_IOS", "", true, "excavator_IOS/drive", "HudIconsSmall01_ResetVehicleDrive")]
    [InlineData("depositTipper_IOS", null, false, "depositTipper_IOS/drive", "HudIconsSmall01_ResetVehicleDrive")]
    [InlineData("unknown_IOS", "drive", false, null, "HudIconsSmall01_ResetVehicleDrive")]
    [InlineData("depositTipper_IOS", "tipper", false, null, "HudIconsSmall01_ResetVehicleFunction")]
    public void OnePanelShowsForTheVehicleAndMode(string vehicle, string? mode, bool euro, string? shownPanel, string resetIcon)
    {
        using var g = new RecordGame();
        var panels = Panels(g);
        // One panel is on beforehand, so the cases also show that the former panel is switched
        // off, even when no new one is found.
        panels["excavator_IOS/drive"].SetActive(true);
        g.gui.excavatorEuroControls = euro;
        TzGUIManager.showVehicleControls(vehicle, mode, true);
        Assert.Equal(shownPanel == null ? Array.Empty<string>() : new[] { shownPanel },
            panels.Where(p => p.Value.activeSelf).Select(p => p.Key));
        Assert.Equal(resetIcon, g.gui.spriteResetVehicle!.spriteName);
    }

    [Fact]
    public void TheModeIconComesFromTheBaseModeAndAnEmptyOrUnknownEntryKeepsIt()
    {
        using var g = new RecordGame();
        // Called for its effect on g.gui.vehicleGUIs; the returned map is not needed here.
        Panels(g);
        TzGUIManager.setVehicleIcon("excavator_IOS", "excavator");
        Assert.Equal("HudModeIcons_Excavator", g.vehicleBox.spriteVehicleModeIcon!.spriteName);
        Assert.Equal("km/h", g.vehicleBox.labelVehicleSpeedUnit!.text);
        // Neither call finds an entry: the first has an unknown mode, the second an empty vehicle
        // id. The icon set before must stay instead of being cleared.
        TzGUIManager.setVehicleIcon("excavator_IOS", "crane");
        TzGUIManager.setVehicleIcon("", "drive");
        Assert.Equal("HudModeIcons_Excavator", g.vehicleBox.spriteVehicleModeIcon.spriteName);
    }

    /// <summary>
    /// The button is enabled as asked, and its icon shows for any function but None. The button
    /// itself is on screen, and the event fires once, when both hold. So (true, None) is enabled
    /// but hidden, and (false, Pump) has its icon set on a hidden button.
    /// </summary>
    [Theory]
    [InlineData(true, TzSpecialVehicleFunction.Hook, true, "HudActionIcons02_Hook", 1, true)]
    [InlineData(true, TzSpecialVehicleFunction.None, true, null, 0, false)]
    [InlineData(false, TzSpecialVehicleFunction.None, false, null, 0, false)]
    [InlineData(false, TzSpecialVehicleFunction.Pump, false, "HudActionIcons02_Pump", 0, false)]
    [InlineData(true, TzSpecialVehicleFunction.Roller, true, "HudActionIcons02_Vibrate", 1, true)]
    public void TheSpecialFunctionButtonShowsItsIconAndAnnouncesAnEnabledFunction(bool enable, TzSpecialVehicleFunction function,
        bool buttonEnabled, string? icon, int events, bool onScreen)
    {
        // Without an icon, or with its function out of reach, the button has nothing to offer: it is hidden, not
        // left as a grey face.
        using var g = new RecordGame();
        // The event carries the id of the current vehicle, so the manager and a vehicle must exist
        // before the call.
        var vm = new GameObject("VehicleManager").AddComponent<TzVehicleManager>();
        vm.currentVehicle = new GameObject("Loader").AddComponent<TzVehicle>();
        vm.currentVehicle.vehicleID = "frontLoader_IOS";
        var heard = new List<object?>();
        TzEventManager.subscribeEvent("setSpecialVehicleFunctionActive", p => heard.Add(p.parameter["vehicleId"]));
        TzGUIManager.showSpecialVehicleFunction(enable, function);
        Assert.Equal(buttonEnabled, g.vehicleBox.buttonSpecialVehicleFunction!.isEnabled);
        var sprite = g.vehicleBox.spriteSpecialVehicleFunction!;
        Assert.Equal(icon != null, sprite.gameObject.activeSelf);
        Assert.Equal(onScreen, g.vehicleBox.buttonSpecialVehicleFunction.gameObject.activeSelf);
        if (icon != null) Assert.Equal(icon, sprite.spriteName);
        // The list must hold the id as many times as events says; with 0 it must be empty. This
        // checks the count and the content together.
        Assert.Equal(Enumerable.Repeat<object?>("frontLoader_IOS", events), heard);
    }

    [Fact]
    public void WithoutACurrentVehicleTheSpecialFunctionIsNotAnnounced_AndTheActiveTintIsSet()
    {
        using var g = new RecordGame();
        int heard = 0;
        TzEventManager.subscribeEvent("setSpecialVehicleFunctionActive", _ => heard++);
        // The arguments would announce the function if there were a current vehicle, but this test
        // creates no vehicle manager.
        TzGUIManager.showSpecialVehicleFunction(true, TzSpecialVehicleFunction.Trailer);
        Assert.Equal(0, heard);
        TzGUIManager.setSpecialVehicleFunctionActive(true);
        Assert.Equal(new Color(1f, 0.804f, 0.561f, 1f), g.vehicleBox.buttonSpecialVehicleFunction!.defaultColor);
        TzGUIManager.setSpecialVehicleFunctionActive(false);
        Assert.Equal(Color.white, g.vehicleBox.buttonSpecialVehicleFunction.defaultColor);
    }

    [Fact]
    public void TheMinimapOpensAndClosesOnceAndTheHudOnlyHidesWhileItIsTheActivePanel()
    {
        using var g = new RecordGame();
        g.gui.minimap = g.gui.hudPanel!.gameObject.CreateChild("Minimap");
        g.gui.minimap.SetActive(false);
        var events = new List<string>();
        TzEventManager.subscribeEvent("minimapOpened", _ => events.Add("open"));
        TzEventManager.subscribeEvent("minimapClosed", _ => events.Add("close"));
        TzGUIManager.toggleMinimap(true);
        // Repeating a call with the state already reached must not fire its event again: four
        // calls give one "open" and one "close".
        TzGUIManager.toggleMinimap(true);
        Assert.True(g.gui.minimap.activeSelf);
        TzGUIManager.toggleMinimap(false);
        TzGUIManager.toggleMinimap(false);
        Assert.Equal(new[] { "open", "close" }, events);

        // Starting play makes the HUD the active panel, which the checks on hiding and showing
        // depend on.
        g.StartPlay(new TzProfile());
        Assert.True(TzGUIManager.isHUDActive());
        TzGUIManager.showHUD(false);
        Assert.False(g.gui.hudPanel.gameObject.activeSelf);
        // With the tablet as the active panel, a request to show the HUD must be ignored. The HUD
        // was hidden just before, so a wrong reaction would be visible in its active flag.
        TzGUIManager.setActivePanel(g.gui.tabletPanel);
        TzGUIManager.showHUD(true);
        Assert.False(g.gui.hudPanel.gameObject.activeSelf);
        Assert.True(TzGUIManager.isTabletActive());
    }

    [Fact]
    public void TheCameraCounterReadsCurrentSlashMaximum()
    {
        using var g = new RecordGame();
        g.gui.labelCameraCount = g.gui.hudPanel!.gameObject.CreateChild("Count").AddComponent<UILabel>();
        TzGUIManager.setCameraCount(2, 5);
        Assert.Equal("2/5", g.gui.labelCameraCount.text);
    }

    [Fact]
    public void OptionsAreStoredInTheProfileAndComeBackThroughTheirSetters()
    {
        using var g = new RecordGame();
        g.gui.steeringSlider = g.gui.hudPanel!.gameObject.CreateChild("SteeringSlider");
        g.gui.acceleratingSlider = g.gui.hudPanel.gameObject.CreateChild("AcceleratingSlider");
        g.gui.acceleratingButton = RecordGame.Button(g.gui.hudPanel.gameObject, "Pedal");
        var profile = new TzProfile();
        g.StartPlay(profile);
        // A new profile steers by tilt with pedal buttons and full effects volume.
        Assert.False(g.gui.steeringSlider.activeSelf);
        Assert.True(g.gui.acceleratingButton.gameObject.activeSelf);
        // The values stand in the order of Options: accelerometer, its sensitivity, horizontal
        // tilt, accelerating slider, arcade steering, euro controls, volume.
        Assert.Equal((true, 0.5f, false, false, true, false, 1f), Options());
        TzGUIManager.enableAccelerometer(false);
        // 3 lies above the range and must come back as 1 in the second game.
        TzGUIManager.setAccelerometerSensitivity(3f);
        TzGUIManager.enableAcceleratingSlider(true);
        TzGUIManager.enableEuroControls(true);
        TzGUIManager.setSoundVolume(0.3f);
        // Writes the current options into profile.xmlData. The ids are compared as an ordered
        // list, so a new or moved option needs a change in the expected names.
        profile.storeData();
        var saved = profile.xmlData.Single(o => o.id == "gui").parameter;
        Assert.Equal(new[] { "options_useAccelerometer", "options_accelerometerSensitivity", "options_horizontalTilt",
            "options_useAcceleratingSlider", "options_arcadeSteering", "options_excavatorEuroControls", "options_soundVolume" }, saved.Select(p => p.id));

        using var g2 = new RecordGame();
        g2.gui.steeringSlider = g2.gui.hudPanel!.gameObject.CreateChild("SteeringSlider");
        // Switched off first, so that finding it active later proves that the restored "no tilt"
        // setting reached the object.
        g2.gui.steeringSlider.SetActive(false);
        // A fresh profile receives just the stored data, so the options have to come through it
        // and not through fields of the old profile object.
        g2.StartPlay(new TzProfile { xmlData = profile.xmlData });
        // Horizontal tilt and arcade steering were not touched and keep their values from the
        // start; the other five are the changed ones.
        Assert.Equal((false, 1f, false, true, true, true, 0.3f), Options());
        Assert.True(g2.gui.steeringSlider.activeSelf);
        Assert.Equal(0.3f, UISound.volume, 5);
    }

    [Fact]
    public void AStoredProfileWithoutTheVolumeKeyRestoresSilence()
    {
        using var g = new RecordGame();
        var profile = new TzProfile();
        // The stored "gui" object makes the difference: a new profile without one starts at full
        // volume, while one that has it but lacks the volume key reads 0.
        var o = new TzRestorableXmlObject { id = "gui" };
        o.parameter.Add(new TzRestorableXmlParameter("options_arcadeSteering", "True"));
        profile.xmlData.Add(o);
        g.StartPlay(profile);
        Assert.Equal(0f, TzGUIManager.getSoundVolume());
        Assert.True(TzGUIManager.getArcadeSteering());
    }

    /// <summary>
    /// Callers compare the tuple by position, so the order must stay in step with their expected
    /// values. Its floats are compared exactly, which means that 0.3 has to survive storing
    /// unchanged.
    /// </summary>
    static (bool, float, bool, bool, bool, bool, float) Options() =>
        (TzGUIManager.getAccelerometer(), TzGUIManager.getAccelerometerSensitivity(), TzGUIManager.getHorizontalTilt(),
         TzGUIManager.getAcceleratingSlider(), TzGUIManager.getArcadeSteering(), TzGUIManager.getEuroControls(), TzGUIManager.getSoundVolume());

    /// <summary>
    /// A phone gets a HUD scale of 1.4, the simple tablet background and a centred tablet. The
    /// version label is filled in debug builds, with two decimals, so 2.5 reads "v.2.50".
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, "")]
    [InlineData(true, true, 1.4f, "v.2.50")]
    public void PlayBeginsWithTheStartScreenGone_PhonesGetTheLargerLayout_DebugBuildsShowTheVersion(bool phone, bool debug, float hudScale, string version)
    {
        using var g = new RecordGame();
        var admin = new GameObject("Administration").AddComponent<TzAdministration>();
        admin.versionNumber = 2.5f;
        TzSystemSettings.tzPlatform.isPhone = phone;
        TzSystemSettings.isDebug = debug;
        g.gui.labelVersionNumber = g.gui.hudPanel!.gameObject.CreateChild("Version").AddComponent<UILabel>();
        g.gui.startScreen = new GameObject("StartScreen");
        g.gui.tabletBackground = new GameObject("TabletBackground");
        g.gui.tabletBackgroundSimple = new GameObject("TabletBackgroundSimple");
        g.gui.tabletBackgroundSimple.SetActive(false);
        // Keeps a reference of its own, so the object can still be tested after the GUI has let it
        // be destroyed. The later comparison with null is the engine's, which is true for a
        // destroyed object.
        var start = g.gui.startScreen;
        // Starts off centre, so the two layouts can be told apart: a phone moves the panel to 0,
        // other devices leave it at 300.
        g.gui.tabletPanel!.transform.localPosition = new System.Numerics.Vector3(300f, 0f, 0f);
        g.StartPlay(new TzProfile());
        g.host.Tick();
        Assert.True(start == null);
        Assert.True(g.gui.hudPanel.gameObject.activeSelf);
        Assert.Equal(hudScale, g.gui.hudPanel.transform.localScale.X, 4);
        Assert.Equal(phone, g.gui.tabletBackgroundSimple.activeSelf);
        Assert.Equal(!phone, g.gui.tabletBackground.activeSelf);
        Assert.Equal(phone ? 0f : 300f, g.gui.tabletPanel.transform.localPosition.X);
        Assert.Equal(version, g.gui.labelVersionNumber.text);
        // The sensitivity falls as the screen gets wider: a width of 1280 gives 512 / 1280 = 0.4.
        Assert.Equal(512f / Screen.width, g.gui.minimapDragSensitivity);
    }
}
