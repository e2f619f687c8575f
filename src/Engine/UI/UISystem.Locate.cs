/*
 * Finds an active UI object by name or path and gives its centre in screen pixels. TryLocate runs
 * a collect pass, searches the active roots in list order, and converts the object's local or root
 * space centre to screen space; each failed lookup returns false with a default point.
 */
using System.Numerics;

namespace Brumhall.Engine.UI;

public sealed partial class UISystem
{
    public bool TryGetScreenCenter(string nameOrPath, out Vector2 screenPoint) => TryLocate(nameOrPath, out screenPoint);

    /// <summary>
    /// The screen point (pixels, origin bottom-left as the pointer's) at the centre of the active UI object with this name or scene path
    /// ("Window/Buttons/Ok"): the centre of its collider, else of its widgets. Scripts click named objects through it.
    /// </summary>
    public bool TryLocate(string nameOrPath, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (string.IsNullOrWhiteSpace(nameOrPath)) return false;
        // Brings widget matrices and bounds up to date with transforms moved since the last pass.
        Collect();
        var go = FindUIObject(nameOrPath.Trim());
        if (go == null) return false;
        UIRoot? root = go.GetComponentInParent<UIRoot>();
        var inv = root != null ? root.transform.worldToLocalMatrix : Matrix4x4.Identity;
        var m = go.transform.localToWorldMatrix * inv;
        var col = go.GetComponent<UIBoxCollider>();
        Vector2 ui;
        if (col != null) ui = UIPanel.Transform2(m, col.center.X, col.center.Y);
        else
        {
            // The centre is that of the joint bounds: widgets spanning x 0..10 and 20..40 give 20.
            // With empty bounds the object's own origin serves.
            var r = UIRect.Empty;
            foreach (var w in go.GetComponentsInChildren<UIWidget>()) r = r.Encapsulate(w.CalculateRootBounds());
            if (r.isEmpty) ui = UIPanel.Transform2(m, 0f, 0f);
            else ui = r.center;
        }
        screenPoint = UIToScreen(ui);
        return true;
    }

    GameObject? FindUIObject(string nameOrPath)
    {
        // Tested before trimming, so "/Ok" still counts as a path.
        bool isPath = nameOrPath.Contains('/');
        string p = nameOrPath.TrimStart('/');
        GameObject? found = null;
        foreach (var root in roots)
        {
            if (root == null || !root.isActiveAndEnabled) continue;
            found = Search(root.transform, p, isPath);
            if (found != null) break;
        }
        return found;
    }

    /// <summary>
    /// Parents are tested before children and the first match wins; an inactive object hides its
    /// whole subtree.
    /// </summary>
    static GameObject? Search(Transform t, string p, bool isPath)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (isPath)
        {
            var full = t.GetPath();
            // The added slash keeps matches to whole names: "Buttons/Ok" fits "Window/Buttons/Ok"
            // but not "Window/MyButtons/Ok".
            if (full == p || full.EndsWith("/" + p, StringComparison.Ordinal)) return t.gameObject;
        }
        else if (t.gameObject.name == p) return t.gameObject;
        foreach (var c in t.Children)
        {
            var f = Search(c, p, isPath);
            if (f != null) return f;
        }
        return null;
    }
}
