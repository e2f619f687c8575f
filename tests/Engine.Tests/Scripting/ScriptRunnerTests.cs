/*
 * Runs short scripts on a test host and checks on which frame their effects reach game code.
 * Attach binds a script to the host, Tick or Simulate moves time on, and InputProbe notes in its
 * Update what the game could see. The probe must exist before the first tick, because the tests
 * compare its entries from index 0. FakeLocator answers the name lookup that click needs. Other
 * tests cover scripts that are refused, commands that fail while running, and the JSON that dump
 * writes.
 */
using System.Numerics;
using System.Text.Json;
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Scripting;

public sealed class ScriptRunnerTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Notes per frame what the game saw of the input.</summary>
    sealed class InputProbe : Behaviour
    {
        /// <summary>
        /// Gets one entry per Update, an empty string when nothing was seen, so the index is the
        /// frame number.
        /// </summary>
        public readonly List<string> seen = new();

        protected internal override void Update()
        {
            var parts = new List<string>();
            if (Input.GetKeyDown(KeyCode.W)) parts.Add("Wdown");
            if (Input.GetKey(KeyCode.W)) parts.Add("W");
            if (Input.GetKeyUp(KeyCode.W)) parts.Add("Wup");
            if (Input.GetMouseButtonDown(0)) parts.Add("press");
            if (Input.GetMouseButtonUp(0)) parts.Add("release");
            if (Input.touchCount > 0) parts.Add("touch:" + Input.GetTouch(0).phase);
            if (Input.inputString.Length > 0) parts.Add("typed:" + Input.inputString);
            seen.Add(string.Join(",", parts));
        }
    }

    sealed class FakeLocator : IUiLocator
    {
        public bool TryGetScreenCenter(string nameOrPath, out Vector2 p)
        {
            // The point is filled in even for an unknown name, so only the return value tells a
            // hit from a miss.
            p = new Vector2(100, 200);
            return nameOrPath == "Play";
        }
    }

    InputProbe Probe() => new GameObject("Probe").AddComponent<InputProbe>();

    /// <summary>
    /// For scripts that must parse: a refused one fails the test here with the parser's error.
    /// Tests that expect a refusal call ScriptRunner.Attach themselves.
    /// </summary>
    ScriptRunner Attach(string text)
    {
        var r = ScriptRunner.Attach(t.host, text, out var error);
        Assert.True(r is not null, error);
        return r!;
    }

    [Fact]
    public void TapsHoldsAndWaitsLandOnTheRightFrames()
    {
        var probe = Probe();
        Attach("key tap W\nframes 2\nkey down W\nframes 1\nkey up W\ntype ok\nframes 1");
        t.host.Tick(8);
        // The tap presses on frame 0 and releases on frame 1, taking a frame of its own, so after
        // "frames 2" the key goes down on frame 3. A plain key down takes none: "frames 1" covers
        // frame 3 itself and key up lands on frame 4, together with the typed text.
        Assert.Equal(new[] { "Wdown,W", "Wup", "", "Wdown,W", "Wup,typed:ok", "" }, probe.seen.Take(6));
        Assert.True(t.host.quitRequested, "a finished script ends a headless run");
    }

    [Fact]
    public void SecondsWaitForGameTime()
    {
        var r = Attach("seconds 1\nkey down W");
        // The script is finished once the key is down; this keeps its end from asking the host to
        // quit.
        r.quitWhenDone = false;
        t.host.Simulate(0.9f);
        Assert.False(t.host.input.GetKey(KeyCode.W));
        // 0.9 s was short of the one second asked for; the total of 1.1 s is past it.
        t.host.Simulate(0.2f);
        Assert.True(t.host.input.GetKey(KeyCode.W));
    }

    [Fact]
    public void PointerIsTouchZeroWithTheOriginTopLeft()
    {
        var probe = Probe();
        Attach("pointer down 10 20\nframes 1\npointer move 15 20\nframes 1\npointer up\nframes 2");
        t.host.Tick(1);
        // Scripts count y from the top and mousePosition counts it from the bottom, so 20 reads as
        // screenHeight - 20.
        Assert.Equal(new Vector2(10, t.host.backend.screenHeight - 20), t.host.input.mousePosition);
        t.host.Tick(4);
        Assert.Equal(new[] { "press,touch:Began", "touch:Moved", "release,touch:Ended", "" }, probe.seen.Take(4));
    }

    [Fact]
    public void ClickPressesOnTheLocatedObjectAndFailsWithoutOne()
    {
        var probe = Probe();
        var r = Attach("click Play\nframes 1");
        // Set after attaching, which works because the name is looked up when click runs and not
        // when the script is parsed.
        t.host.uiLocator = new FakeLocator();
        t.host.Tick(3);
        Assert.False(r.failed);
        Assert.Equal(new Vector2(100, 200), t.host.input.mousePosition);
        Assert.Equal(new[] { "press,touch:Began", "release,touch:Ended" }, probe.seen.Take(2));

        using var other = new TestHost();
        // The wait puts click on the second line, so the error has to carry that command's own
        // line number.
        var missing = ScriptRunner.Attach(other.host, "frames 1\nclick Missing", out _)!;
        other.host.uiLocator = new FakeLocator();
        other.host.Tick(3);
        Assert.True(missing.failed);
        Assert.Contains("line 2", missing.error);
        Assert.True(other.host.log.Contains("ScriptRunner: line 2: click Missing", LogLevel.Error));

        using var none = new TestHost();
        // This host gets no locator. The click must then fail the script and name its line, not
        // throw out of Tick.
        var noUi = ScriptRunner.Attach(none.host, "click Play", out _)!;
        none.host.Tick(1);
        Assert.True(noUi.failed);
        Assert.Contains("line 1", noUi.error);
    }

    [Fact]
    public void UnknownCommandsStopBeforeAnythingRuns()
    {
        Assert.Null(ScriptRunner.Attach(t.host, "frames 1\nfly away", out var error));
        Assert.Contains("line 2", error);
    }

    [Fact]
    public void DumpListsEveryObjectWithWorldPose()
    {
        // Only the parent gets layer 8. The child is expected to report 0, since a layer is not
        // inherited.
        var parent = new GameObject("Rig") { layer = 8 };
        parent.transform.position = new Vector3(1, 2, 3);
        var child = new GameObject("Arm", parent.transform);
        child.transform.localPosition = new Vector3(0, 1, 0);
        child.transform.localEulerAngles = new Vector3(0, 90, 0);
        child.AddComponent<InputProbe>();
        var off = new GameObject("Off");
        off.SetActive(false);
        // Nothing in this test creates the out folder, so the dump has to do it.
        var file = Path.Combine(t.root, "out", "dump.json");
        Attach($"dump {file}");
        t.host.Tick(1);

        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // ToDictionary throws on a repeated key, so this also requires the paths to be unique.
        var items = doc.RootElement.EnumerateArray().ToDictionary(e => e.GetProperty("path").GetString()!);
        Assert.Equal(3, items.Count);
        var arm = items["Rig/Arm"];
        Assert.True(arm.GetProperty("active").GetBoolean());
        Assert.Equal(0, arm.GetProperty("layer").GetInt32());
        // World position: the unrotated parent at (1, 2, 3) plus the local offset (0, 1, 0) gives
        // (1, 3, 3).
        Assert.Equal(new[] { 1.0, 3.0, 3.0 }, arm.GetProperty("position").EnumerateArray().Select(e => e.GetDouble()));
        Assert.Equal(90.0, arm.GetProperty("euler")[1].GetDouble(), 3);
        Assert.Equal(new[] { "Transform", "InputProbe" }, arm.GetProperty("components").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(8, items["Rig"].GetProperty("layer").GetInt32());
        Assert.False(items["Off"].GetProperty("active").GetBoolean());
    }
}
