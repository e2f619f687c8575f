/*
 * Checks how modal windows and the advisor's explanation bubble take the game's pause and give it
 * back, and what they show and announce on the way. Each test builds a HudRig, opens a window
 * through the static TzDialogueManager, presses a button by name and then reads
 * TzAdministration.gamePaused, the dialogue-window flag or the rig's count of fired events. Open
 * turns a kind string into an open window plus its closing button, so one theory can run the same
 * steps over several windows. Modal windows are reached through manager.currentWindowBig, the
 * bubble through manager.explanationWindow.
 */
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class WindowPauseTests
{
    /// <summary>Opens one modal window kind and returns the name of the button that closes it.</summary>
    static string Open(string kind, Action? onAnswer)
    {
        // Kinds without a case of their own, "dialogue" among them, end in the default branch, so
        // a misspelt kind runs as a dialogue.
        switch (kind)
        {
            // The answer goes into the accept slot and the decline slot stays null; the next case
            // swaps them, so the callback proves which button was answered.
            case "confirm-accept":
                TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", () => onAnswer?.Invoke(), null, false, 0.9f, false, "yes", "no");
                return "ButtonAccept";
            case "confirm-decline":
                TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", null, () => onAnswer?.Invoke(), false, 0.9f, false, "yes", "no");
                return "ButtonDecline";
            // This window takes no answer callback, so onAnswer is dropped and its rows must pass
            // hasCallback as false. The same holds for the shop popup, the level-up window and the
            // dialogue.
            case "popup":
                TzDialogueManager.showPopupWindow("purchaseErrorHeader", "purchaseErrorText", true, false, false);
                return "ButtonClose";
            case "shop-popup":
                TzDialogueManager.showShopPopup();
                return "ButtonShopClose";
            case "level-up":
                TzDialogueManager.showLevelUpWindow(1);
                return "ButtonClose";
            // The rating window reports its answer as a string to the registered recorder instead
            // of a callback argument. Filtering on "accept" here and "never" below makes the wrong
            // answer leave onAnswer uncalled.
            case "rating-now":
                TzPlayerManager.reviewReminder.register(new OutsideRecorder { onReview = a => { if (a == "accept") onAnswer?.Invoke(); } });
                TzDialogueManager.showRatingWindow();
                return "ButtonRateNow";
            case "rating-never":
                TzPlayerManager.reviewReminder.register(new OutsideRecorder { onReview = a => { if (a == "never") onAnswer?.Invoke(); } });
                TzDialogueManager.showRatingWindow();
                return "ButtonRateNever";
            default:
                // A single page, so that one click on ButtonNext already closes the dialogue.
                TzDialogueManager.showDialogue("advisorWelcomeHeader", [new TzDialogueItem("advisorWelcome01")], false);
                return "ButtonNext";
        }
    }

    /// <summary>
    /// Who owns the pause: a window opened in play pauses and gives the game back on closing; one opened while
    /// something else holds the pause (the tablet) leaves it paused. Answer callbacks run with the game already
    /// running again when the window paused it.
    /// </summary>
    [Theory]
    [InlineData("confirm-accept", false, true)]
    [InlineData("confirm-accept", true, true)]
    [InlineData("confirm-decline", false, true)]
    [InlineData("confirm-decline", true, true)]
    [InlineData("popup", false, false)]
    [InlineData("popup", true, false)]
    [InlineData("shop-popup", false, false)]
    [InlineData("level-up", false, false)]
    [InlineData("level-up", true, false)]
    [InlineData("rating-now", false, true)]
    [InlineData("rating-never", true, true)]
    [InlineData("dialogue", false, false)]
    [InlineData("dialogue", true, false)]
    public void AWindowPausesOnlyARunningGame_AndUnpausesOnlyWhatItPaused(string kind, bool pausedBefore, bool hasCallback)
    {
        // Starting paused stands for another owner of the pause, such as the tablet.
        using var rig = new HudRig(paused: pausedBefore);
        // Stays null until the callback runs, so a callback that is never called fails the last
        // comparison instead of passing as false.
        bool? pausedInCallback = null;
        var button = Open(kind, () => pausedInCallback = TzAdministration.gamePaused);
        Assert.True(TzAdministration.gamePaused, "an open modal window leaves the game running");
        Assert.True(TzDialogueManager.getDialogueWindowOpen());
        rig.Tick(3);
        rig.Click(button, rig.manager.currentWindowBig!);
        rig.Tick();
        // With "popup" and pausedBefore false the state goes false, true, false; with pausedBefore
        // true it stays true throughout, because the window did not set the pause itself.
        Assert.Equal(pausedBefore, TzAdministration.gamePaused);
        Assert.False(TzDialogueManager.getDialogueWindowOpen());
        Assert.True(rig.manager.currentWindowBig == null);
        if (hasCallback) Assert.Equal(pausedBefore, pausedInCallback);
    }

    [Theory]
    [InlineData("confirm-accept")]
    [InlineData("rating-now")]
    public void ACallbackThatPausesTheGameKeepsItPaused(string kind)
    {
        // The game starts running, so the window owns the pause and has to lift it on closing. It
        // must do so before calling the answer: lifting it afterwards would wipe out the pause
        // that the callback sets.
        using var rig = new HudRig();
        // The answer opens something that pauses in its turn (the tablet does this).
        var button = Open(kind, () => TzAdministration.SetGamePaused(true, true));
        rig.Click(button, rig.manager.currentWindowBig!);
        rig.Tick();
        Assert.True(TzAdministration.gamePaused, "the window's close undid the callback's pause");
    }

    [Theory]
    [InlineData("popup", "popUpClosed")]
    [InlineData("shop-popup", "popUpClosed")]
    [InlineData("dialogue", "dialogueEnded")]
    public void ClosingWindowsAnnounceItOnce(string kind, string eventName)
    {
        using var rig = new HudRig();
        // A null callback is enough, as none of these three kinds uses one.
        var button = Open(kind, null);
        rig.Click(button, rig.manager.currentWindowBig!);
        // Runs more than one frame so that a repeated announcement from a later frame would be
        // counted as well.
        rig.Tick(3);
        Assert.Equal(1, rig.Fired(eventName));
    }

    [Fact]
    public void ADialogueTurnsItsPagesAndTheThirdClickClosesIt()
    {
        using var rig = new HudRig();
        TzDialogueManager.showDialogue("advisorWelcomeHeader",
            [new TzDialogueItem("advisorWelcome01"), new TzDialogueItem("advisorWelcome02"), new TzDialogueItem("advisorWelcome03")], true);
        // The window is held in a local because currentWindowBig no longer leads to it once it has
        // closed.
        var w = (TzUIDialogueWindow)rig.manager.currentWindowBig!;
        // Labels are compared with the looked-up text, not the id, so the test does not depend on
        // the wording.
        Assert.Equal(TzTextManager.GetText("advisorWelcome01"), w.labelDialogueText!.text);
        Assert.Equal(TzTextManager.GetText("advisorWelcomeHeader"), w.labelDialogueHeader!.text);
        // No frame runs between the clicks: the page has to turn within the click itself.
        rig.Click("ButtonNext", w);
        Assert.Equal(TzTextManager.GetText("advisorWelcome02"), w.labelDialogueText.text);
        rig.Click("ButtonNext", w);
        Assert.Equal(TzTextManager.GetText("advisorWelcome03"), w.labelDialogueText.text);
        Assert.Equal(0, rig.Fired("dialogueEnded"));
        rig.Click("ButtonNext", w);
        rig.Tick();
        Assert.Equal(1, rig.Fired("dialogueEnded"));
        // The local is never reassigned, so this holds only because a destroyed engine object
        // compares equal to null. Assert.Null looks at the reference and would fail here.
        Assert.True(w == null);
    }

    [Theory]
    [InlineData(0, "1", null)]
    [InlineData(1, "2", "levelUp01")]
    [InlineData(3, "4", "levelUp03")]
    [InlineData(4, "5", "levelUp04")]
    [InlineData(7, "8", null)]
    public void TheLevelUpWindowShowsTheLevelNumberAndItsText(int newLevel, string number, string? textId)
    {
        // Levels count from zero but show from one, so 3 reads "4", while the text id uses the
        // uncounted number: 3 gives "levelUp03". Levels without a text of their own, such as 0 and
        // 7 here, get the default one, marked by a null textId.
        using var rig = new HudRig();
        TzDialogueManager.showLevelUpWindow(newLevel);
        var w = (TzUILevelUpWindow)rig.manager.currentWindowBig!;
        Assert.Equal(number, w.labelLevelIndex!.text);
        Assert.Equal(TzTextManager.GetText(textId ?? "levelUpDefaultText"), w.labelLevelUpText!.text);
    }

    /// <summary>The advisor's bubble: shown with a pause in play, closed by its button, shown again while a confirm holds the pause.</summary>
    [Fact]
    public void TheExplanationPausesWhenAskedAndNeverTakesAPauseItDoesNotOwn()
    {
        using var rig = new HudRig();
        var e = rig.manager.explanationWindow!;
        // The sixth argument asks for the pause; the third shows the close button that is clicked
        // next.
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome01", true, 0.5f, false, true, 0, 0);
        Assert.True(TzAdministration.gamePaused);
        rig.Click("ButtonClose", e);
        Assert.False(TzAdministration.gamePaused);
        Assert.Equal(1, rig.Fired("popUpClosed"));
        // Closing only deactivates the bubble, which is why the same object e can be shown and
        // clicked again below.
        Assert.False(e.gameObject.activeSelf);
        Assert.False(TzDialogueManager.getDialogueWindowOpen());

        TzDialogueManager.showConfirmWindow("resetProfile", "resetProfileConfirmText", null, null, false, 0.9f, false, "", "");
        // The confirm window already holds the pause and the bubble does not ask for one, so
        // closing the bubble must leave the game paused.
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome01", true, 0.5f, false, false, 0, 0);
        rig.Click("ButtonClose", e);
        Assert.True(TzAdministration.gamePaused, "the bubble gave back the confirm window's pause");
    }

    [Fact]
    public void AnExplanationShownAgainWhileItHoldsThePauseStillGivesItBack()
    {
        using var rig = new HudRig();
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome01", true, 0.5f, false, true, 0, 0);
        // The second call finds the game paused by the bubble's own first call. Treating that as
        // somebody else's pause would lose the ownership, and the close below would never lift it.
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome02", true, 0.5f, true, true, 40, 20);
        Assert.True(TzAdministration.gamePaused);
        rig.Click("ButtonClose", rig.manager.explanationWindow!);
        Assert.False(TzAdministration.gamePaused, "the game stayed paused after the bubble closed");
    }

    [Fact]
    public void TheExplanationMirrorsTheAdvisorAndMovesItsBubble()
    {
        using var rig = new HudRig();
        var e = rig.manager.explanationWindow!;
        // The third argument hides the close button, the fifth mirrors the figure and the last two
        // move the bubble.
        TzDialogueManager.showExplanationWindow("advisorWelcomeHeader", "advisorWelcome01", false, 0.5f, true, false, 40, -20);
        var figure = e.spriteMavo!.transform;
        // mavoPosition and mavoScale keep the unmirrored values; mirroring negates X in both, so
        // the figure changes sides and also faces the other way.
        Assert.Equal(-e.mavoPosition.X, figure.localPosition.X);
        Assert.Equal(-e.mavoScale.X, figure.localScale.X);
        Assert.Equal(new System.Numerics.Vector2(40, -20), new System.Numerics.Vector2(e.groupWindow!.transform.localPosition.X, e.groupWindow.transform.localPosition.Y));
        Assert.False(e.closeButton!.gameObject.activeSelf);
        // With the button hidden the bubble is closed through the manager, which must also put the
        // group back to X 0 and announce the close like a click does.
        TzDialogueManager.closeExplanationWindow(true);
        Assert.Equal(0f, e.groupWindow.transform.localPosition.X);
        Assert.Equal(1, rig.Fired("popUpClosed"));
    }
}
