using System.Numerics;

namespace Brumhall.Engine.UI;

/// <summary>Where a sprite sits in its atlas (pixels, origin top-left) and its 9-slice borders.</summary>
public sealed class UISpriteData
{
    public string name = "";
    public int x, y, width, height;
    public int borderLeft, borderRight, borderTop, borderBottom;
    public UISpriteDefinition? definition;

    public Vector2 pixelSize => new(width, height);
    public bool hasBorder => (borderLeft | borderRight | borderTop | borderBottom) != 0;
}
