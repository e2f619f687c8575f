namespace Brumhall.Game;

/// <summary>The three volume channels.</summary>
public enum TzAudioType { Music, SFX, Speech }
