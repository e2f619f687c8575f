using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>
/// A new profile plays the first tutorials by keys and clicks only, from the start screen on: the scripts beside the
/// town drive's (src/Content/Town) drive the tipper out of the gate, follow the tablet tour, and tip the load at the
/// sandbox with the real keys. Each script ends with its results window closed.
/// </summary>
public sealed class TutorialDriveTests : IDisposable
{
    readonly StartScreenGame game = new();

    static string script(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brumhall.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return File.ReadAllText(Path.Combine(dir!.FullName, "src", "Content", "Town", name + ".script"));
    }

    static TzMissionGenerator generator => TzMissionGenerator.instance!;

    /// <summary>Plays one script to its end; the tutorial is then over, paid and in the played list, and the next one is offered.</summary>
    void play(string file, string tutorial, int pay)
    {
        int before = TzPlayerManager.getPlayerMoney();
        game.Run(script(file), settle: 30, maxFrames: 2400);
        var left = generator.currentMission;
        Assert.True(left == null, $"{file}: {(left == null ? "" : left.restorableObjectId + " still runs task " + left.currentSubMissionIndex)}");
        Assert.Contains(tutorial, TzPlayerManager.getTutorialsPlayed());
        Assert.Equal(before + pay, TzPlayerManager.getPlayerMoney());
        Assert.True(TzDialogueManager.instance!.currentWindowBig is TzUIConfirmWindow, $"{file}: the next tutorial is not offered");
    }

    [Fact]
    public void ANewProfilePlaysTheWelcomeTheTabletAndTheTipperTutorialsByKeysAndClicks()
    {
        play("Tutorial00Start", "tutorial00-Start", 1500);
        var truck = TzVehicleManager.getVehicle("depositTipper_IOS")!;
        Assert.True(truck.transform.position.Z > -32f, $"the tipper stands at {truck.transform.position}, still inside the yard");
        Assert.True(TzPlayerManager.getPlayerPoints() > 0, "the first tutorial earned no experience");
        Assert.Equal(TzMissionAvailability.New, generator.completeData["tutorial00b-Menu"].availability);

        play("Tutorial00bMenu", "tutorial00b-Menu", 500);
        Assert.False(TzGUIManager.isTabletActive(), "the tablet stayed open");
        Assert.Equal(TzMissionAvailability.New, generator.completeData["tutorial01a-Deposittipper"].availability);

        var sandbox = EngineObject.FindObjectsOfType<Brumhall.Game.VehicleSystem.DiggingComponents.TzDiggingTerrainParent>(true).Single(g => g.name == "sandbox");
        float before = sandbox.children.Sum(t => t.currentPosition!.Sum());
        play("Tutorial01aDeposittipper", "tutorial01a-Deposittipper", 1000);
        Assert.True(truck.GetFillState() < 0.05f, $"the body still holds {truck.GetFillState()}");
        Assert.Equal("drive", truck.getCurrentComponentGroupName());
        float risen = sandbox.children.Sum(t => t.currentPosition!.Sum()) - before;
        Assert.True(risen > 0.5f, $"the tipped load raised the sand by only {risen} m in all");
        Assert.True(Vector2.Distance(new Vector2(truck.transform.position.X, truck.transform.position.Z), new Vector2(-120f, 122f)) < 12f,
            $"the tipper stands at {truck.transform.position}, not on the sand");
        Assert.Equal(TzMissionAvailability.New, generator.completeData["tutorial01b-MiniExcavator"].availability);
    }

    public void Dispose() => game.Dispose();
}
