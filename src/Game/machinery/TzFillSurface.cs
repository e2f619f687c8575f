using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The top of a load inside a body, drum or skip: scaled by three curves and raised and moved along z with the fill.</summary>
public static class TzFillSurface
{
    /// <summary>Sets <paramref name="plane"/> for <paramref name="fill"/> (0 empty, 1 full) and returns the scale it was given.</summary>
    public static Vector3 apply(Transform plane, float fill, TzCurve scaleX, TzCurve scaleY, TzCurve scaleZ, Vector2 yBorders, Vector2 zBorders)
    {
        var scale = new Vector3(scaleX.Evaluate(fill), scaleY.Evaluate(fill), scaleZ.Evaluate(fill));
        plane.localScale = scale;
        plane.localPosition = new Vector3(0, yBorders.X + fill * (yBorders.Y - yBorders.X), zBorders.X + fill * (zBorders.Y - zBorders.X));
        return scale;
    }
}
