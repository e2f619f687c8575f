/*
 * Builds a truck that can be heard without a full vehicle set-up, for tests that step its sound
 * frame by frame. The constructor adds the components, gives them silent clips of known length and
 * links them to the vehicle before the sound is initialised. A test then sets spin, speed or brake
 * by hand, calls run to move time on and asks playing what is sounding.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Vehicles;

/// <summary>A vehicle with its control, input, visuals, settings and sound wired by hand, and an audio manager to play through.</summary>
public sealed class SoundRig : IDisposable
{
    /// <summary>
    /// A field initialiser, so the world exists before the constructor body creates its first
    /// object.
    /// </summary>
    public readonly VehicleWorld world = new();
    public readonly TzVehicle vehicle;
    public readonly TzVehicleSound sound;
    public readonly TzVehicleVisuals visuals;
    public readonly TzVehicleControl control;
    public readonly TzVehicleInput input;

    /// <summary>
    /// Silence at 8000 samples a second, so 1.5 s is 12000 samples; at least one sample is made
    /// even for a length of 0.
    /// </summary>
    public static AudioClip clip(string name, float seconds) => AudioClip.FromSamples(name, new float[Math.Max(1, (int)(seconds * 8000))], 1, 8000);

    public SoundRig()
    {
        new GameObject("Audio").AddComponent<TzAudioManager>();
        // A fixed seed makes the random draws repeat from run to run.
        TzVehicleRandom.source = new Random(7);
        var go = new GameObject("truck");
        go.AddComponent<Rigidbody>();
        vehicle = go.AddComponent<TzVehicle>();
        vehicle.vehicleID = "truck";
        control = go.AddComponent<TzVehicleControl>();
        control.functionGroup = "drive";
        input = go.AddComponent<TzVehicleInput>();
        input.functionGroup = "drive";
        visuals = go.AddComponent<TzVehicleVisuals>();
        sound = go.AddComponent<TzVehicleSound>();
        sound.engineAudio = clip("engine", 1f);
        sound.engineStartAudio = clip("engineStart", 1.2f);
        sound.engineStartOffset = 0.2f;
        sound.compressorSound = clip("compressor", 1.5f);
        sound.breakAudio = clip("brake", 1f);
        sound.bodyDragAudio = clip("drag", 1f);
        sound.bodyImpactAudioClip = clip("impact", 0.3f);
        sound.transmissionAudio = clip("clunk", 0.2f);
        vehicle.vehicleControl = control;
        vehicle.vehicleInput = input;
        // Matches the function group given to the control and the input above.
        vehicle.componentGroups.Add("drive");
        foreach (var c in new TzVehicleComponent[] { control, input, visuals, sound }) c.vehicle = vehicle;
        sound.initComponent();
        vehicle.isActive = true;
    }

    public EngineHost host => world.host;

    public void spin(float radPerSecond) => visuals.spinRateFL = visuals.spinRateFR = visuals.spinRateRL = visuals.spinRateRR = radPerSecond;

    /// <summary>Frames with the sound updated by hand, the spin held at the given value.</summary>
    public void run(float seconds, float? radPerSecond = null)
    {
        // Rounded, so that 1f / 30f is one frame even if the product falls just short of 1.
        int frames = (int)MathF.Round(seconds * 30f);
        for (int k = 0; k < frames; k++)
        {
            host.Tick(1);
            // Written after the tick and before the sound update, so the sound reads this spin
            // whatever the frame did to it. Null leaves the spin alone, while 0 holds the wheels
            // still.
            if (radPerSecond != null) spin(radPerSecond.Value);
            sound.updateComponent();
        }
    }

    /// <summary>
    /// True when the clip has a source and this truck's sound is registered on it; another
    /// component playing the same clip does not count.
    /// </summary>
    public bool playing(AudioClip c) => TzAudioManager.registeredTzAudioSources.TryGetValue(c, out var s) && s != null && s.registredComponents.Contains(sound);

    public void Dispose()
    {
        world.Dispose();
    }
}
