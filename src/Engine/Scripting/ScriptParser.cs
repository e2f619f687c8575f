/*
 * Turns script text into the ScriptCommand list that ScriptRunner plays. TryParse strips comments
 * and blank lines and hands each remaining line to TryParseLine, which splits off the command word
 * and checks its arguments. Nothing is executed here, so a script with a bad line is refused
 * before its first command runs. Numbers are read with the invariant culture, so a script means
 * the same on every machine.
 */
using System.Globalization;

namespace Brumhall.Engine;

/// <summary>
/// Reads input scripts: one command a line, '#' starts a comment. Commands: frames N, seconds S, key down|up|tap NAME,
/// pointer down|move X Y, pointer up, click NAME, type TEXT, screenshot FILE, dump FILE, quit.
/// Pointer coordinates are pixels from the top-left corner of the window, as in a screenshot.
/// </summary>
public static class ScriptParser
{
    /// <summary>Parses the whole text; on the first bad line returns false with an error naming it.</summary>
    public static bool TryParse(string text, out List<ScriptCommand> commands, out string? error)
    {
        // On failure the list still holds the commands before the bad line, so callers go by the
        // return value.
        commands = new List<ScriptCommand>();
        error = null;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            var raw = lines[i];
            // The first '#' cuts the line wherever it stands, even inside an argument: "type a#b"
            // types just "a".
            int hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            if (!TryParseLine(line, lineNo, out var cmd, out var why))
            {
                error = $"line {lineNo}: {why}: \"{line}\"";
                return false;
            }
            commands.Add(cmd);
        }
        return true;
    }

    static bool TryParseLine(string line, int n, out ScriptCommand cmd, out string why)
    {
        cmd = default;
        why = "";
        // Only the first space ends the command word. The rest keeps its inner spaces for names,
        // text and file names, while parts serves the commands with a fixed number of arguments.
        int sp = line.IndexOf(' ');
        string word = sp < 0 ? line : line[..sp];
        string rest = sp < 0 ? "" : line[(sp + 1)..].Trim();
        var parts = rest.Length == 0 ? [] : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (word)
        {
            case "frames":
                // Zero is accepted, and the runner then goes straight on to the next command.
                if (parts.Length != 1 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) || f < 0) { why = "frames needs a whole number"; return false; }
                cmd = new ScriptCommand(ScriptOp.Frames, n, count: f);
                return true;
            case "seconds":
                if (parts.Length != 1 || !TryFloat(parts[0], out float s) || s < 0f) { why = "seconds needs a number"; return false; }
                cmd = new ScriptCommand(ScriptOp.Seconds, n, x: s);
                return true;
            case "key":
                if (parts.Length != 2) { why = "key needs down, up or tap and a key name"; return false; }
                // None is refused even if it parses, because the runner uses it to mean that no
                // tapped key awaits release.
                if (!InputState.TryParseKey(parts[1], out var key) || key == KeyCode.None) { why = $"unknown key {parts[1]}"; return false; }
                ScriptOp? op = parts[0] switch { "down" => ScriptOp.KeyDown, "up" => ScriptOp.KeyUp, "tap" => ScriptOp.KeyTap, _ => null };
                if (op is null) { why = "key needs down, up or tap"; return false; }
                cmd = new ScriptCommand(op.Value, n, parts[1], key: key);
                return true;
            case "pointer":
                if (parts.Length == 1 && parts[0] == "up") { cmd = new ScriptCommand(ScriptOp.PointerUp, n); return true; }
                if (parts.Length == 3 && parts[0] is "down" or "move" && TryFloat(parts[1], out float px) && TryFloat(parts[2], out float py))
                {
                    cmd = new ScriptCommand(parts[0] == "down" ? ScriptOp.PointerDown : ScriptOp.PointerMove, n, x: px, y: py);
                    return true;
                }
                why = "pointer needs down X Y, move X Y or up";
                return false;
            case "click":
                if (rest.Length == 0) { why = "click needs a UI object name or path"; return false; }
                cmd = new ScriptCommand(ScriptOp.Click, n, rest);
                return true;
            case "type":
                if (rest.Length == 0) { why = "type needs text"; return false; }
                cmd = new ScriptCommand(ScriptOp.Type, n, rest);
                return true;
            case "screenshot":
            case "dump":
                if (rest.Length == 0) { why = $"{word} needs a file name"; return false; }
                cmd = new ScriptCommand(word == "dump" ? ScriptOp.Dump : ScriptOp.Screenshot, n, rest);
                return true;
            case "quit":
                if (rest.Length != 0) { why = "quit takes nothing"; return false; }
                cmd = new ScriptCommand(ScriptOp.Quit, n);
                return true;
            default:
                why = $"unknown command {word}";
                return false;
        }
    }

    /// <summary>
    /// Parsing alone would let "NaN" through, and NaN also passes a test such as s &lt; 0, so only
    /// finite values count.
    /// </summary>
    static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
