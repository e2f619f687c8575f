using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// Keeps a stage's digging ground square to the world: the ground's tiles collide as height grids, which follow
/// only their position, so a ground on a turned plot is turned back and moved onto the same area. The plots of
/// the town are turned by half turns, under which the grounds' goals (laid out symmetric about their centres)
/// stay where they were meant.
/// </summary>
public sealed class StageGroundAlign : Behaviour
{
    /// <summary>The ground's extent from its corner along its own x and z.</summary>
    public Vector2 size;

    protected override void Start() => GroundSquare.square(transform, size.X, size.Y);
}
