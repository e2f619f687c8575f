using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIAnchorSide { BottomLeft, Left, TopLeft, Top, TopRight, Right, BottomRight, Bottom, Center }

/// <summary>
/// Keeps the object at a side, corner or the centre of the screen (or of a widget), plus a fraction of that rectangle's
/// size and a pixel offset. Laid out every frame, so it follows resizes and moving widgets; destroy it to let go.
/// </summary>
public sealed class UIAnchor : Behaviour
{
    public UIAnchorSide side = UIAnchorSide.Center;
    public UIWidget? widgetContainer;
    public Vector2 relativeOffset;
    public Vector2 pixelOffset;
    public bool runOnlyOnce;


    protected internal override void Update()
    {
        Apply();
        if (runOnlyOnce) enabled = false;
    }

    public void Apply()
    {
        var root = GetComponentInParent<UIRoot>();
        UIRect r;
        if (widgetContainer != null) r = widgetContainer.CalculateRootBounds();
        else
        {
            var s = UIRoot.screenSize;
            r = UIRect.FromCenter(0f, 0f, s.X, s.Y);
        }
        var (cx, cy) = side switch
        {
            UIAnchorSide.BottomLeft => (-1, -1), UIAnchorSide.Left => (-1, 0), UIAnchorSide.TopLeft => (-1, 1),
            UIAnchorSide.Top => (0, 1), UIAnchorSide.TopRight => (1, 1), UIAnchorSide.Right => (1, 0),
            UIAnchorSide.BottomRight => (1, -1), UIAnchorSide.Bottom => (0, -1), _ => (0, 0),
        };
        float x = cx < 0 ? r.xMin : cx > 0 ? r.xMax : r.center.X;
        float y = cy < 0 ? r.yMin : cy > 0 ? r.yMax : r.center.Y;
        x += relativeOffset.X * r.width + pixelOffset.X;
        y += relativeOffset.Y * r.height + pixelOffset.Y;
        var world = root != null ? root.transform.TransformPoint(new Vector3(x, y, 0f)) : new Vector3(x, y, 0f);
        var parent = transform.parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        var lp = transform.localPosition;
        var next = new Vector3(MathF.Round(local.X), MathF.Round(local.Y), lp.Z);
        if (next != lp) transform.localPosition = next;
    }
}
