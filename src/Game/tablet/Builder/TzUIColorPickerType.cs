/*
 * Tells which part a swatch colours; TzUIColorPicker treats non-Roof as walls.
 */
namespace Brumhall.Game;

public enum TzUIColorPickerType { Roof = 0, Walls = 1 }
