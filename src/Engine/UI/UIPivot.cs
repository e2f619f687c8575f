using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>The point of a widget that sits on its transform's position.</summary>
public enum UIPivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class UIPivotUtil
{
    /// <summary>The pivot as a fraction of the widget's rectangle: x 0 left .. 1 right, y 0 bottom .. 1 top.</summary>
    public static Vector2 Fraction(UIPivot p) => p switch
    {
        UIPivot.TopLeft => new(0f, 1f),
        UIPivot.Top => new(0.5f, 1f),
        UIPivot.TopRight => new(1f, 1f),
        UIPivot.Left => new(0f, 0.5f),
        UIPivot.Center => new(0.5f, 0.5f),
        UIPivot.Right => new(1f, 0.5f),
        UIPivot.BottomLeft => new(0f, 0f),
        UIPivot.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>Text alignment follows the pivot's column: -1 left, 0 centre, 1 right.</summary>
    public static int Column(UIPivot p) => p switch
    {
        UIPivot.TopLeft or UIPivot.Left or UIPivot.BottomLeft => -1,
        UIPivot.TopRight or UIPivot.Right or UIPivot.BottomRight => 1,
        _ => 0,
    };
}
