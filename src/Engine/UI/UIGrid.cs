using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIGridArrangement { Horizontal, Vertical }

/// <summary>
/// Places its children in cells of <see cref="cellWidth"/> x <see cref="cellHeight"/>, from the top-left, filling a row
/// (or a column) of <see cref="maxPerLine"/> cells (0: one line), in child order or sorted by name.
/// </summary>
public sealed class UIGrid : UILayoutGroup
{
    public UIGridArrangement arrangement = UIGridArrangement.Horizontal;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public int maxPerLine;

    public override void Reposition()
    {
        var list = LaidOutChildren();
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
