namespace Brumhall.Game;

/// <summary>
/// A moving part driven by hydraulics: while it moves it plays the hydraulics loop and may raise the engine's pitch;
/// when it stops, leaves its mode or is disabled, the sound ends.
/// </summary>
public abstract class TzHydraulicPartComponent : TzVehicleComponent
{
    public bool turnUpEngine = true;
    /// <summary>The captured engine sound and its pitch and volume at capture; every copy of a template has its own.</summary>
    [NonSerialized] public readonly TzHydraulicEngine engine = new();

    protected void stop()
    {
        engine.stopped(this, turnUpEngine);
        endAudio();
    }

    public override void switchVehicleMode(bool enabled)
    {
        if (!enabled) stop();
    }

    public override void enableComponent(bool enable)
    {
        if (!enable) endAudio();
    }
}
