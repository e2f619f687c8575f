/*
 * Pins down how the static event bus delivers: whom a firing reaches, in what order, how often,
 * and when delayed handlers run. The bus tests get a game with a TzEventManager from Setup,
 * subscribe and fire through the static calls, and compare what the handlers recorded in locals.
 * Lasting and one-shot handlers run inside fireEvent, so they can be checked at once. Timed ones
 * need the host to tick or simulate first. The last test needs no game, as it only reads and
 * writes a parameter object.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class EventBusTests
{
    /// <summary>
    /// Two uses of l.OnEvent make two delegates that compare equal, because target and method
    /// match. That is how a test can subscribe the same handler twice.
    /// </summary>
    sealed class Listener
    {
        public readonly List<string> calls = new();
        public string tag = "";
        public void OnEvent(TzEventParameter p) => calls.Add(tag);
    }

    /// <summary>
    /// Hands over a running game that the caller must dispose. The tests do so through a second
    /// variable, since a deconstructed one can't be declared with using.
    /// </summary>
    static (TestGame game, TzEventManager bus) Setup()
    {
        var game = new TestGame();
        return (game, game.Add<TzEventManager>("EventManager"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SameHandlerTwiceIsCalledOncePerFiring_AndOneShotOnlyByOneFiring(bool oneShot)
    {
        var (game, _) = Setup();
        using var _g = game;
        var l = new Listener();
        for (int i = 0; i < 2; i++)
        {
            if (oneShot) TzEventManager.subscribeOneShotEvent("e", l.OnEvent);
            else TzEventManager.subscribeEvent("e", l.OnEvent);
        }
        // With duplicates dropped, a lasting handler is called 1 + 1 = 2 times and a one-shot 1 +
        // 0 = 1 time. If both subscriptions counted, the totals would be 4 and 2.
        TzEventManager.fireEvent("e", new TzEventParameter());
        TzEventManager.fireEvent("e", new TzEventParameter());
        Assert.Equal(oneShot ? 1 : 2, l.calls.Count);
    }

    [Fact]
    public void FiringCallsLastingThenOneShot_InSubscriptionOrder_AndReentrantFiringsCompleteInside()
    {
        var (game, _) = Setup();
        using var _g = game;
        var order = new List<string>();
        // Subscribed first yet expected last, so the order can only come from lasting handlers
        // going before one-shots.
        TzEventManager.subscribeOneShotEvent("e", _ => order.Add("oneShot"));
        // Fires another event from within a handler. "inner" must land between "a" and "b", which
        // fails if nested firings are queued until the outer one ends.
        TzEventManager.subscribeEvent("e", _ => { order.Add("a"); TzEventManager.fireEvent("inner", new TzEventParameter()); });
        TzEventManager.subscribeEvent("e", _ => order.Add("b"));
        TzEventManager.subscribeEvent("inner", _ => order.Add("inner"));
        TzEventManager.fireEvent("e", new TzEventParameter());
        Assert.Equal(["a", "inner", "b", "oneShot"], order);
    }

    [Fact]
    public void HandlerUnsubscribingItselfStillLetsTheFiringReachEveryone_AndIsNotCalledAgain()
    {
        var (game, _) = Setup();
        using var _g = game;
        var calls = new List<string>();
        // Declared before the lambda so that the lambda can name itself. It captures the variable,
        // not the null, and reads it when called, after the assignment.
        TzEventManager.TzOnEventTrigger? self = null;
        self = _ => { calls.Add("self"); TzEventManager.unsubscribeEvent("e", self!); };
        TzEventManager.subscribeEvent("e", self);
        TzEventManager.subscribeEvent("e", _ => calls.Add("other"));
        TzEventManager.fireEvent("e", new TzEventParameter());
        TzEventManager.fireEvent("e", new TzEventParameter());
        // The first firing gives "self" and "other", the second only "other". A removal that upset
        // the running loop would lose the first "other".
        Assert.Equal(["self", "other", "other"], calls);
    }

    [Fact]
    public void TimedWithZeroDelayRunsOnALaterFrame_WithTheFiringsParameter()
    {
        var (game, _) = Setup();
        using var _g = game;
        string? got = null;
        int firedFrame = -1, ranFrame = -1;
        TzEventManager.subscribeTimedEvent("e", p => { got = p.getValue<string>("k"); ranFrame = Time.frameCount; }, 0f);
        game.host.Tick();
        var param = new TzEventParameter();
        param.addParameter("k", "v");
        firedFrame = Time.frameCount;
        TzEventManager.fireEvent("e", param);
        // Still null right after the firing: a zero delay does not mean a call inside fireEvent.
        Assert.Null(got);
        game.host.Tick(2);
        Assert.Equal("v", got);
        Assert.True(ranFrame > firedFrame);
        Assert.False(TzEventManager.timedEventTrigger.ContainsKey("e"));
    }

    [Fact]
    public void TimedWaitStandsStillWhilePaused_AndRunsOnceTheDelayPassedInGameTime()
    {
        var (game, _) = Setup();
        using var _g = game;
        int runs = 0;
        TzEventManager.subscribeTimedEvent("e", _ => runs++, 1f);
        Time.timeScale = 0f;
        TzEventManager.fireEvent("e", new TzEventParameter());
        // These frames pass with a time scale of 0 and must not count towards the delay of 1.
        // Afterwards 0.9 is too short, and 0.9 + 0.2 = 1.1 is enough.
        game.host.Tick(90);
        Assert.Equal(0, runs);
        Time.timeScale = 1f;
        game.host.Simulate(0.9f);
        Assert.Equal(0, runs);
        game.host.Simulate(0.2f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void TimedNameFiredTwiceWithinTheDelayRunsTwice_TheSecondRemovingNothing()
    {
        var (game, _) = Setup();
        using var _g = game;
        int runs = 0;
        TzEventManager.subscribeTimedEvent("e", _ => runs++, 0.5f);
        TzEventManager.fireEvent("e", new TzEventParameter());
        game.host.Simulate(0.2f);
        // The first run is due at 0.5 and this one at 0.2 + 0.5 = 0.7, both within the 1.2
        // simulated by the check. The subscription therefore outlives the firing and goes when a
        // run happens, so the later run finds it already gone and the third firing reaches nobody.
        TzEventManager.fireEvent("e", new TzEventParameter());
        game.host.Simulate(1f);
        Assert.Equal(2, runs);
        TzEventManager.fireEvent("e", new TzEventParameter());
        game.host.Simulate(1f);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void AfterClearDataNobodyIsCalled()
    {
        var (game, _) = Setup();
        using var _g = game;
        int runs = 0;
        TzEventManager.subscribeEvent("a", _ => runs++);
        TzEventManager.subscribeOneShotEvent("b", _ => runs++);
        TzEventManager.subscribeTimedEvent("c", _ => runs++, 0f);
        TzEventManager.clearData();
        foreach (var n in new[] { "a", "b", "c" }) TzEventManager.fireEvent(n, new TzEventParameter());
        // Without these frames a timed handler that survived clearData would go unnoticed, as it
        // never runs inside the firing itself.
        game.host.Tick(3);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void FailingHandlerIsLogged_AndTheOthersStillHearTheEvent()
    {
        var (game, _) = Setup();
        using var _g = game;
        int runs = 0;
        // The failing handler must be subscribed first. Behind the counting one, the count would
        // be 1 even if the exception ended the firing.
        TzEventManager.subscribeEvent("e", _ => throw new InvalidOperationException("boom"));
        TzEventManager.subscribeEvent("e", _ => runs++);
        TzEventManager.fireEvent("e", new TzEventParameter());
        Assert.Equal(1, runs);
        Assert.True(game.Logged("TzEventManager: handler of \"e\" failed", LogLevel.Error));
    }

    [Fact]
    public void ParameterKeepsTheFirstValue_AndAWrongTypeReadsAsZero()
    {
        var p = new TzEventParameter();
        p.addParameter("id", "first");
        p.addParameter("id", "second");
        p.addParameter("n", 5);
        Assert.Equal("first", p.getValue<string>("id"));
        Assert.Null(p.getValue<TzProfile>("id"));
        // A wrong type gives the default of the requested type instead of a cast error, just as a
        // missing name does. A 0 alone doesn't tell a caller which of the two it was.
        Assert.Equal(0, p.getValue<int>("id"));
        Assert.Equal(5, p.getValue<int>("n"));
        Assert.Equal(0, p.getValue<int>("missing"));
    }
}
