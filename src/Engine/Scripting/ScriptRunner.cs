using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Plays an input script into a host, a command at a time, from the host's <see cref="EngineHost.beforeInput"/>.
/// A bad line, a failed click or a failed dump stops the run with an error naming the line (<see cref="failed"/>).
/// </summary>
public sealed class ScriptRunner
{
    readonly EngineHost host;
    readonly List<ScriptCommand> commands;
    int next;
    int resumeFrame;
    float resumeTime = float.NegativeInfinity;
    KeyCode tapRelease = KeyCode.None;
    bool clickRelease;
    string? pendingScreenshot;
    int pendingScreenshotLine;

    public bool failed { get; private set; }
    public string? error { get; private set; }
    public bool finished => next >= commands.Count && tapRelease == KeyCode.None && !clickRelease;
    /// <summary>Quit the host once the last command ran (headless runs); a window stays open for the player.</summary>
    public bool quitWhenDone = true;

    ScriptRunner(EngineHost host, List<ScriptCommand> commands)
    {
        this.host = host;
        this.commands = commands;
    }

    /// <summary>Parses a script and attaches it to the host; null with an error when the text has a bad line.</summary>
    public static ScriptRunner? Attach(EngineHost host, string text, out string? error)
    {
        if (!ScriptParser.TryParse(text, out var commands, out error)) return null;
        var r = new ScriptRunner(host, commands);
        host.beforeInput += r.BeforeInput;
        host.frameEnded += r.FrameEnded;
        return r;
    }

    /// <summary>The largest script file read; longer ones are refused before anything is read into memory.</summary>
    public const int MaxScriptBytes = 1 << 20;

    /// <summary>Reads and attaches a script file; null with an error for a file that is missing, not a regular file, over <see cref="MaxScriptBytes"/> or bad.</summary>
    public static ScriptRunner? AttachFile(EngineHost host, string path, out string? error)
    {
        if (!TryReadScript(path, out var text, out error)) return null;
        return Attach(host, text, out error);
    }

    public static bool TryReadScript(string path, out string text, out string? error)
    {
        text = "";
        try
        {
            if (Directory.Exists(path)) { error = $"{path} is a folder, not a script file"; return false; }
            if (!File.Exists(path)) { error = $"can't read {path}: no such file"; return false; }
            // A device or a pipe would be read without end (or block): only regular files are scripts.
            if (!FileKind.IsRegularFile(path, out var kind)) { error = $"{path} is {kind}, not a regular file"; return false; }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[MaxScriptBytes + 1];
            int n = 0, got;
            while (n < buffer.Length && (got = fs.Read(buffer, n, buffer.Length - n)) > 0) n += got;
            if (n > MaxScriptBytes) { error = $"{path} is larger than {MaxScriptBytes / (1 << 20)} MB; a script is refused past that size"; return false; }
            text = new System.Text.UTF8Encoding(false).GetString(buffer, 0, n);
            if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"can't read {path}: {e.Message}";
            return false;
        }
    }

    public void Detach()
    {
        host.beforeInput -= BeforeInput;
        host.frameEnded -= FrameEnded;
    }

    void Fail(int line, string why)
    {
        failed = true;
        error = $"line {line}: {why}";
        Log.Error($"ScriptRunner: {error}");
        next = commands.Count;
        host.RequestQuit();
    }

    void BeforeInput(EngineHost h)
    {
        if (failed) return;
        var input = h.input;
        if (h.time.frameCount < resumeFrame || h.time.time < resumeTime - 1e-5f) return;
        if (tapRelease != KeyCode.None) { input.SetKey(tapRelease, false); tapRelease = KeyCode.None; }
        if (clickRelease) { input.SetMouseButton(0, false); clickRelease = false; }
        resumeTime = float.NegativeInfinity;
        while (next < commands.Count && !failed)
        {
            var c = commands[next++];
            if (!Execute(c, h)) return;
        }
        if (next >= commands.Count && !failed && quitWhenDone && tapRelease == KeyCode.None && !clickRelease && pendingScreenshot is null)
            h.RequestQuit();
    }

    /// <summary>Runs one command; false when the script waits before the next one.</summary>
    bool Execute(ScriptCommand c, EngineHost h)
    {
        var input = h.input;
        int frame = h.time.frameCount;
        switch (c.op)
        {
            case ScriptOp.Frames:
                if (c.count == 0) return true;
                // Saturates: a wait past the last frame number waits for ever instead of wrapping round and ending at once.
                resumeFrame = (int)Math.Min((long)frame + c.count, int.MaxValue);
                return false;
            case ScriptOp.Seconds:
                resumeTime = h.time.time + c.x;
                return c.x <= 0f;
            case ScriptOp.KeyDown: input.SetKey(c.key, true); return true;
            case ScriptOp.KeyUp: input.SetKey(c.key, false); return true;
            case ScriptOp.KeyTap:
                input.SetKey(c.key, true);
                tapRelease = c.key;
                resumeFrame = frame + 1;
                return false;
            case ScriptOp.PointerDown:
                input.mousePosition = FromTopLeft(c.x, c.y, h);
                input.SetMouseButton(0, true);
                return true;
            case ScriptOp.PointerMove: input.mousePosition = FromTopLeft(c.x, c.y, h); return true;
            case ScriptOp.PointerUp: input.SetMouseButton(0, false); return true;
            case ScriptOp.Click:
                if (h.uiLocator is null) { Fail(c.line, $"click {c.text}: no UI toolkit is running to find it"); return false; }
                if (!h.uiLocator.TryGetScreenCenter(c.text, out var at)) { Fail(c.line, $"click {c.text}: no active UI object of that name or path"); return false; }
                input.mousePosition = at;
                input.SetMouseButton(0, true);
                clickRelease = true;
                resumeFrame = frame + 1;
                return false;
            case ScriptOp.Type: input.Type(c.text); return true;
            case ScriptOp.Screenshot:
                if (!h.backend.hasWindow)
                {
                    Log.Warning($"ScriptRunner: line {c.line}: screenshot {c.text} needs the window; skipped in headless mode");
                    return true;
                }
                pendingScreenshot = c.text;
                pendingScreenshotLine = c.line;
                resumeFrame = frame + 1;
                return false;
            case ScriptOp.Dump:
                if (!SceneDump.WriteFile(h, c.text)) { Fail(c.line, $"dump {c.text} failed"); return false; }
                return true;
            case ScriptOp.Quit:
                next = commands.Count;
                h.RequestQuit();
                return false;
        }
        return true;
    }

    void FrameEnded(EngineHost h)
    {
        if (pendingScreenshot is null) return;
        var path = pendingScreenshot;
        pendingScreenshot = null;
        if (!h.backend.Screenshot(path)) Fail(pendingScreenshotLine, $"screenshot {path} failed");
        else if (next >= commands.Count && quitWhenDone && !failed) h.RequestQuit();
    }

    /// <summary>Script pointer coordinates are from the top left (as in a screenshot); the engine's pointer is from the bottom left.</summary>
    static Vector2 FromTopLeft(float x, float y, EngineHost h) => new(x, h.backend.screenHeight - y);
}
