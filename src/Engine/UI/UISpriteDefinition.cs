namespace Brumhall.Engine.UI;

/// <summary>A sprite described as vector layers: its pixel size, its 9-slice borders (pixels) and the layers.</summary>
public sealed class UISpriteDefinition(string name, int width, int height)
{
    public readonly string name = name;
    public readonly int width = Math.Max(1, width);
    public readonly int height = Math.Max(1, height);
    public int borderLeft, borderRight, borderTop, borderBottom;
    public readonly List<UIShape> shapes = new();

    public UISpriteDefinition Border(int all) => Border(all, all, all, all);

    public UISpriteDefinition Border(int left, int right, int top, int bottom)
    {
        borderLeft = left; borderRight = right; borderTop = top; borderBottom = bottom;
        return this;
    }

    public UISpriteDefinition Add(UIShape shape)
    {
        shapes.Add(shape);
        return this;
    }
}
