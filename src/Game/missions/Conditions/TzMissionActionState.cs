/*
 * Tracks an action's progress; its condition counts anything but Ended as open.
 */
namespace Brumhall.Game;

public enum TzMissionActionState { Wait, Started, Ended }
