/*
 * Checks how window options are read from stored settings and written back through
 * QualitySettings. Damaged values fall back to the defaults, 0 samples and a vSync count of 1, and
 * leave a warning in the host's log; absent ones fall back silently.
 */
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class WindowOptionsTests
{
    // Stored JSON of one key ("" = absent); expected value; whether the log must say it is damaged.
    [Theory]
    [InlineData(WindowOptions.AntiAliasingKey, "", 0, false)]
    [InlineData(WindowOptions.AntiAliasingKey, "{\"t\":\"i\",\"v\":4}", 4, false)]
    [InlineData(WindowOptions.AntiAliasingKey, "{\"t\":\"i\",\"v\":8}", 8, false)]
    [InlineData(WindowOptions.AntiAliasingKey, "{\"t\":\"i\",\"v\":3}", 0, true)]
    [InlineData(WindowOptions.AntiAliasingKey, "{\"t\":\"i\",\"v\":-2}", 0, true)]
    [InlineData(WindowOptions.AntiAliasingKey, "{\"t\":\"s\",\"v\":\"lots\"}", 0, true)]
    [InlineData(WindowOptions.AntiAliasingKey, "{\"t\":\"f\",\"v\":2.5}", 0, true)]
    [InlineData(WindowOptions.VSyncKey, "", 1, false)]
    [InlineData(WindowOptions.VSyncKey, "{\"t\":\"i\",\"v\":0}", 0, false)]
    [InlineData(WindowOptions.VSyncKey, "{\"t\":\"i\",\"v\":99}", 1, true)]
    [InlineData(WindowOptions.VSyncKey, "{\"t\":\"s\",\"v\":\"on\"}", 1, true)]
    public void StoredValuesAreReadAndDamagedOnesFallBack(string key, string stored, int expected, bool damaged)
    {
        // Read is given its own store, but its warnings go to the current host's log, so a host
        // must exist first.
        using var t = new TestHost();
        var file = Path.Combine(t.root, "window.json");
        Directory.CreateDirectory(t.root);
        // Doubled braces are literal ones in an interpolated string, so the file becomes an object
        // holding the single key.
        File.WriteAllText(file, stored.Length == 0 ? "{}" : $"{{\"{key}\":{stored}}}");

        var options = WindowOptions.Read(new SettingsStore(file));

        Assert.Equal(expected, key == WindowOptions.VSyncKey ? options.vSyncCount : options.antiAliasing);
        Assert.Equal(damaged, t.host.log.Contains($"WindowOptions: {key} =", LogLevel.Warning));
    }

    [Fact]
    public void QualityChangesAreStoredForTheNextStartAndBadSampleCountsRefused()
    {
        using var t = new TestHost();
        QualitySettings.antiAliasing = 4;
        QualitySettings.vSyncCount = 0;
        // 5 is not an accepted sample count: the setter logs a warning and keeps the earlier 4,
        // which is also what the settings store returns.
        QualitySettings.antiAliasing = 5;

        Assert.Equal(4, QualitySettings.antiAliasing);
        Assert.True(t.host.log.Contains("QualitySettings: 5 anti-aliasing samples", LogLevel.Warning));
        Assert.Equal(new WindowOptions(0, 4), WindowOptions.Read(t.host.settings));
    }
}
