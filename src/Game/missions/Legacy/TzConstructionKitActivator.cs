using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>An older scene marker without data or behaviour; no scene carries it.</summary>
public class TzConstructionKitActivator : Behaviour
{
}
