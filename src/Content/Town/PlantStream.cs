using System.Numerics;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The falling concrete under the plant's chute.</summary>
public static class PlantStream
{
    public static void Attach(TzConcreteLoader loader) =>
        loader.particles = ConcreteStreams.Make(loader.transform, new Vector3(0f, -0.6f, 0f), "PlantStream", 120, 0.45f, 0.7f, 6f);
}
