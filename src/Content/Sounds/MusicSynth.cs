namespace Brumhall.Content.Sounds;

/// <summary>
/// Renders notes into a music buffer at a low sample rate, where soft timbres lose nothing. Oscillators read a
/// sine table instead of calling the sine function: a few minutes of music are made in a few tens of milliseconds.
/// </summary>
public static class MusicSynth
{
    public const int RATE = 11025;
    const int TABLE = 4096;

    static readonly float[] sine = MakeTable();

    static float[] MakeTable()
    {
        var t = new float[TABLE];
        for (int i = 0; i < TABLE; i++) t[i] = MathF.Sin(2f * MathF.PI * i / TABLE);
        return t;
    }

    /// <summary>The frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Adds one note: partials with the given weights (the first is the fundamental), an attack and an
    /// exponential decay towards <paramref name="sustain"/>, and a release at the end so it never clicks.
    /// </summary>
    public static void Note(float[] buf, float start, float seconds, float freq, float amp, float[] partials,
        float attack, float decay, float sustain, float release, float vibrato = 0f)
    {
        int s0 = (int)(start * RATE), n = (int)(seconds * RATE);
        if (s0 < 0 || s0 >= buf.Length || n <= 0) return;
        n = Math.Min(n, buf.Length - s0);
        int atk = Math.Max(1, (int)(attack * RATE)), rel = Math.Max(1, (int)(release * RATE));
        float decayPerSample = decay <= 0f ? 0f : MathF.Exp(-1f / (decay * RATE));
        float step = freq * TABLE / RATE;
        float level = 1f;
        var phase = new float[partials.Length];
        float vibPhase = 0f, vibStep = 5f * TABLE / RATE;
        for (int i = 0; i < n; i++)
        {
            float env = i < atk ? i / (float)atk : sustain + (1f - sustain) * level;
            if (i >= atk && decayPerSample > 0f) level *= decayPerSample;
            int fromEnd = n - i;
            if (fromEnd < rel) env *= fromEnd / (float)rel;
            float bend = 1f;
            if (vibrato > 0f)
            {
                bend += vibrato * sine[(int)vibPhase & (TABLE - 1)];
                vibPhase += vibStep;
            }
            float v = 0f;
            for (int p = 0; p < partials.Length; p++)
            {
                v += partials[p] * sine[(int)phase[p] & (TABLE - 1)];
                phase[p] += step * (p + 1) * bend;
                if (phase[p] >= TABLE) phase[p] -= TABLE;
            }
            buf[s0 + i] += amp * env * v;
        }
    }

    /// <summary>A soft one-pole low-pass over the whole buffer (takes the edge off the upper partials).</summary>
    public static void Soften(float[] buf, float k)
    {
        float y = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            y += (buf[i] - y) * k;
            buf[i] = y;
        }
    }
}
