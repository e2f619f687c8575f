using Brumhall.Engine;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Hud.Review;

public sealed class ReviewReminderTests
{
    /// <summary>The real window manager, a player, a profile, a mission generator and the reminder; play time is stepped by hand.</summary>
    sealed class Rig : IDisposable
    {
        public readonly HudRig hud = new();
        public readonly TzReviewReminder reminder;
        public readonly TzMissionGenerator missions;
        readonly TzMission running;
        public readonly TzProfile profile;
        public readonly List<float> windows = new();

        public Rig(TzProfile? saved = null)
        {
            TzSystemSettings.tzPlatform.platformMain = TzPlatformMain.Android;
            var go = new GameObject("Player");
            go.SetActive(false);
            go.AddComponent<TzPlayerManager>().restorableObjectId = "player";
            go.SetActive(true);
            profile = saved ?? TzProfileManager.createProfile(0, "P");
            TzProfileManager.currentProfile = profile;
            missions = hud.game.Add<TzMissionGenerator>("Missions");
            running = hud.game.Add<TzMission>("Mission");
            var r = new GameObject("ReviewReminder");
            r.SetActive(false);
            reminder = r.AddComponent<TzReviewReminder>();
            reminder.restorableObjectId = "reviewReminder";
            r.SetActive(true);
            reminder.init();
        }

        TzUIRatingWindow? shownWindow() =>
            TzDialogueManager.instance!.queueParent!.GetComponentsInChildren<TzUIRatingWindow>(true).FirstOrDefault(w => w != null);

        /// <summary>
        /// Play time in one-second frames up to <paramref name="until"/>; successes fire at their times, a mission runs
        /// over its range, and every rating window that appears is answered with the button given.
        /// </summary>
        public void play(float until, string answer, float[] successes, (float from, float to)? mission = null)
        {
            while (TzPlayerManager.getPlayTime() < until)
            {
                float t = TzPlayerManager.getPlayTime() + 1f;
                missions.currentMission = mission is { } m && t >= m.from && t < m.to ? running : null;
                TzPlayerManager.increasePlayTime(1f);
                if (Array.IndexOf(successes, t) >= 0) TzEventManager.fireEvent(t % 2 == 0 ? "newVehiclePurchased" : "missionFinishedSucessfully", new TzEventParameter());
                if (shownWindow() == null) continue;
                windows.Add(TzPlayerManager.getPlayTime());
                hud.Tick(8);
                hud.Click(answer);
                hud.Tick(8);
                Assert.Null(shownWindow());
            }
        }

        public void Dispose() => hud.Dispose();
    }

    public static TheoryData<string, float, float[], float, float, float[]> Timelines => new()
    {
        // A new profile: the first frame starts the hour; a vehicle bought at 3700 s brings the window 10 s later.
        { "ButtonRateLater", 4000f, [3700f], 0f, 0f, [3711f] },
        // A success before the hour is up is not heard.
        { "ButtonRateLater", 4000f, [1000f, 3000f], 0f, 0f, [] },
        // The window waits 10 s after the latest success.
        { "ButtonRateLater", 4000f, [3700f, 3705f], 0f, 0f, [3716f] },
        // A mission running when the window is due: no window, and the turn counts, so the next needs another hour.
        { "ButtonRateLater", 8000f, [3700f, 5000f, 7400f], 3650f, 3800f, [7411f] },
        // After "later" the window cannot come for the next hour, even after a success.
        { "ButtonRateLater", 8000f, [3700f, 5000f, 7400f], 0f, 0f, [3711f, 7411f] },
        // "Never" and "rate now" end the reminders for the profile.
        { "ButtonRateNever", 12000f, [3700f, 7400f, 11100f], 0f, 0f, [3711f] },
        { "ButtonRateNow", 12000f, [3700f, 7400f, 11100f], 0f, 0f, [3711f] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void TheRatingWindowComesAnHourAfterTheLastReminderAndShortlyAfterASuccess(string answer, float until, float[] successes,
        float missionFrom, float missionTo, float[] expected)
    {
        using var rig = new Rig();
        rig.play(until, answer, successes, missionTo > missionFrom ? (missionFrom, missionTo) : null);
        Assert.Equal(expected, rig.windows);
    }

    [Theory]
    [InlineData("ButtonRateNow", "reviewed", "True")]
    [InlineData("ButtonRateNever", "noReminder", "True")]
    [InlineData("ButtonRateLater", "lastReminder", "3711")]
    public void TheProfileKeepsExactlyOneValueAndAReloadedProfileKeepsTheAnswer(string answer, string key, string value)
    {
        using var rig = new Rig();
        rig.play(3711f, answer, [3700f]);
        Assert.Equal([3711f], rig.windows);
        var only = Assert.Single(rig.reminder.storeObject());
        Assert.Equal((key, value), (only.id, only.value));
        // The profile is saved during play and loaded again: listening starts over from the saved state.
        TzAdministration.gameStarted = true;
        TzProfileManager.saveProfile();
        TzProfileManager.currentProfile = new TzProfile { xmlData = rig.profile.xmlData };
        rig.reminder.init();
        rig.windows.Clear();
        rig.play(7500f, "ButtonRateLater", [7411f]);
        Assert.Equal(answer == "ButtonRateLater" ? [7422f] : [], rig.windows);
    }

    [Fact]
    public void RateNowOpensOnlyTheStorePageOfThisGame()
    {
        using var rig = new Rig();
        rig.play(3711f, "ButtonRateNow", [3700f]);
        var backend = Assert.IsType<NullBackend>(rig.hud.host.backend);
        Assert.Equal(["https://play.google.com/store/apps/details?id=" + TzReviewReminder.ANDROID_PACKAGE_ID], backend.openedUrls);
    }
}
