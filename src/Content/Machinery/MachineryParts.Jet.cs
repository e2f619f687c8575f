using Brumhall.Game;

namespace Brumhall.Content;

public static partial class MachineryParts
{
    static partial void jet(TzConcretePumpComponent pouring) { }
}
