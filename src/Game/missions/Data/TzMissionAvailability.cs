/*
 * Tells how far a mission is offered; records begin as Unavailable.
 */
namespace Brumhall.Game;

public enum TzMissionAvailability { Unavailable, Available, New }
