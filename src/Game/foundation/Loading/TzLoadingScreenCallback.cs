namespace Brumhall.Game;

/// <summary>Runs when the loading screen is fully shown or fully hidden.</summary>
public delegate void TzLoadingScreenCallback();
