using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Base of the live mission manager: the running mission.</summary>
public abstract class TzMissionManager : Behaviour
{
    /// <summary>The running mission's object, or null when none runs.</summary>
    public Behaviour? currentMission;
}
