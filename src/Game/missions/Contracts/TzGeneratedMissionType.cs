/*
 * Names the kinds of generated contract; an unset field holds ShortMission.
 */
namespace Brumhall.Game;

public enum TzGeneratedMissionType { ShortMission, MediumMission, LongMission, EventMission, HeroMission }
