namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>How a walk ended: finished or where it got stuck and why, what it paid, and what the checks after it found.</summary>
public sealed class WalkReport
{
    public string missionId = "";
    public bool finished;
    /// <summary>The task the walk stopped in (the last one when it finished), -1 before the first.</summary>
    public int taskIndex = -1;
    /// <summary>The kind of the condition or action it waited on when it got stuck.</summary>
    public string stuckKind = "";
    public string why = "";
    public int frames;
    /// <summary>Frames the walk spent in the task it got stuck in.</summary>
    public int taskFrames;
    public int moneyPaid;
    /// <summary>What the player paid on the way for what the town sells (concrete at the plant); the pay is measured net of it.</summary>
    public int costs;
    public int experienceGained;
    public double milliseconds;
    /// <summary>What the walker did, one line a step, for the message of a failed walk.</summary>
    public readonly List<string> trail = new();
    /// <summary>The errors the game logged while the walk ran (the first few), to read beside a stuck task.</summary>
    public readonly List<string> errors = new();
    /// <summary>What the checks after a finished walk found wrong; empty when all is well.</summary>
    public readonly List<string> problems = new();

    public string summary => finished
        ? $"{missionId}: finished after {frames} frames, paid {moneyPaid}{(costs > 0 ? $" after {costs} spent" : "")}, {experienceGained} points"
        : $"{missionId}: stuck in task {taskIndex} {stuckKind}: {why} after {taskFrames} frames of the task";

    /// <summary>The summary, the problems and the last steps of the trail: what a failing test prints.</summary>
    public override string ToString()
    {
        var lines = new List<string> { summary };
        lines.AddRange(problems.Select(p => "  problem: " + p));
        lines.AddRange(errors.Select(e => "  logged: " + e));
        lines.AddRange(trail.TakeLast(25).Select(t => "  " + t));
        return string.Join("\n", lines);
    }
}
