namespace Brumhall.Game;

public partial class TzVehicleManager
{
    /// <summary>The jump targets of the town (the map manager).</summary>
    public static readonly TzLink<ITzJumpTargets> jumpTargets = new("TzVehicleManager", "jump-target map");
}
