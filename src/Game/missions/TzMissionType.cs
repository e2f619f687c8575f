/*
 * Mission kinds, which decide plot choice, participating tasks and bonus.
 */
namespace Brumhall.Game;

public enum TzMissionType { Construction, Hero, Tutorial, Event, Builder }
