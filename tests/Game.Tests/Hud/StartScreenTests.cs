/*
 * Checks the start screen step by step, by calling its handlers directly and ticking frames by
 * hand rather than through input scripts. Each test makes a StartScreenGame of its own, adds
 * profiles through TzProfileManager where it needs them, and reads labels, groups and static
 * state. Overrides for screen size and locale must be in place for the boot, so they go in through
 * beforeBoot, which runs after the statics are reset; the clock and the sign-in handler are
 * replaced once the screen is up.
 */
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

public sealed class StartScreenTests
{
    /// <summary>
    /// Any number other than 0 and 1 gives the third slot, so callers must keep to 0 to 2.
    /// </summary>
    static (TzUILabel label, Engine.UI.UIButton delete) Slot(TzUIStartScreen s, int slot) => slot switch
    {
        0 => (s.labelProfile0!, s.buttonDeleteProfile0!),
        1 => (s.labelProfile1!, s.buttonDeleteProfile1!),
        _ => (s.labelProfile2!, s.buttonDeleteProfile2!),
    };

    /// <summary>Slots as "name,-,name": a name is a profile in that slot, "-" an empty slot.</summary>
    [Theory]
    [InlineData("-,-,-")]
    [InlineData("Anna,-,-")]
    [InlineData("-,Bob,-")]
    [InlineData("Anna,Bob,Chris")]
    [InlineData("-,-,Zoë & <Co>")]
    public void EachSlotShowsItsProfileWithADeleteButton_OrNewProfile(string slots)
    {
        using var game = new StartScreenGame();
        var names = slots.Split(',');
        // The position in the list is the slot: "-,Bob,-" puts Bob in slot 1 and leaves 0 and 2
        // empty.
        for (int i = 0; i < 3; i++)
            if (names[i] != "-") TzProfileManager.setProfile(i, TzProfileManager.createProfile(i, names[i]));
        var s = game.screen!;
        // The profiles were added after the slots had been drawn, so the buttons have to be
        // refreshed before they are read.
        s.showProfileButtons();
        for (int i = 0; i < 3; i++)
        {
            var (label, delete) = Slot(s, i);
            bool filled = names[i] != "-";
            // The label must equal the name as given, which for "Zoë & <Co>" means that neither
            // the accent nor the markup characters are changed.
            Assert.Equal(filled ? names[i] : TzTextManager.GetText("newProfile"), label.text);
            Assert.Equal(filled, delete.gameObject.activeSelf);
        }
        Assert.True(s.profileSelectionGroup!.activeSelf);
        // Empty slots have no file: "Anna,-,-" leaves one, "Anna,Bob,Chris" three.
        Assert.Equal(names.Count(n => n != "-"), game.profileFiles.Length);
    }

    [Theory]
    [InlineData("  Anna  ", "Anna")]
    [InlineData("Anna Maria", "Anna Maria")]
    [InlineData("   ", null)]
    [InlineData("", null)]
    public void AcceptingANameMakesTheProfileTrimmed_AndABlankNameIsIgnored(string typed, string? made)
    {
        using var game = new StartScreenGame();
        var s = game.screen!;
        // On an empty slot this opens the name input instead of loading, and gives the field the
        // keyboard.
        s.setProfile(1);
        Assert.True(s.profileInputGroup!.activeSelf);
        Assert.False(s.profileSelectionGroup!.activeSelf);
        Assert.True(s.inputProfileName!.selected);
        s.inputProfileName.text = typed;
        s.onInputAccept(s.buttonAcceptInput!.gameObject);
        // Spaces alone trim to nothing and count as blank, so no profile or file is made and the
        // input stays open for another try.
        if (made == null)
        {
            Assert.Null(TzProfileManager.getProfile(1));
            Assert.True(s.profileInputGroup.activeSelf, "a blank name closed the input");
            Assert.Empty(game.profileFiles);
            return;
        }
        Assert.Equal(made, TzProfileManager.getProfile(1)!.getProfileName());
        Assert.Equal(made, s.labelProfile1!.text);
        Assert.False(s.profileInputGroup.activeSelf);
        // The field is emptied on accept, so the next profile does not start with this name.
        Assert.Equal("", s.inputProfileName.text);
        Assert.False(TzAdministration.profileLoaded);
        // The file is named by an id, never by what the player typed.
        var file = Assert.Single(game.profileFiles);
        Assert.True(Guid.TryParse(Path.GetFileNameWithoutExtension(file), out _));
    }

