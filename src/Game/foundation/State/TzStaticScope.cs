namespace Brumhall.Game;

/// <summary>How long the value of a static is meant to live.</summary>
public enum TzStaticScope
{
    /// <summary>Game state of one session: dropped on exit to title.</summary>
    Session,

    /// <summary>What describes the device and the run (locale and size overrides, the sign-in, file hooks): kept over exit to title.</summary>
    Process,
}
