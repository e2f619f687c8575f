using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Keeps a part's pitch level in the world (forks, a loader's tool) while the machine tilts or turns.</summary>
public class TzClearRotationComponent : TzVehicleComponent
{
    /// <summary>The part's world Euler angles at creation; only the pitch (x) is held.</summary>
    public Vector3 originalRotation;

    /// <summary>Added to the creation angles.</summary>
    public Vector3 offsetRotation;

    protected override void Awake() => originalRotation = transform.eulerAngles + offsetRotation;

    public override void fixedUpdateComponent() => level();

    /// <summary>World rotation := Euler(the pitch at creation, the present yaw, the present roll).</summary>
    public void level()
    {
        var e = transform.eulerAngles;
        transform.rotation = Quat.Euler(originalRotation.X, e.Y, e.Z);
    }
}
