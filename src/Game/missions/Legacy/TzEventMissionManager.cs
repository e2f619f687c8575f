namespace Brumhall.Game;

/// <summary>An older mission manager for events; it adds nothing to the base and no scene carries it.</summary>
public class TzEventMissionManager : TzMissionManager
{
}
