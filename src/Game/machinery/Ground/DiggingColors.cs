using Color = Brumhall.Engine.Color;

namespace Brumhall.Game.VehicleSystem.DiggingComponents;

/// <summary>The vertex colours the ground shader reads: what has been done to each point of a ground.</summary>
public readonly struct DiggingColors
{
    /// <summary>Ground that has been moved.</summary>
    public static readonly Color earth = new(0, 0, 0, 1);
    /// <summary>Untouched edge; also an unpoured concrete floor vertex.</summary>
    public static readonly Color grass = new(1, 0, 0, 0);
    /// <summary>Ground dug down to its goal.</summary>
    public static readonly Color stone = new(0, 0, 1, 0);
    /// <summary>A poured floor vertex, and every vertex of a wall.</summary>
    public static readonly Color concrete = new(0, 1, 0, 0);
}
