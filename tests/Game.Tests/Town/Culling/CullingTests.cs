using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town.Culling;

/// <summary>Culling areas and the culling camera: when it evaluates, what an area's list hides, and what it leaves alone.</summary>
public sealed class CullingTests
{
    static CullingAreaSettings_Auto entry(TzCullingArea_Auto area, CullingOptions_Auto option) => new(area, option);

    [Fact]
    public void AnAreaCollectsOnlyTheEnabledRenderersWhollyInsideItsBox()
    {
        using var rig = new CullingRig();
        Assert.Equal(new[] { rig.inA }, rig.a.myRenderers);
        Assert.Equal(new[] { rig.inC }, rig.c.myRenderers);
        // A renderer switched off (as a combined source is) is not collected when the area is set up again.
        rig.inB.enabled = false;
        rig.b.SetupVars(true);
        Assert.Empty(rig.b.myRenderers!);
        Assert.Equal(0, rig.b.GetObjectCount());
    }

    [Fact]
    public void WithoutTheConstructionSitesObjectAnAreaLogsAndHasNoList()
    {
        using var rig = new CullingRig(sites: false);
        Assert.Null(rig.a.myRenderers);
        Assert.Equal(-1, rig.a.GetObjectCount());
        Assert.True(rig.host.log.Contains("no scene object \"ConstructionSites\"", LogLevel.Error));
    }

