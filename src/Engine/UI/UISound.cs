namespace Brumhall.Engine.UI;

/// <summary>
/// The toolkit's interface sounds: a volume stored in the settings under "Sound", played as one-shots of the clip
/// registered under "Sounds/UI/NAME" through a source that ignores the listener pause (the UI sounds while paused).
/// A custom player (<see cref="player"/>) replaces that; an unknown clip plays nothing.
/// </summary>
public static class UISound
{
    public const string VolumeKey = "Sound";
    public const string DefaultClick = "ui_click";

    /// <summary>Plays a clip by name at a volume; set by the audio system of the host.</summary>
    public static Action<string, float>? player
    {
        get => UISystem.current.soundPlayer;
        set => UISystem.current.soundPlayer = value;
    }

    public static float volume
    {
        get => MathUtil.Clamp01(Settings.GetFloat(VolumeKey, 1f));
        set => Settings.SetFloat(VolumeKey, MathUtil.Clamp01(value));
    }

    public static void Play(string clip, float scale = 1f)
    {
        if (string.IsNullOrEmpty(clip)) return;
        float v = volume * scale;
        if (v <= 0.001f) return;
        var sys = UISystem.current;
        try
        {
            if (sys.soundPlayer is { } p) p(clip, v);
            else PlayClip(sys, clip, v);
        }
        catch (Exception e) { Log.Exception(e, "UISound: the player failed on " + clip); }
    }

    public const string ClipFolder = "Sounds/UI/";

    static void PlayClip(UISystem sys, string clip, float v)
    {
        var c = sys.host.resources.Load<AudioClip>(ClipFolder + clip);
        if (c is null) return;
        if (sys.soundSource == null)
        {
            var go = new GameObject("UI Sound");
            EngineObject.DontDestroyOnLoad(go);
            var src = go.AddComponent<AudioSource>();
            src.playOnAwake = false;
            src.ignoreListenerPause = true;
            sys.soundSource = src;
        }
        sys.soundSource.PlayOneShot(c, v);
    }
}
