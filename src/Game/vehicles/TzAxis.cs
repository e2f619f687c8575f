using System.Numerics;

namespace Brumhall.Game;

/// <summary>One of the three local axes a moving part turns or slides along.</summary>
public enum TzAxis
{
    AxisX = 0,
    AxisY = 1,
    AxisZ = 2,
}

public static class TzAxisExtensions
{
    public static Vector3 ToVector(this TzAxis axis) => axis switch
    {
        TzAxis.AxisX => Vector3.UnitX,
        TzAxis.AxisY => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
