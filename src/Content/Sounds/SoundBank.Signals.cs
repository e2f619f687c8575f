using static Brumhall.Content.Sounds.SoundSynth;

namespace Brumhall.Content.Sounds;

public static partial class SoundBank
{
    /// <summary>A truck horn: two detuned reedy tones for 0.7 s.</summary>
    static float[] Horn()
    {
        var b = Buffer(0.75f);
        AddTone(b, 0f, 0.72f, 233f, 0.5f, 0.03f, 0.12f, harmonics: 6);
        AddTone(b, 0f, 0.72f, 294f, 0.4f, 0.03f, 0.12f, harmonics: 6);
        return Edges(Normalise(b, 0.75f));
    }

    /// <summary>The reversing warning: a 1 kHz beep for half of a one-second loop.</summary>
    static float[] ReverseBeep()
    {
        var b = Buffer(1f);
        AddTone(b, 0f, 0.45f, 1000f, 0.8f, 0.005f, 0.01f, harmonics: 3);
        return Normalise(b, 0.6f);
    }

    /// <summary>The till: a drawer's clack, then a bright bell.</summary>
    static float[] CashRegister()
    {
        var b = Buffer(0.9f);
        var clack = Noise((int)(0.05f * RATE), 3, 0.6f);
        for (int i = 0; i < clack.Length; i++) b[i] += clack[i] * (1f - i / (float)clack.Length);
        float bell = 0.07f;
        for (int i = (int)(bell * RATE); i < b.Length; i++)
        {
            float t = i / (float)RATE - bell;
            float env = MathF.Exp(-t * 5f);
            b[i] += env * (0.6f * MathF.Sin(2f * MathF.PI * 2093f * t) + 0.35f * MathF.Sin(2f * MathF.PI * 2637f * t)
                + 0.2f * MathF.Sin(2f * MathF.PI * 4186f * t));
        }
        return Edges(Normalise(b, 0.7f));
    }

    /// <summary>A short, soft tick for interface buttons.</summary>
    static float[] Click()
    {
        var b = Buffer(0.04f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)RATE;
            b[i] = MathF.Exp(-t * 160f) * MathF.Sin(2f * MathF.PI * 1800f * t);
        }
        return Edges(Normalise(b, 0.5f), 0.001f);
    }

    /// <summary>A rising major arpeggio that ends on a held chord.</summary>
    static float[] LevelUp()
    {
        var b = Buffer(1.4f);
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int n = 0; n < notes.Length; n++)
            AddTone(b, n * 0.12f, n == notes.Length - 1 ? 0.9f : 0.22f, notes[n], 0.5f, 0.01f, 0.15f, harmonics: 3);
        AddTone(b, 0.36f, 0.9f, 523.25f, 0.25f, 0.02f, 0.5f, harmonics: 2);
        AddTone(b, 0.36f, 0.9f, 659.25f, 0.2f, 0.02f, 0.5f, harmonics: 2);
        return Edges(Normalise(b, 0.7f));
    }

    /// <summary>A four-second loop of distant traffic: a low rumble with slow swells.</summary>
    static float[] AmbientTown()
    {
        const float loop = 4f;
        var b = Buffer(loop);
        Add(b, Noise(b.Length, 21, 0.02f), 1f);
        Add(b, Noise(b.Length, 22, 0.15f), 0.15f);
        AddSine(b, 55f, 0.05f, loop);
        for (int i = 0; i < b.Length; i++) b[i] *= 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 2f * i / b.Length);
        return Normalise(b, 0.4f);
    }

    /// <summary>A four-second loop of a building site: rumble with metal clanks at uneven times.</summary>
    static float[] AmbientSite()
    {
        const float loop = 4f;
        var b = Buffer(loop);
        Add(b, Noise(b.Length, 31, 0.03f), 0.8f);
        float[] clanks = { 0.3f, 1.15f, 1.4f, 2.6f, 3.3f };
        foreach (var at in clanks)
        {
            int s0 = (int)(at * RATE);
            for (int i = 0; s0 + i < b.Length && i < RATE / 3; i++)
            {
                float t = i / (float)RATE;
                b[s0 + i] += 0.5f * MathF.Exp(-t * 18f) * (MathF.Sin(2f * MathF.PI * 1370f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 2210f * t));
            }
        }
        return Normalise(b, 0.45f);
    }
}
