/*
 * Checks that settings keep their values and types on disk and that a half-written or damaged file
 * does no lasting harm. One test opens three hosts in turn on the same folder, and the other works
 * on SettingsStore directly. Both make a folder with a random name under the temp path and delete
 * it as their last step.
 */
using Brumhall.Engine;

namespace Brumhall.Engine.Tests.Core;

public sealed class SettingsStoreTests
{
    [Fact]
    public void ValuesPersistAcrossHostsByType()
    {
        var root = Path.Combine(Path.GetTempPath(), "brumhall-settings-" + Guid.NewGuid().ToString("N"));
        using (var h = EngineHost.CreateHeadless(root))
        {
            Settings.SetInt("appStarts", 4);
            Settings.SetFloat("audioSettings_musicVolume", 0.25f);
            Settings.SetString("kv5807_language", "de");
            Settings.SetString("gone", "x");
            Settings.DeleteKey("gone");
            // One frame is enough for the pending changes to be written.
            h.Tick(1);
        }
        using (var h = EngineHost.CreateHeadless(root))
        {
            // The fallback 5 differs from the stored 4, so a missing key could not pass unnoticed.
            Assert.Equal(4, Settings.GetInt("appStarts", 5));
            Assert.Equal(0.25f, Settings.GetFloat("audioSettings_musicVolume"));
            Assert.Equal("de", Settings.GetString("kv5807_language"));
            Assert.False(Settings.HasKey("gone"));
            // A value of another type reads as the default.
            Assert.Equal(7, Settings.GetInt("kv5807_language", 7));
            // No Tick follows, so the deletion has to reach the file by the time this host is
            // disposed.
            Settings.DeleteAll();
        }
        using (var h = EngineHost.CreateHeadless(root))
            Assert.False(Settings.HasKey("appStarts"));
        Directory.Delete(root, true);
    }

    [Fact]
    public void WriteGoesThroughATemporaryFileAndADamagedFileFallsBackToDefaults()
    {
        var dir = Path.Combine(Path.GetTempPath(), "brumhall-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "settings.json");
        var store = new SettingsStore(file);
        store.SetInt("a", 1);
        store.Save();
        Assert.True(File.Exists(file));
        Assert.False(File.Exists(file + ".tmp"));

        // A crash after the temporary file was written but before the replace leaves the old store readable.
        File.WriteAllText(file + ".tmp", "{\"a\":{\"t\":\"i\",\"v\":");
        Assert.Equal(1, new SettingsStore(file).GetInt("a"));

        File.WriteAllText(file, "{ not json");
        // The host is opened before the damaged store so that its log receives the read error.
        using var t = new TestHost();
        var damaged = new SettingsStore(file);
        Assert.Equal(9, damaged.GetInt("a", 9));
        Assert.True(t.host.log.Contains("SettingsStore: can't read", LogLevel.Error));
        Directory.Delete(dir, true);
    }
}
