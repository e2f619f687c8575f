using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>
/// Lays out children of different sizes in rows of <see cref="columns"/> (0: one row), each cell as large as the widest
/// child of its column and the tallest of its row, plus <see cref="padding"/>; children keep their pivots.
/// </summary>
public sealed class UITable : UILayoutGroup
{
    public int columns;
    public Vector2 padding = new(4f, 4f);

    public override void Reposition()
    {
        var inv = transform.worldToLocalMatrix;
        var items = LaidOutChildren().Select(c => (t: c, b: LocalBounds(c, inv))).ToList();
        int cols = columns > 0 ? columns : Math.Max(1, items.Count);
        int rows = (items.Count + cols - 1) / cols;
        var colW = new float[cols];
        var rowH = new float[Math.Max(1, rows)];
        for (int i = 0; i < items.Count; i++)
        {
            colW[i % cols] = MathF.Max(colW[i % cols], items[i].b.width);
            rowH[i / cols] = MathF.Max(rowH[i / cols], items[i].b.height);
        }
        float y = 0f;
        for (int r = 0; r < rows; r++)
        {
            float x = 0f;
            for (int c = 0; c < cols && r * cols + c < items.Count; c++)
            {
                var (t, b) = items[r * cols + c];
                var p = t.localPosition;
                // Put the child's top-left at the cell's top-left, padding included.
                float left = b.isEmpty ? 0f : b.xMin - p.X;
                float top = b.isEmpty ? 0f : b.yMax - p.Y;
                t.localPosition = new Vector3(x + padding.X - left, y - padding.Y - top, p.Z);
                x += colW[c] + padding.X * 2f;
            }
            y -= rowH[r] + padding.Y * 2f;
        }
    }

    static UIRect LocalBounds(Transform child, in Matrix4x4 inv)
    {
        var r = UIRect.Empty;
        foreach (var w in child.gameObject.GetComponentsInChildren<UIWidget>(true))
        {
            var m = w.transform.localToWorldMatrix * inv;
            var lr = w.localRect;
            r = r.Encapsulate(UIPanel.Transform2(m, lr.xMin, lr.yMin)).Encapsulate(UIPanel.Transform2(m, lr.xMax, lr.yMax));
        }
        return r;
    }
}
