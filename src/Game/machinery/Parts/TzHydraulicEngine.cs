namespace Brumhall.Game;

/// <summary>
/// A two-button part's hold on its vehicle's engine sound: while the part moves the engine pitch climbs with the
/// lever, and once every part has stopped the vehicle sound lets it settle back. The engine source is captured
/// on the first move after the engine sound exists and kept for the life of the part.
/// </summary>
public sealed class TzHydraulicEngine
{
    public TzAudioSource? engineAudioSource;
    public float startPitch;
    public float startVolume;

    static TzVehicleSound? vehicleSound(TzVehicleComponent c) => c.vehicle == null ? null : c.vehicle.GetComponent<TzVehicleSound>();

    /// <summary>Takes the engine source once it exists; until then nudges the vehicle sound so it starts the engine when due.</summary>
    public void capture(TzVehicleComponent c, bool turnUpEngine)
    {
        if (!turnUpEngine || engineAudioSource != null) return;
        var sound = vehicleSound(c);
        if (sound == null) return;
        var engine = sound.tzEngineAudio;
        if (engine == null || engine.source == null)
        {
            sound.updateComponent();
            return;
        }
        engineAudioSource = engine;
        startPitch = engine.source.pitch;
        startVolume = engine.currentVolume;
    }

    /// <summary>The part moved with lever value <paramref name="v"/>: raise the engine towards its working pitch.</summary>
    public void moving(TzVehicleComponent c, bool turnUpEngine, float v)
    {
        if (!turnUpEngine || engineAudioSource == null) return;
        var sound = vehicleSound(c);
        if (sound == null) return;
        engineAudioSource.registerComponent(c);
        sound.processHydraulicEngineAudio(engineAudioSource, v, 0.5f, 1f, startPitch, 0.4f, startVolume, startVolume);
    }

    /// <summary>The part stopped: withdraw from the engine source and let the vehicle sound turn it down.</summary>
    public void stopped(TzVehicleComponent c, bool turnUpEngine)
    {
        if (!turnUpEngine || engineAudioSource == null) return;
        engineAudioSource.unregisterComponent(c);
        var sound = vehicleSound(c);
        if (sound != null) sound.resetHydraulicEngineAudio(engineAudioSource, startPitch, startVolume);
    }
}
