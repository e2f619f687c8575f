using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Something drawn by the UI. Its size is its transform's local x/y scale (a z scale of 0 is fine), its pivot says which
/// point of the rectangle sits on the position, and it is drawn while active in the hierarchy, ordered by its panel and depth.
/// </summary>
public abstract class UIWidget : Behaviour
{
    public Color color = Color.white;
    public int depth;
    UIPivot pivotValue = UIPivot.Center;

    [NonSerialized] internal UIPanel? panel;
    [NonSerialized] internal Matrix4x4 rootMatrix = Matrix4x4.Identity;
    [NonSerialized] internal UIRect rootBoundsValue = UIRect.Empty;
    [NonSerialized] internal bool drawnLastFrame;
    [NonSerialized] internal int drawIndex = -1;

    public UIPivot pivot { get => pivotValue; set => pivotValue = value; }

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The nearest panel, as found by the last layout pass.</summary>
    public UIPanel? parentPanel => panel;
    /// <summary>Geometry was emitted for this widget by the last draw-list build (visible, not clipped away).</summary>
    public bool isDrawn => drawnLastFrame && isActiveAndEnabled;
    /// <summary>Position in the last draw order (-1 when not collected).</summary>
    public int drawOrder => drawIndex;

    /// <summary>Size of the drawn rectangle in local units: 1 x 1 for sprites (the scale is the size), text size / font size for labels.</summary>
    public virtual Vector2 localSize => Vector2.One;

    /// <summary>The rectangle in local units with the pivot applied: x0, y0 (bottom-left), x1, y1.</summary>
    public UIRect localRect
    {
        get
        {
            var s = localSize;
            var f = UIPivotUtil.Fraction(pivot);
            return new UIRect(-f.X * s.X, -f.Y * s.Y, (1f - f.X) * s.X, (1f - f.Y) * s.Y);
        }
    }

    /// <summary>The widget's bounding rectangle in root (UI) coordinates as of the last layout pass.</summary>
    public UIRect rootBounds => rootBoundsValue;

    /// <summary>Computes the bounds now from the current transforms (outside the layout pass).</summary>
    public UIRect CalculateRootBounds()
    {
        var root = transform.root;
        var ui = GetComponentInParent<UIRoot>(true);
        var inv = ui != null ? ui.transform.worldToLocalMatrix : root.worldToLocalMatrix;
        rootMatrix = transform.localToWorldMatrix * inv;
        UpdateBounds();
        return rootBoundsValue;
    }

    internal void UpdateBounds()
    {
        var r = localRect;
        Span<Vector2> c =
        [
            UIPanel.Transform2(rootMatrix, r.xMin, r.yMin), UIPanel.Transform2(rootMatrix, r.xMax, r.yMin),
            UIPanel.Transform2(rootMatrix, r.xMax, r.yMax), UIPanel.Transform2(rootMatrix, r.xMin, r.yMax),
        ];
        rootBoundsValue = UIRect.Bounds(c);
    }

    /// <summary>Emits the widget's quads or glyphs.</summary>
    public abstract void Fill(ref UIDrawContext ctx);

    /// <summary>Sets the size to the natural pixel size (sprite pixels, label text) and rounds the position to whole pixels.</summary>
    public virtual void MakePixelPerfect()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
    }

    protected static UISystem system => UISystem.current;
}
