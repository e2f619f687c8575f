namespace Brumhall.Game;

/// <summary>The removable wall sets of a trailer's bed.</summary>
public enum TzTrailerFrameType
{
    None = 0,
    Walls = 1,
}
