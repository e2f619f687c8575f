using System.Numerics;

namespace Brumhall.Engine.UI;

public sealed partial class UIDraggablePanel
{
    /// <summary>The box around all widgets below the panel, in panel-local units.</summary>
    public UIRect CalculateBounds()
    {
        var inv = transform.worldToLocalMatrix;
        var r = UIRect.Empty;
        foreach (var w in GetComponentsInChildren<UIWidget>())
        {
            if (!w.enabled) continue;
            var m = w.transform.localToWorldMatrix * inv;
            var lr = w.localRect;
            r = r.Encapsulate(UIPanel.Transform2(m, lr.xMin, lr.yMin)).Encapsulate(UIPanel.Transform2(m, lr.xMax, lr.yMax));
        }
        return r;
    }

    /// <summary>The offset that brings the contents back inside the clip window on the allowed axes.</summary>
    public Vector3 CalculateConstrainOffset()
    {
        var p = panel;
        if (p == null || !p.clipping) return Vector3.Zero;
        var b = CalculateBounds();
        if (b.isEmpty) return Vector3.Zero;
        var clip = p.clipRect;
        float ox = scale.X != 0f ? Axis(b.xMin, b.xMax, clip.xMin, clip.xMax, false) : 0f;
        float oy = scale.Y != 0f ? Axis(b.yMin, b.yMax, clip.yMin, clip.yMax, true) : 0f;
        return new Vector3(ox, oy, 0f);
    }

    /// <summary>Contents smaller than the window line up with its top (or left); larger ones may not leave a gap.</summary>
    static float Axis(float min, float max, float clipMin, float clipMax, bool alignTop)
    {
        if (max - min <= clipMax - clipMin) return alignTop ? clipMax - max : clipMin - min;
        if (min > clipMin) return clipMin - min;
        if (max < clipMax) return clipMax - max;
        return 0f;
    }

    bool Constrained(out Vector3 offset)
    {
        offset = CalculateConstrainOffset();
        return offset.LengthSquared() < 0.01f;
    }

    /// <summary>Brings the contents back inside the window: at once, or with a spring on real time. True if they were outside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        if (Constrained(out var offset)) return false;
        if (instant || dragEffect != UIDragEffect.MomentumAndSpring)
        {
            var sp = GetComponent<SpringPanel>();
            if (sp != null) sp.enabled = false;
            MoveRelative(offset);
        }
        else SpringPanel.Begin(gameObject, transform.localPosition + offset, 13f);
        return true;
    }

    /// <summary>Back to the top-left of the contents (or the top, or the left), at once.</summary>
    public void ResetPosition()
    {
        momentum = Vector3.Zero;
        var sp = GetComponent<SpringPanel>();
        if (sp != null) sp.enabled = false;
        var p = panel;
        var b = CalculateBounds();
        if (p == null || b.isEmpty) return;
        var clip = p.clipRect;
        float ox = scale.X != 0f ? clip.xMin - b.xMin : 0f;
        float oy = scale.Y != 0f ? clip.yMax - b.yMax : 0f;
        MoveRelative(new Vector3(ox, oy, 0f));
    }
}
