/*
 * Checks how CommandLine.Parse turns an argument array into option values, an error text and a
 * list of notices. The values are held in static members, so every test calls Reset in a finally
 * block; without it a failed assertion would leave its options set for the next test. Bad input
 * makes Parse return false with an error that names the option, while an oversized window is
 * accepted, cut down and reported through the notices.
 */
namespace Brumhall.Engine.Tests.Scripting;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        try
        {
            // The error goes in as the assertion message, so a refusal shows its reason in the
            // test output.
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
    [InlineData("-help", "unknown option -help")]
    public void RefusesBadOptions(string args, string named)
    {
        try
        {
            // Splitting on the space makes "--frames x" two arguments, while "--frames" alone is
            // an option with its value missing.
            Assert.False(CommandLine.Parse(args.Split(' '), out var error));
            Assert.Contains(named, error);
        }
        finally { CommandLine.Reset(); }
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    [InlineData("--headless --help")]
    public void HelpIsRecognised(string args)
    {
        try
        {
            Assert.True(CommandLine.Parse(args.Split(' '), out var error), error);
            Assert.True(CommandLine.help);
        }
        finally { CommandLine.Reset(); }
    }

    [Theory]
    [InlineData("16384x16384", 7680, 4320, true)]
    [InlineData("20000x600", 7680, 600, true)]
    [InlineData("7680x4320", 7680, 4320, false)]
    [InlineData("64x64", 64, 64, false)]
    public void AWindowLargerThanTheMaximumIsBroughtDownWithANotice(string size, int width, int height, bool notice)
    {
        try
        {
            Assert.True(CommandLine.Parse(["--window", size], out var error), error);
            // Each side is limited on its own: 20000x600 becomes 7680x600. A size of exactly
            // 7680x4320 is within the limit and gives no notice.
            Assert.Equal((width, height), (CommandLine.windowWidth, CommandLine.windowHeight));
            Assert.Equal(notice, CommandLine.notices.Any(n => n.Contains($"--window {size} is larger than 7680x4320")));
        }
        finally { CommandLine.Reset(); }
    }
}
