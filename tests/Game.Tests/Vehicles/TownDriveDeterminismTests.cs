using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>
/// The same scripted drive through the town, run twice in one process, gives the same bodies, poses, velocities
/// and vehicle state at every physics step: nothing of the first run leaks into the second, and nothing depends on
/// the wall clock.
/// </summary>
public sealed class TownDriveDeterminismTests
{
    static List<string> Drive()
    {
        using var game = new TestGame(registerScenes: true);
        TzVehicleRandom.source = new Random(17);
        var host = game.host;
        SceneManager.LoadNow("BootScene");
        Assert.True(host.TickUntil(() => TzAdministration.sceneLoaded, 300), "the town did not load");
        TzAdministration.instance!.showCameraMovement = false;
        TzProfileManager.setProfile(0, TzProfileManager.createProfile(0, "Ana"));
        TzAdministration.loadProfileData(0);
        TzAdministration.StartGame();
        TownBoot.EndWelcome(host);
        Assert.True(host.TickUntil(() => !TzAdministration.gamePaused, 60), "play did not start");

        var recorder = new GameObject("StepRecorder").AddComponent<StepRecorder>();
        host.input.SetKey(KeyCode.W, true);
        host.Simulate(1.5f);
        host.input.SetKey(KeyCode.A, true);
        host.Simulate(0.6f);
        host.input.SetKey(KeyCode.A, false);
        host.Simulate(0.4f);
        host.input.SetKey(KeyCode.W, false);
        host.input.SetKey(KeyCode.S, true);
        host.Simulate(1f);
        host.input.SetKey(KeyCode.S, false);
        return recorder.steps;
    }

    [Fact]
    public void TheSameDriveTwiceGivesTheSameStateAtEveryStep()
    {
        var first = Drive();
        var second = Drive();

        Assert.True(first.Count >= 150, $"only {first.Count} physics steps were recorded");
        Assert.Contains(TownBuilderVehicle(), first[^1]);
        Assert.NotEqual(first[0], first[^1]);
        for (int i = 0; i < Math.Min(first.Count, second.Count); i++)
            Assert.True(first[i] == second[i], $"step {i} differs:\nfirst  {first[i]}\nsecond {second[i]}");
        Assert.Equal(first.Count, second.Count);
    }

    static string TownBuilderVehicle() => Brumhall.Content.TownBuilder.InitialVehicle;
}
