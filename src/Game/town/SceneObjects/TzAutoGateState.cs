namespace Brumhall.Game;

/// <summary>Where an automatic gate is in its travel.</summary>
public enum TzAutoGateState
{
    Open = 0,
    Closed = 1,
    Opening = 2,
    Closing = 3,
}
