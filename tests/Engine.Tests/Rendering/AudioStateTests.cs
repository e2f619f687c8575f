/*
 * Checks how audio sources keep time and how they are mixed, using silent clips on a headless
 * host. Each test builds a source, advances the host by simulated seconds or ticks, and reads the
 * play state and position. The spatial test needs no ticks, because it asks the audio system for
 * volume and pan directly.
 */
using Brumhall.Engine.Tests.Core;

namespace Brumhall.Engine.Tests.Rendering;

public sealed class AudioStateTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    AudioSource MakeSource(float seconds, bool loop, bool playOnAwake = false)
    {
        // At 1000 mono samples per second the clip's length equals the requested seconds, so 2 s
        // takes 2000 samples.
        var clip = AudioClip.FromSamples("Beep", new float[(int)(seconds * 1000)], 1, 1000);
        var go = new GameObject("Speaker");
        // The object stays inactive while the source is set up, so play on awake sees the clip and
        // flags when the object is activated.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.loop = loop;
        s.playOnAwake = playOnAwake;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void PlayPauseResumeAndStopKeepTheirTime()
    {
        var s = MakeSource(2f, false);
        Assert.False(s.isPlaying);
        s.Play();
        t.host.Simulate(0.5f);
        Assert.True(s.isPlaying);
        Assert.Equal(0.5f, s.time, 0.05f);
        s.Pause();
        Assert.False(s.isPlaying);
        t.host.Simulate(1f);
        Assert.Equal(0.5f, s.time, 0.05f);
        s.UnPause();
        t.host.Simulate(0.5f);
        Assert.Equal(1.0f, s.time, 0.05f);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    /// <summary>
    /// After 1.5 s a looping 1 s clip has wrapped to 0.5 s. Pitch 2 plays the clip out in 0.5 s but
    /// must leave its reported length at 1 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 2f, false)]
    public void ClipsEndOrLoop(bool loop, float pitch, bool playingAfter)
    {
        var s = MakeSource(1f, loop);
        s.pitch = pitch;
        s.Play();
        t.host.Simulate(1.5f);
        Assert.Equal(playingAfter, s.isPlaying);
        if (loop) Assert.Equal(0.5f, s.time, 0.05f);
        Assert.Equal(1f, s.clip!.length, 1e-4f);
    }

    [Fact]
    public void PlayOnAwakeStartsAndDisablingStops()
    {
        var s = MakeSource(5f, true, playOnAwake: true);
        Assert.True(s.isPlaying);
        s.enabled = false;
        Assert.False(s.isPlaying);
        Assert.DoesNotContain(s, t.host.GetSystem<AudioSystem>().sources);
        s.enabled = true;
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void TimeScaleZeroDoesNotHoldSound()
    {
        var s = MakeSource(3f, false);
        s.Play();
        Time.timeScale = 0f;
        // Thirty ticks amount to one second of sound although game time stands still.
        t.host.Tick(30);
        Assert.Equal(1f, s.time, 0.05f);
    }

    [Fact]
    public void SpatialSourcesFadeWithDistanceAndPan()
    {
        var listener = new GameObject("Ears").AddComponent<AudioListener>();
        var s = MakeSource(1f, false);
        s.spatialBlend = 1f;
        s.minDistance = 1f;
        s.maxDistance = 100f;
        var audio = t.host.GetSystem<AudioSystem>();
        s.transform.position = new System.Numerics.Vector3(0.5f, 0, 0);
        audio.Mix(s, out float near, out float panNear);
        s.transform.position = new System.Numerics.Vector3(50, 0, 0);
        audio.Mix(s, out float far, out float panFar);
        s.transform.position = new System.Numerics.Vector3(150, 0, 0);
        audio.Mix(s, out float gone, out _);
        Assert.Equal(1f, near, 1e-4f);
        // At 50 m an inverse falloff gives 1 / 50 = 0.02, inside this band, while a linear fade
        // would give about 0.5 and fail.
        Assert.InRange(far, 0.001f, 0.05f);
        Assert.Equal(0f, gone);
        Assert.Equal(1f, panFar, 1e-4f);
        Assert.NotNull(listener);
        _ = panNear;
    }
}
