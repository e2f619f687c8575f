namespace Brumhall.Content;

/// <summary>
/// What one task of a contract does on its plot; the stage of a task shows the work of the tasks before it done and
/// brings the surface or the slots the task itself needs.
/// </summary>
public enum ContractWork
{
    /// <summary>A small pit for the mini excavator.</summary>
    SmallPit,
    /// <summary>The full building pit for the excavator.</summary>
    BigPit,
    /// <summary>The plot scraped level with the front loader.</summary>
    Level,
    /// <summary>Gravel tipped into the pit.</summary>
    Gravel,
    /// <summary>The gravel bed or the yard rolled firm.</summary>
    Roll,
    /// <summary>A floor slab poured.</summary>
    Floor,
    /// <summary>A foundation wall poured.</summary>
    Wall,
    /// <summary>Pallets of bricks or cement brought to the store on the drive.</summary>
    Pallets,
    /// <summary>Pipes or steel beams brought with the loading crane.</summary>
    Pipes,
    /// <summary>Wall elements set onto the slab with the crane.</summary>
    SetWalls,
    /// <summary>Ceiling elements set onto the walls with the crane.</summary>
    SetCeiling,
}
