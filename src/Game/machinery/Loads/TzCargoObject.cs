using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A loose load a machine can pick up, carry and set down (a pallet, an element, a container). Holders mark it
/// connected; a delayed release keeps it connected until the end of the frame, so another holder acting in the
/// same frame still sees it taken. Every live load is in <see cref="cargoObjects"/>.
/// </summary>
public class TzCargoObject : Behaviour
{
    public static readonly List<TzCargoObject> cargoObjects = new();
    /// <summary>Whether the hook-target marks of the loads are shown (the crane hook sets it while its mode is current).</summary>
    public static bool showHookTarget;
    public static Material? hookTargetMaterial;

    static TzCargoObject() => TzGameStatics.register(typeof(TzCargoObject), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        cargoObjects.Clear();
        showHookTarget = false;
        hookTargetMaterial = null;
    }

    public GameObject? parentIndicator;
    public string cargoId = "";
    public float fillLevel = 1;
    public bool isHeavy;
    public bool ignoreRotationOnParenting;
    public bool isConnected;
    public bool cancelConnection;
    [NonSerialized] public Rigidbody? rb;

    protected override void Awake()
    {
        cargoObjects.Add(this);
        rb = GetComponent<Rigidbody>();
        if (rb != null) rb.maxAngularVelocity = 2f;
    }

    protected override void Start()
    {
        if (hookTargetMaterial != null) return;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            if (r.gameObject.name == "IndicatorPlane" && r.sharedMaterial != null) hookTargetMaterial = r.sharedMaterial;
    }

    protected override void OnDestroy() => cargoObjects.Remove(this);

    public void setConnected(bool connected, bool delayed)
    {
        if (connected || !delayed)
        {
            isConnected = connected;
            cancelConnection = false;
        }
        else cancelConnection = true;
        if (parentIndicator != null) parentIndicator.SetActive(isConnected);
    }

    public bool getConnected() => isConnected;

    public void wakeUp()
    {
        if (rb != null && rb.IsSleeping()) rb.WakeUp();
    }

    protected override void Update()
    {
        if (hookTargetMaterial == null) return;
        float a = hookTargetMaterial.color.a;
        float target = showHookTarget ? 1 : 0;
        hookTargetMaterial.color = new Color(0, 0, 0, a + (target - a) * MathUtil.Clamp01(Time.deltaTime));
    }

    // A delayed release takes effect once everything of this frame has run.
    protected override void LateUpdate()
    {
        if (!cancelConnection) return;
        cancelConnection = false;
        isConnected = false;
        if (parentIndicator != null) parentIndicator.SetActive(false);
    }
}
