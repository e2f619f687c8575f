/*
 * Builds the test game used for checks of the player record and the info boxes. The constructor
 * first registers one OutsideRecorder for the outside services, then adds the event and audio
 * managers, builds the display and creates the player last. Calls that would open windows or
 * report scores end up in the public lists, where tests read them. Play does not begin until
 * StartPlay is called with a profile, so a test can also work on the bare display.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>
/// A test game with the player record, the audio manager, the event bus and a heads-up display whose info boxes
/// carry real labels and gauges; the outside windows are recorded instead of shown.
/// </summary>
public sealed class RecordGame : IDisposable
{
    public readonly TestGame game = new();
    /// <summary>
    /// This list and the four after it are handed to the recorder as they are, so what it adds
    /// shows up here at once; replacing one would cut that link.
    /// </summary>
    public readonly List<int> levelUpWindows = new();
    public readonly List<(bool onlyMissing, bool deleteOld)> regenerations = new();
    public readonly List<(string id, float value, bool replace)> achievementValues = new();
    public readonly List<int> scores = new();
    public readonly List<(string text, float seconds, int id)> messages = new();
    public TzEventManager events = null!;
    public TzAudioManager audio = null!;
    public TzPlayerManager player = null!;
    public TzGUIManager gui = null!;
    public TzUIPlayerInfoBox playerBox = null!;
    public TzUIVehicleInfoBox vehicleBox = null!;

    public EngineHost host => game.host;

    public RecordGame(int startMoney = 5000000)
    {
        TzSystemSettings.tzPlatform.platformMain = TzPlatformMain.Android;
        // The recorder is registered before any manager is created, so nothing they send out while
        // waking is missed.
        var outside = new OutsideRecorder
        {
            levelUpWindows = levelUpWindows, regenerations = regenerations, achievementValues = achievementValues, scores = scores, messages = messages,
        };
        TzAdministration.messageWindows.register(outside);
        TzPlayerManager.contracts.register(outside);
        TzPlayerManager.achievements.register(outside);
        TzPlayerManager.leaderboard.register(outside);
        // The vehicle offers are the game's own class, not a recording.
        TzPlayerManager.vehicleOffers.register(new TzVehicleOffers());
        events = game.Add<TzEventManager>("Events");
        audio = game.Add<TzAudioManager>("Audio");
        BuildHud();
        var go = new GameObject("Player");
        // The object stays inactive while its id and starting money are set, so that the component
        // wakes with both in place.
        go.SetActive(false);
        player = go.AddComponent<TzPlayerManager>();
        player.restorableObjectId = "player";
        player.playerMoney = startMoney;
        go.SetActive(true);
    }

    void BuildHud()
    {
        var root = UIRoot.Create("UI Root");
        var go = new GameObject("GUI", root.transform);
        // Inactive until the last line of this method, as the display must not wake before its
        // panels, boxes, labels and buttons are assigned.
        go.SetActive(false);
        gui = go.AddComponent<TzGUIManager>();
        gui.restorableObjectId = "gui";
        gui.hudPanel = go.CreateChild("HUD").AddComponent<UIPanel>();
        gui.tabletPanel = go.CreateChild("Tablet").AddComponent<UIPanel>();
        var boxGo = gui.hudPanel.gameObject.CreateChild("PlayerInfoBox");
        playerBox = boxGo.AddComponent<TzUIPlayerInfoBox>();
        playerBox.moneyLabel = boxGo.CreateChild("Money").AddComponent<UILabel>();
        playerBox.moneyChangeLabel = boxGo.CreateChild("MoneyChange").AddComponent<UILabel>();
        // Gauges and buttons come from the shared helpers below; the labels and icons are plain
        // children.
        playerBox.sliderMissionProgress = Gauge(boxGo, "MissionProgress");
        var vGo = gui.hudPanel.gameObject.CreateChild("VehicleInfoBox");
        vehicleBox = vGo.AddComponent<TzUIVehicleInfoBox>();
        vehicleBox.labelVehicleSpeed = vGo.CreateChild("Speed").AddComponent<UILabel>();
        vehicleBox.labelVehicleSpeedUnit = vGo.CreateChild("Unit").AddComponent<UILabel>();
        vehicleBox.sliderFillState = Gauge(vGo, "FillState");
        vehicleBox.buttonSpecialVehicleFunction = Button(vGo, "Special");
        vehicleBox.spriteSpecialVehicleFunction = vehicleBox.buttonSpecialVehicleFunction.gameObject.CreateChild("Icon").AddComponent<UISprite>();
        vehicleBox.buttonVehicleMode = Button(vGo, "Mode");
        vehicleBox.spriteVehicleModeIcon = vGo.CreateChild("ModeIcon").AddComponent<UISprite>();
        gui.spriteResetVehicle = gui.hudPanel.gameObject.CreateChild("ResetIcon").AddComponent<UISprite>();
        gui.vehicleInfoBox = vehicleBox;
        gui.playerInfoBox = playerBox;
        go.SetActive(true);
    }

    /// <summary>
    /// Makes a slider with a foreground sprite as its child, the part that a gauge needs to show
    /// its value.
    /// </summary>
    public static UISlider Gauge(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        var fg = go.CreateChild("Foreground").AddComponent<UISprite>();
        var slider = go.AddComponent<UISlider>();
        slider.foreground = fg;
        return slider;
    }

    /// <summary>
    /// The sprite and the collider are added before the button, so both are already on the object
    /// when the button component arrives.
    /// </summary>
    public static UIButton Button(GameObject parent, string name)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<UISprite>();
        go.AddComponent<UIBoxCollider>();
        return go.AddComponent<UIButton>();
    }

    /// <summary>Starts play on a new or stored profile the way the administration does: player first, then the display.</summary>
    public void StartPlay(TzProfile profile)
    {
        // The profile has to be current before player.init and initHUD run, and gameStarted is set
        // only once both are done.
        TzProfileManager.currentProfile = profile;
        player.init();
        gui.initHUD();
        TzAdministration.gameStarted = true;
    }

    public void Dispose()
    {
        // The lists stay readable afterwards, as only the test game is torn down.
        game.Dispose();
    }
}
