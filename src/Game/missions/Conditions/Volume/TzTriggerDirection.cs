/*
 * Chooses whether entering or leaving a volume meets its condition.
 */
namespace Brumhall.Game;

public enum TzTriggerDirection { OnEnter, OnExit }
