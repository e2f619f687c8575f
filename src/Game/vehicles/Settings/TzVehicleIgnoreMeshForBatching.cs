using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A marker on parts meant to stay out of batching; the mesh reference's own flag is what counts.</summary>
public class TzVehicleIgnoreMeshForBatching : Behaviour
{
    public bool ignoreMesh = true;
}
