using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content.Interface;

/// <summary>The interface's click, synthesised: a short, soft tick that the buttons play at the interface volume.</summary>
public static class InterfaceSounds
{
    const int Rate = 44100;

    public static void EnsureRegistered()
    {
        var path = UISound.ClipFolder + UISound.DefaultClick;
        if (Resources.Contains(path)) return;
        Resources.Register(path, Click());
    }

    static AudioClip Click()
    {
        int n = Rate * 45 / 1000;
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // A falling sine blip with a fast decay: audible, never harsh.
            float f = 1900f - 9000f * t;
            s[i] = 0.35f * MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 110f);
        }
        return AudioClip.FromSamples("ui_click", s, 1, Rate);
    }
}
