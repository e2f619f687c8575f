/*
 * Tells a click from a press; OnClick is the default value.
 */
namespace Brumhall.Game;

public enum TzTriggerState { OnClick, OnPress }
