/*
 * Checks how TzAudioManager shares, mixes, pauses and ends sounds. A request names a clip and an
 * owner; it joins the source already registered for that clip or gets one of its own, which stays
 * registered until its owners have left or a one-off has played out. A finished source is then
 * destroyed or, for a limited number of one-offs, parked for reuse. Much of this happens in the
 * source's frame update, so the tests run Tick or Simulate between an action and its check.
 */
using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game.Tests.Hud;

namespace Brumhall.Game.Tests.Foundation;

public sealed class AudioManagerTests
{
    /// <summary>
    /// An owner that lives on a game object and can be destroyed with it; most other tests pass a
    /// plain object, which has no such end.
    /// </summary>
    sealed class Owner : Behaviour { }

    /// <summary>
    /// The number of samples sets the length that the timings rely on: 0.5 seconds at 8000 samples
    /// per second is 4000 silent samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 8000)], 1, 8000);

    /// <summary>
    /// The channel is SFX for all requests made here, so only that channel's volume affects them. A
    /// null clip yields null instead of a source.
    /// </summary>
    static TzAudioSource? Request(AudioClip clip, object owner, bool loop, float volume = 1f, AudioClip? preceding = null,
        AudioClip? end = null, bool startPlaying = true, float maxVolume = 1f, float offset = 0f, bool fadeOut = false, bool pause = true) =>
        TzAudioManager.registerComponentInTzAudioSource(clip, owner, TzAudioType.SFX, pause, volume, 1f, loop, preceding, end,
            startPlaying, maxVolume, offset, fadeOut, 1f);

    [Fact]
    public void TwoOwnersShareOneLoopedSource_ItEndsThroughItsEndClipWhenBothHaveLeft()
    {
        using var g = new RecordGame();
        var loop = Clip("hum", 1f);
        var end = Clip("humEnd", 0.5f);
        object a = new(), b = new();
        var first = Request(loop, a, true, 0.8f, end: end);
        var second = Request(loop, b, true, 0.3f, end: end);
        Assert.Same(first, second);
        // The volume of the latest request applies to the shared source: 0.3 replaces the first
        // owner's 0.8.
        Assert.Equal(0.3f, first!.currentVolume);
        g.host.Tick(3);
        Assert.True(first.source!.isPlaying);
        TzAudioManager.unregisterComponentInTzAudioSource(loop, a);
        g.host.Tick(3);
        // One owner is still registered, so the loop must go on; only the departure of the second
        // brings in the end clip.
        Assert.Same(loop, first.source!.clip);
        TzAudioManager.unregisterComponentInTzAudioSource(loop, b);
        g.host.Tick(2);
        Assert.Same(end, first.source!.clip);
        // Longer than the 0.5 seconds of the end clip, so it has played out and the source is
        // gone.
        g.host.Simulate(0.7f);
        // The comparison with null is the engine's test for a destroyed object. The variable still
        // holds its reference, so Assert.Null would fail here.
        Assert.True(first == null);
        Assert.Empty(TzAudioManager.registeredTzAudioSources);
        Assert.Empty(TzAudioManager.audioSources);
    }

    [Fact]
    public void AOneOffSoundRequestedTwiceWhilePlayingPlaysOnce_ThenItIsParked_AndTheNextRequestPlaysAfresh()
    {
        using var g = new RecordGame();
        var cash = Clip("cash", 0.5f);
        var first = Request(cash, g.player, false);
        g.host.Tick(2);
        Assert.True(first!.source!.time > 0f, "the sound did not start");
        // A restart would set the playing time back, so a time that keeps growing past this value
        // proves the second request left the sound alone.
        float before = first.source.time;
        Assert.Same(first, Request(cash, g.player, false));
        g.host.Tick();
        Assert.True(first.source.time > before, "the second request must not restart the sound");
        g.host.Simulate(0.6f);
        // The object is switched off instead of destroyed, but it has left both registers, so a
        // later request cannot join it as a running sound.
        Assert.False(first.gameObject.activeSelf, "a played-out one-shot stays on");
        Assert.Empty(TzAudioManager.registeredTzAudioSources);
        Assert.Empty(TzAudioManager.audioSources);

        // Another clip takes the parked object, with a fresh state: it plays again from the start.
        var knock = Clip("knock", 0.5f);
        var next = Request(knock, g.player, false);
        Assert.Same(first, next);
        Assert.Same(knock, next!.source!.clip);
        // The reused source holds just the owner of the new request; the one from its earlier use
        // must not linger.
        Assert.Single(next.registredComponents);
        g.host.Tick(2);
        Assert.True(next.source.isPlaying, "the reused source does not play");
        Assert.Same(next, TzAudioManager.registeredTzAudioSources[knock]);
    }

