/*
 * Gates a condition's update: Active polls checkCondition, Triggerd updates actions and children.
 */
namespace Brumhall.Game;

public enum TzMissionConditionState { Inactive, Active, Triggerd, Done }
