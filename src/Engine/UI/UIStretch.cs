using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIStretchStyle { None, Horizontal, Vertical, Both, BasedOnHeight }

/// <summary>
/// Sizes the object (its local scale, i.e. a widget's size) to the screen's width, height or both times
/// <see cref="relativeSize"/> (or to a widget's size), every frame so it follows resizes.
/// </summary>
public sealed class UIStretch : Behaviour
{
    public UIStretchStyle style = UIStretchStyle.Both;
    public Vector2 relativeSize = Vector2.One;
    public UIWidget? widgetContainer;

    protected internal override void Update() => Apply();

    public void Apply()
    {
        if (style == UIStretchStyle.None) return;
        Vector2 size;
        if (widgetContainer != null)
        {
            var r = widgetContainer.CalculateRootBounds();
            size = new Vector2(r.width, r.height);
        }
        else size = UIRoot.screenSize;
        var parentScale = transform.parent is null ? Vector3.One : transform.parent.lossyScale;
        float px = MathF.Abs(parentScale.X) > 1e-6f ? parentScale.X : 1f;
        float py = MathF.Abs(parentScale.Y) > 1e-6f ? parentScale.Y : 1f;
        var s = transform.localScale;
        float w = size.X * relativeSize.X / px, h = size.Y * relativeSize.Y / py;
        var next = style switch
        {
            UIStretchStyle.Horizontal => new Vector3(w, s.Y, s.Z),
            UIStretchStyle.Vertical => new Vector3(s.X, h, s.Z),
            UIStretchStyle.BasedOnHeight => new Vector3(size.Y * relativeSize.X / px, h, s.Z),
            _ => new Vector3(w, h, s.Z),
        };
        if (next != s) transform.localScale = next;
    }
}
