/*
 * Selects what a mission waits for; None never makes it available.
 */
namespace Brumhall.Game;

public enum TzStartConditionType { None, StartImmediately, IsMissionFinished, IsVehicleAvailable, ExperiencePoints, AreVehiclesAvailable }
