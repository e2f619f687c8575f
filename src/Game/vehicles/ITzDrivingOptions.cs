namespace Brumhall.Game;

/// <summary>The player's driving options (kept by the display manager in the profile).</summary>
public interface ITzDrivingOptions
{
    bool getAccelerometer();
    float getAccelerometerSensitivity();
    bool getHorizontalTilt();
    bool getAcceleratingSlider();
    bool getArcadeSteering();
    /// <summary>The excavators' alternative lever layout.</summary>
    bool getEuroControls();
}
