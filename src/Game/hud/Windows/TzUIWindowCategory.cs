/*
 * Sorts windows into two size classes, small and big.
 */
namespace Brumhall.Game;

public enum TzUIWindowCategory
{
    Small,
    Big,
}