    [Fact]
    public void AChosenSlotLoadsInTheNextFrame_ThenPlayStarts()
    {
        using var game = new StartScreenGame();
        TzProfileManager.setProfile(2, TzProfileManager.createProfile(2, "Anna"));
        var s = game.screen!;
        // Choosing a filled slot only hides the slots and starts the indicator. The first tick
        // loads the profile and the second starts play, so the flags are checked after each single
        // tick.
        s.setProfile(2);
        Assert.True(TzActivityIndicator.isRunning);
        Assert.False(s.profileSelectionGroup!.activeSelf);
        Assert.False(TzAdministration.profileLoaded);
        game.host.Tick();
        Assert.True(TzAdministration.profileLoaded);
        Assert.False(TzAdministration.gameStarted);
        game.host.Tick();
        Assert.True(TzAdministration.gameStarted);
        Assert.False(TzActivityIndicator.isRunning);
    }

    /// <summary>
    /// The limit is inclusive: 2.999 s does not ask, 3.0 s does. The 61 s case needs the whole
    /// elapsed time, since its seconds part alone is 1 and would fall short.
    /// </summary>
    [Theory]
    [InlineData(2.5, false)]
    [InlineData(2.999, false)]
    [InlineData(3.0, true)]
    [InlineData(61.0, true)]
    public void HoldingTheEmergencySpotThreeSecondsAsksForTheReset(double seconds, bool asks)
    {
        using var game = new StartScreenGame();
        var s = game.screen!;
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda reads the variable and not a copy, so moving now forward between press and
        // release is the same as holding the spot that long.
        TzUIStartScreen.wallClock = () => now;
        s.onEmergencyPressed(s.buttonEmergency!.gameObject, true);
        now = now.AddSeconds(seconds);
        s.onEmergencyPressed(s.buttonEmergency.gameObject, false);
        // The cast gives null when no window is open, which is the expected result for a short
        // hold.
        var window = TzDialogueManager.instance!.currentWindowBig as TzUIConfirmWindow;
        Assert.Equal(asks, window != null);
        if (!asks) return;
        Assert.Equal(TzTextManager.GetText("emergencyResetHeader"), window!.labelHeader!.text);
        window.onAccept();
        // Reading with -1 as the default tells a stored answer from none at all.
        Assert.Equal(1, Settings.GetInt(TzUIStartScreen.EMERGENCY_KEY, -1));
    }

    [Fact]
    public void DecliningTheEmergencyResetStoresZero()
    {
        using var game = new StartScreenGame();
        var s = game.screen!;
        var now = DateTime.UtcNow;
        TzUIStartScreen.wallClock = () => now;
        s.onEmergencyPressed(s.buttonEmergency!.gameObject, true);
        now = now.AddSeconds(4);
        s.onEmergencyPressed(s.buttonEmergency.gameObject, false);
        ((TzUIConfirmWindow)TzDialogueManager.instance!.currentWindowBig!).onDecline();
        // The -1 default matters here: a result of 0 proves that declining wrote a value, not that
        // the key is missing.
        Assert.Equal(0, Settings.GetInt(TzUIStartScreen.EMERGENCY_KEY, -1));
    }

    [Theory]
    [InlineData("ok", 1, true)]
    [InlineData("fail ok", 2, true)]
    [InlineData("fail fail fail", 2, false)]
    [InlineData("cancel cancel", 2, false)]
    public void ASignInThatFailsIsTriedOnceMoreInteractively(string answers, int attempts, bool signedIn)
    {
        using var game = new StartScreenGame();
        var s = game.screen!;
        Assert.True(s.anchorGooglePlus!.activeSelf);
        // One answer is used per attempt. "fail fail fail" holds a third answer, so a third
        // attempt would show in the count; with "cancel cancel" it would throw on the empty queue.
        var queue = new Queue<string>(answers.Split(' '));
        var asked = new List<bool>();
        TzGameServices.signInHandler = interactive =>
        {
            asked.Add(interactive);
            return queue.Dequeue() switch { "ok" => TzSignInStatus.Success, "cancel" => TzSignInStatus.Canceled, _ => TzSignInStatus.Failed };
        };
        s.OnGooglePlusClicked(s.buttonGooglePlus!.gameObject);
        // Counted before any frame passes, so both attempts must happen within the click itself.
        Assert.Equal(attempts, asked.Count);
        // Only the attempts after the first must be interactive; the first one's flag is left
        // open.
        Assert.All(asked.Skip(1), Assert.True);
        Assert.Equal(signedIn, TzGameServices.isSignedIn);
        // The sign-in button is hidden or kept by the screen's next frame, not by the click.
        game.host.Tick();
        Assert.Equal(!signedIn, s.anchorGooglePlus.activeSelf);
    }

