using Brumhall.Engine;
using Brumhall.Content.Sounds;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>The working machines' own sounds, made as PCM: earth sliding out of a bucket.</summary>
public static class MachinerySounds
{
    public const string EARTH_POUR = "earth_pour";
    public const string VIBRATION = "roller_vibration", CONCRETE_POUR = "concrete_pour";
    static AudioClip? vibration, concretePour;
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

    /// <summary>The drum's vibration: a low hum at 32 Hz with its rattle, two seconds that loop without a seam.</summary>
    public static AudioClip Vibration()
    {
        if (vibration != null) return vibration;
        var b = SoundSynth.Buffer(2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)SoundSynth.RATE;
            b[i] = MathF.Sin(t * 32f * MathF.Tau) * 0.6f + MathF.Sin(t * 64f * MathF.Tau) * 0.25f;
        }
        SoundSynth.Add(b, SoundSynth.Noise(b.Length, 47, 0.2f), 0.2f);
        return vibration = AudioClip.FromSamples(VIBRATION, SoundSynth.Normalise(b, 0.5f), 1, SoundSynth.RATE);
    }

    /// <summary>Concrete running from the pipe: a thick, wet rushing noise that loops.</summary>
    public static AudioClip ConcretePour()
    {
        if (concretePour != null) return concretePour;
        var b = SoundSynth.Buffer(2f);
        SoundSynth.Add(b, SoundSynth.Noise(b.Length, 53, 0.08f), 1f);
        SoundSynth.Add(b, SoundSynth.Noise(b.Length, 59, 0.5f), 0.15f);
        return concretePour = AudioClip.FromSamples(CONCRETE_POUR, SoundSynth.Normalise(b, 0.5f), 1, SoundSynth.RATE);
    }
}
