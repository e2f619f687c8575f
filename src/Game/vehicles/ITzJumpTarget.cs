using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A place vehicles can be set down at (a map marker of the town).</summary>
public interface ITzJumpTarget
{
    /// <summary>A jump there costs nothing.</summary>
    bool freeOfCharge { get; }

    /// <summary>Takes a free slot for the vehicle (a trailer slot when asked) and returns where to stand, or none.</summary>
    Transform? getJumpLocation(string vehicleId, bool trailerLocation);

    /// <summary>No target, or one whose object was destroyed (an interface reference bypasses the engine's null test).</summary>
    static bool missing(ITzJumpTarget? target) => target == null || (target is EngineObject o && o == null);
}
