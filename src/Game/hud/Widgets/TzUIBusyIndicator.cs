using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The device's busy indicator drawn by the interface: a spinner shown while the indicator runs, turning on real time.</summary>
public class TzUIBusyIndicator : Behaviour
{
    public GameObject? spinnerGroup;
    public Transform? spinner;
    /// <summary>Degrees per real second.</summary>
    public float rotationSpeed = 270f;

    protected override void LateUpdate()
    {
        bool running = TzActivityIndicator.isRunning;
        if (spinnerGroup != null && spinnerGroup.activeSelf != running) spinnerGroup.SetActive(running);
        if (!running || spinner == null) return;
        var e = spinner.localEulerAngles;
        spinner.localEulerAngles = new System.Numerics.Vector3(e.X, e.Y, e.Z - rotationSpeed * Time.unscaledDeltaTime);
    }
}
