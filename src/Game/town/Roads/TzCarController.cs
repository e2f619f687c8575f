using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Drives one traffic car along the road graph.</summary>
public partial class TzCarController : Behaviour
{
}
