namespace Brumhall.Engine;

/// <summary>
/// The sound device side. A backend that can play sound implements this next to <see cref="IBackend"/>; the audio
/// system hands it the sources once per frame. Without one (headless) sources keep their state but are silent.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Brings the device in line with the sources' state; runs once per frame after the late calls.</summary>
    void Sync(AudioSystem audio);
}
