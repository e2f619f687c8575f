using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A loose load that a machine can pick up, carry and set down: its cargo id, fill level and flags, the
/// class-wide registry of live loads, the hook-target indicator all loads share, and the reset button a
/// toppled load offers.
/// </summary>
public partial class TzCargoObject : Behaviour
{
    public const string RESET_BUTTON_PATH = "Objects/Cargo/ResetButton";
    public const string INDICATOR_NAME = "IndicatorPlane";
    /// <summary>How far a load may lean before it offers its reset button (degrees).</summary>
    public const float TOPPLE_ANGLE = 45f;

    /// <summary>Every live load, in order of creation.</summary>
    public static List<TzCargoObject> cargoObjects = new();
    /// <summary>Set by the crane hook while its hook mode is on.</summary>
    public static bool showHookTarget;
    public static Material? hookTargetMaterial;

    static TzCargoObject() => TzGameStatics.register(typeof(TzCargoObject), TzStaticScope.Session, () =>
    {
        cargoObjects = new List<TzCargoObject>();
        showHookTarget = false;
        hookTargetMaterial = null;
    });

    public GameObject? parentIndicator;
    public string cargoId = "";
    public float fillLevel = 1f;
    public bool isHeavy;
    public bool ignoreRotationOnParenting;
    public Vector3 center = new(0f, 1f, 0f);
    public Vector3 reseterOffset = new(0f, 2.5f, 0f);
    public float resetRotatingSpeed = 100f;
    public bool showReseter = true;

    [NonSerialized] public bool isConnected;
    [NonSerialized] public bool cancelConnection;
    [NonSerialized] public GameObject? resetObject;
    [NonSerialized] public Rigidbody? rb;

    /// <summary>The live loads of a cargo id (exact, case-sensitive), in order of creation.</summary>
    public static List<TzCargoObject> getCargoObjects(string? id) =>
        cargoObjects.FindAll(c => c != null && string.Equals(c.cargoId, id, StringComparison.Ordinal));

    /// <summary>The first live load of a cargo id, or null with a log line.</summary>
    public static TzCargoObject? getCargoObject(string? id)
    {
        foreach (var c in cargoObjects)
            if (c != null && string.Equals(c.cargoId, id, StringComparison.Ordinal)) return c;
        Log.Warning($"TzCargoObject: no load with the cargo id \"{id}\"");
        return null;
    }

    protected override void Awake()
    {
        if (!cargoObjects.Contains(this)) cargoObjects.Add(this);
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb!.maxAngularVelocity = 2f;
    }

    protected override void Start()
    {
        if (hookTargetMaterial == null)
            foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
                if (r.gameObject.name == INDICATOR_NAME && r.sharedMaterial != null) hookTargetMaterial = r.sharedMaterial;
    }

    protected override void OnDestroy()
    {
        cargoObjects.Remove(this);
        if (resetObject != null) Destroy(resetObject!);
        resetObject = null;
    }

    /// <summary>Connects at once; a delayed disconnection still reads as connected until the end of this frame.</summary>
    public void setConnected(bool connected, bool delayed)
    {
        if (connected || !delayed)
        {
            isConnected = connected;
            cancelConnection = false;
            return;
        }
        if (cancelConnection) return;
        cancelConnection = true;
        StartCoroutine(disconnectAtEndOfFrame());
    }

    System.Collections.IEnumerator disconnectAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (!cancelConnection) yield break;
        isConnected = false;
        cancelConnection = false;
    }

    public bool getConnected() => isConnected;

    public void wakeUp()
    {
        if (rb != null && rb!.IsSleeping()) rb!.WakeUp();
    }

    protected override void FixedUpdate() => wakeUp();
}
