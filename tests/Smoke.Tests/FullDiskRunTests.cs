/*
 * Plays three scripted headless runs on one small tmpfs: the first makes a profile, the second
 * meets a full disk, the third has space again. The profile's bytes from the first run are the
 * reference, and the second run must leave them untouched. Scene dumps show what the player saw,
 * and stderr shows what was saved or loaded.
 */
using System.Text.Json;
using Brumhall.Tests.Shared;

namespace Brumhall.Smoke.Tests;

/// <summary>The built game with its data folder on a file system that fills up between two runs.</summary>
public sealed class FullDiskRunTests
{
    /// <summary>
    /// The dump is a JSON array of objects with a path and an active flag. False means either that
    /// no path ends this way or that the matching objects are inactive.
    /// </summary>
    static bool Active(string dumpFile, string pathEnd)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dumpFile));
        return doc.RootElement.EnumerateArray().Any(o => o.GetProperty("path").GetString()!.EndsWith(pathEnd, StringComparison.Ordinal) && o.GetProperty("active").GetBoolean());
    }

    [SmallTmpfsFact]
    public void OnAFullDiskTheGameKeepsRunning_TellsThePlayer_AndTheOldProfileLoadsAfterwards()
    {
        using var disk = new SmallTmpfs(1024);
        // Scripts and dumps live outside the tmpfs, so they can still be written when it is full.
        var dir = GameProcess.TempDir();
        var make = Path.Combine(dir, "make.txt");
        // The first click on Profile0 leads to the name entry; the second, after the name is
        // accepted, picks the finished profile.
        File.WriteAllText(make, "frames 90\nclick Profile0\nframes 2\ntype Anna\nframes 1\nclick ButtonAcceptName\nframes 2\nclick Profile0\nframes 30\nquit\n");
        var r = GameProcess.Run(["--headless", "--script", make, "--data-dir", disk.path]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var profile = Assert.Single(Directory.GetFiles(Path.Combine(disk.path, "Brumhall", "Profiles"), "*.xml"));
        var good = File.ReadAllBytes(profile);

        // The game starts its log afresh, which would hand the old log's pages back to a full disk.
        File.Delete(Path.Combine(disk.path, "brumhall.log"));
        var filler = disk.Fill();
        var full = Path.Combine(dir, "full.txt");
        string title = Path.Combine(dir, "title.json"), play = Path.Combine(dir, "play.json");
        // A new profile in slot 1 forces a save that must fail; the title is dumped before slot 0
        // is clicked, because play hides that screen.
        File.WriteAllText(full, $"frames 90\nclick Profile1\nframes 2\ntype Bert\nframes 1\nclick ButtonAcceptName\nframes 5\ndump {title}\nclick Profile0\nframes 60\ndump {play}\nquit\n");
        r = GameProcess.Run(["--headless", "--script", full, "--data-dir", disk.path]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        Assert.Contains("could not be saved (disk full)", r.stderr);
        Assert.Contains("TzUIStartScreen: profile in slot 0 loaded, starting the game", r.stderr);
        Assert.True(Active(title, "StartScreen/ProfileSelection/DataFolderNotice"), "the title screen does not say that the folder can't be used");
        Assert.True(Active(title, "WindowQueue/MessageWindow(Clone)"), "no message window told the player");
        Assert.False(Active(play, "UI Root/StartScreen"), "the title screen is still up: play did not start");
        Assert.Equal(good, File.ReadAllBytes(profile));
        // The joined list equals the one path only if no other file, such as a half-written save,
        // lies beside it.
        Assert.Equal(profile, string.Join(", ", Directory.GetFiles(Path.GetDirectoryName(profile)!)));

        File.Delete(filler);
        var again = Path.Combine(dir, "again.txt");
        File.WriteAllText(again, "frames 90\nclick Profile0\nframes 30\nquit\n");
        r = GameProcess.Run(["--headless", "--script", again, "--data-dir", disk.path]);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        Assert.Contains("TzUIStartScreen: profile in slot 0 loaded, starting the game", r.stderr);
        Assert.DoesNotContain("could not be saved", r.stderr);
        // The profile that failed to save must not turn up once space is free.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(profile)!, "*.xml"));
    }
}
