using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A sliding gate: opens while anything is inside its trigger volume and closes once the last collider has left,
/// waiting while its blocker zone is occupied. A warning light turns while the gate moves.
/// </summary>
public class TzAutoGate : TzAutoGateBase
{
    public Transform? gateObject;
    /// <summary>Progress per second of game time; 1 is the whole way.</summary>
    public float translationSpeed = 0.5f;
    public TzAxis translationAxis;
    /// <summary>The local coordinate on the axis at curve value 0 (x) and 1 (y).</summary>
    public Vector2 minMaxTranslationValues;
    public AnimationCurve? translationCurve;
    /// <summary>The stretch of progress over which the gate moves.</summary>
    public Vector2 borderValues = new(0f, 1f);
    public TzAutoGateBlocker? gateBlocker;
    /// <summary>0 closed, 1 open.</summary>
    public float translationState = 1f;
    public Transform? rotatingLight;
    /// <summary>The light's turning speed in radians per second.</summary>
    public float speed = 0.17f;
    public bool isLightEnabled;
    /// <summary>The drive's hum, played while the gate moves.</summary>
    public AudioSource? motorSound;

    protected override void Awake()
    {
        if (gateObject == null) gateObject = transform;
        gateState = TzAutoGateState.Closing;
        initRotatingLight();
        if (gateBlocker == null)
            Log.Error("TzAutoGate: \"" + transform.GetPath() + "\" has no blocker; it closes without waiting for what stands in its way");
        if (translationCurve == null)
            Log.Error("TzAutoGate: \"" + transform.GetPath() + "\" has no travel curve; it slides evenly");
        TzGateMotor.register(motorSound);
    }

    protected override void Update()
    {
        float step = Time.deltaTime * translationSpeed;
        var before = gateState;
        translationState = travel(translationState, step, gateBlocker != null && gateBlocker!.isBlocked, out bool moving);
        bool moved = moving && move();
        // The light goes out once the gate has arrived.
        if (!moving && gateState != before) enableLight(false);
        TzGateMotor.run(motorSound, moved && step > 0f);
    }

    bool move()
    {
        enableLight(true);
        setTranslation();
        return true;
    }

    public void initRotatingLight()
    {
        if (rotatingLight == null) return;
        rotatingLight!.gameObject.SetActive(false);
        isLightEnabled = false;
    }

    public void enableLight(bool enabled)
    {
        if (rotatingLight == null || isLightEnabled == enabled) return;
        rotatingLight!.gameObject.SetActive(enabled);
        isLightEnabled = enabled;
    }

    public void setTranslation()
    {
        updateLightRotation();
        if (gateObject == null) return;
        float span = borderValues.Y - borderValues.X;
        float t = span == 0f ? (translationState >= borderValues.Y ? 1f : 0f) : (translationState - borderValues.X) / span;
        float c = MathUtil.Clamp01(translationCurve == null ? t : translationCurve!.Evaluate(t));
        float value = minMaxTranslationValues.X + (minMaxTranslationValues.Y - minMaxTranslationValues.X) * c;
        var p = gateObject!.localPosition;
        switch (translationAxis)
        {
            case TzAxis.AxisX: p.X = value; break;
            case TzAxis.AxisY: p.Y = value; break;
            default: p.Z = value; break;
        }
        gateObject.localPosition = p;
    }

    public void updateLightRotation()
    {
        if (rotatingLight == null || !isLightEnabled) return;
        rotatingLight!.Rotate(Vector3.UnitY, speed * Time.deltaTime * MathUtil.Rad2Deg);
    }
}
