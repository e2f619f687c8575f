/*
 * Stages of a building plot; TzConstructionSite starts at Pre.
 */
namespace Brumhall.Game;

public enum TzSiteState { Pre, Construction, Final }
