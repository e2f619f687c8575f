/*
 * Selects the branch in TzTouchMapping.snap; NoSnap returns the current value.
 */
namespace Brumhall.Game;

public enum TzUISliderSnapType
{
    SnapToDefaultValue,
    SnapToMultipleValues,
    SnapOnlyNearDefaultValue,
    NoSnap,
}
