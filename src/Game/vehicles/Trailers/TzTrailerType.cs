namespace Brumhall.Game;

/// <summary>The kinds of trailer in the fleet.</summary>
public enum TzTrailerType
{
    LowLoader = 0,
    Halfpipe = 1,
}
