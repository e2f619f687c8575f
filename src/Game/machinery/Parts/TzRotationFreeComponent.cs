using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A part that turns without end stops about an axis in its own space (the slewing upper carriage).</summary>
public class TzRotationFreeComponent : TzHydraulicPartComponent
{
    public string buttonLeftName = "";
    public string buttonLeftDefaultKey = "";
    public string buttonRightName = "";
    public string buttonRightDefaultKey = "";
    public float rotationSpeed = 1;
    public Vector3 rotationAxis = new(1, 0, 0);
    public float inputThreshold = 0.6f;
    Quaternion startRotation = Quaternion.Identity;

    protected override void Awake()
    {
        if (inputDefinitions.Length == 0)
            inputDefinitions = TzTwoButtonDrive.definitions(buttonLeftName, buttonLeftDefaultKey, buttonRightName, buttonRightDefaultKey);
        startRotation = transform.localRotation;
    }

    public Quaternion getStartRotation() => startRotation;

    /// <summary>Places the part turned by <paramref name="angle"/> degrees about its axis from its start rotation.</summary>
    public void setRotation(float angle) =>
        transform.localRotation = startRotation * Quat.AngleAxis(angle, rotationAxis);

    public override void processInputs()
    {
        engine.capture(this, turnUpEngine);
        float rate = TzTwoButtonDrive.read(this, buttonLeftName, buttonRightName, inputThreshold, out float v);
        if (rate == 0)
        {
            stop();
            return;
        }
        transform.Rotate(rotationAxis, rate * Time.deltaTime * rotationSpeed, false);
        startAudioLoop();
        setPitch(v);
        engine.moving(this, turnUpEngine, v);
    }

    public override void ResetComponent() => transform.localRotation = startRotation;
}
