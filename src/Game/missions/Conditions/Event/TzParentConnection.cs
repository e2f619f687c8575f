/*
 * Selects whether TzConditionCargoParentTrigger counts loads set down or taken off.
 */
namespace Brumhall.Game;

public enum TzParentConnection { OnConnect, OnDisconnect }
