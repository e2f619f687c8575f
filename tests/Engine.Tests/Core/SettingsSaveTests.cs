/*
 * Checks that settings survive bad numbers, failing writes and a frame that throws. The store
 * tests write or block the file under the TestHost root, then open a second SettingsStore on the
 * same path to see what really reached the disk. The run loop tests drive whole frames and look at
 * the result of RunLoop, the quit hook and the saved file. The test framework builds a new
 * instance for each case, so the TestHost in the field is not shared between cases.
 */
namespace Brumhall.Engine.Tests.Core;

/// <summary>The settings store against bad values and a folder it cannot write.</summary>
public sealed class SettingsSaveTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    string Folder()
    {
        var dir = Path.Combine(t.root, "store");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// The largest float is about 3.4028e38, so 1e39 and -3.5e38 fit a double but not a float, and
    /// 1e400 fits neither.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-3.5e38")]
    [InlineData("1e400")]
    public void AStoredFloatOutsideFloatRangeLoadsAsAbsent_AndTheStoreStillSaves(string number)
    {
        var file = Path.Combine(Folder(), "settings.json");
        // The number goes into the JSON as raw text, so the parser meets it just as written and
        // the warning can quote it unchanged.
        File.WriteAllText(file, $"{{\"big\":{{\"t\":\"f\",\"v\":{number}}},\"volume\":{{\"t\":\"f\",\"v\":0.5}}}}");
        var store = new SettingsStore(file);
        Assert.False(store.HasKey("big"));
        Assert.Equal(7f, store.GetFloat("big", 7f));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.True(t.host.log.Contains("big = " + number + " is outside float range", LogLevel.Warning));

        store.SetInt("appStarts", 2);
        // Saving after the load shows that the rejected entry does not stop the remaining values
        // from being written.
        store.Save();
        Assert.False(t.host.log.Contains("can't write"));
        Assert.Equal(2, new SettingsStore(file).GetInt("appStarts"));
    }

    /// <summary>
    /// A refused value leaves the earlier one in place: speed stays 3 in memory and in the file,
    /// and the refusal is logged as an error.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsNeverStored(float value)
    {
        var file = Path.Combine(Folder(), "settings.json");
        var store = new SettingsStore(file);
        store.SetFloat("speed", 3f);
        store.SetFloat("speed", value);
        Assert.Equal(3f, store.GetFloat("speed"));
        Assert.True(t.host.log.Contains("speed = ", LogLevel.Error));
        store.Save();
        Assert.Equal(3f, new SettingsStore(file).GetFloat("speed"));
    }

    [Fact]
    public void AFailingWriteIsLoggedOnce_RetriedAtTheNextChangeNotEveryFrame_AndKeptUntilItWorks()
    {
        // The store's folder is taken by a plain file: no write can succeed until it goes.
        var blocker = Path.Combine(t.root, "blocked");
        Directory.CreateDirectory(t.root);
        File.WriteAllText(blocker, "in the way");
        var paths = new AppPaths(Path.Combine(t.root, "data"), blocker, Path.Combine(t.root, "assets"));
        // The static Settings calls go to the current host, so this one must be made current
        // before they are used.
        using var host = new EngineHost(new EngineHostOptions { paths = paths, echoLogToConsole = false }).MakeCurrent();
        int failures = 0, writes = 0;
        host.settings.writeFailed += _ => failures++;
        host.settings.written += () => writes++;

        Settings.SetInt("appStarts", 1);
        // The change is tried once and then left alone: 30 frames give one failure, not 30.
        host.Tick(30);
        Assert.Equal(1, failures);
        Settings.SetInt("appStarts", 2);
        host.Tick(30);
        Assert.Equal(2, failures);
        // Two writes have failed by now, but the error is logged once; the writeFailed event still
        // reports both.
        Assert.Equal(1, host.log.Count("SettingsStore: can't write", LogLevel.Error));
        Assert.True(host.settings.hasUnsavedChanges);

        File.Delete(blocker);
        // Removing the blocker does not itself start a write; this new change does, and it carries
        // the earlier appStarts value of 2 along with it.
        Settings.SetString("other", "x");
        host.Tick(1);
        Assert.Equal(1, writes);
        Assert.False(host.settings.hasUnsavedChanges);
        var back = new SettingsStore(paths.settingsFile);
        Assert.Equal((2, "x"), (back.GetInt("appStarts"), back.GetString("other")));
        Assert.False(File.Exists(paths.settingsFile + ".tmp"));
        // Static calls go back to the fixture's host before the local host is disposed at the end
        // of the method.
        t.host.MakeCurrent();
    }

    [Fact]
    public void AFullDiskIsToldApartFromOtherCauses()
    {
        // This Linux device fails every write with "no space left"; on a system without it the
        // test returns before checking anything.
        if (!File.Exists("/dev/full")) return;
        var full = Assert.ThrowsAny<IOException>(() =>
        {
            using var fs = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            fs.Write(new byte[4096]);
            // Flushing to the device forces buffered bytes out, so the error surfaces inside the
            // lambda.
            fs.Flush(true);
        });
        Assert.True(FileFailure.IsDiskFull(full), full.Message + " HResult " + full.HResult);
        Assert.Equal("disk full", FileFailure.Cause(full));
        Assert.False(FileFailure.IsDiskFull(new UnauthorizedAccessException("denied")));
        Assert.Equal("access denied", FileFailure.Cause(new UnauthorizedAccessException("denied")));
    }
}

/// <summary>The top of the frame loop: an exception that leaves a frame still ends the run with the quit save.</summary>
public sealed class RunLoopTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    sealed class QuitSaver : Behaviour
    {
        public int quits;
        /// <summary>
        /// The hook changes a setting while the host is quitting, so finding the value in the file
        /// proves that the save comes after the hooks.
        /// </summary>
        protected internal override void OnApplicationQuit()
        {
            quits++;
            Settings.SetInt("savedAtQuit", Time.frameCount);
        }
    }

    [Fact]
    public void AnExceptionThatLeavesTheFrameRunsTheQuitHooksAndWritesTheSettings()
    {
        var saver = new GameObject("Saver").AddComponent<QuitSaver>();
        // Throwing from beforeInput in frame 5 puts the error outside any component hook, and
        // frame 5 is also the number the quit hook stores.
        t.host.beforeInput += h => { if (h.time.frameCount == 5) throw new ArgumentException("Null character in path."); };

        Assert.False(t.host.RunLoop(100));
        Assert.Equal(1, saver.quits);
        Assert.True(t.host.quitRequested);
        Assert.True(t.host.log.Contains("EngineHost: the game stopped on an error: ArgumentException", LogLevel.Error));
        Assert.Equal(5, new SettingsStore(t.host.paths.settingsFile).GetInt("savedAtQuit"));
    }

    /// <summary>
    /// Reaching the frame limit returns true and does not count as a quit request, unlike the error
    /// path.
    /// </summary>
    [Fact]
    public void AQuietRunStopsAtItsFrameCount()
    {
        Assert.True(t.host.RunLoop(7));
        Assert.Equal(7, t.host.time.frameCount);
        Assert.False(t.host.quitRequested);
    }
}
