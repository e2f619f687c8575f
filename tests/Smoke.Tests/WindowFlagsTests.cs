/*
 * Checks how vertical sync and sample counts become Raylib flags, both at opening and while
 * running. StartFlags is compared directly, while Apply is driven through a Recorder whose ordered
 * list of calls is the evidence.
 */
using Brumhall.Engine;
using Brumhall.Engine.Raylib;
using Raylib_cs;

namespace Brumhall.Smoke.Tests;

/// <summary>The engine's vertical sync and anti-aliasing reach the window's flags (recorded, no window needed).</summary>
public sealed class WindowFlagsTests
{
    sealed class Recorder : IWindowFlagSink
    {
        public readonly List<string> calls = new();
        public void Set(ConfigFlags flags) => calls.Add("set " + flags);
        public void Clear(ConfigFlags flags) => calls.Add("clear " + flags);
    }

    /// <summary>
    /// Counts 1 and 2 both give the sync hint, and 4 and 8 samples share the one 4x hint.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint)]
    [InlineData(0, 4, ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint)]
    [InlineData(2, 8, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint)]
    [InlineData(0, 0, ConfigFlags.ResizableWindow)]
    public void TheWindowOpensWithTheStoredOptions(int vsync, int samples, ConfigFlags expected)
        => Assert.Equal(expected, WindowFlags.StartFlags(new WindowOptions(vsync, samples)));

    [Fact]
    public void VerticalSyncFollowsTheEngineOncePerChange()
    {
        var sink = new Recorder();
        var flags = new WindowFlags(sink, new WindowOptions(1, 0));
        var world = new RenderWorld { vSyncCount = 1 };

        // Matches the starting options, so no call is recorded.
        flags.Apply(world, true);
        world.vSyncCount = 0;
        flags.Apply(world, true);
        // Nothing has changed since the last Apply, so this adds no call.
        flags.Apply(world, true);
        world.vSyncCount = 2;
        flags.Apply(world, true);
        // A benchmark's unlimited frame rate turns it off whatever the engine says.
        flags.Apply(world, false);

        // Five Apply calls leave three entries: 0 clears, 2 sets, and the final false clears
        // although the count is still 2.
        Assert.Equal(["clear VSyncHint", "set VSyncHint", "clear VSyncHint"], sink.calls);
    }
}
