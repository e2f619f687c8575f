/*
 * Prepares, resets and shuts down the sounds of one vehicle, and holds the tuning values and
 * running state they depend on. Initialising looks up the vehicle's visuals and settings and
 * registers the ready-made speed source, so it must come before enabling. Enabling plays nothing
 * itself: it arms a delayed start through a flag and a clock time. Disabling withdraws this
 * component's clips from the shared sources, cancels any start and stops the listed sources, while
 * leaving a vehicle mode only drops the engine loop to idle.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// Makes a vehicle sound like one: starts the engine half a second after the player gets in (and only then lets
/// it be driven), runs a gearbox on the driven wheels' spin and maps the engine speed to the loop's pitch and
/// volume, with a load layer, a compressor at idle, gear clunks, the reversing beep, a speed layer, brake and tyre
/// squeal, bumps, drags, scratches and impacts around it. Every sound goes through the shared sources.
/// </summary>
public partial class TzVehicleSound : TzVehicleComponent
{
    public AudioClip? engineAudio, engineStartAudio, engineExtraStartAudio, engineExtraAudio, engineExtraEndAudio, transmissionAudio;
    public AudioSource? velocityAudio;
    public AudioClip? skidAudio, breakAudio, bodyDragAudio;
    public AudioSource? bodyDragOffroadAudio;
    public AudioClip? backwardsBeepAudio, compressorSound, wheelBumpAudioClip, bodyImpactAudioClip, bodyImpactOffroadAudioClip, bodyScratchAudioClip;

    public float engineIdleRPM = 600f, engineGearDownRPM = 3000f, engineGearUpRPM = 5000f, engineMaxRPM = 6000f;
    public float engineStartOffset;
    public int gearCount = 5;
    public float transmissionRatio = 13.6f;
    public float engineGearUpSpeed = 5f, engineGearDownSpeed = 20f;
    public float engineAudioIdlePitch = 0.6f, engineAudioMaxPitch = 3.5f, engineAudioIdleVolume = 0.4f, engineAudioMaxVolume = 0.55f;
    public float engineExtraMinRPM = 4000f, engineExtraEndRPM = 2000f, engineExtraMaxRPM = 5600f;
    public float engineExtraMinPitch = 0.8f, engineExtraMaxPitch = 1.5f, engineExtraMinVolume = 0.1f, engineExtraMaxVolume = 1f, engineExtraStartOffset = -0.5f;
    public float velocityMin = 3f, velocityMax = 30f, velocityMinPitch = 0.5f, velocityMaxPitch = 1f, velocityMinVolume, velocityMaxVolume = 0.4f;
    /// <summary>
    /// The pitch range runs downwards, from 1 at the minimum to 0.9 at the maximum, so the two
    /// pitch values must not be sorted or clamped as if min were the smaller.
    /// </summary>
    public float skidMin = 0.2f, skidMax = 1f, skidMaxVolume = 1f, skidMinPitch = 1f, skidMaxPitch = 0.9f;
    public float bumpMinForce = 4000f, bumpMaxForce = 18000f, bumpMinVolume = 0.2f, bumpMaxVolume = 0.6f;
    public float dragSilent = 0.01f, dragMin = 2f, dragMax = 20f, dragMinPitch = 0.9f, dragMaxPitch = 1f, dragMinVolume = 0.9f, dragMaxVolume = 1f;
    public float beepPitch = 1f, beepVolume = 0.25f;
    public float impactMin = 0.1f, impactMax = 10f, impactMinPitch = 0.3f, impactMaxPitch = 0.6f, impactRandomPitch = 0.1f;
    public float impactMinVolume = 0.8f, impactMaxVolume = 1f, impactRandomVolume = 0.1f;
    public float scratchMin = 2f, scratchRandom = 0.02f, scratchInterval = 0.2f, scratchMinPitch = 0.7f, scratchMaxPitch = 1.1f, scratchMinVolume = 0.9f, scratchMaxVolume = 1f;
    public float breakSpeed = 10f, breakMinPitch = 1f, breakMaxPitch = 1f, breakMinVolume = 1f, breakMaxVolume = 1f, breakMin = 1f, breakMax = 1f;
    public float hydraulicTurnDownTime = 7f;

    public int currentGear;
    public float transmissionRPM;
    public float engineRPM;
    public float skidValue;
    public int lastGear;
    public float engineDamp;
    public float lastScratchTime;
    public bool vehicleStarting;
    public float vehicleStartTime;
    public bool preVehicleStarting;
    /// <summary>
    /// A moment on the Time.time clock, not a duration; it has meaning only while
    /// preVehicleStarting is set.
    /// </summary>
    public float preVehicleStartTime;
    public bool vehicleDriven;
    /// <summary>
    /// Infinity stands for no end being due, since the clock can't reach it until a finite time is
    /// stored here.
    /// </summary>
    public float compressorEndTime = float.PositiveInfinity;
    public float currentProcessValue;
    public bool hydraulicEnginePitch;
    public float hydraulicTimer;
    public int lastGearTransmistion;
    public float lastVehicleSpeed;
    [NonSerialized] public TzVehicleVisuals? vehicleVisuals;
    [NonSerialized] public TzVehicleSettings? vehicleSettings;
    [NonSerialized] public TzAudioSource? tzEngineAudio, tzEngineExtraAudio, tzTransmissionAudio, tzVelocityAudio, tzSkidAudio, tzBodyDragAudio, tzBreakAudio, tzBackwardsBeepAudio, tzBodyImpactAudio;
    /// <summary>
    /// Sources that disabling stops directly, in addition to withdrawing the registered clips.
    /// </summary>
    [NonSerialized] public List<TzAudioSource> tzAudioSources = new();

    public override void initComponent()
    {
        // A trailer initialises its components with no vehicle set, so the search then starts from
        // this object instead.
        var root = vehicle == null ? gameObject : vehicle!.gameObject;
        vehicleVisuals = root.GetComponentInChildren<TzVehicleVisuals>();
        vehicleSettings = root.GetComponentInChildren<TzVehicleSettings>();
        // Keeps at least two gears whatever was configured: 1, 0 or a negative count becomes 2,
        // while the default 5 stays.
        if (gearCount <= 1) gearCount = 2;
        engineDamp = engineGearUpSpeed;
        // This sound comes as a complete source rather than a clip, so it is registered directly
        // and listed for stopping; registration may yield null, which is not listed.
        if (velocityAudio != null)
        {
            tzVelocityAudio = TzAudioManager.registerAudioSource(velocityAudio, TzAudioType.SFX, true, 1f);
            if (tzVelocityAudio != null) tzAudioSources.Add(tzVelocityAudio!);
        }
    }

    public override void enableComponent(bool enable)
    {
        if (enable)
        {
            preVehicleStarting = true;
            // Enabled at 12.0 on the clock, the start falls due at 12.5.
            preVehicleStartTime = Time.time + 0.5f;
            lastVehicleSpeed = 0f;
            return;
        }
        if (tzEngineAudio != null) unregister(tzEngineAudio!.mainClip);
        if (tzBodyImpactAudio != null) unregister(tzBodyImpactAudio!.mainClip);
        if (tzBackwardsBeepAudio != null) unregister(tzBackwardsBeepAudio!.mainClip);
        if (tzEngineExtraAudio != null) unregister(engineExtraAudio);
        // These need no check first, because unregister ignores a clip that was never assigned.
        unregister(compressorSound);
        unregister(breakAudio);
        unregister(skidAudio);
        unregister(bodyDragAudio);
        if (vehicle != null) vehicle!.isStarted = false;
        // Both flags go down, so leaving at 12.3 also cancels a start armed for 12.5.
        vehicleStarting = false;
        preVehicleStarting = false;
        // Loops over a copy, so a change to the list meanwhile can't break the enumeration.
        foreach (var s in tzAudioSources.ToList())
            if (s != null && s.source != null && s.source!.isPlaying) s.source.Stop();
    }

    /// <summary>
    /// Entering a mode changes nothing here. On leaving one, the engine clip stays registered and
    /// only its pitch and volume return to idle, 0.6 and 0.4 by default.
    /// </summary>
    public override void switchVehicleMode(bool enabled)
    {
        if (enabled) return;
        unregister(backwardsBeepAudio);
        lastVehicleSpeed = 0f;
        if (tzEngineAudio != null && tzEngineAudio!.source != null)
        {
            tzEngineAudio.source!.pitch = engineAudioIdlePitch;
            tzEngineAudio.setCurrentVolume(engineAudioIdleVolume);
        }
    }

    /// <summary>
    /// Registers the clip under this component, the same pair unregister later passes to withdraw
    /// it. A null clip is not filtered out here, and the result may be null.
    /// </summary>
    TzAudioSource? register(AudioClip? clip, bool loop, float volume, float pitch, AudioClip? preceding = null, AudioClip? end = null,
        bool startPlaying = true, float offset = 0f) =>
        TzAudioManager.registerComponentInTzAudioSource(clip, this, TzAudioType.SFX, true, volume, pitch, loop, preceding, end, startPlaying, 1f, offset, false, 1f);

    void unregister(AudioClip? clip)
    {
        if (clip != null) TzAudioManager.unregisterComponentInTzAudioSource(clip, this);
    }

    /// <summary>
    /// Tests the wrapper before its source, so it can be called with null.
    /// </summary>
    static bool alive(TzAudioSource? s) => s != null && s!.source != null;
    static bool volumeHeld() => TzCameraManager.cutsceneCameraActive || TzLoadingScreen.isActive();
}
