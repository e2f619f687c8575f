using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// A hit area for the UI event system: a box (centre, size) in the object's local units. Disabling it makes the object
/// ignore the pointer (a disabled button). Only colliders of active objects under a UI root take part.
/// </summary>
public sealed class UIBoxCollider : Behaviour
{
    public Vector3 center;
    public Vector3 size = new(1, 1, 0);

    [NonSerialized] internal UIPanel? panel;

    /// <summary>Sizes the box to cover the widgets on this object and its children (in local units).</summary>
    public void FitToWidgets()
    {
        var inv = transform.worldToLocalMatrix;
        var r = UIRect.Empty;
        foreach (var w in GetComponentsInChildren<UIWidget>(true))
        {
            var m = w.transform.localToWorldMatrix * inv;
            var lr = w.localRect;
            r = r.Encapsulate(UIPanel.Transform2(m, lr.xMin, lr.yMin)).Encapsulate(UIPanel.Transform2(m, lr.xMax, lr.yMax));
        }
        if (r.isEmpty) return;
        center = new Vector3(r.center, center.Z);
        size = new Vector3(r.width, r.height, size.Z);
    }

    /// <summary>True when the root-space point lies inside the box, given the collider's local-to-root matrix.</summary>
    internal bool Contains(in Matrix4x4 m, Vector2 p)
    {
        // Solve p = o + u*ax + v*ay in 2D, so a zero z scale does not matter.
        var o = UIPanel.Transform2(m, center.X, center.Y);
        var ax = new Vector2(m.M11, m.M12) * size.X * 0.5f;
        var ay = new Vector2(m.M21, m.M22) * size.Y * 0.5f;
        float det = ax.X * ay.Y - ax.Y * ay.X;
        if (MathF.Abs(det) < 1e-9f) return false;
        var d = p - o;
        float u = (d.X * ay.Y - d.Y * ay.X) / det;
        float v = (ax.X * d.Y - ax.Y * d.X) / det;
        return u >= -1f && u <= 1f && v >= -1f && v <= 1f;
    }
}
