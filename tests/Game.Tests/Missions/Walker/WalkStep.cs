using Brumhall.Engine;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// What the walker does for one kind of condition or action that waits on the player: <see cref="act"/> runs each
/// frame while it is open, <see cref="why"/> says what it still waits for when the walk gets stuck there.
/// </summary>
public sealed record WalkStep(string kind, Action<WalkContext, Behaviour> act, Func<WalkContext, Behaviour, string> why)
{
    /// <summary>A kind the player only waits for (time, a fade, a camera flight).</summary>
    public static WalkStep Wait(string kind, Func<WalkContext, Behaviour, string> why) => new(kind, (_, _) => { }, why);
}
