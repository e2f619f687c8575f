/*
 * Tests how the music player steps through its library, starts and stops its audio source, and
 * moves on by itself. Player builds the audio manager, a library of silent clips and the player,
 * then ticks once. After that the tests call the player directly and use ticks or simulated
 * seconds to let it react. The clip lengths matter, since the player changes track shortly before
 * a clip ends and a very short clip is therefore left at once.
 */
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Foundation;

public sealed class MusicPlayerTests
{
    /// <summary>
    /// One channel at 800 samples a second keeps the arrays small: 0.8 seconds gives 640 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 800)], 1, 800);

    /// <summary>An audio manager and a music player over a library of clips of the given lengths.</summary>
    static TzMusicPlayer Player(TestGame g, params float[] lengths)
    {
        g.Add<TzAudioManager>("AudioManager");
        var go = new GameObject("MusicPlayer");
        // Kept inactive until the library is filled and assigned, so the player finds its tracks
        // when it becomes active.
        go.SetActive(false);
        var library = go.AddComponent<TzMobileMusicLibrary>();
        library.library = lengths.Select((s, i) => Clip("track" + i, s)).ToArray();
        var player = go.AddComponent<TzMusicPlayer>();
        player.mobileMusicLibrary = library;
        go.SetActive(true);
        g.host.Tick();
        return player;
    }

    /// <summary>
    /// Next from index 2 of three tracks wraps to 0, and previous from 0 wraps to 2. A single track
    /// is its own neighbour.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 0)]
    [InlineData(3, 0, false, 2)]
    [InlineData(3, 1, true, 2)]
    [InlineData(3, 1, false, 0)]
    [InlineData(1, 0, true, 0)]
    public void TheRingWrapsBothWays(int tracks, int from, bool next, int expected)
    {
        using var g = new TestGame();
        var p = Player(g, Enumerable.Repeat(10f, tracks).ToArray());
        p.audioClipIndex = from;
        if (next) p.playNextMusicClip(); else p.playPreviousMusicClip();
        Assert.Equal(expected, p.audioClipIndex);
        Assert.Same(p.mobileMusicLibrary!.library[expected], p.musicAudioSource!.source!.clip);
        // The player has not been enabled, so stepping changes the clip without starting it.
        Assert.False(p.musicAudioSource.source.isPlaying);
    }

    [Fact]
    public void EnabledItPlaysTheTrackAndAShortClipGivesWayInItsFirstPlayingFrame()
    {
        using var g = new TestGame();
        var p = Player(g, 10f, 0.8f, 10f);
        p.enableMusicPlayer(true);
        g.host.Tick();
        Assert.True(p.musicAudioSource!.source!.isPlaying);
        p.playNextMusicClip();
        g.host.Tick();
        Assert.Equal("track1", p.musicAudioSource.source.clip!.name);
        Assert.True(p.musicAudioSource.source.isPlaying);
        // The 0.8 second clip lies wholly within the stretch before the end where the player moves
        // on, so one frame after it was seen playing the index is already 2.
        g.host.Tick();
        Assert.Equal(2, p.audioClipIndex);
        g.host.Tick(2);
        Assert.Equal(("track2", true), (p.musicAudioSource.source.clip!.name, p.musicAudioSource.source.isPlaying));
    }

    [Fact]
    public void NearTheEndOfATrackTheNextOneFollows()
    {
        using var g = new TestGame();
        var p = Player(g, 3f, 3f);
        p.enableMusicPlayer(true);
        // Halfway through the 3 second track nothing changes. At about 2.7 seconds the index has
        // moved, so the change comes before the clip runs out.
        g.host.Simulate(1.5f);
        Assert.Equal(0, p.audioClipIndex);
        g.host.Simulate(1.2f);
        Assert.Equal(1, p.audioClipIndex);
        g.host.Tick(2);
        Assert.True(p.musicAudioSource!.source!.isPlaying);
    }

    [Fact]
    public void WhileTheAudioIsPausedNothingStartsOrAdvances()
    {
        using var g = new TestGame();
        // The first clip is short enough to be left at once if it played. An index still at 0
        // after five frames thus shows that advancing is held back too, not only the sound.
        var p = Player(g, 0.8f, 10f);
        TzAudioManager.pauseAudio(true);
        p.enableMusicPlayer(true);
        g.host.Tick(5);
        Assert.Equal((0, false), (p.audioClipIndex, p.musicAudioSource!.source!.isPlaying));
        TzAudioManager.pauseAudio(false);
        g.host.Tick(3);
        Assert.Equal(1, p.audioClipIndex);
    }

    [Fact]
    public void AnEmptyLibraryRefusesToEnableAndNextOrPreviousDoNothing()
    {
        using var g = new TestGame();
        // No lengths are given, so the library is an empty array and not null.
        var p = Player(g);
        p.enableMusicPlayer(true);
        p.playNextMusicClip();
        p.playPreviousMusicClip();
        g.host.Tick();
        Assert.Equal((false, 0), (p.musicEnabled, p.audioClipIndex));
        Assert.True(g.Logged("TzMusicPlayer: no music tracks"));
    }

    [Fact]
    public void DisablingStopsAtOnceAndKeepsTheTrack_TheMusicVolumeApplies()
    {
        using var g = new TestGame();
        var p = Player(g, 10f, 10f);
        TzAudioManager.setVolume(0.25f, TzAudioType.Music);
        p.audioClipIndex = 1;
        p.enableMusicPlayer(true);
        g.host.Tick(2);
        var s = p.musicAudioSource!.source!;
        Assert.Equal((true, 0.25f), (s.isPlaying, s.volume));
        p.enableMusicPlayer(false);
        // Checked without a tick, since the stop must happen inside the call. The two frames that
        // follow show that the update does not start the source again.
        Assert.False(s.isPlaying);
        g.host.Tick(2);
        Assert.Equal((false, 1), (s.isPlaying, p.audioClipIndex));
    }

    [Fact]
    public void AClipStillLoadingIsWaitedFor_AFailedOneIsSkippedWithALogLine()
    {
        using var g = new TestGame();
        var p = Player(g, 10f);
        // A loading clip already has its length, 8000 samples or 10 seconds, but no sound until
        // FinishLoading supplies it.
        var loading = AudioClip.CreateLoading("late", 8000, 1, 800);
        var broken = AudioClip.CreateLoading("broken", 8000, 1, 800);
        p.mobileMusicLibrary!.library = [loading, broken, Clip("fine", 10f)];
        p.enableMusicPlayer(true);
        g.host.Tick(3);
        // The player must stay on the loading track and neither play it nor skip it.
        Assert.False(p.musicAudioSource!.source!.isPlaying);
        loading.FinishLoading(new float[8000]);
        g.host.Tick(2);
        Assert.True(p.musicAudioSource.source.isPlaying);
        // Failed before the player gets to it, so the step to index 1 has to pass on to "fine".
        broken.FailLoading();
        p.playNextMusicClip();
        g.host.Tick(3);
        Assert.Equal(("fine", true), (p.musicAudioSource.source.clip!.name, p.musicAudioSource.source.isPlaying));
        Assert.True(g.Logged("TzMusicPlayer: the track \"broken\" has no sound"));
    }
}
