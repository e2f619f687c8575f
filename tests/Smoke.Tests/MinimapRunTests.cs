namespace Brumhall.Smoke.Tests;

/// <summary>The built game in the window: the pictures drawn into textures when the town loads show on the display.</summary>
public sealed class MinimapRunTests
{
    [DisplayFact]
    public void TheOpenMinimapShowsTheTownFromAbove_AndTheQuickSelectionTheVehiclesPictures()
    {
        var dir = GameProcess.TempDir();
        var map = Path.Combine(dir, "map.png");
        var bar = Path.Combine(dir, "bar.png");
        var script = Path.Combine(dir, "shots.txt");
        File.WriteAllText(script, $"frames 90\nclick Profile0\nframes 2\ntype Anna\nframes 1\nclick ButtonAcceptName\nframes 2\nclick Profile0\n" +
            $"frames 300\nclick ButtonNext\nframes 5\nclick ButtonNext\nframes 5\nclick ButtonNext\nframes 30\nclick ButtonShowMinimap\nframes 5\nscreenshot {map}\nkey tap V\nframes 5\nscreenshot {bar}\nquit\n");
        var r = GameProcess.Run(["--script", script, "--data-dir", dir]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");

        // The window below the vehicle box, 152 pixels square with its top right corner 168 and 96 pixels in.
        var png = PngImage.Load(map);
        var (colours, green) = Look(png, png.width - 168 - 140, 96 + 12, 128, 128);
        Assert.True(colours > 12, $"only {colours} colours: no town picture");
        Assert.True(green > 0.25, $"only {green:P0} of the window is grass");

        // Two vehicles for a new profile, each picture of its machine on the light studio background.
        png = PngImage.Load(bar);
        var (shades, _) = Look(png, png.width - 100 - 134, 212 - 36, 110, 70);
        Assert.True(shades > 12, $"only {shades} colours: no vehicle picture");
    }

    /// <summary>The number of distinct colours (5 bits a channel) in a box, and the share of green pixels.</summary>
    static (int colours, double green) Look(PngImage png, int x0, int y0, int w, int h)
    {
        var seen = new HashSet<int>();
        int green = 0, all = 0;
        for (int y = y0; y < y0 + h; y += 2)
        for (int x = x0; x < x0 + w; x += 2)
        {
            var (r, g, b, _) = png.Pixel(x, y);
            seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
            if (g > r + 10 && g > b + 10) green++;
            all++;
        }
        return (seen.Count, green / (double)all);
    }
}
