/*
 * Checks that logging never throws at its caller and that the file format holds. The static Log
 * calls go to the log of the current host, which each test gives a failing writer, a throwing
 * listener or a real file. Failures are then read from droppedLines, and messages from the log's
 * memory.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brumhall.Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>A log file on a full disk: every write fails, as it does on a file system without space.</summary>
    sealed class FullDiskWriter : TextWriter
    {
        public int attempts;
        public override Encoding Encoding => Encoding.UTF8;
        public override void Write(char value) => Fail();
        public override void Write(string? value) => Fail();
        public override void WriteLine(string? value) => Fail();

        /// <summary>
        /// Counting before the throw makes failed writes visible to the test.
        /// </summary>
        void Fail()
        {
            attempts++;
            throw new IOException("No space left on device", 28);
        }
    }

    [Fact]
    public void AFailingLogFileDropsTheLineAndCountsIt_TheCallerNeverSeesTheFault()
    {
        var writer = new FullDiskWriter();
        t.host.log.OpenWriter(writer);
        t.host.log.echoToConsole = false;
        Log.Error("Test: first");
        Log.Exception(new InvalidOperationException("boom"), "Test: handler");
        Log.Info("Test: third");
        // Three messages make three attempts: each line is tried once, and a failure doesn't stop
        // the next from being tried.
        Assert.Equal(3, writer.attempts);
        Assert.Equal(3, t.host.log.droppedLines);
        // The memory keeps every line, so tests and the in-game console still see them.
        Assert.True(t.host.log.Contains("Test: third", LogLevel.Info));
    }

    [Fact]
    public void AFailingListenerDoesNotReachTheCaller()
    {
        t.host.log.messageLogged += (_, _) => throw new InvalidOperationException("listener");
        Log.Warning("Test: still fine");
        Assert.True(t.host.log.Contains("Test: still fine"));
    }

    [Fact]
    public void OnAFullDiskTheRealFileSinkDropsLines()
    {
        // Systems without this device leave here, and the test passes with nothing checked.
        if (!File.Exists("/dev/full")) return;
        using var host = EngineHost.CreateHeadless(Path.Combine(t.root, "full")).MakeCurrent();
        host.log.echoToConsole = false;
        host.log.OpenFile("/dev/full");
        for (int i = 0; i < 5; i++) Log.Error("Test: into a full disk " + i);
        Assert.True(host.log.droppedLines >= 1, "no line was counted as dropped");
        // The second host took over as current, so the fixture's host is put back before the
        // second is disposed.
        t.host.MakeCurrent();
    }

    [Fact]
    public void EveryFileLineCarriesTheSecondsSinceStart()
    {
        var file = Path.Combine(t.root, "stamped.log");
        t.host.log.OpenFile(file);
        t.host.log.echoToConsole = false;
        Log.Info("Test: one");
        Thread.Sleep(20);
        // The text says INFO but the call is an error; the file must show E, taken from the call.
        Log.Error("INFO: two");
        // Closing the log releases the file and writes out what is pending before it is read.
        t.host.log.Dispose();

        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        var stamps = lines.Select(l => Regex.Match(l, @"^\s*(\d+\.\d{3}) \[([IWE])\] (.*)$")).ToArray();
        Assert.All(stamps, m => Assert.True(m.Success, "no stamp on: " + m.Value));
        Assert.Equal(("I", "Test: one"), (stamps[0].Groups[2].Value, stamps[0].Groups[3].Value));
        Assert.Equal(("E", "INFO: two"), (stamps[1].Groups[2].Value, stamps[1].Groups[3].Value));
        double first = double.Parse(stamps[0].Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        double second = double.Parse(stamps[1].Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The pause is 20 ms; asking for 15 leaves room for stamps rounded to a millisecond.
        Assert.True(second >= first + 0.015, $"{first} then {second}");
    }
}
