/*
 * Moves the selected part while a handle is held. press records the part's local position and the
 * mouse point on the drag plane; Update then adds the mouse's travel along one axis to that start,
 * until release. The static gizmoActive is shared by the handles and keeps
 * TzOrbitInspectionController from turning the view meanwhile.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One drag handle of the gizmo: pressed with the mouse, it moves the selected part along its axis only.</summary>
public class TzEditorGizmoHandle : Behaviour
{
    public static bool gizmoActive;

    static TzEditorGizmoHandle() => TzGameStatics.register(typeof(TzEditorGizmoHandle), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        gizmoActive = false;
    }

    public Camera? cam;
    public TzGizmoDirection direction = TzGizmoDirection.x;
    public bool isHandleActive;
    public Vector3 startHitPosition;
    public Vector3 startObjectPosition;

    /// <summary>The point under the mouse on the plane through the origin this handle drags in; zero without a selection, a camera or a hit.</summary>
    public Vector3 hitAreaPlane()
    {
        if (TzVehicleEditor.selectedObject == null || !CameraValidator.IsValidCamera(cam)) return Vector3.Zero;
        var ray = cam!.ScreenPointToRay(Input.mousePosition);
        // The plane has to contain the drag axis: x = 0 leaves Y free, and y = 0 leaves X and Z
        // free.
        var normal = direction == TzGizmoDirection.y ? Vector3.UnitX : Vector3.UnitY;
        float denom = Vector3.Dot(ray.direction, normal);
        // A ray almost parallel to the plane would divide by nearly zero.
        if (MathF.Abs(denom) < 1e-6f) return Vector3.Zero;
        // An origin at height 10 with direction Y of -0.5 gives t = 20; a negative t means the
        // plane lies behind the ray.
        float t = -Vector3.Dot(ray.origin, normal) / denom;
        return t < 0f ? Vector3.Zero : ray.origin + ray.direction * t;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && pressedOnThis()) press();
        if (Input.GetMouseButtonUp(0)) release();
        if (!isHandleActive || TzVehicleEditor.selectedObject == null) return;
        var hit = hitAreaPlane();
        // Zero stands for "no point", so the part keeps its place for this frame instead of
        // jumping.
        if (hit.LengthSquared() < 1e-10f || startHitPosition.LengthSquared() < 1e-10f) return;
        var delta = hit - startHitPosition;
        var along = direction switch
        {
            TzGizmoDirection.x => new Vector3(delta.X, 0f, 0f),
            TzGizmoDirection.y => new Vector3(0f, delta.Y, 0f),
            _ => new Vector3(0f, 0f, delta.Z),
        };
        // Measured from the start of the drag, not from the last frame, so rounding doesn't add
        // up: a hit going from X 2 to 5 takes a part from 1 to 4.
        TzVehicleEditor.selectedObject!.transform.localPosition = startObjectPosition + along;
    }

    bool pressedOnThis()
    {
        if (!CameraValidator.IsValidCamera(cam)) return false;
        var ray = cam!.ScreenPointToRay(Input.mousePosition);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.Collide)
            && hit.collider != null && hit.collider.gameObject == gameObject;
    }

    public void press()
    {
        // Without a selection gizmoActive stays untouched, so the view can still be turned.
        if (TzVehicleEditor.selectedObject == null) return;
        isHandleActive = true;
        gizmoActive = true;
        startObjectPosition = TzVehicleEditor.selectedObject!.transform.localPosition;
        startHitPosition = hitAreaPlane();
    }

    public void release()
    {
        isHandleActive = false;
        gizmoActive = false;
    }
}
