namespace Brumhall.Game;

/// <summary>
/// What the culling camera does once it is in no area: every area is shown whatever the value; the two
/// PrintError values also log where the camera left the areas.
/// </summary>
public enum CullingCameraOption_OutsideAllAreas_Auto
{
    PrintErrorHideAllGroups = 0,
    PrintErrorShowAllGroups = 1,
    HideAllGroups = 2,
    ShowAllGroups = 3,
}
