using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzTrailerControl
{
    /// <summary>
    /// Whether another owned vehicle or trailer stands where this trailer would stand at the given pose. Only the
    /// truck it is coupled to is left out: an uncoupled truck with a hitch blocks like any other vehicle, or a
    /// restored trailer could land inside it and the two bodies would burst apart.
    /// </summary>
    public bool isResetPositionBlocked(Vector3 checkPosition, Quaternion checkRotation)
    {
        if (vehicleTrigger == null) return false;
        var box = blockingOutlineAt(checkPosition, checkRotation);
        var own = trailer == null ? null : trailer!;
        var puller = own == null ? null : own!.connectedVehicle;
        foreach (var id in TzVehicleManager.purchasedVehicles)
        {
            var v = TzVehicleManager.getVehicle(id);
            if (v == null || (puller != null && v == puller)) continue;
            if (v!.checkVehicleOutline(box)) return true;
        }
        foreach (var id in TzVehicleManager.purchasedTrailers)
        {
            var t = TzVehicleManager.getTrailer(id);
            if (t == null || (own != null && t == own)) continue;
            if (t!.checkTrailerOutline(box)) return true;
        }
        return false;
    }

    // The box is computed at the asked pose rather than by moving the trigger: the same oriented box, and the
    // body it belongs to is never disturbed.
    TzOutlineBox blockingOutlineAt(Vector3 position, Quaternion rotation)
    {
        var box = vehicleTrigger!;
        var localRotation = Quaternion.Inverse(transform.rotation) * box.transform.rotation;
        var localPosition = transform.InverseTransformPoint(box.transform.position);
        return TzOutlineBox.placed(box, position + Vector3.Transform(localPosition, rotation), rotation * localRotation);
    }
}
