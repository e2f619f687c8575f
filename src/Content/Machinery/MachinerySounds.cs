using Brumhall.Engine;
using Brumhall.Content.Sounds;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The working machines' own sounds, made as PCM: earth sliding out of a bucket.</summary>
public static class MachinerySounds
{
    public const string EARTH_POUR = "earth_pour";
    static AudioClip? hydraulics;

    /// <summary>
    /// The catalogue's hydraulics loop, one clip for every moving part so they share a single source. Taken from
    /// the audio manager when it has one, else made once from the sound bank.
    /// </summary>
    public static AudioClip? Hydraulics()
    {
        if (hydraulics != null) return hydraulics;
        var clip = TzAudioManager.instance?.getClipInDictionary(SoundBank.HYDRAULICS)?.audioClip
            ?? SoundBank.Catalogue().Find(c => c.name == SoundBank.HYDRAULICS)?.audioClip;
        if (clip == null) Log.Warning("MachinerySounds: no \"" + SoundBank.HYDRAULICS + "\" clip in the catalogue");
        return hydraulics = clip;
    }

    /// <summary>A second and a half of low rumbling noise with grit on top, swelling and dying away.</summary>
    public static AudioClip EarthPour()
    {
        var b = SoundSynth.Buffer(1.5f);
        SoundSynth.Add(b, SoundSynth.Noise(b.Length, 41, 0.04f), 1f);
        SoundSynth.Add(b, SoundSynth.Noise(b.Length, 43, 0.3f), 0.25f);
        for (int i = 0; i < b.Length; i++) b[i] *= SoundSynth.Envelope(i / (float)SoundSynth.RATE, 1.5f, 0.15f, 0.8f);
        return AudioClip.FromSamples(EARTH_POUR, SoundSynth.Normalise(b, 0.6f), 1, SoundSynth.RATE);
    }
}
