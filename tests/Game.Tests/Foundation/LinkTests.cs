/*
 * Checks the slot in which one manager registers for others to find, and the start of play, which
 * relies on registered steps. Probes with different answers show which registration a link serves,
 * and the number of error lines shows how often an absence was reported. The last test goes
 * through TzAdministration and leaves most roles empty on purpose.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

/// <summary>The links through which higher folders register with lower ones: a missing manager is logged once per absence, never silently skipped.</summary>
public sealed class LinkTests
{
    public interface IProbe { int answer(); }

    sealed class Probe(int value) : IProbe { public int answer() => value; }

    /// <summary>
    /// A Behaviour, so that it can be destroyed while still registered, which a plain Probe cannot
    /// be.
    /// </summary>
    sealed class ProbeManager : Behaviour, IProbe { public int answer() => 7; }

    /// <summary>
    /// Contains the two texts that the tests pass to the link's constructor, so both must change
    /// together.
    /// </summary>
    const string Missing = "LinkTests: no probe manager is registered";

    /// <summary>
    /// In "grgug" the first get finds nobody and logs, r ends that absence, the next get answers 1,
    /// u begins a new absence and the last get logs again: two errors. In "rbug" b replaces a, so
    /// unregistering a must leave b in place.
    /// </summary>
    [Theory]
    // steps: g = get, r = register A, b = register B, u = unregister A, n = use (stand-in 0)
    [InlineData("gg", "-,-", 1)]
    [InlineData("rgg", "1,1", 0)]
    [InlineData("grgug", "-,1,-", 2)]
    [InlineData("rbug", "2", 0)]
    [InlineData("nn", "0,0", 1)]
    public void AMissingManagerIsLoggedOnceUntilOneRegistersAgain(string steps, string answers, int errors)
    {
        using var game = new TestGame();
        var link = new TzLink<IProbe>("LinkTests", "probe manager", new Probe(0));
        IProbe a = new Probe(1), b = new Probe(2);
        var seen = new List<string>();
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'g': var p = link.get(); seen.Add(p == null ? "-" : p.answer().ToString()); break;
                case 'n': seen.Add(link.use().answer().ToString()); break;
                case 'r': link.register(a); break;
                case 'b': link.register(b); break;
                case 'u': link.unregister(a); break;
            }
        }
        Assert.Equal(answers, string.Join(",", seen));
        Assert.Equal(errors, game.LogCount(Missing));
        Assert.Equal(errors > 0, game.Logged(Missing, LogLevel.Error));
    }

    [Fact]
    public void ADestroyedManagerCountsAsAbsentAndTheStartCheckNamesIt()
    {
        using var game = new TestGame();
        var link = new TzLink<IProbe>("LinkTests", "probe manager");
        var manager = game.Add<ProbeManager>();
        link.register(manager);
        Assert.True(TzLinkBase.checkRegistered(link));
        Assert.Equal(7, link.get()!.answer());
        // Nothing unregisters the manager here; the link has to notice by itself that the
        // registered object is destroyed.
        EngineObject.Destroy(manager.gameObject);
        game.host.Tick();
        Assert.False(link.isRegistered);
        Assert.False(TzLinkBase.checkRegistered(link));
        Assert.Null(link.get());
        // The failed check and the get after it belong to one absence, so together they log one
        // line.
        Assert.Equal(1, game.LogCount(Missing));
    }

    [Fact]
    public void StartingPlayNamesEveryRoleNobodyTookAndStillRunsTheOthers()
    {
        using var game = new TestGame();
        var order = new List<string>();
        TzAdministration.registerFlowStep(TzGameFlowRole.Display, new OutsideRecorder { onGameStart = () => order.Add("display") });
        TzAdministration.registerFlowStep(TzGameFlowRole.Vehicles, new OutsideRecorder { onGameStart = () => order.Add("vehicles") });
        TzAdministration.StartGame();
        Assert.Equal(["display", "vehicles"], order);
        // These roles have no step, and each is reported once without stopping the start.
        foreach (var role in new[] { "Missions", "Shop", "ReviewReminder", "Achievements", "Town" })
            Assert.Equal(1, game.LogCount("TzAdministration: no game-flow step for " + role + " is registered"));
        Assert.True(game.Logged("TzAdministration: no message window is registered", LogLevel.Error));
        Assert.True(TzAdministration.gameStarted);
    }
}
