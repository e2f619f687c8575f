using System.Numerics;

namespace Brumhall.Engine.UI;

public enum UIShapeKind { RoundedRect, RoundedRectOutline, Circle, Ring, Line, Polygon }

/// <summary>
/// One vector layer of a sprite, in the sprite's pixels (origin top-left, y down). Layers are painted in order over each
/// other; edges are anti-aliased over <see cref="softness"/> pixels (large values give soft shadows and glows).
/// A second colour makes a vertical gradient from top to bottom of the shape's box.
/// </summary>
public sealed record UIShape(UIShapeKind kind, Color color)
{
    public Vector2 a;
    public Vector2 b;
    public float radius;
    public float thickness = 1f;
    public float softness = 1f;
    public Color? bottomColor;
    public Vector2[] points = [];
    /// <summary>Cuts the shape out of the layers below instead of painting it (holes).</summary>
    public bool erase;

    public static UIShape Rect(float x, float y, float w, float h, float radius, Color color, Color? bottom = null, float softness = 1f) =>
        new(UIShapeKind.RoundedRect, color) { a = new(x, y), b = new(x + w, y + h), radius = radius, bottomColor = bottom, softness = softness };

    public static UIShape Outline(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        new(UIShapeKind.RoundedRectOutline, color) { a = new(x, y), b = new(x + w, y + h), radius = radius, thickness = thickness };

    public static UIShape Circle(float cx, float cy, float r, Color color, float softness = 1f) =>
        new(UIShapeKind.Circle, color) { a = new(cx, cy), radius = r, softness = softness };

    public static UIShape Ring(float cx, float cy, float r, float thickness, Color color) =>
        new(UIShapeKind.Ring, color) { a = new(cx, cy), radius = r, thickness = thickness };

    public static UIShape Line(float x0, float y0, float x1, float y1, float width, Color color) =>
        new(UIShapeKind.Line, color) { a = new(x0, y0), b = new(x1, y1), thickness = width };

    public static UIShape Polygon(Color color, params Vector2[] pts) => new(UIShapeKind.Polygon, color) { points = pts };
}
