namespace Brumhall.Game;

/// <summary>One part the mode-switch blocker checks, and how far from its start state it may be.</summary>
[Serializable]
public class TzBlockModeSwitchObject
{
    public TzVehicleComponent? blockComponent;
    /// <summary>Allowed deviation of the state; for free rotations a fraction of a full turn.</summary>
    public float stateThreshold;
}
