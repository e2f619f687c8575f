using Brumhall.Engine;
using static Brumhall.Content.Sounds.SoundSynth;

namespace Brumhall.Content;

/// <summary>
/// The driving sounds every machine shares, generated once: the diesel's start, loop and load layer, the gear
/// clunk, brake squeal, tyre squeal, body scrape, reversing beep, air-brake compressor, suspension bump and impact.
/// </summary>
public static class VehicleSoundBank
{
    static readonly Lazy<Dictionary<string, AudioClip>> clips = new(build);

    public static AudioClip get(string name) => clips.Value[name];

    static Dictionary<string, AudioClip> build()
    {
        var d = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        void add(string name, float[] samples) => d[name] = AudioClip.FromSamples(name, samples, 1, RATE);
        add("engineLoop", engineLoop(24f, 1f));
        add("engineLoad", engineLoop(24f, 1.6f));
        add("engineStart", engineStart());
        add("gearClunk", thud(0.16f, 90f, 0.9f, 3));
        add("brakeSqueal", squeal(2750f, 1f));
        add("tyreSqueal", squeal(1150f, 1f));
        add("bodyScrape", scrape());
        add("reverseBeep", beep());
        add("compressor", hiss());
        add("wheelBump", thud(0.22f, 55f, 0.8f, 9));
        add("bodyImpact", thud(0.45f, 40f, 1f, 21));
        return d;
    }

    /// <summary>A one-second diesel loop: the firing rate, its harmonics and a throb; the load layer is rougher.</summary>
    static float[] engineLoop(float firing, float roughness)
    {
        const float loop = 1f;
        var b = Buffer(loop);
        AddSine(b, firing, 1f, loop);
        AddSine(b, firing * 2f, 0.5f * roughness, loop, 0.6f);
        AddSine(b, firing * 3f, 0.28f * roughness, loop, 1.7f);
        AddSine(b, firing * 5f, 0.1f * roughness, loop, 0.2f);
        Add(b, Noise(b.Length, 31, 0.1f), 0.3f * roughness);
        for (int i = 0; i < b.Length; i++) b[i] *= 0.82f + 0.18f * MathF.Sin(2f * MathF.PI * 6f * i / b.Length);
        return Normalise(b, 0.7f);
    }

    /// <summary>The starter cranking for most of a second, then the engine catching and settling to idle.</summary>
    static float[] engineStart()
    {
        const float length = 1.4f;
        var b = Buffer(length);
        var noise = Noise(b.Length, 77, 0.2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)RATE;
            float crank = t < 0.8f ? (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 9f * t)) * 0.5f : 0f;
            float catching = t < 0.7f ? 0f : MathF.Min(1f, (t - 0.7f) * 4f);
            float firing = 24f + 30f * MathF.Max(0f, 1.1f - t);
            b[i] = crank * noise[i] + catching * (MathF.Sin(2f * MathF.PI * firing * t) + 0.5f * MathF.Sin(4f * MathF.PI * firing * t + 0.6f));
        }
        return Edges(Normalise(b, 0.75f));
    }

    /// <summary>A short low knock with a noisy edge.</summary>
    static float[] thud(float seconds, float freq, float peak, int seed)
    {
        var b = Buffer(seconds);
        var noise = Noise(b.Length, seed, 0.3f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)RATE;
            float env = MathF.Exp(-t * 18f);
            b[i] = env * (MathF.Sin(2f * MathF.PI * freq * t) + 0.5f * noise[i]);
        }
        return Edges(Normalise(b, peak));
    }

    /// <summary>A looped squeal wobbling around its pitch.</summary>
    static float[] squeal(float freq, float loop)
    {
        var b = Buffer(loop);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)RATE;
            float wobble = 1f + 0.015f * MathF.Sin(2f * MathF.PI * 5f * t);
            b[i] = MathF.Sin(2f * MathF.PI * freq * wobble * t) + 0.3f * MathF.Sin(4f * MathF.PI * freq * wobble * t);
        }
        return Normalise(b, 0.45f);
    }

    static float[] scrape()
    {
        var b = Noise(Buffer(1f).Length, 55, 0.35f);
        for (int i = 0; i < b.Length; i++) b[i] *= 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 13f * i / b.Length);
        return Normalise(b, 0.5f);
    }

    /// <summary>A one-second loop: a beep, then silence.</summary>
    static float[] beep()
    {
        var b = Buffer(1f);
        AddTone(b, 0f, 0.45f, 1100f, 0.8f, 0.01f, 0.02f, 2);
        return Normalise(b, 0.6f);
    }

    static float[] hiss()
    {
        var b = Noise(Buffer(1.3f).Length, 91, 0.85f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)RATE;
            b[i] *= MathF.Min(1f, t * 30f) * MathF.Exp(-t * 1.8f);
        }
        return Edges(Normalise(b, 0.55f));
    }
}
