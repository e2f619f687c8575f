/*
 * Turns and pans the pivot of the inspection view. A left drag sets target angles, the present
 * angles ease towards them, and the result is applied on top of the rotation saved in Start. A
 * middle drag moves the pivot directly, without easing.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The pivot the inspection camera hangs from: turned by dragging with the left button, panned with the middle one.</summary>
public class TzOrbitInspectionController : Behaviour
{
    public static TzOrbitInspectionController? instance;

    static TzOrbitInspectionController() => TzGameStatics.register(typeof(TzOrbitInspectionController), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public float sensitivityX = 15f, sensitivityY = 15f;
    public float dampValue = 5f;
    public float dampPositionValue = 5f;
    public float rotationX, rotationY, targetRotationX, targetRotationY;
    public Vector3 targetPosition;
    public Quaternion originalRotation = Quaternion.Identity;
    public float minYRotation = -85f, maxYRotation = -3f;
    public bool enableRotation = true;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // Both angles are offsets from this rotation, so it has to be saved before the first
        // Update overwrites it.
        originalRotation = transform.localRotation;
        targetPosition = transform.position;
    }

    protected override void Update()
    {
        // A drag that began on a gizmo handle must move the part, not the view.
        if (!TzEditorGizmoHandle.gizmoActive && enableRotation && Input.GetMouseButton(0))
        {
            float mx = Input.GetAxis("MouseX"), my = Input.GetAxis("MouseY");
            // Starts from the eased angle, so what was left of an earlier drag is dropped, not
            // added.
            if (mx != 0f) targetRotationX = rotationX + mx * sensitivityX;
            if (my != 0f) targetRotationY = rotationY + my * sensitivityY;
        }
        float k = MathUtil.Clamp01(Time.deltaTime * dampValue);
        rotationX += (targetRotationX - rotationX) * k;
        rotationY += (targetRotationY - rotationY) * k;
        // Limits the eased angle, not the target. With the defaults, the starting 0 becomes -3 in
        // the first frame.
        rotationY = MathUtil.Clamp(rotationY, minYRotation, maxYRotation);
        // The order matters: the tilt is about the axis already turned by rotationX, so turning
        // sideways adds no roll.
        transform.localRotation = originalRotation * Quat.AngleAxis(rotationX, Vector3.UnitY) * Quat.AngleAxis(rotationY, -Vector3.UnitX);
        if (Input.GetMouseButton(2))
        {
            // The minus signs move the pivot against the mouse, so the scene seems to follow the
            // drag.
            var move = new Vector3(-Input.GetAxis("MouseX"), 0f, -Input.GetAxis("MouseY"));
            transform.position += transform.TransformDirection(move);
            var p = transform.localPosition;
            // The tilted pivot gives the move a vertical share; zeroing local Y keeps it on its
            // parent's ground plane.
            transform.localPosition = new Vector3(p.X, 0f, p.Z);
        }
    }
}
