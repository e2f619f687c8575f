namespace Brumhall.Game;

/// <summary>The kind of a map marker; picks its map sprite.</summary>
public enum TzMapMarkerType
{
    Homebase = 0,
    Sandbox = 1,
    IronFoundry = 2,
    Harbour = 3,
    Sawmill = 4,
    MaterialsTrader = 5,
    Mission = 6,
    CurrentMissionTarget = 7,
    Unknown = 8,
}
