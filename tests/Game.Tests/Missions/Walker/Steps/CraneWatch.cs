using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brumhall.Game.Tests.Missions.Walker.Steps;

/// <summary>
/// Whether the element on the hook is still getting nearer its slot, as a player notices a load that will not go
/// where it should (leaning on the building, caught on the crane, the slot under the boom's least reach): the
/// nearest it came is kept, and a load that has not come closer by <see cref="BETTER_BY"/> for
/// <see cref="GIVE_UP_FRAMES"/> frames is given up on, to be tried again from another stand.
/// </summary>
public static class CraneWatch
{
    /// <summary>Frames without coming nearer before the load is set down; well short of a stalled task.</summary>
    public const int GIVE_UP_FRAMES = 210;
    const float BETTER_BY = 0.25f;

    sealed class Watch
    {
        public object? load;
        public Vector3 slot;
        public float nearest;
        public int since;
        public readonly Dictionary<Vector3, int> tries = new();
    }

    static readonly ConditionalWeakTable<WalkContext, Watch> watches = new();

    /// <summary>False once the load, this far from the slot, has come no nearer it for too long.</summary>
    public static bool nearing(WalkContext ctx, TzCargoObject load, Vector3 slot, float distance)
    {
        var w = watches.GetOrCreateValue(ctx);
        if (!ReferenceEquals(w.load, load) || w.slot != slot || distance < w.nearest - BETTER_BY)
        {
            w.load = load;
            w.slot = slot;
            w.nearest = distance;
            w.since = ctx.frame;
            return true;
        }
        return ctx.frame - w.since < GIVE_UP_FRAMES;
    }

    /// <summary>How many times an element was given up at the slot.</summary>
    public static int triesAt(WalkContext ctx, Vector3 slot) => watches.GetOrCreateValue(ctx).tries.TryGetValue(slot, out int n) ? n : 0;

    /// <summary>Fresh tries at one slot that count as progress of the task; past them a slot that never fills is a stall.</summary>
    public const int FRESH_TRIES = 4;

    /// <summary>
    /// Gives the load up at the slot: the watch starts over for the next try, and the try is progress of the walk
    /// while the slot has had no more than <see cref="FRESH_TRIES"/>.
    /// </summary>
    public static void giveUp(WalkContext ctx, Vector3 slot)
    {
        var w = watches.GetOrCreateValue(ctx);
        w.load = null;
        w.tries.TryGetValue(slot, out int n);
        w.tries[slot] = ++n;
        if (n <= FRESH_TRIES) ctx.progressed($"try {n} at the slot at {slot} from another stand");
    }
}
