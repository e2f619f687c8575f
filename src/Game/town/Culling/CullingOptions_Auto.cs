namespace Brumhall.Game;

/// <summary>What an entry of an area's list does to the area it names while the camera is inside the listing area.</summary>
public enum CullingOptions_Auto
{
    _ = 0,
    Show = 1,
    AlwaysHide = 2,
}
