namespace Brumhall.Game;

public partial class TzGUIManager
{
    /// <summary>The tablet frame and its pages.</summary>
    public static readonly TzLink<ITzTabletFrame> tabletFrame = new("TzGUIManager", "tablet frame");
    /// <summary>The minimap's content.</summary>
    public static readonly TzLink<ITzMinimap> minimapContent = new("TzGUIManager", "minimap");
    /// <summary>The radar flash.</summary>
    public static readonly TzLink<ITzRadarFlash> radarFlash = new("TzGUIManager", "radar flash");
    /// <summary>The quick vehicle selection.</summary>
    public static readonly TzLink<ITzVehicleQuickSelection> vehicleSelection = new("TzGUIManager", "quick vehicle selection");
    /// <summary>The running mission's progress and briefing.</summary>
    public static readonly TzLink<ITzRunningMission> runningMission = new("TzGUIManager", "running-mission display");
}
