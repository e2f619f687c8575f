namespace Brumhall.Content.Sounds;

/// <summary>
/// Small building blocks for sounds made as PCM at start-up: tones, noise, envelopes and a one-pole filter.
/// Loops are made seamless by giving every partial a whole number of cycles over the clip.
/// </summary>
public static class SoundSynth
{
    public const int RATE = 22050;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * RATE))];

    /// <summary>Adds a sine partial; with <paramref name="loopSeconds"/> the frequency is rounded so it completes whole cycles.</summary>
    public static void AddSine(float[] buf, float freq, float amp, float loopSeconds = 0f, float phase = 0f)
    {
        if (loopSeconds > 0f) freq = MathF.Max(1f, MathF.Round(freq * loopSeconds)) / loopSeconds;
        double w = 2 * Math.PI * freq / RATE;
        for (int i = 0; i < buf.Length; i++) buf[i] += amp * (float)Math.Sin(w * i + phase);
    }

    /// <summary>A tone between two sample positions with a short fade at both ends, so it never clicks.</summary>
    public static void AddTone(float[] buf, float start, float seconds, float freq, float amp, float attack = 0.01f, float release = 0.05f,
        int harmonics = 1)
    {
        int s0 = (int)(start * RATE), n = (int)(seconds * RATE);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)RATE;
            float env = Envelope(t, seconds, attack, release);
            float v = 0f;
            for (int h = 1; h <= harmonics; h++) v += MathF.Sin(2f * MathF.PI * freq * h * t) / h;
            buf[s0 + i] += amp * env * v;
        }
    }

    /// <summary>Linear attack, flat middle, linear release.</summary>
    public static float Envelope(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length) return 0f;
        float a = attack <= 0f ? 1f : MathF.Min(1f, t / attack);
        float r = release <= 0f ? 1f : MathF.Min(1f, (length - t) / release);
        return MathF.Max(0f, MathF.Min(a, r));
    }

    /// <summary>Low-passed white noise from a fixed seed (the same sound on every start).</summary>
    public static float[] Noise(int length, int seed, float smoothing)
    {
        var rnd = new Random(seed);
        var n = new float[length];
        float y = 0f;
        // Two passes round the loop so the filter state at the end meets the start.
        var raw = new float[length];
        for (int i = 0; i < length; i++) raw[i] = (float)(rnd.NextDouble() * 2 - 1);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < length; i++)
            {
                y += (raw[i] - y) * smoothing;
                n[i] = y;
            }
        return n;
    }

    public static void Add(float[] buf, float[] other, float amp)
    {
        for (int i = 0; i < buf.Length && i < other.Length; i++) buf[i] += other[i] * amp;
    }

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buf, float peak)
    {
        float max = 0f;
        foreach (var v in buf) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 1e-6f) return buf;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }

    /// <summary>Fades the first and last milliseconds of a one-off sound.</summary>
    public static float[] Edges(float[] buf, float seconds = 0.005f)
    {
        int n = Math.Min(buf.Length / 2, (int)(seconds * RATE));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            buf[i] *= k;
            buf[buf.Length - 1 - i] *= k;
        }
        return buf;
    }
}
