using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Groups the widgets below it: its depth orders them against other panels, its alpha fades them all,
/// and an optional clip rectangle in the panel's own local space hides (and stops hits on) what lies outside.
/// Moving the panel by p while moving the clip centre by -p scrolls the contents under a fixed window.
/// </summary>
public sealed class UIPanel : Behaviour
{
    public int depth;
    public float alpha = 1f;
    public bool clipping;
    /// <summary>Centre x, centre y, width, height of the clip rectangle in panel-local units.</summary>
    public Vector4 clipRange;

    [NonSerialized] internal UIPanel? parentPanel;
    [NonSerialized] internal int order;
    [NonSerialized] internal float finalAlpha = 1f;
    [NonSerialized] internal bool hasEffectiveClip;
    [NonSerialized] internal UIRect effectiveClip;

    public UIRect clipRect => UIRect.FromCenter(clipRange.X, clipRange.Y, clipRange.Z, clipRange.W);

    /// <summary>The clip rectangle (own and inherited) in root coordinates, as of the last layout pass.</summary>
    public bool TryGetClip(out UIRect rootRect)
    {
        rootRect = effectiveClip;
        return hasEffectiveClip;
    }

    internal void Refresh(in Matrix4x4 rootInverse)
    {
        finalAlpha = MathUtil.Clamp01(alpha) * (parentPanel == null ? 1f : parentPanel.finalAlpha);
        hasEffectiveClip = parentPanel != null && parentPanel.hasEffectiveClip;
        effectiveClip = hasEffectiveClip ? parentPanel!.effectiveClip : default;
        if (!clipping) return;
        var m = transform.localToWorldMatrix * rootInverse;
        var r = clipRect;
        Span<Vector2> corners =
        [
            Transform2(m, r.xMin, r.yMin), Transform2(m, r.xMax, r.yMin),
            Transform2(m, r.xMax, r.yMax), Transform2(m, r.xMin, r.yMax),
        ];
        var own = UIRect.Bounds(corners);
        effectiveClip = hasEffectiveClip ? effectiveClip.Intersect(own) : own;
        hasEffectiveClip = true;
    }

    internal static Vector2 Transform2(in Matrix4x4 m, float x, float y) => new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    /// <summary>True when the root-space point lies inside this panel's clip (always true without clipping).</summary>
    public bool IsVisible(Vector2 rootPoint) => !hasEffectiveClip || effectiveClip.Contains(rootPoint);

    /// <summary>The nearest panel at or above the object, or null.</summary>
    public static UIPanel? Find(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var p = x.gameObject.GetComponent<UIPanel>();
            if (p != null) return p;
        }
        return null;
    }
}
