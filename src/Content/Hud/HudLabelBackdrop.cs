using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Hud;

/// <summary>
/// Keeps a dark plate behind a label whose text changes (the money-change lines), so the text reads over a
/// bright sky; the plate hides with the label or when its text is empty.
/// </summary>
public sealed class HudLabelBackdrop : Behaviour
{
    public UILabel? label;
    public UISprite? backdrop;
    public Vector2 padding = new(10f, 5f);

    protected override void LateUpdate()
    {
        if (label == null || backdrop == null) return;
        bool show = label!.gameObject.activeSelf && !string.IsNullOrEmpty(label.text);
        var b = backdrop!.gameObject;
        if (b.activeSelf != show) b.SetActive(show);
        if (!show) return;
        var size = label.printedSize + 2f * padding;
        var f = UIPivotUtil.Fraction(label.pivot);
        var lp = label.transform.localPosition;
        backdrop.pivot = label.pivot;
        backdrop.transform.localPosition = new Vector3(lp.X + (2f * f.X - 1f) * padding.X, lp.Y + (2f * f.Y - 1f) * padding.Y, lp.Z);
        backdrop.transform.localScale = new Vector3(size.X, size.Y, 1f);
    }
}
