using System.Text.RegularExpressions;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>
/// Stands in for the managers the vehicles talk to: records the windows, money, achievements, saves and events
/// they ask for, and answers the driving inputs from a table written into the input manager's registry (every
/// driving input rests at 0.5, a held one reads 1). <see cref="install"/> registers it, <see cref="Dispose"/> undoes that.
/// </summary>
public sealed partial class RecordingServices : ITzMessageWindows, ITzAchievements, ITzPlayerDisplay, IDisposable
{
    /// <summary>The events the vehicles fire, recorded as "name" or "name:vehicleId".</summary>
    static readonly string[] VehicleEvents = ["trailerConnect", "trailerDisconnect", "vehicleEnter", "newVehiclePurchased", "cameraMovementFinished", "gameStarted"];
    /// <summary>The inputs the vehicles, their manager and the camera manager read.</summary>
    static readonly string[] DrivingInputs =
    [
        "accelerate", "brake", "steerLeft", "steerRight", "handbrake", "trackDriveLeftForward", "trackDriveRightForward",
        "trackDriveLeftBackward", "trackDriveRightBackward", "switchVehicleMode", "resetVehicle", "nextCamera", "previousCamera",
    ];

    public readonly List<string> messages = new();
    public readonly List<string> popups = new();
    public readonly List<(int amount, string reason)> money = new();
    public readonly List<string> events = new();
    public readonly List<string> achievements = new();
    public List<float> fillStates = new();
    public readonly InputIds held;
    public readonly InputIds down;
    public readonly InputValues analog;
    public int saves;
    public bool accelerometer;

    readonly bool ownInputs;
    readonly Display display;
    readonly List<string> addedInputs = new();
    readonly Dictionary<string, TzEventManager.TzOnEventTrigger> listeners = new();
    GameObject? playerObject;
    bool installed;

    /// <param name="ownInputs">Answer the driving inputs from the table; false leaves them to a real input manager.</param>
    public RecordingServices(bool ownInputs = true)
    {
        this.ownInputs = ownInputs;
        held = new InputIds(this);
        down = new InputIds(this);
        analog = new InputValues(this);
        display = new Display(this);
    }

    public int playerMoney
    {
        get => TzPlayerManager.getPlayerMoney();
        set => TzPlayerManager.instance!.playerMoney = value;
    }

    public bool paused { get => TzAdministration.gamePaused; set => TzAdministration.gamePaused = value; }
    public bool started { get => TzAdministration.gameStarted; set => TzAdministration.gameStarted = value; }

    /// <summary>Registers with every link the vehicles use; the player record is made when none exists.</summary>
    public RecordingServices install()
    {
        installed = true;
        TzAdministration.messageWindows.register(this);
        TzPlayerManager.achievements.register(this);
        TzPlayerManager.display.register(this);
        TzVehicleManager.display.register(display);
        TzVehicleManager.drivingOptions.register(display);
        TzProfileManager.profileSaved += countSave;
        foreach (var name in VehicleEvents)
        {
            TzEventManager.TzOnEventTrigger h = p => events.Add(name + (p.getValue<object>("vehicleId") is { } id ? ":" + id : ""));
            listeners[name] = h;
            TzEventManager.subscribeEvent(name, h);
        }
        if (TzPlayerManager.instance == null)
        {
            playerObject = new GameObject("Player");
            playerObject.AddComponent<TzPlayerManager>();
        }
        TzAdministration.gameStarted = true;
        TzAdministration.gamePaused = false;
        if (ownInputs) foreach (var id in DrivingInputs) write(id);
        return this;
    }

    public void Dispose()
    {
        if (!installed) return;
        installed = false;
        TzAdministration.messageWindows.unregister(this);
        TzPlayerManager.achievements.unregister(this);
        TzPlayerManager.display.unregister(this);
        TzVehicleManager.display.unregister(display);
        TzVehicleManager.drivingOptions.unregister(display);
        TzProfileManager.profileSaved -= countSave;
        foreach (var (name, h) in listeners) TzEventManager.unsubscribeEvent(name, h);
        foreach (var id in addedInputs) TzInputManager.inputDefinitions.Remove(id);
        if (playerObject != null) TzPlayerManager.instance = null;
        TzAdministration.gameStarted = false;
    }

    void countSave() => saves++;

    /// <summary>Writes one input's value from the table into the input manager's registry.</summary>
    internal void write(string id)
    {
        if (!ownInputs) return;
        if (!TzInputManager.inputDefinitions.TryGetValue(id, out var d))
        {
            d = new TzInputDefinition(id);
            TzInputManager.inputDefinitions[id] = d;
            addedInputs.Add(id);
        }
        float v = analog.TryGet(id, out var a) ? a : held.Contains(id) || down.Contains(id) ? 1f : 0.5f;
        d.uiValue = v;
        d.lastUIValue = down.Contains(id) ? 0f : v;
    }

    // Texts that are not in the language table come back as their id, so the records name the id.
    static readonly Regex Untranslated = new(@"Error \w+: ");
    static string idOf(string text) => Untranslated.Replace(text, "");

    public void showMessageWindow(string text, float seconds, bool oneLine, int windowId) => messages.Add($"{idOf(text)}|{seconds}|{windowId}");
    public void showPopupWindow(string headerId, string textId) => popups.Add(headerId + "/" + textId);
    public void showLevelUpWindow(int level) { }
    public void showAchievementWindow(string titleId, string spriteName, int windowId) { }
    public void updateAchievementValue(string id, float value, bool replaceValue) { }
    public void increaseAchievementQuantity(string id) => achievements.Add(id);
    public void setMoney() { }
    public void addMoney(int value, bool showOnScreen, string info) => money.Add((value, info));
}
