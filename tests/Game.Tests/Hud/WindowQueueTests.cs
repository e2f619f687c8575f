/*
 * Checks which window shows, which wait and which are dropped on the window manager's two
 * channels: the big one for modal windows and the small one for notices. Tests send requests
 * through TzDialogueManager or directly to showWindowSmall, then move time on with rig.Tick in
 * steps of 0.125 s and read the current window and the queue of each channel. The channels are
 * tied together by the dialogue-window flag, which holds notices back while it is raised. Delays
 * and durations run on real time, so some tests start with the game paused.
 */
using System.Globalization;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class WindowQueueTests
{
    /// <summary>
    /// Builds a notice by hand instead of through showMessageWindow, so that a test can choose
    /// showImmediately and keepAlive. It is only prepared here; the caller still has to pass it to
    /// showWindowSmall.
    /// </summary>
    static TzUIMessageWindow Notice(HudRig rig, int id, bool immediate = false, bool keepAlive = true, float seconds = 5f)
    {
        var m = rig.manager;
        var w = EngineObject.Instantiate(m.messageWindow!, m.queueParent);
        // Hidden until its turn comes, since a notice that goes into the queue must not be
        // visible.
        w.gameObject.SetActive(false);
        m.setupWindow(w, id);
        w.init(new TzInfoTextBoxData("vehicleFilled", seconds, false, false));
        w.showImmediately = immediate;
        w.keepAlive = keepAlive;
        return w;
    }

    /// <summary>
    /// Reads both notice ids and places in the request list. The invariant culture keeps the minus
    /// sign of ids such as "-15" independent of the machine's settings.
    /// </summary>
    static int Index(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// Requests on the small channel in one frame: "5" is a notice with id 5, "5i" one that shows immediately, "F"
    /// raises the dialogue-window flag. Expected: the current notice by its place in the request list ("-" for
    /// none), and the queue in order; every other notice has been destroyed or closed.
    /// </summary>
    [Theory]
    [InlineData("0 0", "0", "1")]
    [InlineData("-15 -15", "0", "")]
    [InlineData("-15 3 -15", "0", "1")]
    [InlineData("0 -3 -3", "0", "1")]
    [InlineData("1 1", "1", "")]
    [InlineData("0 1 1", "0", "2")]
    [InlineData("0 1 2 1", "0", "2 3")]
    [InlineData("F 5", "-", "1")]
    [InlineData("0 F 7i", "-", "2")]
    [InlineData("0 7i", "1", "")]
    [InlineData("1 F 1", "-", "2")]
    [InlineData("0 F 1 1", "0", "3")]
    public void SmallChannelIdRules(string requests, string current, string queued)
    {
        // The rows show three id rules. Id 0 always queues. A negative id is dropped if the same
        // id is showing or waiting, so "-15 3 -15" queues only the 3. A positive id replaces its
        // namesake and a queued one moves to the end: "0 1 2 1" leaves places 2 and 3. While the
        // flag is up, a replacing or immediate notice still closes the current one but has to wait
        // itself.
        using var rig = new HudRig();
        var m = rig.manager;
        var made = new List<TzUIWindow?>();
        foreach (var token in requests.Split(' '))
        {
            if (token == "F")
            {
                TzDialogueManager.setDialogueWindowOpen(true);
                // The flag takes a place in the list too, so that indexes count every token: in "F
                // 5" the notice is at 1.
                made.Add(null);
                continue;
            }
            bool immediate = token.EndsWith('i');
            var w = Notice(rig, Index(immediate ? token[..^1] : token), immediate);
            made.Add(w);
            m.showWindowSmall(w);
        }
        rig.Tick();
        var expectedCurrent = current == "-" ? null : made[Index(current)];
        // Compared with == and not Assert.Equal, so that the engine's own null comparison applies
        // when no notice is expected.
        Assert.True(expectedCurrent == m.currentWindowSmall, $"current: expected {current}");
        var expectedQueue = queued.Length == 0 ? new List<TzUIWindow?>() : queued.Split(' ').Select(i => made[Index(i)]).ToList();
        Assert.Equal(expectedQueue, m.windowQueueSmall.Cast<TzUIWindow?>().ToList());
        // Everything the row does not name as current or queued must be gone.
        var kept = new HashSet<TzUIWindow?>(expectedQueue) { expectedCurrent };
        // "is not null" tests the reference and skips the places of "F"; "w == null" then asks the
        // engine whether the notice was destroyed.
        foreach (var w in made)
            if (w is not null && !kept.Contains(w)) Assert.True(w == null, "a dropped, replaced or closed notice still exists");
        if (expectedCurrent != null) Assert.True(expectedCurrent.gameObject.activeSelf);
        foreach (var w in expectedQueue) Assert.False(w!.gameObject.activeSelf, "a queued notice is visible");
    }

    [Fact]
    public void ThreeConfirmWindowsInOneFrameOpenHalfASecondOfRealTimeAfterEachOtherCloses_WhilePaused()
    {
        // The game is paused from the start, so a delay counted in game time would never run out.
        using var rig = new HudRig(paused: true);
        var m = rig.manager;
        for (int i = 0; i < 3; i++) TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", null, null, false, 0.9f, false, "", "");
        var first = m.currentWindowBig;
        Assert.NotNull(first);
        Assert.Equal(2, m.windowQueueBig.Count);
        // 20 steps are 2.5 s, well past the delay, so waiting alone must not bring on the next
        // window.
        rig.Tick(20);
        Assert.True(first == m.currentWindowBig, "the first window stays until it is answered");
        for (int n = 0; n < 2; n++)
        {
            var shown = m.currentWindowBig!;
            rig.Click("ButtonAccept", shown);
            // The closed window goes in this frame and the delay counts from here. Counted from
            // the click, the four steps below would already end at 0.625 s and the next window
            // would be open too early.
            rig.Tick();
            Assert.True(m.currentWindowBig == null);
            // 4 steps of 0.125 s reach 0.5 s exactly, which is not yet past the delay.
            rig.Tick(4);
            Assert.True(m.currentWindowBig == null, "opened before its delay");
            rig.Tick();
            Assert.True(m.currentWindowBig != null && m.currentWindowBig != shown, "did not open after its delay");
            // Two windows were waiting, so one is left after the first round and none after the
            // second.
            Assert.Equal(1 - n, m.windowQueueBig.Count);
            Assert.True(TzAdministration.gamePaused);
        }
    }

    [Fact]
    public void ANoticeDuringAConfirmWaitsUntilHalfASecondAfterTheConfirmCloses()
    {
        using var rig = new HudRig();
        var m = rig.manager;
        TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", null, null, false, 0.9f, false, "", "");
        TzDialogueManager.showMessageWindow("vehicleFilled", 5f, false, false, 0);
        // 40 steps are 5 s, ten times the delay, so it is the raised flag that holds the notice
        // back.
        rig.Tick(40);
        Assert.True(m.currentWindowSmall == null, "a notice showed over a modal window");
        Assert.Single(m.windowQueueSmall);
        rig.Click("ButtonDecline", m.currentWindowBig!);
        // The flag is clear at once; four steps of 0.125 s reach the delay, the fifth passes it.
        rig.Tick(4);
        Assert.True(m.currentWindowSmall == null);
        rig.Tick();
        Assert.True(m.currentWindowSmall != null);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ABigWindowClosesTheCurrentNoticeUnlessItIsKeptAlive(bool keepAlive, bool stays)
    {
        using var rig = new HudRig();
        var m = rig.manager;
        var notice = Notice(rig, 0, keepAlive: keepAlive);
        m.showWindowSmall(notice);
        // Opening a big window does not send the current notice back to the queue: without
        // keepAlive it is destroyed, with it the notice stays current beside the popup.
        TzDialogueManager.showPopupWindow("purchaseErrorHeader", "purchaseErrorText", true, false, false);
        rig.Tick();
        Assert.Equal(stays, notice != null);
        Assert.Equal(stays, m.currentWindowSmall != null);
    }

    [Fact]
    public void ANoticeClosesItselfAfterItsDurationOfRealTime_AlsoWhilePaused()
    {
        using var rig = new HudRig(paused: true);
        TzDialogueManager.showMessageWindow("vehicleFilled", 2f, true, false, 0);
        var w = rig.manager.currentWindowSmall;
        Assert.NotNull(w);
        // 16 steps of 0.125 s make exactly 2 s, which is not yet past the duration; the two
        // further steps reach 2.25 s.
        rig.Tick(16);
        Assert.True(w != null, "closed before 2 s");
        rig.Tick(2);
        Assert.True(w == null, "still open after 2 s");
    }

    [Fact]
    public void APopUpClosingWhileTheExplanationIsOpenClearsTheOneFlag()
    {
        using var rig = new HudRig();
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome01", true, 0.5f, false, false, 0, 0);
        Assert.True(TzDialogueManager.getDialogueWindowOpen());
        // The popup and the explanation raise the same flag, which does not count its holders, so
        // the first of them to close clears it for both.
        TzDialogueManager.showPopupWindow("purchaseErrorHeader", "purchaseErrorText", true, false, false);
        rig.Tick();
        rig.Click("ButtonClose", rig.manager.currentWindowBig!);
        rig.Tick();
        Assert.False(TzDialogueManager.getDialogueWindowOpen());
        TzDialogueManager.showMessageWindow("vehicleFilled", 5f, false, false, 0);
        // No frame has run since the request and only one step since the popup closed, so a new
        // request on an empty channel shows at once without the half-second delay.
        Assert.True(rig.manager.currentWindowSmall != null, "the notice should show over the still open explanation");
        Assert.True(rig.manager.explanationWindow!.gameObject.activeSelf);
    }

    [Fact]
    public void WithoutATemplateAWindowIsNotShownAndTheGameGoesOn()
    {
        using var rig = new HudRig();
        // Takes the template away so that there is nothing to instantiate; the request has to end
        // in a logged warning and not in an exception.
        rig.manager.confirmWindow = null;
        TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", null, null, false, 0.9f, false, "", "");
        rig.Tick();
        Assert.True(rig.manager.currentWindowBig == null);
        Assert.True(rig.game.Logged("TzDialogueManager: the confirm window has no template", LogLevel.Warning));
    }
}
