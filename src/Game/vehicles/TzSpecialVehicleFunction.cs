namespace Brumhall.Game;

/// <summary>The kind of the current vehicle's special-function button, which picks its icon.</summary>
public enum TzSpecialVehicleFunction { Trailer, Hook, Pump, Roller, Tailboard, None }
