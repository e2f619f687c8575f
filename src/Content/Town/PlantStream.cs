using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The falling concrete under the plant's chute.</summary>
public static class PlantStream
{
    public static void Attach(TzConcreteLoader loader) { }
}
