/*
 * Drives ScriptRunner with files, waits and dump targets at the limits of what it accepts.
 * MakeFile prepares the file a case names, and AttachFile then returns a runner, or null with a
 * reason. The wait and dump tests attach script text directly and tick the host, because commands
 * run inside Tick and a failing one shows on the runner and in the log, not as an exception. Files
 * go under the root of the TestHost that the test instance owns and disposes.
 */
using System.Diagnostics;
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Scripting;

/// <summary>Script files and commands at the edges: what a file may be, waits near the end of the frame count, dumps to bad paths.</summary>
public sealed class ScriptLimitTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Returns the path to use for a case. Kinds without a branch here, such as /dev/zero and
    /// missing.txt, come back unchanged and nothing is created at them.
    /// </summary>
    string MakeFile(string kind)
    {
        Directory.CreateDirectory(t.root);
        var path = Path.Combine(t.root, kind);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": Process.Start("mkfifo", path)!.WaitForExit(); break;
            case "over-limit":
                // Comment lines only: every byte would parse, so only the size can refuse it.
                var line = "# " + new string('x', 1021) + "\n";
                // Each line is 2 + 1021 + 1 = 1024 bytes, so 1024 of them make exactly 1 MB
                // (1,048,576 bytes) and the last # goes one byte over.
                File.WriteAllText(path, string.Concat(Enumerable.Repeat(line, 1024)) + "#");
                break;
            case "at-limit":
                // "frames 1" and its newline take 9 bytes, and WriteAllText adds no byte order
                // mark here, so the file comes to exactly MaxScriptBytes.
                File.WriteAllText(path, "frames 1\n" + new string('#', ScriptRunner.MaxScriptBytes - 9));
                break;
            default: return kind;
        }
        return path;
    }

    [Theory]
    [InlineData("/dev/zero", "is a character device, not a regular file")]
    [InlineData("pipe", "is a pipe, not a regular file")]
    [InlineData("folder", "is a folder, not a script file")]
    [InlineData("over-limit", "is larger than 1 MB")]
    [InlineData("missing.txt", "no such file")]
    public void FilesThatAreNotSaneScriptsAreRefusedWithTheReason(string kind, string reason)
    {
        // The pipe is made by the external program mkfifo, so on other systems this case returns
        // early and counts as passed.
        if (kind == "pipe" && !OperatingSystem.IsLinux()) return;
        var path = MakeFile(kind);
        var runner = ScriptRunner.AttachFile(t.host, path, out var error);
        Assert.Null(runner);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void AFileOfExactlyTheLimitIsRead()
    {
        var path = MakeFile("at-limit");
        Assert.Equal(ScriptRunner.MaxScriptBytes, new FileInfo(path).Length);
        Assert.NotNull(ScriptRunner.AttachFile(t.host, path, out var error));
        Assert.Null(error);
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 2)]
    public void AWaitPastTheLastFrameNumberWaitsInsteadOfEnding(int frames)
    {
        // Three frames have gone by when the long wait starts. Adding either count to 3 in int
        // arithmetic overflows to a negative end frame, which would look already reached, and the
        // key would go down at once.
        var r = ScriptRunner.Attach(t.host, $"frames 3\nframes {frames}\nkey down W", out var error);
        Assert.True(r is not null, error);
        t.host.Tick(12);
        Assert.False(t.host.input.GetKey(KeyCode.W), "the wait was skipped");
        Assert.False(r!.finished);
        Assert.False(t.host.quitRequested);
    }

    [Theory]
    [InlineData("nul")]
    [InlineData("folder")]
    [InlineData("under-a-file")]
    public void AFailedDumpStopsTheScript_LeavesNoFileBehind_AndNothingEscapesTheFrame(string kind)
    {
        Directory.CreateDirectory(t.root);
        // Three ways for the write to fail: a NUL character is not allowed in a path, a folder
        // already has the name, or the parent is a plain file and can't hold anything.
        var target = kind switch
        {
            "nul" => Path.Combine(t.root, "a\0b.json"),
            "folder" => Path.Combine(t.root, "taken"),
            _ => Path.Combine(t.root, "plain", "dump.json"),
        };
        if (kind == "folder") Directory.CreateDirectory(target);
        if (kind == "under-a-file") File.WriteAllText(Path.Combine(t.root, "plain"), "x");
        // Sorted because the file system promises no order. Comparing the whole listing also
        // catches a temporary file under another name.
        var before = Directory.GetFileSystemEntries(t.root).Order().ToArray();
        var r = ScriptRunner.Attach(t.host, $"dump {target}\nframes 5", out var error);
        Assert.True(r is not null, error);

        t.host.Tick(2);
        Assert.True(r!.failed);
        Assert.Contains("line 1: dump", r.error);
        Assert.True(t.host.log.Contains("SceneDump: can't write", LogLevel.Error));
        Assert.Equal(before, Directory.GetFileSystemEntries(t.root).Order().ToArray());
        // The listing above covers only the top level, so the folder that holds the target name is
        // searched separately.
        if (kind == "folder") Assert.Empty(Directory.GetFileSystemEntries(target));
    }
}
