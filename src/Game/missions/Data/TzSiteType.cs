/*
 * Sorts building plots; a mission's siteType is matched against a plot's type.
 */
namespace Brumhall.Game;

public enum TzSiteType { None, ResidentialBuilding, BigResidentialBuilding, IndustryBig, IndustryLittle, TownHall, WindGenerator, SportsField, School, SwimmingPool }
