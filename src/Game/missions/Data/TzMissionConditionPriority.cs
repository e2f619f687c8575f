/*
 * Ranks a mission condition; Important applies when the file gives none.
 */
namespace Brumhall.Game;

public enum TzMissionConditionPriority { Important, NotImportant }
