// Walk one mission from the command line (the walk test classes are WalkTutorialTests, WalkContractTests,
// WalkEventTests, WalkHeroTests and WalkBuilderTests, one row per file of their folder):
//   xvfb-run -a -s "-screen 0 1280x800x24" dotnet test tests/Game.Tests --filter "DisplayName~mission13B"
// or every file of one folder: --filter "FullyQualifiedName~WalkContractTests". A stuck walk fails with its report:
// the task, the condition kind, why, and the walker's last steps.
using System.Diagnostics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Missions.Walker.Steps;

namespace Brumhall.Game.Tests.Missions.Walker;

/// <summary>
/// Plays a mission the way a player would, through the game's own operations only: each frame it looks at the
/// running task's open conditions and actions and lets the step of each kind act (tap a button, switch or jump a
/// vehicle, work a tool), closes the windows that come up, and waits out what only needs time. It never sets the
/// state of a condition or action. A task that makes no progress for <see cref="STALL_FRAMES"/> frames (a step
/// starting a fresh try, such as the crane moving to another stand, counts as progress) is where the walk got
/// stuck; the report says which condition waited and why.
/// </summary>
public sealed partial class MissionWalker
{
    public const int STALL_FRAMES = 600;
    public const int MAX_FRAMES = 40000;
    /// <summary>Frames to let the finish run out: the fade, the result window and its fade, the next offers.</summary>
    const int FINISH_FRAMES = 900;

    readonly WalkTown town;
    readonly TzMissionData data;
    readonly WalkReport report;
    readonly WalkContext ctx;
    WalkBaseline? baseline;
    int moneyBefore, pointsBefore;

    MissionWalker(WalkTown town, TzMissionData data)
    {
        this.town = town;
        this.data = data;
        report = new WalkReport { missionId = data.missionId };
        ctx = new WalkContext(town.host, report);
    }

    /// <summary>Boots a town of its own with a fresh profile, walks the mission of the id, checks what it left, and closes the town.</summary>
    public static WalkReport Walk(string missionId)
    {
        using var town = new WalkTown(missionId);
        if (!WalkContext.generator.completeData.TryGetValue(missionId, out var data))
            return new WalkReport { missionId = missionId, why = "the game has not read the mission" };
        return Walk(town, data, true);
    }

    /// <summary>Walks a mission in a town already running (a planted one is added to the generator's table first).</summary>
    public static WalkReport Walk(WalkTown town, TzMissionData data, bool reloadProfile)
    {
        var clock = Stopwatch.StartNew();
        var w = new MissionWalker(town, data);
        w.run();
        if (w.report.finished) w.check(reloadProfile);
        w.report.milliseconds = clock.Elapsed.TotalMilliseconds;
        return w.report;
    }

    void run()
    {
        void logged(LogLevel level, string message)
        {
            if (level == LogLevel.Error && report.errors.Count < 8) report.errors.Add(message.Split('\n')[0]);
        }
        town.host.log.messageLogged += logged;
        try { walk(); }
        finally { town.host.log.messageLogged -= logged; }
    }

    void walk()
    {
        var why = prepare();
        if (why != null) { report.why = why; return; }
        baseline = new WalkBaseline();
        moneyBefore = TzPlayerManager.getPlayerMoney();
        pointsBefore = TzPlayerManager.getPlayerPoints();
        why = start();
        if (why != null) { report.why = why; return; }
        play();
        report.moneyPaid = TzPlayerManager.getPlayerMoney() - moneyBefore + report.costs;
        report.experienceGained = TzPlayerManager.getPlayerPoints() - pointsBefore;
    }

