namespace Brumhall.Game;

/// <summary>
/// Makes the driving physics visible each frame: wheel meshes on the ground under their colliders, turned with
/// the steering and spun at the tyre's speed, tyre marks, tracks, the roller's drum, the cab's steering wheel and
/// a shadow plane; it also measures per wheel what the engine sound reads.
/// </summary>
public partial class TzVehicleVisuals : TzVehicleComponent
{
}
