namespace Brumhall.Game;

/// <summary>How a machine steers and drives.</summary>
public enum TzVehicleType
{
    Truck = 0,
    Roller = 1,
    Forklift = 2,
    TrackDrive = 3,
    Static = 4,
}
