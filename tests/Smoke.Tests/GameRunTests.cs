/*
 * Runs the built game with real command lines and judges it from outside, by exit code, output,
 * log, scene dump and screenshot. Each test starts its own process and, where files matter, gives
 * it a fresh data folder, so runs share no state. Tests that open a window are skipped without a
 * display, while the headless ones run anywhere. In the cases here, refused options and script
 * files exit with 2, and a missing display or a failed dump with 1.
 */
namespace Brumhall.Smoke.Tests;

/// <summary>The built game end to end: the window under a display, headless runs, refusals.</summary>
public sealed class GameRunTests
{
    [DisplayFact]
    public void WindowScreenshotShowsTheLitTestScene()
    {
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "shot.png");
        var r = GameProcess.Run(["--scene", "TestScene", "--frames", "60", "--screenshot", shot, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var png = PngImage.Load(shot);
        // No size is asked for, so this is the default window; the fixed pixel positions below
        // hold only at this size.
        Assert.Equal((1280, 800), (png.width, png.height));

        // Real drawing: many colours, no single colour covering nearly everything, opaque.
        var counts = new Dictionary<int, int>();
        // Every fourth pixel both ways gives 320 by 200, or 64000 samples.
        for (int y = 0; y < png.height; y += 4)
        for (int x = 0; x < png.width; x += 4)
        {
            var (cr, cg, cb, ca) = png.Pixel(x, y);
            Assert.Equal(255, ca);
            // Keeps the top 5 bits of each channel, so 255 becomes 31 and nearly equal shades fall
            // into one of 32768 keys.
            int key = (cr >> 3) << 10 | (cg >> 3) << 5 | (cb >> 3);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int total = counts.Values.Sum();
        Assert.True(counts.Count > 40, $"only {counts.Count} colours: not a drawn scene");
        // With 64000 samples, a single colour must stay below 38400.
        Assert.True(counts.Values.Max() < total * 0.6, "one colour covers most of the picture");

        // The sky above, green ground below, the red box right of centre (+x is right when looking along +z).
        var sky = png.Pixel(640, 20);
        // Rows count from the top, so y 760 lies near the bottom edge, where the ground is
        // closest.
        var ground = png.Pixel(60, 760);
        Assert.True(sky.b > sky.r && sky.b > 150, $"sky {sky}");
        Assert.True(ground.g > ground.r && ground.g > ground.b, $"ground {ground}");
        int redRight = 0, redLeft = 0;
        // The band leaves out the top and bottom of the picture. Sampling every second pixel both
        // ways, 200 hits stand for about 800 red pixels.
        for (int y = 300; y < 560; y += 2)
        for (int x = 0; x < png.width; x += 2)
        {
            var (pr, pg, pb, _) = png.Pixel(x, y);
            if (pr > 120 && pg < 70 && pb < 70) { if (x > 640) redRight++; else redLeft++; }
        }
        // No red at all may appear on the left, which would also catch a mirrored picture.
        Assert.True(redRight > 200 && redLeft == 0, $"red pixels right {redRight}, left {redLeft}");

        // The sun's shadows and the linear fog each come from their own build of the scene shader: the red box's
        // shadow darkens the ground on its left, and the ground fades towards the fog's colour near the horizon.
        var shaded = png.Pixel(812, 450);
        // The lit points lie on the same row on either side of the shadow. Comparing with them
        // avoids a fixed brightness: if the ground has green 120, the shadow must be under 90.
        var lit = (left: png.Pixel(760, 450), right: png.Pixel(1000, 450));
        Assert.True(shaded.g < lit.left.g * 0.75 && shaded.g < lit.right.g * 0.75, $"shadow {shaded}, lit ground {lit}");
        // Both points share column 60, so they differ in distance and not in sideways position.
        var near = png.Pixel(60, 760);
        var far = png.Pixel(60, 226);
        Assert.True(far.b > near.b + 60 && far.r > near.r + 30, $"far ground {far}, near ground {near}");
        Assert.True(File.Exists(Path.Combine(dir, "brumhall.log")));
    }

    [DisplayFact]
    public void WindowPlaysTheSceneSoundsThroughASoundDevice()
    {
        // ALSA's null device stands in for a sound card, so the output path runs for real.
        var dir = GameProcess.TempDir();
        File.WriteAllText(Path.Combine(dir, ".asoundrc"), "pcm.!default { type null }\n");
        // ALSA reads .asoundrc from the home folder, so HOME must point at the folder holding it.
        var r = GameProcess.Run(["--scene", "TestScene", "--frames", "90", "--data-dir", dir], psi => psi.Environment["HOME"] = dir);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "brumhall.log"));
        Assert.DoesNotContain("no sound device", log);
        Assert.Contains("Program: stopped after 90 frames", log);
    }

