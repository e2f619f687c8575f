using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIGridArrangement { Horizontal, Vertical }

/// <summary>
/// Places its children in cells of <see cref="cellWidth"/> x <see cref="cellHeight"/>, from the top-left, filling a row
/// (or a column) of <see cref="maxPerLine"/> cells (0: one line), in child order or sorted by name.
/// </summary>
public sealed class UIGrid : Behaviour
{
    public UIGridArrangement arrangement = UIGridArrangement.Horizontal;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public int maxPerLine;
    public bool sorted;
    public bool hideInactive = true;
    /// <summary>Lay out again at the next per-frame call.</summary>
    public bool repositionNow;

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (!repositionNow) return;
        repositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        var list = new List<Transform>();
        foreach (var c in transform.Children)
            if (!c.destroyed && (!hideInactive || c.gameObject.activeSelf)) list.Add(c);
        if (sorted) list.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        int x = 0, y = 0;
        foreach (var t in list)
        {
            float z = t.localPosition.Z;
            t.localPosition = arrangement == UIGridArrangement.Horizontal
                ? new Vector3(cellWidth * x, -cellHeight * y, z)
                : new Vector3(cellWidth * y, -cellHeight * x, z);
            if (++x >= maxPerLine && maxPerLine > 0) { x = 0; y++; }
        }
        var drag = GetComponentInParent<UIDraggablePanel>();
        if (drag != null && drag.restrictWithinPanel) drag.RestrictWithinBounds(true);
    }
}
