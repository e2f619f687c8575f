/*
 * Records which control TzUIInputDefinition found; only Button is released on disable.
 */
namespace Brumhall.Game;

public enum TzUIInputType
{
    Button,
    Checkbox,
    Slider,
    Unknown,
}
