using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// Plays the game's sound effects through shared sources: one <see cref="TzAudioSource"/> per clip, which lists
/// the objects that currently want it. Keeps the three volume channels in the settings store, pauses and resumes
/// the pausable sounds with the game, wraps engine sources that other parts own, places the construction-site
/// ambience and keeps a catalogue of named clips.
/// </summary>
public partial class TzAudioManager : Behaviour
{
    public const string MUSIC_VOLUME_KEY = "audioSettings_musicVolume";
    public const string SFX_VOLUME_KEY = "audioSettings_sfxVolume";
    public const string SPEECH_VOLUME_KEY = "audioSettings_speechVolume";
    public const string NONE_ENTRY = "---None---";

    public static TzAudioManager? instance;
    /// <summary>Every source that takes part in pausing: shared, wrapped and ambient.</summary>
    public static List<TzAudioSource> audioSources = new();
    public static bool isPaused;
    /// <summary>A cut-scene camera is on: the sources fall silent (the camera manager keeps it).</summary>
    public static bool cutscenePlaying;
    public static float musicVolume = 1f, sfxVolume = 1f, speechVolume = 1f;
    /// <summary>The shared source of each clip, keyed by the clip object itself.</summary>
    public static Dictionary<AudioClip, TzAudioSource> registeredTzAudioSources = new(ReferenceEqualityComparer.Instance);

    static TzAudioManager() => TzGameStatics.register(typeof(TzAudioManager), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        audioSources = new();
        isPaused = cutscenePlaying = false;
        musicVolume = sfxVolume = speechVolume = 1f;
        registeredTzAudioSources = new(ReferenceEqualityComparer.Instance);
    }

    public List<TzAudioClip> audioClips = new();
    public Dictionary<string, TzAudioClip> audioClipsDictionary = new(StringComparer.Ordinal);
    public GameObject? constructionSiteAmbient;
    public TzAudioSource? constructionSiteSource;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        registeredTzAudioSources = new Dictionary<AudioClip, TzAudioSource>(ReferenceEqualityComparer.Instance);
        audioSources = new List<TzAudioSource>();
        isPaused = false;
        musicVolume = sfxVolume = speechVolume = 1f;
        UISound.player = playInterfaceSound;
        init();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (UISound.player == (Action<string, float>)playInterfaceSound) UISound.player = null;
    }

    /// <summary>
    /// The toolkit's interface sounds (button clicks) by catalogue name, as one-off effects that ignore the pause.
    /// The toolkit's volume already is the effects volume, so the channel is divided out again.
    /// </summary>
    public static void playInterfaceSound(string clipName, float volume)
    {
        var m = instance;
        if (m == null) return;
        var clip = m.getClipInDictionary(clipName);
        if (clip == null || clip.audioClip == null) return;
        float current = sfxVolume > 0f ? volume / sfxVolume : 0f;
        registerComponentInTzAudioSource(clip.audioClip, m, TzAudioType.SFX, false, current, 1f, false, null, null, true, 1f, 0f, false, 0f);
    }

    /// <summary>Fills the catalogue (the first entry of a name wins) and applies the stored channel volumes.</summary>
    public void init()
    {
        foreach (var entry in audioClips)
            if (entry != null && !string.IsNullOrEmpty(entry.name)) audioClipsDictionary.TryAdd(entry.name, entry);
        foreach (var type in new[] { TzAudioType.Music, TzAudioType.SFX, TzAudioType.Speech })
        {
            string key = volumeKey(type);
            setVolume(Settings.HasKey(key) ? Settings.GetFloat(key, getVolume(type)) : getVolume(type), type);
        }
    }

    public bool isClipInDictionary(string name) => name != null && audioClipsDictionary.ContainsKey(name);

    public TzAudioClip? getClipInDictionary(string name) =>
        name != null && audioClipsDictionary.TryGetValue(name, out var c) ? c : null;

    static string volumeKey(TzAudioType type) => type switch
    {
        TzAudioType.Music => MUSIC_VOLUME_KEY,
        TzAudioType.SFX => SFX_VOLUME_KEY,
        TzAudioType.Speech => SPEECH_VOLUME_KEY,
        _ => "",
    };

    /// <summary>Clamps to 0..1, sets the channel and stores it; an unknown type does nothing.</summary>
    public static void setVolume(float volume, TzAudioType audioType)
    {
        string key = volumeKey(audioType);
        if (key.Length == 0) return;
        volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        switch (audioType)
        {
            case TzAudioType.Music: musicVolume = volume; break;
            case TzAudioType.SFX: sfxVolume = volume; break;
            case TzAudioType.Speech: speechVolume = volume; break;
        }
        Settings.SetFloat(key, volume);
    }

    public static float getVolume(TzAudioType audioType) => audioType switch
    {
        TzAudioType.Music => musicVolume,
        TzAudioType.SFX => sfxVolume,
        TzAudioType.Speech => speechVolume,
        _ => 0f,
    };

    /// <summary>Pauses (or resumes) every pausable source that has started playing.</summary>
    public static void pauseAudio(bool pause)
    {
        isPaused = pause;
        audioSources.RemoveAll(s => s == null);
        foreach (var s in audioSources.ToArray())
        {
            if (s == null || s.source == null || !s.pause) continue;
            var engine = s.source!;
            if (engine.time <= 0f) continue;
            if (pause) engine.Pause();
            else if (engine.isPaused) engine.UnPause();
            else if (!engine.isPlaying) engine.Play();
        }
    }
}
