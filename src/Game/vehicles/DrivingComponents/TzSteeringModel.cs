namespace Brumhall.Game;

/// <summary>How the raw steering input becomes the steering target.</summary>
public enum TzSteeringModel
{
    Direct = 0,
    Exponential = 1,
    HingeSteering = 2,
    TrackDrive = 3,
}
