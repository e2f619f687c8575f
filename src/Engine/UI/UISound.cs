namespace Brumhall.Engine.UI;

/// <summary>
/// The toolkit's interface sounds: a volume stored in the settings under "Sound" and a player hook that the audio
/// layer installs (name of the clip, volume 0..1). Without a player the request is dropped.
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
        var p = UISystem.current.soundPlayer;
        if (p is null) return;
        try { p(clip, v); }
        catch (Exception e) { Log.Exception(e, "UISound: the player failed on " + clip); }
    }
}
