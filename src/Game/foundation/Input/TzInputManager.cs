using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The registry of inputs by id and the queries every component makes. Edges (down, up) stay visible to every
/// caller until the end of the frame in which they were first read. Queries are silent while the game is paused
/// or the loading screen shows.
/// </summary>
public partial class TzInputManager : Behaviour
{
    public static TzInputManager? instance;
    public static Dictionary<string, TzInputDefinition> inputDefinitions = new(StringComparer.Ordinal);
    public static TzInputDefinition? activeInput;
    public static bool activeInputAlt;
    public static List<TzInputDefinition> buttonsToSwitchValues = new();

    static TzInputManager() => TzGameStatics.register(typeof(TzInputManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        inputDefinitions = new(StringComparer.Ordinal);
        activeInput = null;
        activeInputAlt = false;
        buttonsToSwitchValues = new();
        captureScreen = null;
        keyCapturedFrame = -1;
    }
    [TzFixedStatic("the engine axis names, only read")]
    public static readonly string[] axisNames =
    [
        "LeftStickLeft", "LeftStickRight", "LeftStickUp", "LeftStickDown", "TriggerRight", "TriggerLeft",
        "RightStickLeft", "RightStickRight", "RightStickUp", "RightStickDown", "DPadLeft", "DPadRight",
        "DPadUp", "DPadDown", "JoystickUp", "JoystickDown",
    ];

    /// <summary>A bound axis presses a button input beyond this reading.</summary>
    public const float AxisPressThreshold = 0.55f;

    public TzInputGroup[] inputGroups = [];
    public bool initialized;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        inputDefinitions = new Dictionary<string, TzInputDefinition>(StringComparer.Ordinal);
        activeInput = null;
        activeInputAlt = false;
        buttonsToSwitchValues = new List<TzInputDefinition>();
        init();
        EngineHost.Current.GetSystem<TzInputSystem>();
        EngineHost.Current.input.tiltStandIn.steering = steeringDirection;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        var stand = EngineHost.Current.input.tiltStandIn;
        if (stand.steering == steeringDirection) stand.steering = null;
    }

    /// <summary>
    /// The held steering keys as the tilt stand-in's direction (the driving reads the tilt as x × (sensitivity + 2),
    /// so the stand-in's lean steers fully).
    /// </summary>
    static float steeringDirection()
    {
        float d = 0f;
        if (getInputDefinition("steerLeft") is { } left && left.boundPress() > 0f) d -= 1f;
        if (getInputDefinition("steerRight") is { } right && right.boundPress() > 0f) d += 1f;
        return d;
    }

    void init()
    {
        foreach (var group in inputGroups)
            foreach (var def in group.inputDefinitions)
                def?.init();
        initialized = true;
    }

    static bool blocked => TzAdministration.gamePaused || TzLoadingScreen.isActive();

    public static bool getInput(string inputId) =>
        !blocked && find(inputId) is { } d && d.uiValue == 1f;

    public static bool getInputDown(string inputId)
    {
        if (blocked || find(inputId) is not { } d || d.uiValue != 1f || d.lastUIValue != 0f) return false;
        buttonsToSwitchValues.Add(d);
        return true;
    }

    public static bool getInputUp(string inputId)
    {
        if (blocked || find(inputId) is not { } d || d.uiValue != 0f || d.lastUIValue != 1f) return false;
        buttonsToSwitchValues.Add(d);
        return true;
    }

    public static float getAnalogInput(string inputId)
    {
        if (find(inputId) is not { } d) return 0f;
        return blocked ? d.defaultUIValue : d.uiValue;
    }

    public static string getKeyName(string inputId) => find(inputId) is { } d ? d.getKeyCode().ToString() : "";

    /// <summary>The registered definition of an id, or null (the touch controls bind to it).</summary>
    public static TzInputDefinition? getInputDefinition(string inputId) => find(inputId);

    static TzInputDefinition? find(string inputId) =>
        inputId != null && inputDefinitions.TryGetValue(inputId, out var d) ? d : null;

    public static void addInputDefinitions(string groupNameId, TzInputDefinition[] definitions)
    {
        if (definitions == null || definitions.Length == 0) return;
        var m = instance;
        if (m == null)
        {
            Log.Error("TzInputManager: no input manager to add the inputs of " + groupNameId);
            return;
        }
        var group = new TzInputGroup(groupNameId, definitions);
        foreach (var d in definitions) d?.init();
        m.inputGroups = [.. m.inputGroups, group];
    }

    public static void resetToDefault()
    {
        if (instance == null) return;
        foreach (var g in instance.inputGroups)
            foreach (var d in g.inputDefinitions)
                d?.resetKeyCodeToDefault();
    }

    /// <summary>Deletes every key of the settings store (volumes, language and progress flags too). Not wired to any control.</summary>
    public void deletePlayerPrefs() => Settings.DeleteAll();

    /// <summary>The frame-end pass: every edge read this frame is consumed.</summary>
    public static void switchValues()
    {
        foreach (var d in buttonsToSwitchValues) d.lastUIValue = d.uiValue;
        buttonsToSwitchValues.Clear();
    }
}