    // Camera path (x positions, "|" between moves) and what is drawn after the last move: A, B, C, S(traddling).
    [Theory]
    [InlineData("3", "ABCS")]          // under 5 m from the origin: no evaluation, even though A holds the camera
    [InlineData("6", "A-CS")]          // inside A only: A names B hidden
    [InlineData("6|15", "A-CS")]       // inside A and C; C's Show does not undo A's AlwaysHide
    [InlineData("6|45", "ABCS")]       // inside C only: nothing is hidden any more
    [InlineData("6|70", "ABCS")]       // outside every area: every area's renderers on again
    [InlineData("6|100", "ABCS")]      // inside B, which names nothing
    public void TheCameraHidesWhatTheAreasHoldingItNameAlwaysHide(string path, string shown)
    {
        using var rig = new CullingRig();
        rig.a.areaList.Add(entry(rig.b, CullingOptions_Auto.AlwaysHide));
        rig.c.areaList.Add(entry(rig.b, CullingOptions_Auto.Show));
        rig.c.areaList.Add(entry(rig.a, CullingOptions_Auto._));
        rig.camera.init();
        rig.stickingOut.enabled = true;
        foreach (var x in path.Split('|')) rig.MoveTo(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(shown, rig.Shown());
    }

    [Fact]
    public void MovingManyMetresWithinTheSameAreasSwitchesNothing()
    {
        using var rig = new CullingRig();
        rig.a.areaList.Add(entry(rig.b, CullingOptions_Auto.AlwaysHide));
        rig.camera.init();
        rig.MoveTo(-6f);
        Assert.Equal("A-CS", rig.Shown());
        rig.inB.enabled = true;
        rig.MoveTo(-12f);
        rig.MoveTo(-18f, 15f, 15f);
        Assert.Equal("ABCS", rig.Shown());
    }

    [Fact]
    public void CrossingTheBordersAgainAndAgainSwitchesAsBeforeWithoutGarbage()
    {
        using var rig = new CullingRig();
        rig.a.areaList.Add(entry(rig.b, CullingOptions_Auto.AlwaysHide));
        rig.camera.init();
        // Into A, into A and C, C alone, out of every area, into B and back into A: what is drawn after each move.
        float[] path = [6f, 15f, 45f, 70f, 100f, 6f];
        string[] shown = ["A-CS", "A-CS", "ABCS", "ABCS", "ABCS", "A-CS"];
        for (int i = 0; i < path.Length; i++)
        {
            rig.MoveTo(path[i]);
            Assert.Equal(shown[i], rig.Shown());
        }
        // Every later round reuses what the first one made.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++)
            foreach (var x in path) rig.MoveTo(x);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 0; i < path.Length; i++)
        {
            rig.MoveTo(path[i]);
            Assert.Equal(shown[i], rig.Shown());
        }
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ARendererStickingOutOfEveryBoxIsNeverSwitched()
    {
        using var rig = new CullingRig();
        rig.a.areaList.Add(entry(rig.a, CullingOptions_Auto.AlwaysHide));
        rig.camera.init();
        rig.MoveTo(6f);
        Assert.False(rig.inA.enabled);
        Assert.True(rig.stickingOut.enabled);
        rig.stickingOut.enabled = false;
        rig.MoveTo(70f);
        Assert.True(rig.inA.enabled);
        Assert.False(rig.stickingOut.enabled);
    }

    [Theory]
    [InlineData(CullingCameraOption_OutsideAllAreas_Auto.HideAllGroups, false)]
    [InlineData(CullingCameraOption_OutsideAllAreas_Auto.ShowAllGroups, false)]
    [InlineData(CullingCameraOption_OutsideAllAreas_Auto.PrintErrorHideAllGroups, true)]
    [InlineData(CullingCameraOption_OutsideAllAreas_Auto.PrintErrorShowAllGroups, true)]
    public void LeavingEveryAreaShowsEverythingAndOnlyThePrintErrorOptionsLog(CullingCameraOption_OutsideAllAreas_Auto option, bool logs)
    {
        using var rig = new CullingRig(option);
        rig.a.areaList.Add(entry(rig.b, CullingOptions_Auto.AlwaysHide));
        rig.camera.init();
        rig.MoveTo(6f);
        Assert.Equal("A-CS", rig.Shown());
        rig.MoveTo(70f);
        Assert.Equal("ABCS", rig.Shown());
        Assert.Equal(logs, rig.host.log.Contains("CullingError: OUTSIDE of all  CullingAreas at (70.0, 0.0, 0.0)", LogLevel.Error));
    }

    [Fact]
    public void AFirstEvaluationOutsideEveryAreaChangesAndLogsNothing()
    {
        using var rig = new CullingRig(CullingCameraOption_OutsideAllAreas_Auto.PrintErrorHideAllGroups);
        rig.camera.init();
        rig.inB.enabled = false;
        rig.MoveTo(70f);
        Assert.False(rig.inB.enabled);
        Assert.False(rig.host.log.Contains("CullingError", LogLevel.Error));
    }

    [Fact]
    public void TheCameraStartsOnProfileLoadedAndStaysIdleWhenCullingIsDisabled()
    {
        using var rig = new CullingRig();
        rig.a.areaList.Add(entry(rig.b, CullingOptions_Auto.AlwaysHide));
        rig.MoveTo(6f);
        Assert.Equal("ABCS", rig.Shown());
        TzEventManager.fireEvent("profileLoaded", new TzEventParameter());
        rig.MoveTo(12f);
        Assert.Equal("A-CS", rig.Shown());

        using var off = new CullingRig();
        off.a.areaList.Add(entry(off.b, CullingOptions_Auto.AlwaysHide));
        off.camera.disableCullingForTest = true;
        off.camera.init();
        off.MoveTo(6f);
        Assert.Equal("ABCS", off.Shown());
        Assert.True(off.host.log.Contains("Culling has been disabled!", LogLevel.Warning));
    }

    [Fact]
    public void ReadingAnOutputBeforeItIsDoneLogs()
    {
        using var rig = new CullingRig();
        var output = new MyCustomIENumeratorOutput();
        Assert.Null(output.GetOutput());
        Assert.True(rig.host.log.Contains("MyCustomIENumeratorOutput: GetOuput but is not done yet!", LogLevel.Error));
        output.SetOutput(rig.a.myRenderers);
        Assert.True(output.IsDone());
        Assert.Same(rig.a.myRenderers, output.GetOutput());
    }
}
