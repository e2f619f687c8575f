/*
 * Names the shadow steps; their numbers are stored and index the step table.
 */
namespace Brumhall.Game;

public enum TzShadowQualityLevel { Off = 0, Low = 1, Medium = 2, High = 3, VeryHigh = 4 }
