/*
 * Fixes the script grammar through ScriptParser.TryParse, which gives a command list for good
 * text, or false and an error. One test reads a script that uses each command form and checks
 * operations, operands and line numbers; the other feeds in one mistake at a time and expects the
 * error to start with its line and give the reason.
 */
namespace Brumhall.Engine.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void ParsesEveryCommandAndSkipsComments()
    {
        const string text = """
            # warm up
            frames 3
            seconds 0.5   # game time
            key down W
            key up Left
            key tap Escape

            pointer down 10 20
            pointer move 30.5 40
            pointer up
            click Menu/Buttons/Play
            type hello world
            screenshot out/a.png
            dump out/a.json
            quit
            """;
        Assert.True(ScriptParser.TryParse(text, out var cmds, out var error), error);
        // The text has 15 lines, and the comment line and the blank one yield no command, which
        // leaves 13.
        Assert.Equal(
            new[] { ScriptOp.Frames, ScriptOp.Seconds, ScriptOp.KeyDown, ScriptOp.KeyUp, ScriptOp.KeyTap, ScriptOp.PointerDown, ScriptOp.PointerMove,
                ScriptOp.PointerUp, ScriptOp.Click, ScriptOp.Type, ScriptOp.Screenshot, ScriptOp.Dump, ScriptOp.Quit },
            cmds.Select(c => c.op));
        Assert.Equal(3, cmds[0].count);
        Assert.Equal(0.5f, cmds[1].x);
        Assert.Equal(KeyCode.W, cmds[2].key);
        // The script's Left maps to LeftArrow, so key names are not only the enum's own.
        Assert.Equal(KeyCode.LeftArrow, cmds[3].key);
        Assert.Equal(KeyCode.Escape, cmds[4].key);
        Assert.Equal((30.5f, 40f), (cmds[6].x, cmds[6].y));
        Assert.Equal("Menu/Buttons/Play", cmds[8].text);
        Assert.Equal("hello world", cmds[9].text);
        Assert.Equal(8, cmds[5].line);
    }

    /// <summary>
    /// Enum.TryParse accepts lists such as "W,Escape" and numbers such as "42", and float parsing
    /// accepts "NaN", so a parser that relied on those calls alone would let these cases through.
    /// </summary>
    [Theory]
    [InlineData("jump 3", 1, "unknown command jump")]
    [InlineData("frames 2\nframes two", 2, "frames needs a whole number")]
    [InlineData("frames -1", 1, "frames needs a whole number")]
    [InlineData("# c\n\nkey press W", 3, "key needs down, up or tap")]
    [InlineData("key down Wibble", 1, "unknown key Wibble")]
    [InlineData("key down a,b", 1, "unknown key a,b")]
    [InlineData("key tap W,Escape", 1, "unknown key W,Escape")]
    [InlineData("key up 42", 1, "unknown key 42")]
    [InlineData("key down -1", 1, "unknown key -1")]
    [InlineData("pointer down 10", 1, "pointer needs")]
    [InlineData("seconds NaN", 1, "seconds needs a number")]
    [InlineData("dump", 1, "dump needs a file name")]
    [InlineData("quit now", 1, "quit takes nothing")]
    [InlineData("click", 1, "click needs")]
    public void BadLinesAreRefusedNamingTheLine(string text, int line, string why)
    {
        Assert.False(ScriptParser.TryParse(text, out _, out var error));
        Assert.StartsWith($"line {line}: ", error);
        Assert.Contains(why, error);
    }
}
