using Brumhall.Engine.Raylib;

namespace Brumhall.Smoke.Tests;

/// <summary>The software rasteriser's shading threads leave a core to the game's thread, unless someone chose already.</summary>
public sealed class RasterThreadsTests
{
    [Theory]
    [InlineData(null, 15, "14")]
    [InlineData("", 8, "7")]
    [InlineData(null, 2, "1")]
    // One core: asking for no threads would make the driver shade on the game's thread; its own choice stands.
    [InlineData(null, 1, null)]
    [InlineData("4", 15, null)]
    [InlineData("0", 15, null)]
    public void TheThreadsAsked_KeepACoreFree_AndAChoiceMadeAlreadyStands(string? current, int cores, string? expected)
        => Assert.Equal(expected, RasterThreads.Choose(current, cores));

    [DisplayFact]
    public void TheWindowedGame_StartsTheRasteriserWithACoreKeptFree()
    {
        var dir = GameProcess.TempDir();
        var r = GameProcess.Run(["--scene", "TestScene", "--frames", "5", "--data-dir", dir], psi => psi.Environment.Remove(RasterThreads.Variable));
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        // The window opens before the game's log file does: the line goes to the console.
        if (Environment.ProcessorCount > 1)
            Assert.Contains($"a software rasteriser gets {Environment.ProcessorCount - 1} shading threads", r.stderr);
    }
}
