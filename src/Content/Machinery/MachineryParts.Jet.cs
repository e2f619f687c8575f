using System.Numerics;
using Brumhall.Game;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    /// <summary>The jet leaves the nozzle straight down the levelled pipe; the pump sets its rate and lifetime as it pours.</summary>
    static partial void jet(TzConcretePumpComponent pouring) =>
        pouring.particles = ConcreteStreams.Make(pouring.transform, Vector3.Zero, "ConcreteJet", 200, 0.5f, 1f, 5f);
}