    [Fact]
    public void OnlyAFewOneShotsAreKeptParked_LoopsAreNeverParked()
    {
        using var g = new RecordGame();
        // The list is built at once because evaluating the query again would request every sound
        // again.
        var shots = Enumerable.Range(0, 12).Select(i => Request(Clip("shot" + i, 0.2f), g.player, false)!).ToList();
        var loop = Request(Clip("hum", 0.2f), g.player, true)!;
        g.host.Tick(2);
        // Without this the loop would keep its owner and never end, and the test could not tell
        // whether an ended loop gets parked.
        TzAudioManager.unregisterComponentInTzAudioSource(loop.mainClip, g.player);
        g.host.Simulate(0.4f);
        // All twelve sounds of 0.2 seconds have ended by now: eight are parked and four destroyed.
        // The null test comes first because a destroyed source has no usable game object.
        Assert.Equal(8, shots.Count(s => s != null && !s.gameObject.activeSelf));
        Assert.Equal(4, shots.Count(s => s == null));
        Assert.True(loop == null, "a looped source was kept");
    }

    [Fact]
    public void ASourceThatNeverGotItsPlayWishEndsInItsFirstUpdate()
    {
        using var g = new RecordGame();
        // The owner is still registered, but a source that was not told to play does not wait for
        // a later wish; its first update removes it.
        var src = Request(Clip("idle", 1f), new object(), true, startPlaying: false);
        Assert.NotNull(src);
        g.host.Tick();
        Assert.True(src == null);
    }

    [Fact]
    public void APrecedingClipAndTheOffsetDelayTheMainLoop()
    {
        using var g = new RecordGame();
        var main = Clip("engine", 1f);
        var start = Clip("engineStart", 2f);
        // The 2 seconds of the start clip and the 0.5 offset add up to 2.5. At 2.4 seconds the
        // start clip is still set, and at 2.6 the main loop has taken over.
        var src = Request(main, new object(), true, preceding: start, offset: 0.5f)!;
        g.host.Simulate(2.4f);
        Assert.Same(start, src.source!.clip);
        g.host.Simulate(0.2f);
        Assert.Same(main, src.source!.clip);
        Assert.True(src.source.isPlaying && src.source.loop);
    }

