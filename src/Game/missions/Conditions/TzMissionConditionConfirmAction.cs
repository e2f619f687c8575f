/*
 * Names the confirmation setting that conditions and actions carry, None by default.
 */
namespace Brumhall.Game;

public enum TzMissionConditionConfirmAction { None, Accept, Decline }
