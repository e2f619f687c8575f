namespace Brumhall.Smoke.Tests;

/// <summary>The title's music in the window, with a sound device and without one.</summary>
public sealed class MusicRunTests
{
    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitlePlaysMusic_WithoutASoundDeviceTheLogSaysSoAndTheRunGoesOn(bool soundDevice)
    {
        var dir = GameProcess.TempDir();
        // ALSA's null device stands in for a sound card; without it the machine under test has none.
        string config = soundDevice ? "pcm.!default { type null }\n" : "pcm.!default { type hw card 99 }\n";
        File.WriteAllText(Path.Combine(dir, ".asoundrc"), config);
        var r = GameProcess.Run(["--frames", "150", "--data-dir", dir], psi => psi.Environment["HOME"] = dir);
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}: {r.stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "brumhall.log"));
        Assert.Contains("TzMusicPlayer: playing \"music_morning_yard\"", log);
        if (soundDevice)
        {
            Assert.DoesNotContain("no sound device", log);
            Assert.Matches("RaylibAudio: the device played .*music_morning_yard", log);
        }
        else
        {
            Assert.Contains("Program: no sound device; the game runs silent", log);
        }
        Assert.Contains("Program: stopped after 150 frames", log);
    }
}
