using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Plays the tracks of the music library one after the other, round and round, on its own source on the Music
/// channel. It is silent until enabled; it stands still while the game's audio is paused and moves to the next
/// track a second before the current one ends.
/// </summary>
public partial class TzMusicPlayer : Behaviour
{
    /// <summary>Less than this much of a track left: the next one is loaded.</summary>
    const float NEXT_TRACK_LEAD = 1f;
    /// <summary>The player's music switch in the settings store (1 on, 0 off; on when never set).</summary>
    public const string MUSIC_ON_KEY = "audioSettings_musicOn";

    public static TzMusicPlayer? instance;
    /// <summary>Full paths of the track files found by <see cref="loadMusicDirectory"/>.</summary>
    public static List<string> musicAudioClipList = new();

    static TzMusicPlayer() => TzGameStatics.register(typeof(TzMusicPlayer), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
        musicAudioClipList = new();
    }

    public TzAudioSource? musicAudioSource;
    public int audioClipIndex;
    public bool musicEnabled;
    public TzMobileMusicLibrary? mobileMusicLibrary;
    /// <summary>The scene asks for music as soon as the player starts (the title screen, then the town).</summary>
    public bool playOnStart;

    AudioClip[] library => mobileMusicLibrary == null ? [] : mobileMusicLibrary!.library ?? [];

    AudioSource? engineSource => musicAudioSource == null ? null : musicAudioSource!.source;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
        musicAudioClipList = new List<string>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        var engine = gameObject.AddComponent<AudioSource>();
        engine.playOnAwake = false;
        engine.loop = false;
        musicAudioSource = TzAudioManager.registerAudioSource(engine, TzAudioType.Music, true, 1f);
        if (playOnStart && isMusicOn()) enableMusicPlayer(true);
        // Enabled before the source existed: the track goes on it now.
        else if (musicEnabled) loadMusicClip(audioClipIndex);
    }

    protected override void Update()
    {
        // The Music volume may change at any time; the wrapped source only follows it when told.
        if (musicAudioSource != null) musicAudioSource!.updateVolume();
        if (TzAudioManager.isPaused || !musicEnabled) return;
        var s = engineSource;
        if (s == null || s.clip == null) return;
        if (s.clip!.loadState == AudioDataLoadState.Failed)
        {
            Log.Warning($"TzMusicPlayer: the track \"{s.clip.name}\" has no sound; the next one plays");
            s.clip = null;
            playNextMusicClip();
            return;
        }
        if (!s.clip!.isReady) return;
        if (!s.isPlaying)
        {
            // A source held by a pause resumes where it stood; a stopped one starts its track.
            if (s.isPaused) s.UnPause();
            else
            {
                s.Play();
                Log.Info($"TzMusicPlayer: playing \"{s.clip.name}\" ({s.clip.length:0} s)");
            }
        }
        else if (s.clip!.length - s.time < NEXT_TRACK_LEAD)
        {
            playNextMusicClip();
        }
    }

    /// <summary>Turns the music on (only with tracks to play) or off; off stops at once and keeps the track.</summary>
    public void enableMusicPlayer(bool enable)
    {
        if (enable && library.Length > 0)
        {
            musicEnabled = true;
            loadMusicClip(audioClipIndex);
            return;
        }
        if (enable) Log.Warning("TzMusicPlayer: no music tracks; the music stays off");
        musicEnabled = false;
        var s = engineSource;
        if (s != null) s.Stop();
    }

    /// <summary>The player's music switch: kept in the settings store and applied to the player at once.</summary>
    public static void setMusicOn(bool on)
    {
        Settings.SetInt(MUSIC_ON_KEY, on ? 1 : 0);
        if (instance != null && instance.musicEnabled != on) instance.enableMusicPlayer(on);
    }

    public static bool isMusicOn() => Settings.GetInt(MUSIC_ON_KEY, 1) != 0;

    public void playNextMusicClip()
    {
        int n = library.Length;
        if (n == 0) return;
        audioClipIndex = ((audioClipIndex + 1) % n + n) % n;
        loadMusicClip(audioClipIndex);
    }

    public void playPreviousMusicClip()
    {
        int n = library.Length;
        if (n == 0) return;
        audioClipIndex = audioClipIndex <= 0 || audioClipIndex >= n ? n - 1 : audioClipIndex - 1;
        loadMusicClip(audioClipIndex);
    }

    /// <summary>Puts a track on the source without starting it; the next per-frame update starts it.</summary>
    public void loadMusicClip(int clipNr)
    {
        var lib = library;
        if (clipNr < 0 || clipNr >= lib.Length) return;
        var s = engineSource;
        if (s == null) return;
        if (s.clip != null) s.Stop();
        s.clip = lib[clipNr];
    }
}
