using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The drive hum of an automatic gate: a looping source on the gate that runs only while the gate moves.</summary>
public static class TzGateMotor
{
    /// <summary>Puts the gate's own source under the sound volume and the pause.</summary>
    public static void register(AudioSource? source)
    {
        if (source == null) return;
        source!.loop = true;
        source.playOnAwake = false;
        TzAudioManager.registerAudioSource(source, TzAudioType.SFX, true, 1f);
    }

    public static void run(AudioSource? source, bool running)
    {
        if (source == null) return;
        if (running && !source!.isPlaying) source.Play();
        else if (!running && source!.isPlaying) source.Stop();
    }
}
