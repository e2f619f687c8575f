/*
 * Holds the player's driving, camera and sound options and keeps the on-screen widgets in step
 * with them. The static setters write to the current instance and do nothing without one, and the
 * getters then fall back to a default. Sound volume is the exception, as it lives in UISound and
 * TzAudioManager and needs no instance. onStore writes the getters' values as parameters, and
 * onRestore feeds them back through the setters.
 */
using Brumhall.Engine.UI;

namespace Brumhall.Game;

public partial class TzGUIManager
{
    /// <summary>Tilt steering; the steering slider shows exactly when it is off.</summary>
    public static void enableAccelerometer(bool enable)
    {
        var m = instance;
        if (m == null) return;
        m.useAccelerometer = enable;
        if (m.steeringSlider != null) m.steeringSlider!.SetActive(!enable);
    }

    public static void setAccelerometerSensitivity(float value)
    {
        if (instance == null) return;
        // Math.Clamp lets NaN through, so it is turned into 0 first; 1.4 becomes 1 and -0.2
        // becomes 0.
        instance.accelerometerSensitivity = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public static void enableHorizontalTilt(bool enable)
    {
        if (instance == null) return;
        instance.horizontalTilt = enable;
        // The tilt is levelled on either change, so switching the option off cannot leave the
        // camera leaning. It is skipped while no camera is active.
        if (TzCameraManager.instance != null && TzCameraManager.instance!.activeCamera != null) TzCameraManager.setCameraTilt(0f);
    }

    /// <summary>The accelerating slider shows exactly when on, the accelerate pedal exactly when off.</summary>
    public static void enableAcceleratingSlider(bool enable)
    {
        var m = instance;
        if (m == null) return;
        m.useAcceleratingSlider = enable;
        if (m.acceleratingSlider != null) m.acceleratingSlider!.SetActive(enable);
        if (m.acceleratingButton != null) m.acceleratingButton!.gameObject.SetActive(!enable);
    }

    public static void enableArcadeSteering(bool enable)
    {
        // No widget depends on this option, so storing it is enough.
        if (instance != null) instance.arcadeSteering = enable;
    }

    /// <summary>The excavators' alternative lever layout; the current panel follows at once.</summary>
    public static void enableEuroControls(bool enable)
    {
        if (instance == null) return;
        instance.excavatorEuroControls = enable;
        var vehicle = TzVehicleManager.getCurrentVehicle();
        // With no vehicle, or one not yet initialized, only the option is stored and the controls
        // on screen stay untouched.
        if (vehicle == null || !vehicle!.initialized) return;
        // Asks for the same vehicle and component group again, so the panel is chosen anew with
        // the new layout; the last argument animates the change.
        showVehicleControls(vehicle.vehicleID, vehicle.getCurrentComponentGroupName(), true);
    }

    /// <summary>The interface click volume and the effects channel move together.</summary>
    public static void setSoundVolume(float value)
    {
        UISound.volume = value;
        TzAudioManager.setVolume(value, TzAudioType.SFX);
    }

    public static bool getAccelerometer() => instance != null && instance.useAccelerometer;
    /// <summary>
    /// Without an instance this gives the middle of the 0 to 1 range, whereas the on/off options
    /// read as false.
    /// </summary>
    public static float getAccelerometerSensitivity() => instance == null ? 0.5f : instance.accelerometerSensitivity;
    public static bool getHorizontalTilt() => instance != null && instance.horizontalTilt;
    public static bool getAcceleratingSlider() => instance != null && instance.useAcceleratingSlider;
    public static bool getArcadeSteering() => instance != null && instance.arcadeSteering;
    public static bool getEuroControls() => instance != null && instance.excavatorEuroControls;
    /// <summary>
    /// Read from the effects channel alone, which stands for both volumes because setSoundVolume
    /// gives them the same value.
    /// </summary>
    public static float getSoundVolume() => TzAudioManager.getVolume(TzAudioType.SFX);

    /// <summary>
    /// The keys must match those in onRestore letter for letter, otherwise an option comes back as
    /// its type's default.
    /// </summary>
    public override void onStore()
    {
        addParameter("options_useAccelerometer", getAccelerometer());
        addParameter("options_accelerometerSensitivity", getAccelerometerSensitivity());
        addParameter("options_horizontalTilt", getHorizontalTilt());
        addParameter("options_useAcceleratingSlider", getAcceleratingSlider());
        addParameter("options_arcadeSteering", getArcadeSteering());
        addParameter("options_excavatorEuroControls", getEuroControls());
        addParameter("options_soundVolume", getSoundVolume());
    }

    /// <summary>Every option goes through its setter, so the widgets follow; a missing key reads as false or 0.</summary>
    public override void onRestore()
    {
        // A missing key therefore turns tilt steering off and brings the steering slider up.
        enableAccelerometer(GetParameter<bool>("options_useAccelerometer"));
        setAccelerometerSensitivity(GetParameter<float>("options_accelerometerSensitivity"));
        enableHorizontalTilt(GetParameter<bool>("options_horizontalTilt"));
        enableAcceleratingSlider(GetParameter<bool>("options_useAcceleratingSlider"));
        enableArcadeSteering(GetParameter<bool>("options_arcadeSteering"));
        // This can also show the vehicle controls again during a restore, if an initialized
        // vehicle is already current.
        enableEuroControls(GetParameter<bool>("options_excavatorEuroControls"));
        setSoundVolume(GetParameter<float>("options_soundVolume"));
    }
}