    /// <summary>The frame loop: act, tick, and watch the task for progress.</summary>
    void play()
    {
        var mission = ctx.mission!;
        string last = "";
        int still = 0, finishing = 0;
        for (ctx.frame = 0; ctx.frame < MAX_FRAMES; ctx.frame++)
        {
            bool alive = EngineObject.IsAlive(mission);
            if (alive) baseline!.track(mission);
            if (!alive || mission.state is TzMissionState.Done or TzMissionState.Aborted)
            {
                if (mission.state == TzMissionState.Aborted) { stuck("the mission was aborted"); return; }
                WindowSteps.closeWindows(ctx);
                if (settled(mission) || ++finishing > FINISH_FRAMES) break;
                if (!tick()) return;
                continue;
            }
            if (report.taskIndex != mission.currentSubMissionIndex)
            {
                report.taskIndex = mission.currentSubMissionIndex;
                ctx.taskFrame = 0;
                ctx.note($"task {report.taskIndex} starts");
            }
            var open = openSteps(mission);
            ctx.releaseKeys();
            WindowSteps.closeWindows(ctx);
            if (TzGUIManager.isTabletActive() && !ButtonSteps.tabletWanted(open.Select(o => o.target)) && ctx.frame % 10 == 0) ButtonSteps.closeTablet(ctx);
            ctx.paysForFilling = false;
            foreach (var (target, step) in open) step?.act(ctx, target);
            int money = TzPlayerManager.getPlayerMoney();
            if (!tick()) return;
            // What the plant charged for concrete the player took is not taken off the pay the file promises.
            if (TzPlayerManager.getPlayerMoney() < money && (ctx.paysForFilling || FillSteps.atAnyPlant())) report.costs += money - TzPlayerManager.getPlayerMoney();
            ctx.taskFrame++;
            var now = signature(mission);
            bool fresh = ctx.freshTry;
            ctx.freshTry = false;
            if (now != last || fresh || waitingOutTime(open)) { last = now; still = 0; continue; }
            if (++still < STALL_FRAMES) continue;
            stuckAt(open);
            return;
        }
        if (mission.state != TzMissionState.Done)
        {
            if (EngineObject.IsAlive(mission)) stuckAt(openSteps(mission));
            else stuck("the mission did not end");
            report.why += $" (the walk ran out of its {MAX_FRAMES} frames)";
            return;
        }
        report.frames = ctx.frame;
        report.finished = true;
    }

    /// <summary>One frame of the game; an exception out of it ends the walk with what was thrown where.</summary>
    bool tick()
    {
        try
        {
            town.host.Tick();
            return true;
        }
        catch (Exception e)
        {
            var at = e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Brumhall"))?.Trim() ?? "";
            stuck($"the game threw {e.GetType().Name}: {e.Message} {at}");
            return false;
        }
    }

    /// <summary>The mission's tree is gone, no fade runs and no window waits: the player is back in the town.</summary>
    static bool settled(TzMission mission) =>
        !EngineObject.IsAlive(mission) && !TzLoadingScreen.isActive() && WalkContext.windows.currentWindowBig == null && !TzCameraManager.cutsceneCameraActive;

    /// <summary>The open conditions and actions of the running task, each with its step (none for a kind the walker lacks).</summary>
    List<(Behaviour target, WalkStep? step)> openSteps(TzMission mission)
    {
        var sub = mission.currentSubMission();
        var open = new List<(Behaviour, WalkStep?)>();
        if (sub == null) return open;
        foreach (var c in WalkSteps.openConditions(sub))
            if (!WalkSteps.selfEnding(c)) open.Add((c, WalkSteps.of(c.GetType().Name)));
        foreach (var a in WalkSteps.openActions(sub))
            if (!WalkSteps.selfEnding(a)) open.Add((a, WalkSteps.of(a.GetType().Name)));
        return open;
    }

    /// <summary>A wait the file asks for (a timeout, a camera flight) is not a stall while it runs.</summary>
    static bool waitingOutTime(List<(Behaviour target, WalkStep? step)> open) => open.Any(o => o.target switch
    {
        TzConditionTimeout t => Time.time - t.startTime < t.seconds,
        TzActionCameraMovement m => m.t <= 1f,
        _ => false,
    });

    /// <summary>Everything that moves when a task makes progress: the task, the states of its tree, its bar, the window up.</summary>
    static string signature(TzMission mission)
    {
        var sub = mission.currentSubMission();
        var parts = new List<string> { mission.currentSubMissionIndex.ToString(), mission.state.ToString() };
        if (sub != null)
        {
            parts.Add(sub.subMissionProgress.ToString("0.000"));
            foreach (var c in sub.GetComponentsInChildren<TzMissionCondition>(true)) parts.Add(((int)c.state).ToString());
            foreach (var a in sub.GetComponentsInChildren<TzMissionAction>(true)) parts.Add(((int)a.state).ToString());
        }
        var w = WalkContext.windows;
        parts.Add(w.currentWindowBig != null ? w.currentWindowBig.GetType().Name + w.currentWindowBig.instanceId : "-");
        parts.Add(TzLoadingScreen.getState().ToString());
        return string.Join(",", parts);
    }

    void stuckAt(List<(Behaviour target, WalkStep? step)> open)
    {
        var (target, step) = open.FirstOrDefault(o => o.target is TzMissionCondition);
        if (target == null) (target, step) = open.FirstOrDefault();
        if (target == null)
        {
            stuck(WindowSteps.windowState() ?? (TzLoadingScreen.isActive() ? "the loading screen stays up" : "the task waits on nothing the walker can see"));
            return;
        }
        report.stuckKind = target.GetType().Name;
        stuck(step == null ? "the walker has no step for this kind" : step.why(ctx, target));
    }

    void stuck(string why)
    {
        report.why = why;
        report.frames = ctx.frame;
        report.taskFrames = ctx.taskFrame;
    }
}
