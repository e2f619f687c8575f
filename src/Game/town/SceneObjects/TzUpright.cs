using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Holds the level-of-detail group of an upright scene object (a tower, a mast); nothing reads it at run time.</summary>
public class TzUpright : Behaviour
{
    public LODGroup? lodGroup;
}