    /// <summary>
    /// Sampled every frame from boot: the backdrop never leaves (no wipe back in over the town behind), at most one
    /// subtitle shows, and once the slots show the separator grows to the screen's width.
    /// </summary>
    [Fact]
    public void FromItsFirstFrameTheTitleKeepsItsWholeBackdropAndOneSubtitle_AndTheSeparatorGrowsOnceTheSlotsShow()
    {
        // Booting by hand lets the sampling start with the first frame the screen exists, which
        // the normal boot would run past.
        using var game = new StartScreenGame(boot: false);
        SceneManager.LoadNow("BootScene");
        var fills = new List<float>();
        var subtitles = new List<int>();
        // Serves as the wait condition and the recorder at once. Frames without an active screen
        // are skipped, and the values are added before the return, so the frame in which the slots
        // appear is sampled too.
        bool Sample()
        {
            var s = game.screen;
            if (s == null || !s.gameObject.activeInHierarchy) return false;
            fills.Add(s.spriteBackground!.fillAmount);
            subtitles.Add((s.spriteLogoEN!.activeInHierarchy ? 1 : 0) + (s.spriteLogoDE!.activeInHierarchy ? 1 : 0));
            return s.showingProfiles;
        }
        Assert.True(game.host.TickUntil(Sample, 300), "the start screen did not show its slots");
        // Runs on after the slots show to give the separator time to grow; Sample's result no
        // longer matters, only what it records.
        for (int i = 0; i < 40; i++)
        {
            game.host.Tick();
            Sample();
        }
        var screen = game.screen!;
        Assert.True(screen.animateBackground);
        Assert.True(screen.aniValue > 1.2f);
        Assert.All(fills, f => Assert.Equal(1f, f, 3));
        Assert.All(subtitles, n => Assert.True(n <= 1, "both subtitles on the title at once"));
        // Earlier frames may show no subtitle, but the last one must show exactly one, so an
        // always empty title does not pass.
        Assert.Equal(1, subtitles[^1]);
        // Compared to one decimal place, as the width is reached by animation.
        Assert.Equal(Screen.width, screen.spriteSeperator!.transform.localScale.X, 1);
        Assert.Equal(0f, screen.spriteSeperator.transform.localScale.Z);
    }

    [Fact]
    public void OnAPhoneTheScreenIsLargerAndStill()
    {
        // The size override makes the platform report a phone, and the layout is chosen from that
        // during the boot, so setting it later would be too late.
        using var game = new StartScreenGame(beforeBoot: () => AndroidUtil.sizeNameOverride = 2);
        var s = game.screen!;
        Assert.True(TzSystemSettings.tzPlatform.isPhone);
        Assert.Equal(1.2f, s.transform.localScale.X, 4);
        Assert.Equal(1.2f, s.profileSelectionGroup!.transform.localScale.X, 4);
        Assert.Equal(-196f, s.spriteSeperator!.transform.localPosition.Y);
        Assert.Equal(52f, s.logoGroup!.transform.localPosition.Y);
        Assert.False(s.animateBackground);
        // Taken before ten frames and compared without a tolerance, so even a slight movement of
        // the backdrop fails.
        float fill = s.spriteBackground!.fillAmount;
        game.host.Tick(10);
        Assert.Equal(fill, s.spriteBackground.fillAmount);
    }

    [Theory]
    [InlineData("en-GB", true)]
    [InlineData("de-DE", false)]
    public void TheLogoFollowsTheSystemLanguage(string locale, bool english)
    {
        using var game = new StartScreenGame(beforeBoot: () => AndroidUtil.localeOverride = locale);
        var s = game.screen!;
        // The two logos are checked as opposites, so showing both or neither fails for either
        // language.
        Assert.Equal(english, s.spriteLogoEN!.activeSelf);
        Assert.Equal(!english, s.spriteLogoDE!.activeSelf);
        Assert.Equal(english ? "New profile" : "Neues Profil", s.labelProfile0!.text);
    }

    [Fact]
    public void ASlotWhoseProfileVanishedBeforeItLoadedReturnsToTheSlotsInsteadOfWaitingForEver()
    {
        using var game = new StartScreenGame();
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Anna"));
        var s = game.screen!;
        s.setProfile(0);
        // Deleted between the choice and the tick that would load it, so the load finds an empty
        // slot.
        TzProfileManager.deleteProfile(0);
        game.host.Tick(3);
        Assert.False(TzAdministration.profileLoaded);
        // The choice must be taken back as well as the slots shown again, with the indicator
        // stopped and the label redrawn for the now empty slot.
        Assert.False(s.profileSelected);
        Assert.True(s.profileSelectionGroup!.activeSelf);
        Assert.False(TzActivityIndicator.isRunning);
        Assert.Equal(TzTextManager.GetText("newProfile"), s.labelProfile0!.text);
    }
}
