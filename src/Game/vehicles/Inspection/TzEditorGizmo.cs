/*
 * Follows TzVehicleEditor.selectedObject each frame: shows or hides the gizmo with its three axis
 * objects, moves it to the part and scales it by the distance to TzOrbitInspectionCam.instance.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Three axis handles shown on the selected part, kept the same size on screen.</summary>
public class TzEditorGizmo : Behaviour
{
    public float scaleFactor = 0.1f;
    public GameObject? xGizmoObject, yGizmoObject, zGizmoObject;

    protected override void Update()
    {
        var selected = TzVehicleEditor.selectedObject;
        bool show = selected != null;
        // Only renderers are switched; the object stays active, so Update keeps running and can
        // show it again.
        showRenderer(gameObject, show);
        showRenderer(xGizmoObject, show);
        showRenderer(yGizmoObject, show);
        showRenderer(zGizmoObject, show);
        if (!show) return;
        transform.localPosition = selected!.transform.localPosition;
        var cam = TzOrbitInspectionCam.instance;
        if (cam == null) return;
        float d = Vector3.Distance(cam!.transform.position, transform.position);
        // At distance 50 a factor of 0.1 gives a scale of 5.
        transform.localScale = Vector3.One * (scaleFactor * d);
    }

    static void showRenderer(GameObject? go, bool show)
    {
        if (go == null) return;
        var r = go!.GetComponent<MeshRenderer>();
        if (r != null) r!.enabled = show;
    }
}
