/*
 * Selects whether TzFinalStageColorComponent fills a mesh with the wall or roof colour.
 */
namespace Brumhall.Game;

public enum TzMeshType { Wall, Roof }