    /// <summary>
    /// The three factors multiply: in the first row 1 x 0.5 x 0.8 gives 0.4. A channel at 0
    /// silences the source whatever the other two are.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 1f, 0.4f)]
    [InlineData(1f, 1f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void TheEngineVolumeIsCurrentTimesChannelTimesMaximum(float channel, float maxVolume, float current, float expected)
    {
        using var g = new RecordGame();
        TzAudioManager.setVolume(channel, TzAudioType.SFX);
        var src = Request(Clip("x", 1f), new object(), true, current, maxVolume: maxVolume)!;
        // The frame lets the source's update pass the product on to the engine source.
        g.host.Tick();
        Assert.Equal(expected, src.source!.volume, 5);
    }

    [Theory]
    [InlineData(TzAudioType.SFX, 1.7f, 1f)]
    [InlineData(TzAudioType.Music, -0.2f, 0f)]
    [InlineData(TzAudioType.Speech, 0.5f, 0.5f)]
    public void VolumesAreClampedAndStored(TzAudioType type, float volume, float expected)
    {
        using var g = new RecordGame();
        TzAudioManager.setVolume(volume, type);
        Assert.Equal(expected, TzAudioManager.getVolume(type));
        string key = type switch { TzAudioType.Music => "audioSettings_musicVolume", TzAudioType.SFX => "audioSettings_sfxVolume", _ => "audioSettings_speechVolume" };
        // The fallback of -1 lies outside the clamped range of 0 to 1, so a key that was not
        // written cannot pass as a stored volume.
        Assert.Equal(expected, Settings.GetFloat(key, -1f));
    }

    [Fact]
    public void AnUnknownChannelChangesNothingAndReadsZero()
    {
        using var g = new RecordGame();
        // The cast makes a value outside the known channels. Setting it must leave the three
        // volumes at 1, and reading it gives 0.
        TzAudioManager.setVolume(0.5f, (TzAudioType)7);
        Assert.Equal((1f, 1f, 1f, 0f), (TzAudioManager.getVolume(TzAudioType.Music), TzAudioManager.getVolume(TzAudioType.SFX),
            TzAudioManager.getVolume(TzAudioType.Speech), TzAudioManager.getVolume((TzAudioType)7)));
    }

    [Fact]
    public void StoredVolumesComeBackWhenTheManagerStarts_MissingKeysAreWritten()
    {
        using var g = new RecordGame();
        Settings.SetFloat("audioSettings_musicVolume", 0.25f);
        // With the key gone, speech falls back to 1, and the starting manager writes that value to
        // the settings.
        Settings.DeleteKey("audioSettings_speechVolume");
        UnityLikeRestart();
        Assert.Equal(0.25f, TzAudioManager.getVolume(TzAudioType.Music));
        Assert.Equal(1f, TzAudioManager.getVolume(TzAudioType.Speech));
        Assert.True(Settings.HasKey("audioSettings_speechVolume"));

        static void UnityLikeRestart()
        {
            // The static volume is put back to 1 first, so the 0.25 checked afterwards must have
            // been read from the settings by the new manager.
            TzAudioManager.musicVolume = 1f;
            new GameObject("Audio2").AddComponent<TzAudioManager>();
        }
    }

    [Fact]
    public void AtTimeScaleZeroAPausedLoopFadesToSilenceKeepsItsPlaceAndFadesBackToItsVolume()
    {
        using var g = new RecordGame();
        var src = Request(Clip("loop", 1f), new object(), true, 0.6f)!;
        g.host.Tick(5);
        TzAdministration.SetGamePaused(true, true);
        Assert.Equal(0f, Time.timeScale);
        // The time scale is zero, so a fade measured in game time would stand still; reaching
        // silence shows that the pause fade runs on real time.
        g.host.Tick(120);
        Assert.True(src != null, "a paused loop must survive the pause");
        Assert.Equal(0f, src!.currentVolume);
        Assert.True(src.isPaused);
        // The flag is cleared directly and the audio resumed by hand, which leaves the time scale
        // at zero. The fade back to 0.6 is thereby shown to run on real time as well.
        TzAdministration.gamePaused = false;
        TzAudioManager.pauseAudio(false);
        g.host.Tick(120);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0.6f, src.currentVolume, 5);
        Assert.False(src.isPaused);
        // The volume kept for the pause has been given back and its mark cleared, so the next
        // pause can save the then current volume.
        Assert.False(src.prePauseVolumeSaved);
        Assert.True(src.source!.isPlaying);
    }

    [Fact]
    public void APausedOneOffSoundIsNotEndedByThePause()
    {
        using var g = new RecordGame();
        var src = Request(Clip("horn", 2f), new object(), false)!;
        g.host.Tick(3);
        // A paused sound is not playing, which must not be taken for having played out; the source
        // has to outlast the following frames.
        TzAudioManager.pauseAudio(true);
        Assert.True(src.source!.isPaused);
        g.host.Tick(3);
        Assert.True(src != null);
    }

    [Fact]
    public void AnOwnerDestroyedWithoutLettingGoNoLongerKeepsTheLoopAlive()
    {
        using var g = new RecordGame();
        var owner = new GameObject("machine").AddComponent<Owner>();
        var src = Request(Clip("hydraulics", 1f), owner, true)!;
        g.host.Tick(3);
        // The owner never unregisters. The source has to notice by itself that the component was
        // destroyed and then treat it as gone, otherwise the loop would play on without an owner.
        EngineObject.Destroy(owner.gameObject);
        g.host.Tick(3);
        Assert.True(src == null);
    }

    [Fact]
    public void ASecondAmbientSoundStopsTheFirst_WithoutATemplateOnlyALineIsWritten()
    {
        using var g = new RecordGame();
        // No template is set yet, so the call has nothing to copy and only writes a log line.
        TzAudioManager.registerAmbientSound(Vector3.Zero, 30f);
        Assert.True(g.game.Logged("No Sound defined for construction site in audio manager"));
        var template = GameObject.CreateTemplate("Ambient");
        var engine = template.AddComponent<AudioSource>();
        engine.clip = Clip("town", 2f);
        engine.loop = true;
        // The wrapper has to point at the engine source on the same template, since the copy made
        // from it is used through that field.
        template.AddComponent<TzAudioSource>().source = engine;
        g.audio.constructionSiteAmbient = template;
        TzAudioManager.registerAmbientSound(new Vector3(10, 0, 5), 30f);
        var first = g.audio.constructionSiteSource!;
        Assert.Equal(30f, first.source!.maxDistance);
        TzAudioManager.registerAmbientSound(new Vector3(-10, 0, 5), 30f);
        g.host.Tick();
        // The manager keeps one ambient sound at a time, so registering another ends the first;
        // the tick lets that removal happen before the count is checked.
        Assert.True(first == null);
        Assert.Single(TzAudioManager.audioSources);
        TzAudioManager.unregisterAmbientSound();
        g.host.Tick();
        Assert.Empty(TzAudioManager.audioSources);
    }

    [Fact]
    public void AWrappedSourceFollowsItsChannelAndThePause_ItsRemovalTouchesNoClipEntry()
    {
        using var g = new RecordGame();
        var go = new GameObject("Music");
        var engine = go.AddComponent<AudioSource>();
        engine.clip = Clip("song", 5f);
        engine.loop = true;
        engine.volume = 0.5f;
        var wrapped = TzAudioManager.registerAudioSource(engine, TzAudioType.Music, true, 1f)!;
        TzAudioManager.setVolume(0.5f, TzAudioType.Music);
        // Called directly, so no frame is needed: the source's own 0.5 times the channel's 0.5
        // times the maximum of 1 gives 0.25. The volume set on the engine source is thus kept as
        // its base.
        wrapped.updateVolume();
        Assert.Equal(0.25f, engine.volume, 5);
        engine.Play();
        g.host.Tick(3);
        TzAudioManager.pauseAudio(true);
        Assert.True(engine.isPaused);
        TzAudioManager.pauseAudio(false);
        Assert.True(engine.isPlaying);
        // A wrapped source sits only in audioSources and not under its clip, so removing it has to
        // work without a clip entry.
        TzAudioManager.unregisterAudioSource(wrapped);
        Assert.Empty(TzAudioManager.audioSources);
        Assert.Null(TzAudioManager.registerAudioSource(null, TzAudioType.Music, true, 1f));
        Assert.Null(Request(null!, new object(), true));
    }

    /// <summary>
    /// Without fade or pitch the loop ends almost at once. A fade takes about a second, so it lives
    /// at 0.9 and is gone by 1.2; a pitch falling from 1 to 0.5 at speed 1 takes half a second, so
    /// it lives at 0.4 and is gone by 0.7. At time scale 0 the fade stands still and the source
    /// survives.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 0.05f, 0.05f)]
    [InlineData(true, false, 1f, 0.9f, 1.2f)]
    [InlineData(false, true, 1f, 0.4f, 0.7f)]
    [InlineData(true, false, 0f, 5f, 5f)]
    public void ALoopLeftByItsOwnersFadesOrPitchesDownOnGameTimeThenEnds(bool fadeOut, bool pitchDown, float timeScale, float aliveAt, float goneBy)
    {
        using var g = new RecordGame();
        var owner = new object();
        var src = Request(Clip("winch", 1f), owner, true, fadeOut: fadeOut)!;
        src.pitchDownOnEnd = pitchDown;
        src.pitchTo = 0.5f;
        src.pitchSpeed = 1f;
        g.host.Tick(2);
        Time.timeScale = timeScale;
        TzAudioManager.unregisterComponentInTzAudioSource(src.mainClip, owner);
        // The value 0.05 marks rows without a survival check; for those the source may be gone
        // straight away.
        if (aliveAt > 0.05f)
        {
            g.host.Simulate(aliveAt);
            Assert.True(src != null, "ended too early");
        }
        // Runs only the time still missing, plus a margin of 0.1. For the fading row that is 1.2 -
        // 0.9 + 0.1 = 0.4, which makes 1.3 seconds since the owner left.
        g.host.Simulate(goneBy - (aliveAt > 0.05f ? aliveAt : 0f) + 0.1f);
        Assert.Equal(timeScale == 0f, src != null);
    }

    [Fact]
    public void ANewOwnerDuringTheFadeBringsTheLoopBack()
    {
        using var g = new RecordGame();
        object a = new(), b = new();
        var clip = Clip("pump", 1f);
        var src = Request(clip, a, true, 0.8f, fadeOut: true)!;
        g.host.Tick(2);
        TzAudioManager.unregisterComponentInTzAudioSource(clip, a);
        g.host.Simulate(0.3f);
        // Proves that the fade is under way, so the next request really meets a source that is
        // about to end.
        Assert.True(src.currentVolume < 0.8f);
        Assert.Same(src, Request(clip, b, true, 0.8f, fadeOut: true));
        // Two seconds outlast the whole fade, so a fade that was not cancelled would have ended
        // the source by now.
        g.host.Simulate(2f);
        Assert.True(src != null);
        Assert.Equal(0.8f, src.currentVolume);
        Assert.True(src.source!.isPlaying);
    }
}
