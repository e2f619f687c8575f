using Brumhall.Engine;
using Brumhall.Game;
using static Brumhall.Content.Sounds.SoundSynth;

namespace Brumhall.Content.Sounds;

/// <summary>
/// The game's sounds, made as PCM when the audio manager is built: engine hums per vehicle size, hydraulics,
/// horn, reverse beep, cash register, button click, level-up jingle and two ambiences. No sound files are needed.
/// </summary>
public static partial class SoundBank
{
    public const string ENGINE_SMALL = "engine_small";
    public const string ENGINE_MEDIUM = "engine_medium";
    public const string ENGINE_LARGE = "engine_large";
    public const string HYDRAULICS = "hydraulics";
    public const string HORN = "horn";
    public const string REVERSE_BEEP = "reverse_beep";
    public const string CASH_REGISTER = "cash_register";
    public const string BUTTON_CLICK = Brumhall.Engine.UI.UISound.DefaultClick;
    public const string LEVEL_UP = "level_up";
    public const string AMBIENT_TOWN = "ambient_town";
    public const string AMBIENT_SITE = "ambient_site";

    /// <summary>
    /// Every clip with its catalogue group, made once per call. The clips are independent sums of tones and seeded
    /// noise, so their samples are made side by side on worker threads (the same samples as one after another); the
    /// clips themselves are made here.
    /// </summary>
    public static List<TzAudioClip> Catalogue()
    {
        (string name, Func<float[]> make, TzAudioCategory category)[] sounds =
        [
            (ENGINE_SMALL, () => EngineHum(38f, 0.9f), TzAudioCategory.Vehicle),
            (ENGINE_MEDIUM, () => EngineHum(27f, 1.1f), TzAudioCategory.Vehicle),
            (ENGINE_LARGE, () => EngineHum(19f, 1.3f), TzAudioCategory.Vehicle),
            (HORN, Horn, TzAudioCategory.Vehicle),
            (REVERSE_BEEP, ReverseBeep, TzAudioCategory.Vehicle),
            (HYDRAULICS, Hydraulics, TzAudioCategory.Component),
            (CASH_REGISTER, CashRegister, TzAudioCategory.None),
            (BUTTON_CLICK, Click, TzAudioCategory.None),
            (LEVEL_UP, LevelUp, TzAudioCategory.None),
            (AMBIENT_TOWN, AmbientTown, TzAudioCategory.Ambient),
            (AMBIENT_SITE, AmbientSite, TzAudioCategory.Ambient),
        ];
        var samples = new float[sounds.Length][];
        Parallel.For(0, sounds.Length, i => samples[i] = sounds[i].make());
        var clips = new List<TzAudioClip>(sounds.Length);
        for (int i = 0; i < sounds.Length; i++) clips.Add(Entry(sounds[i].name, samples[i], sounds[i].category));
        return clips;
    }

    static TzAudioClip Entry(string name, float[] samples, TzAudioCategory category) =>
        new(AudioClip.FromSamples(name, samples, 1, RATE), name, category);

    /// <summary>A one-second loop of a diesel's firing rate and its harmonics, with a slight throb; lower and rougher for bigger engines.</summary>
    static float[] EngineHum(float firing, float roughness)
    {
        const float loop = 1f;
        var b = Buffer(loop);
        AddSine(b, firing, 1f, loop);
        AddSine(b, firing * 2f, 0.55f * roughness, loop, 0.7f);
        AddSine(b, firing * 3f, 0.3f * roughness, loop, 1.9f);
        AddSine(b, firing * 4.5f, 0.12f * roughness, loop, 0.3f);
        Add(b, Noise(b.Length, 11 + (int)firing, 0.08f), 0.35f * roughness);
        // The throb: amplitude wobbling at a whole number of cycles per loop.
        for (int i = 0; i < b.Length; i++) b[i] *= 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 4f * i / b.Length);
        return Normalise(b, 0.7f);
    }

    /// <summary>A pump's whine over rushing oil, as a one-second loop.</summary>
    static float[] Hydraulics()
    {
        const float loop = 1f;
        var b = Buffer(loop);
        AddSine(b, 310f, 0.35f, loop);
        AddSine(b, 620f, 0.18f, loop, 1.1f);
        AddSine(b, 935f, 0.08f, loop, 0.4f);
        Add(b, Noise(b.Length, 5, 0.25f), 0.6f);
        return Normalise(b, 0.55f);
    }
}
