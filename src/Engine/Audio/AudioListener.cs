namespace Brumhall.Engine;

/// <summary>Where the player hears from (usually on the camera). Spatial sources are placed relative to the first enabled one.</summary>
public sealed class AudioListener : Behaviour
{
    static AudioSystem S => EngineHost.Current.GetSystem<AudioSystem>();

    /// <summary>Master volume 0..1.</summary>
    public static float volume { get => S.masterVolume; set => S.masterVolume = Math.Clamp(value, 0f, 1f); }
    /// <summary>Pauses every source that does not ignore the listener pause.</summary>
    public static bool pause { get => S.listenerPaused; set => S.listenerPaused = value; }

    protected internal override void OnEnable() => S.listeners.Add(this);
    protected internal override void OnDisable() => S.listeners.Remove(this);
}
