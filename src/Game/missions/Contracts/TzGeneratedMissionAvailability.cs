/*
 * Marks a contract's availability, which is saved and restored with it.
 */
namespace Brumhall.Game;

public enum TzGeneratedMissionAvailability { Available, Locked, New }