    [Fact]
    public void HeadlessRunOfThreeHundredFramesExitsCleanlyAndLogsIntoTheDataDir()
    {
        var dir = GameProcess.TempDir();
        var r = GameProcess.Run(["--headless", "--frames", "300", "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "brumhall.log"));
        Assert.Contains("SceneManager: loaded scene", log);
        Assert.Contains("Program: stopped after 300 frames", log);
    }

    [Fact]
    public void ScriptedRunDumpsTheSceneAndABadLineFailsTheRun()
    {
        var dir = GameProcess.TempDir();
        var dump = Path.Combine(dir, "scene.json");
        var good = Path.Combine(dir, "good.txt");
        File.WriteAllText(good, $"frames 5\nkey tap W\ndump {dump}\nquit\n");
        // The script's quit ends this run, as no frame count is given.
        var r = GameProcess.Run(["--headless", "--scene", "TestScene", "--script", good, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var json = File.ReadAllText(dump);
        Assert.Contains("\"path\": \"Main Camera\"", json);
        Assert.Contains("\"Windmill/Rotor\"", json);

        var bad = Path.Combine(dir, "bad.txt");
        // The unknown command stands on the second line, and the message must name that line so
        // that a script's writer can find it.
        File.WriteAllText(bad, "frames 2\nwobble\n");
        var rb = GameProcess.Run(["--headless", "--script", bad, "--data-dir", dir]);
        Assert.NotEqual(0, rb.exitCode);
        Assert.Contains("line 2: unknown command wobble", rb.stderr);
    }

    [Fact]
    public void WindowRefusesToOpenWithoutADisplayAndSaysSo()
    {
        var dir = GameProcess.TempDir();
        var r = GameProcess.Run(["--frames", "5", "--data-dir", dir], psi =>
        {
            // Both variables must go, since either one could still lead to a display on the
            // machine running the tests.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(1, r.exitCode);
        Assert.Contains("no display", r.stderr);
    }

    [Fact]
    public void BadOptionsAreRefusedWithTheUsage()
    {
        // The run needs no data folder, because the bad number is refused while the options are
        // read.
        var r = GameProcess.Run(["--frames", "many"]);
        Assert.Equal(2, r.exitCode);
        Assert.Contains("--frames", r.stderr);
        Assert.Contains("usage:", r.stderr);
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void HelpPrintsTheUsageAndExitsCleanly(string option)
    {
        var r = GameProcess.Run([option]);
        Assert.Equal(0, r.exitCode);
        Assert.StartsWith("usage: Brumhall", r.stdout);
        Assert.Contains("--window WxH", r.stdout);
    }

    [Theory]
    [InlineData("/dev/zero", "is a character device, not a regular file")]
    [InlineData("folder", "is a folder, not a script file")]
    [InlineData("big", "is larger than 1 MB")]
    public void AScriptThatIsNoSaneFileIsRefusedWithExitTwo(string kind, string reason)
    {
        var dir = GameProcess.TempDir();
        // The device's kind is already its path; the other two kinds are replaced below by
        // something made in the test's folder.
        var path = kind;
        if (kind == "folder") Directory.CreateDirectory(path = Path.Combine(dir, "scripts"));
        // 2 << 20 is 2097152 characters, one byte each in UTF-8, so the file is about twice the
        // limit.
        if (kind == "big") File.WriteAllText(path = Path.Combine(dir, "big.txt"), new string('#', 2 << 20));
        var r = GameProcess.Run(["--headless", "--script", path, "--data-dir", dir]);
        Assert.Equal(2, r.exitCode);
        Assert.Contains(reason, r.stderr);
    }

    [Fact]
    public void ADumpToAPathWithANulFailsTheScriptButTheRunEndsThroughItsQuit()
    {
        var dir = GameProcess.TempDir();
        var script = Path.Combine(dir, "nul.txt");
        // The script has no quit line and the command line no frame count, so the run must end by
        // itself after the failed dump. The NUL makes the path invalid on every platform.
        File.WriteAllText(script, $"frames 5\ndump {Path.Combine(dir, "a\0b.json")}\nframes 5\n");
        var r = GameProcess.Run(["--headless", "--scene", "TestScene", "--script", script, "--data-dir", dir]);
        Assert.Equal(1, r.exitCode);
        Assert.Contains("SceneDump: can't write", r.stderr);
        // Together with the next check, this tells an orderly stop with a failure code from a run
        // broken off by an exception.
        Assert.DoesNotContain("stopped on an error", r.stderr);
        Assert.Contains("Program: stopped after", r.stderr);
        // Only the script and the log may remain, so the failed dump left no file under a
        // shortened name.
        Assert.Equal(["nul.txt"], Directory.GetFiles(dir, "*.*").Select(Path.GetFileName).Where(f => f != "brumhall.log").Order());
    }

    [Fact]
    public void AWindowSizeBeyondTheMaximumIsBroughtDownWithAMessage()
    {
        var dir = GameProcess.TempDir();
        // Headless, so the limit is checked on the option itself, without any display's size
        // playing a part.
        var r = GameProcess.Run(["--headless", "--frames", "3", "--window", "16384x16384", "--data-dir", dir]);
        Assert.Equal(0, r.exitCode);
        Assert.Contains("--window 16384x16384 is larger than 7680x4320; the window opens at 7680x4320", r.stderr);
    }

    [DisplayFact]
    public void AWindowLargerThanTheDisplayOpensAtTheDisplaysSize()
    {
        var dir = GameProcess.TempDir();
        var shot = Path.Combine(dir, "big.png");
        var r = GameProcess.Run(["--scene", "TestScene", "--window", "7680x4320", "--frames", "10", "--screenshot", shot, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        Assert.Contains("RaylibBackend: a 7680x4320 window does not fit the", r.stderr);
        var png = PngImage.Load(shot);
        // The screenshot has the window's true size. This size is within the option's maximum, so
        // only the display can have made it smaller.
        Assert.True(png.width < 7680 && png.height < 4320, $"the window opened at {png.width}x{png.height}");
    }
}
