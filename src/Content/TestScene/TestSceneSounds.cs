using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>The test scene's sounds, generated as PCM.</summary>
internal static class TestSceneSounds
{
    /// <summary>A low, slowly beating hum that loops without a click (whole periods of every partial in two seconds).</summary>
    public static AudioClip MillHum()
    {
        const int rate = 22050;
        const float seconds = 2f;
        int n = (int)(rate * seconds);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float beat = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 1.5f * t);
            samples[i] = beat * (0.5f * MathF.Sin(MathF.Tau * 55f * t) + 0.25f * MathF.Sin(MathF.Tau * 110f * t) + 0.1f * MathF.Sin(MathF.Tau * 165f * t));
        }
        return AudioClip.FromSamples("MillHum", samples, 1, rate);
    }
}
