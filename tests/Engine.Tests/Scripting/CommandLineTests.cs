namespace Brumhall.Engine.Tests.Scripting;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        try
        {
            Assert.True(CommandLine.Parse(["--headless", "--frames", "300", "--screenshot", "a.png", "--script", "s.txt", "--data-dir", "/tmp/d", "--phone", "--window", "1024x600", "--scene", "TestScene"], out var error), error);
            Assert.True(CommandLine.headless && CommandLine.phone);
            Assert.Equal(300, CommandLine.frames);
            Assert.Equal(("a.png", "s.txt", "/tmp/d", "TestScene"), (CommandLine.screenshot, CommandLine.script, CommandLine.dataDir, CommandLine.scene));
            Assert.Equal((1024, 600), (CommandLine.windowWidth, CommandLine.windowHeight));
        }
        finally { CommandLine.Reset(); }
    }

    [Theory]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames x", "--frames")]
    [InlineData("--window 10x10", "--window")]
    [InlineData("--window big", "--window")]
    [InlineData("--script", "--script")]
    [InlineData("--fly", "unknown option --fly")]
    public void RefusesBadOptions(string args, string named)
    {
        try
        {
            Assert.False(CommandLine.Parse(args.Split(' '), out var error));
            Assert.Contains(named, error);
        }
        finally { CommandLine.Reset(); }
    }
}
