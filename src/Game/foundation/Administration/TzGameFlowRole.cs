namespace Brumhall.Game;

/// <summary>The managers above the foundation that take part in the game flow, one registration each.</summary>
public enum TzGameFlowRole { Vehicles, Town, ReviewReminder, Achievements, Display, Missions, Shop }
