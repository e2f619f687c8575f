namespace Brumhall.Smoke.Tests;

/// <summary>The built game's title screen: a scripted profile run headless, and the screen and a question drawn in the window.</summary>
public sealed class StartScreenRunTests
{
    [Fact]
    public void AScriptedRunMakesAProfilePlaysIt_AndTheNextRunFindsIt()
    {
        var dir = GameProcess.TempDir();
        var make = Path.Combine(dir, "make.txt");
        var dump = Path.Combine(dir, "play.json");
        File.WriteAllText(make, $"frames 90\nclick Profile0\nframes 2\ntype Anna\nframes 1\nclick ButtonAcceptName\nframes 2\nclick Profile0\nframes 10\ndump {dump}\nquit\n");
        var r = GameProcess.Run(["--headless", "--script", make, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "brumhall.log"));
        Assert.Contains("TzUIStartScreen: new profile in slot 0", log);
        Assert.Contains("TzUIStartScreen: profile in slot 0 loaded, starting the game", log);
        var profiles = Directory.GetFiles(Path.Combine(dir, "Brumhall", "Profiles"), "*.xml");
        Assert.Single(profiles);
        var json = File.ReadAllText(dump);
        Assert.DoesNotContain("UI Root/StartScreen", json);
        Assert.Contains("UI Root/GUIManager/HUD", json);

        // The second run finds Anna in the first slot and deletes her with her file.
        var delete = Path.Combine(dir, "delete.txt");
        var listed = Path.Combine(dir, "listed.json");
        File.WriteAllText(delete, $"frames 90\ndump {listed}\nclick Delete0\nframes 3\nclick ButtonAccept\nframes 5\nquit\n");
        r = GameProcess.Run(["--headless", "--script", delete, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        Assert.Contains("ProfileSelection/Profile0/Delete0", File.ReadAllText(listed));
        Assert.False(File.Exists(profiles[0]), "the deleted profile's file is still there");
    }

    [DisplayFact]
    public void TheTitleScreenAndItsDeleteQuestionAreDrawn()
    {
        var dir = GameProcess.TempDir();
        var title = Path.Combine(dir, "title.png");
        var question = Path.Combine(dir, "question.png");
        var script = Path.Combine(dir, "shots.txt");
        File.WriteAllText(script, $"frames 80\nclick Profile0\nframes 2\ntype Anna\nframes 1\nclick ButtonAcceptName\nframes 3\npointer move 5 5\nframes 10\nscreenshot {title}\nclick Delete0\nframes 20\nscreenshot {question}\nquit\n");
        var r = GameProcess.Run(["--window", "1280x800", "--script", script, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");

        var t = PngImage.Load(title);
        Assert.Equal((1280, 800), (t.width, t.height));
        // The separator runs across the whole width in construction yellow.
        foreach (int x in new[] { 10, 640, 1270 })
        {
            var p = t.Pixel(x, 282);
            Assert.True(p.r > 200 && p.g > 150 && p.b < 90, $"separator at {x}: {p}");
        }
        // The three cards are slate panels below it; the first has its red delete corner.
        foreach (int x in new[] { 300, 640, 980 })
        {
            var p = t.Pixel(x, 560);
            Assert.True(p.b > p.r && p.r < 90, $"card at {x}: {p}");
        }
        var bin = t.Pixel(432, 382);
        Assert.True(bin.r > 150 && bin.g < 100, $"delete corner {bin}");

        var q = PngImage.Load(question);
        // The header strip of the question is yellow in the middle; the screen around it is dimmed.
        var header = q.Pixel(400, 265);
        Assert.True(header.r > 200 && header.g > 150 && header.b < 80, $"header {header}");
        var dimmed = q.Pixel(100, 282);
        Assert.True(dimmed.r < 100, $"the separator is not dimmed under the question: {dimmed}");
        var accept = q.Pixel(470, 509);
        var decline = q.Pixel(810, 509);
        Assert.True(accept.g > accept.r && accept.g > 120, $"accept {accept}");
        Assert.True(decline.r > decline.g && decline.r > 150, $"decline {decline}");
    }
}
