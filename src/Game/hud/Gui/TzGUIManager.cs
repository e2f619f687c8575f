/*
 * Sets up the heads-up display and takes it down again. Awake makes the object the static
 * instance, registers it with the player, vehicle, mission, condition and speed trap links, hides
 * the heads-up and tablet panels and shows the start screen. As a game flow step it initialises
 * the start screen in onStartUp and runs initHUD in onGameStart, which removes that screen, shows
 * the heads-up panel, applies option values and wires the buttons. Once gameStarted is set, Update
 * turns two input actions into tablet and vehicle selection calls.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The in-game overlay: the heads-up, tablet and dialogue panels, the start screen until play begins, the control
/// panel of the current vehicle in its current mode, the vehicle and player info boxes, the camera icons and
/// counter, the minimap button. Keeps the gameplay options in the profile. Other parts reach it through the
/// static operations, which act on the single instance and do nothing without one.
/// </summary>
public partial class TzGUIManager : TzRestorableObject, ITzGameFlowStep, ITzPlayerDisplay
{
    public const float IPHONE_HUD_SCALE = 1.4f;
    public const float IPHONE_TABLET_SCALE = 1.46f;
    public const float IPHONE_DIALOGUE_SCALE = 1.3f;
    public const string DEFAULT_MODE = "drive";

    public static TzGUIManager? instance;
    public static bool isMinimapActive;

    /// <summary>
    /// Hands resetStatics to TzGameStatics under the session scope. It clears the two statics
    /// declared here, so another static in this class that must not outlive a session needs its own
    /// reset as well.
    /// </summary>
    static TzGUIManager() => TzGameStatics.register(typeof(TzGUIManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        isMinimapActive = false;
    }

    public UIButton? buttonShowTablet;
    public UIButton? buttonNextCamera;
    public Color guiColorYellow = new(1f, 0.8f, 0.1f, 1f);
    public Color guiColorGreen = new(0.35f, 0.7f, 0.2f, 1f);
    public Color guiColorLightGreen = new(0.65f, 0.9f, 0.45f, 1f);
    public UILabel? labelVersionNumber;
    public UIPanel? hudPanel, tabletPanel, dialoguePanel;
    public GameObject? startScreen;
    public TzUIVehicleInfoBox? vehicleInfoBox;
    public TzUIPlayerInfoBox? playerInfoBox;
    public UILabel? labelCameraCount;
    public UISprite? spriteResetVehicle;
    public UIButton? buttonShowMinimap;
    public GameObject? buttonCloseMinimap, buttonResizeMinimap, minimap;
    public GameObject? commonDisplay, commonDrive, commonCameraIcons;
    public TzVehicleGUI[] vehicleGUIs = Array.Empty<TzVehicleGUI>();
    public GameObject? steeringSlider, acceleratingSlider;
    public UIButton? acceleratingButton;
    public GameObject? tabletAnchor, tabletBackground, tabletBackgroundSimple;
    /// <summary>The heads-up panel's full-screen background behind every control: the orbit camera turns when it is dragged.</summary>
    public GameObject? hudBackground;

    public float accelerometerSensitivity = 0.5f;
    public bool useAccelerometer = true;
    public bool horizontalTilt;
    public bool useAcceleratingSlider;
    public bool arcadeSteering = true;
    public bool excavatorEuroControls;
    /// <summary>512 / screen width, for resizing the minimap by dragging.</summary>
    public float minimapDragSensitivity;
    public UIPanel? activePanel;

    protected override void Awake()
    {
        instance = this;
        isMinimapActive = false;
        // Each registration from here to radarFlash has its counterpart in OnDestroy. One added
        // here alone would leave the link holding a destroyed display.
        TzAdministration.registerFlowStep(TzGameFlowRole.Display, this);
        TzPlayerManager.display.register(this);
        TzVehicleManager.display.register(this);
        TzVehicleManager.drivingOptions.register(this);
        TzMissionManager.missionDisplay.register(this);
        TzMissionActionLinks.controls.register(this);
        TzConditionLinks.windows.register(this);
        TzSpeedTrap.radarFlash.register(this);
        registerTabletFrame();
        if (hudPanel != null) hudPanel!.gameObject.SetActive(false);
        if (tabletPanel != null) tabletPanel!.gameObject.SetActive(false);
        if (startScreen != null) startScreen!.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // If another display has since become the instance, this one leaves the static and the
        // links untouched, so the newer display's instance reference is not cleared.
        if (instance != this) return;
        instance = null;
        TzAdministration.unregisterFlowStep(TzGameFlowRole.Display, this);
        TzPlayerManager.display.unregister(this);
        TzVehicleManager.display.unregister(this);
        TzVehicleManager.drivingOptions.unregister(this);
        TzMissionManager.missionDisplay.unregister(this);
        TzMissionActionLinks.controls.unregister(this);
        TzConditionLinks.windows.unregister(this);
        TzSpeedTrap.radarFlash.unregister(this);
        // The frame was not kept in a field, so it is looked up on the panel again. Without a
        // panel or the component there is nothing to unregister.
        var frame = tabletPanel == null ? null : tabletPanel!.GetComponent<ITzTabletFrame>();
        if (frame != null) tabletFrame.unregister(frame);
    }

    /// <summary>
    /// The tablet's controller sits on the tablet panel, which stays hidden until the player opens it, so the
    /// controller is not created before then: the display makes it known in its place.
    /// </summary>
    void registerTabletFrame()
    {
        if (tabletPanel == null) return;
        var frame = tabletPanel!.GetComponent<ITzTabletFrame>();
        if (frame != null) tabletFrame.register(frame);
    }

    void ITzGameFlowStep.onStartUp() => showStartScreen();
    void ITzGameFlowStep.onGameStart() => initHUD();
    void ITzPlayerDisplay.setMoney() => setMoney();
    void ITzPlayerDisplay.addMoney(int value, bool showOnScreen, string info) => addMoney(value, showOnScreen, info);

    /// <summary>
    /// Goes straight to TzUIStartScreen, so it works without a display instance. A missing start
    /// screen is logged and does not stop the start-up.
    /// </summary>
    public static void showStartScreen()
    {
        if (TzUIStartScreen.instance != null) TzUIStartScreen.instance.Init();
        else Log.Error("TzGUIManager: no start screen to show");
    }

    /// <summary>Prepares the heads-up display when play begins, after the profile is loaded.</summary>
    public void initHUD()
    {
        if (TzSystemSettings.isDebug && labelVersionNumber != null)
        {
            // Without an administration object the version counts as 1 and the label reads
            // "v.1.00". The invariant culture keeps the decimal point whatever the system's
            // language.
            float version = TzAdministration.instance == null ? 1f : TzAdministration.instance.versionNumber;
            labelVersionNumber!.text = "v." + version.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        }
        if (startScreen != null)
        {
            // Hiding it first takes the screen out of view without depending on when Destroy takes
            // effect. Clearing the field lets a further initHUD skip this block.
            startScreen!.SetActive(false);
            Destroy(startScreen);
            startScreen = null;
        }
        activePanel = hudPanel;
        if (hudPanel != null) hudPanel!.gameObject.SetActive(true);
        // A screen 1024 wide gives 0.5 and one 2048 wide gives 0.25, so the same share of the
        // screen yields the same drag at either width. The lower bound of 1 prevents a division by
        // zero.
        minimapDragSensitivity = 512f / MathF.Max(1f, Screen.width);
        // Only when registerObject returns false are the fields' present values sent through their
        // setters and the volume set to 1. Tilt, slider and excavator options are applied on
        // mobile platforms alone, arcade steering and volume on all platforms.
        if (!registerObject())
        {
            if (TzPlatform.isMobile)
            {
                enableAccelerometer(useAccelerometer);
                setAccelerometerSensitivity(accelerometerSensitivity);
                enableHorizontalTilt(horizontalTilt);
                enableAcceleratingSlider(useAcceleratingSlider);
                enableEuroControls(excavatorEuroControls);
            }
            enableArcadeSteering(arcadeSteering);
            setSoundVolume(1f);
        }
        // Runs before initTablet, so the tablet's controller is initialised with the panel already
        // at its phone scale and position.
        if (TzPlatform.isMobile && TzSystemSettings.tzPlatform.isPhone) scaleForIPhone();
        // Checked here and not in Awake because providers register in their own Awake, as
        // TzUIMinimap does for minimapContent, and that may run after this object's.
        TzLinkBase.checkRegistered(tabletFrame, minimapContent, radarFlash, vehicleSelection, runningMission);
        if (tabletFrame.tryGet(out var frame)) frame.initTablet();
        // The handlers are assigned, not added, so running initHUD again replaces them and one
        // click still triggers one call. A button that is not set is skipped.
        if (buttonShowTablet != null) buttonShowTablet!.onClick = _ => showTablet();
        if (buttonShowMinimap != null) buttonShowMinimap!.onClick = _ => toggleMinimap(true);
        if (buttonCloseMinimap != null) UIEventListener.Get(buttonCloseMinimap!).onClick = _ => toggleMinimap(false);
        if (buttonResizeMinimap != null) UIEventListener.Get(buttonResizeMinimap!).onDrag = onMinimapDrag;
    }

    /// <summary>The phone layout: larger panels, the tablet centred without its animated frame.</summary>
    public void scaleForIPhone()
    {
        // The start screen on phones switched the game camera off; play needs it back.
        var cameraManager = TzCameraManager.instance;
        if (cameraManager != null && cameraManager!.activeCamera != null)
        {
            var cam = cameraManager.activeCamera!.GetComponent<Camera>();
            if (cam != null && !cam!.enabled) cam.enabled = true;
        }
        var map = minimapComponent();
        // Takes the place of the minimap's initial limit of 500, as the heads-up panel itself is
        // enlarged by 1.4 on the next line.
        if (map != null) map!.minimapMaxSize = 304f;
        if (hudPanel != null) hudPanel!.transform.localScale = new System.Numerics.Vector3(IPHONE_HUD_SCALE);
        if (dialoguePanel != null) dialoguePanel!.transform.localScale = new System.Numerics.Vector3(IPHONE_DIALOGUE_SCALE);
        if (tabletPanel != null)
        {
            tabletPanel!.transform.localScale = new System.Numerics.Vector3(IPHONE_TABLET_SCALE);
            tabletPanel.transform.localPosition = System.Numerics.Vector3.Zero;
        }
        if (tabletAnchor != null)
        {
            var t = tabletAnchor!.transform;
            // Centres x and y but keeps z, so the tablet's depth stays as it was. The UIAnchor is
            // then removed because it could position the object again and undo the centring.
            t.localPosition = new System.Numerics.Vector3(0f, 0f, t.localPosition.Z);
            var anchor = tabletAnchor.GetComponent<UIAnchor>();
            if (anchor != null) Destroy(anchor);
        }
        if (tabletBackground != null) tabletBackground!.SetActive(false);
        if (tabletBackgroundSimple != null) tabletBackgroundSimple!.SetActive(true);
    }

    protected override void Update()
    {
        if (!TzAdministration.gameStarted) return;
        if (TzInputManager.getInputDown("showTablet")) showTablet();
        if (TzInputManager.getInputDown("showVehicleSelection")) showVehicleQuickSelection();
    }

    /// <summary>
    /// The three colours fall back to white without an instance. TzUIMinimap uses yellow for normal
    /// icons and green for highlighted ones.
    /// </summary>
    public static Color getColorYellow() => instance == null ? Color.white : instance.guiColorYellow;
    public static Color getColorGreen() => instance == null ? Color.white : instance.guiColorGreen;
    public static Color getColorLightGreen() => instance == null ? Color.white : instance.guiColorLightGreen;
}
