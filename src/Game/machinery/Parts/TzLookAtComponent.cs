using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// A rod or cylinder body that aims at a target by turning about one local axis (X, or Y when
/// <see cref="horiozontal"/> is set) by the full angle between its neutral forward direction and the target.
/// </summary>
public class TzLookAtComponent : TzVehicleComponent
{
    public Transform? target;
    /// <summary>Local Euler angles added to the aim.</summary>
    public Vector3 rotationOffset;
    Quaternion startRotation = Quaternion.Identity;
    public bool horiozontal;

    public override void initComponent() => startRotation = transform.localRotation;

    public override void processInputs() => aim();

    public void aim()
    {
        if (target == null) return;
        transform.localEulerAngles = Vector3.Zero;
        var f = transform.forward;
        var d = target.position - transform.position;
        float c = 0f;
        float lengths = f.Length() * d.Length();
        if (lengths >= 1e-15f) c = MathF.Acos(Math.Clamp(Vector3.Dot(f, d) / lengths, -1f, 1f)) * MathUtil.Rad2Deg;
        var cross = Vector3.Cross(f, d);
        float crossLength = cross.Length();
        var a = crossLength > 0.00001f ? transform.InverseTransformDirection(cross / crossLength) : Vector3.Zero;
        transform.localEulerAngles = horiozontal
            ? new Vector3(rotationOffset.X, (a.Y < 0f ? -c : c) + rotationOffset.Y, rotationOffset.Z)
            : new Vector3((a.X < 0f ? -c : c) + rotationOffset.X, rotationOffset.Y, rotationOffset.Z);
    }

    public override void ResetComponent() => transform.localRotation = startRotation;
}
