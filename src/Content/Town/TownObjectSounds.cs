using Brumhall.Content.Sounds;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>
/// The sounds of the town's fixed objects, made as PCM: a gate drive's hum and a speed camera's shutter. Each
/// object gets its own source at its place, so the sound comes from where the gate or the camera stands.
/// </summary>
public static class TownObjectSounds
{
    public const string GATE_MOTOR = "gate_motor";
    public const string RADAR_SHUTTER = "radar_shutter";

    /// <summary>A one-second loop of an electric gear motor: a whine at its gear mesh, a low hum and a faint rattle.</summary>
    public static AudioClip GateMotor()
    {
        const float loop = 1f;
        var b = SoundSynth.Buffer(loop);
        SoundSynth.AddSine(b, 100f, 0.5f, loop);
        SoundSynth.AddSine(b, 410f, 0.3f, loop, 0.6f);
        SoundSynth.AddSine(b, 820f, 0.12f, loop, 1.3f);
        SoundSynth.Add(b, SoundSynth.Noise(b.Length, 61, 0.2f), 0.2f);
        // The rattle: the chain's links passing the sprocket, eight times a second.
        for (int i = 0; i < b.Length; i++) b[i] *= 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 8f * i / b.Length);
        return AudioClip.FromSamples(GATE_MOTOR, SoundSynth.Normalise(b, 0.5f), 1, SoundSynth.RATE);
    }

    /// <summary>A camera's shutter: two sharp clicks with a bright charge whine of the flash between them.</summary>
    public static AudioClip RadarShutter()
    {
        var b = SoundSynth.Buffer(0.45f);
        void click(float at, int seed)
        {
            var n = SoundSynth.Noise((int)(0.012f * SoundSynth.RATE), seed, 0.7f);
            int start = (int)(at * SoundSynth.RATE);
            for (int i = 0; i < n.Length && start + i < b.Length; i++) b[start + i] += n[i] * (1f - i / (float)n.Length);
        }
        click(0f, 71);
        click(0.09f, 73);
        for (int i = (int)(0.1f * SoundSynth.RATE); i < b.Length; i++)
        {
            float t = i / (float)SoundSynth.RATE - 0.1f;
            b[i] += 0.25f * MathF.Exp(-t * 9f) * MathF.Sin(2f * MathF.PI * (3200f + 2400f * t) * t);
        }
        return AudioClip.FromSamples(RADAR_SHUTTER, SoundSynth.Edges(SoundSynth.Normalise(b, 0.7f)), 1, SoundSynth.RATE);
    }

    /// <summary>A source at <paramref name="host"/> that fades with distance; the object plays it itself.</summary>
    public static AudioSource Source(GameObject host, AudioClip clip, float volume, float maxDistance)
    {
        var s = host.AddComponent<AudioSource>();
        s.clip = clip;
        s.playOnAwake = false;
        s.volume = volume;
        s.spatialBlend = 1f;
        s.minDistance = 4f;
        s.maxDistance = maxDistance;
        return s;
    }
}
