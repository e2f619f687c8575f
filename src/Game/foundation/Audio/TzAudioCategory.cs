namespace Brumhall.Game;

/// <summary>Catalogue groups of the named clips.</summary>
public enum TzAudioCategory { None, Vehicle, Component, Ambient }
