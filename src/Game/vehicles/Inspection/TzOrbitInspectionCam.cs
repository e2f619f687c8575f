/*
 * Eases the camera's local position towards targetPosition every frame, while zoom input changes
 * the target's Z alone. The static instance lets TzEditorGizmo measure its distance to the camera.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The inspection camera on its pivot: zoomed by dragging with the right button, or by the zoom values when dragging is off.</summary>
public class TzOrbitInspectionCam : Behaviour
{
    public static TzOrbitInspectionCam? instance;

    static TzOrbitInspectionCam() => TzGameStatics.register(typeof(TzOrbitInspectionCam), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public float zoomSpeed = 100f;
    public float dampValue = 5f;
    /// <summary>
    /// Local Z is negative here: -4 is the nearest zoom and -10000 the farthest.
    /// </summary>
    public float minZoom = -10000f, maxZoom = -4f;
    public Vector3 targetPosition = new(0f, 0f, -250f);
    public float zoomInValue, zoomOutValue;
    public bool enableZoom = true;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer camera may have taken the field already, and its reference must survive.
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        var p = transform.localPosition;
        if (enableZoom)
        {
            float my = Input.GetAxis("MouseY");
            // Counts from the present position, not the old target: at Z -250 a mouse step of 0.5
            // sets the target to -200.
            if (Input.GetMouseButton(1) && my != 0f) targetPosition = new Vector3(p.X, p.Y, MathUtil.Clamp(p.Z + my * zoomSpeed, minZoom, maxZoom));
        }
        else if (zoomInValue != 0f || zoomOutValue != 0f)
            targetPosition = new Vector3(p.X, p.Y, MathUtil.Clamp(p.Z + (zoomInValue - zoomOutValue), minZoom, maxZoom));
        // At 0.02 s this covers a tenth of the remaining way; the clamp stops a frame longer than
        // 0.2 s from overshooting.
        transform.localPosition = p + (targetPosition - p) * MathUtil.Clamp01(Time.deltaTime * dampValue);
    }
}
