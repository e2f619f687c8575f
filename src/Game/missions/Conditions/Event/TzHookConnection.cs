/*
 * Selects whether TzConditionCargoHookTrigger listens for loads being hooked or released.
 */
namespace Brumhall.Game;

public enum TzHookConnection { OnConnect, OnDisconnect }
